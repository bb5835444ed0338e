/*
 * Runs LocalizationSet, MainMenuLocalizationSet and LanguageObjectSwitcher together on a scene
 * built by Fixture. Each test calls SetLanguage, or only starts the scene, and then reads the
 * saved "Language" value and which objects are active. Fixture owns the host, so disposing the
 * fixture ends the scene.
 */
using Engine.Localization;
using Engine.Rendering;
using Game.Localization;

namespace Game.Tests.Localization;

/// <summary>Language buttons and per-language objects on a small scene with a fresh save.</summary>
public sealed class LanguageObjectsTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly TestHost Host = new();
        public LocalizationSet Set = null!;
        public SceneObject English = null!, Chinese = null!, Both = null!, FirstChinese = null!, SecondChinese = null!;

        /// <summary>
        /// Without the root the set and the switcher still start, but have no LocalizationRoot to
        /// work with. The plain objects are created first because the components' lists refer to
        /// them.
        /// </summary>
        public Fixture(bool withRoot = true)
        {
            Host.Open(() =>
            {
                English = new SceneObject("English");
                Chinese = new SceneObject("Chinese");
                Both = new SceneObject("Both");
                FirstChinese = new SceneObject("FirstChinese");
                SecondChinese = new SceneObject("SecondChinese");
                var o = new SceneObject("L10n");
                if (withRoot) o.AddComponent(new LocalizationRoot());
                Set = o.AddComponent(new LocalizationSet());
                // Both sits in the two lists, so its final state reveals which list was applied
                // last.
                o.AddComponent(new MainMenuLocalizationSet { EnglishObjects = [English, Both], ChineseObjects = [Chinese, Both] });
                new SceneObject("Switcher").AddComponent(new LanguageObjectSwitcher
                {
                    // A sprite row stands between the scene objects: it is skipped, not an error.
                    objectPhrase = new Phrase().Add("Chinese", obj: FirstChinese).Add("English", obj: new Sprite("Flag", 4, 4))
                        .Add("Chinese", obj: SecondChinese),
                });
            });
            Host.Frames(2);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Chinese_shows_the_Chinese_list_last_so_a_shared_object_follows_it()
    {
        using var f = new Fixture();
        // In English the Chinese list is switched off after the English one is switched on, which
        // leaves the shared object hidden.
        Assert.False(f.Both.ActiveSelf);
        Assert.False(f.Chinese.ActiveSelf);
        f.Set.SetLanguage("Chinese");
        Assert.Equal("Chinese", f.Host.Runtime.Save.LoadString("Language"));
        Assert.False(f.English.ActiveSelf);
        Assert.True(f.Chinese.ActiveSelf);
        Assert.True(f.Both.ActiveSelf);
        Assert.True(f.FirstChinese.ActiveSelf);
        // Two rows are named "Chinese"; the first one's object is shown and the later duplicate
        // stays hidden.
        Assert.False(f.SecondChinese.ActiveSelf);
        f.Set.SetLanguage("English");
        Assert.False(f.Both.ActiveSelf);
        Assert.False(f.FirstChinese.ActiveSelf);
        Assert.False(f.SecondChinese.ActiveSelf);
    }

    /// <summary>
    /// Language names match by exact case, so "english" is stored as given while the current
    /// language stays "English".
    /// </summary>
    [Theory]
    [InlineData("english")]
    [InlineData("")]
    [InlineData("Français")]
    public void Any_other_string_is_saved_and_changes_nothing_else(string value)
    {
        using var f = new Fixture();
        f.Set.SetLanguage(value);
        Assert.Equal(value, f.Host.Runtime.Save.LoadString("Language"));
        Assert.Equal("English", Engine.Localization.Localization.CurrentLanguage);
        Assert.True(f.English.ActiveSelf);
        Assert.False(f.Chinese.ActiveSelf);
    }

    [Fact]
    public void Without_a_root_the_switcher_leaves_its_objects_and_the_set_warns_once_naming_its_object()
    {
        using var f = new Fixture(withRoot: false);
        // Both objects were created active, and with no root the switcher hides neither, not even
        // the duplicate row's.
        Assert.True(f.FirstChinese.ActiveSelf);
        Assert.True(f.SecondChinese.ActiveSelf);
        Assert.Contains(f.Host.Log.Texts(Engine.Core.LogLevel.Warning), t => t.Contains("L10n"));
        // The default language is saved even though there is no root to apply it.
        Assert.Equal("English", f.Host.Runtime.Save.LoadString("Language"));
    }
}
