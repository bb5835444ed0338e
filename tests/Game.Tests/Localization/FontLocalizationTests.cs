/*
 * Checks how the font table of a FontLocalizationManager reaches a Label through its
 * LocalizedFontSwitcher. Scene builds the root and manager on one object and the label with its
 * switcher on another, then hands back the running host, which the caller must dispose. The tests
 * change the language on the root and read the label straight away, with no frame in between. The
 * test with two managers builds its own scene instead.
 */
using Engine.Localization;
using Engine.Text;
using Game.Localization;

namespace Game.Tests.Localization;

/// <summary>The font table pushed to texts as the language changes, on a small scene.</summary>
public sealed class FontLocalizationTests
{
    private static readonly FontAsset A = new("A", "a.ttf"), B = new("B", "b.ttf");

    private static (TestHost host, LocalizationRoot root, Label text) Scene(FontLocalizationManager manager, float baseSize = 0f)
    {
        var host = new TestHost();
        LocalizationRoot root = null!;
        Label text = null!;
        host.Open(() =>
        {
            var o = new SceneObject("L10n");
            root = o.AddComponent(new LocalizationRoot());
            o.AddComponent(manager);
            var t = new SceneObject("Text");
            text = t.AddComponent(new Label { FontSize = 30f });
            t.AddComponent(new LocalizedFontSwitcher { baseFontSize = baseSize });
        });
        // Leaves time for the components to start and for the older font fields to be copied,
        // which happens a frame later.
        host.Frames(3);
        return (host, root, text);
    }

    private static FontLocalizationManager Table() => new()
    {
        languageFonts =
        [
            new() { languageName = "English", font = A, sizeScale = 1f },
            new() { languageName = "Chinese", font = B, sizeScale = 1.2f },
        ],
    };

    [Fact]
    public void Switching_languages_swaps_font_and_scales_from_the_base_without_compounding()
    {
        var (host, root, text) = Scene(Table());
        using (host)
        {
            Assert.Same(A, text.Font);
            Assert.Equal(30f, text.FontSize, 3);
            root.SetCurrentLanguage("Chinese");
            Assert.Same(B, text.Font);
            // 30 * 1.2 = 36. Going back to English must then give 30 * 1; scaling the current size
            // instead of the base would leave 36.
            Assert.Equal(36f, text.FontSize, 3);
            root.SetCurrentLanguage("English");
            Assert.Same(A, text.Font);
            Assert.Equal(30f, text.FontSize, 3);
        }
    }

    /// <summary>
    /// The configured 40 replaces the label's own 30 as the base: 40 * 1.5 = 60, while 0 and -2
    /// both act as 1 and give 40.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f)]
    [InlineData(-2f, 40f)]
    [InlineData(1.5f, 60f)]
    public void A_configured_base_size_is_scaled_and_a_non_positive_scale_counts_as_one(float chineseScale, float expected)
    {
        // The row names no font, which is why the label's font is expected to be null after the
        // switch.
        var manager = new FontLocalizationManager { languageFonts = [new() { languageName = "Chinese", sizeScale = chineseScale }] };
        var (host, root, text) = Scene(manager, baseSize: 40f);
        using (host)
        {
            root.SetCurrentLanguage("Chinese");
            Assert.Null(text.Font);
            Assert.Equal(expected, text.FontSize, 3);
        }
    }

    [Fact]
    public void Older_scene_fonts_fill_empty_fields_one_frame_after_start()
    {
        var manager = new FontLocalizationManager
        {
            languageFonts = [new() { languageName = "English", titleFont = A, contentFont = B }],
            defaultTitleFont = A,
        };
        var (host, _, text) = Scene(manager);
        using (host)
        {
            // The row's font comes from contentFont, not titleFont, while the manager's default
            // comes from defaultTitleFont.
            Assert.Same(B, manager.languageFonts[0].font);
            Assert.Same(A, manager.defaultFont);
            Assert.Same(B, text.Font);
        }
    }

    [Fact]
    public void A_second_manager_destroys_its_own_object()
    {
        using var host = new TestHost();
        FontLocalizationManager first = null!;
        host.Open(() =>
        {
            first = new SceneObject("One").AddComponent(new FontLocalizationManager());
            new SceneObject("Two").AddComponent(new FontLocalizationManager());
        });
        host.Frames(2);
        Assert.Same(first, FontLocalizationManager.Instance);
        // The whole scene object must be gone, not just its extra manager component.
        Assert.Null(EngineObject.Find("Two"));
    }
}
