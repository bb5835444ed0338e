/*
 * Checks that the static Localization facade follows the live LocalizationRoot in the scene and
 * raises Changed during the call that switches the language, and that a Phrase looks up its rows
 * by exact, case-sensitive language name.
 */
using Engine.Hosting;
using Engine.Localization;
using Engine.Scenes;

namespace Engine.Tests.Localization;

public sealed class LocalizationTests
{
    [Fact]
    public void Setting_a_different_language_raises_changed_before_returning_and_the_same_one_does_not()
    {
        using var host = new TestHost();
        LocalizationRoot root = null!;
        host.Open(() => root = new SceneObject("Root").AddComponent(new LocalizationRoot()));
        host.Frames(1);
        int raised = 0;
        string? seen = null;
        // Reading the language inside the listener proves that the new value is in place before
        // Changed is raised.
        Action listener = () => { raised++; seen = Engine.Localization.Localization.CurrentLanguage; };
        // The event is static, so the listener would outlive this test; the finally block removes
        // it even when an assertion fails.
        Engine.Localization.Localization.Changed += listener;
        try
        {
            // No event here means that English was already the current language.
            root.SetCurrentLanguage("English");
            Assert.Equal(0, raised);
            root.SetCurrentLanguage("Chinese");
            Assert.Equal(1, raised);
            Assert.Equal("Chinese", seen);
            Assert.Throws<ArgumentException>(() => root.SetCurrentLanguage("french"));
        }
        finally { Engine.Localization.Localization.Changed -= listener; }
    }

    [Fact]
    public void Without_a_live_root_there_is_no_current_language()
    {
        using var host = new TestHost();
        host.Open(() => new SceneObject("Nothing"));
        host.Frames(1);
        Assert.Null(Engine.Localization.Localization.CurrentLanguage);
    }

    [Fact]
    public void A_phrase_finds_the_first_row_of_a_language_by_exact_name()
    {
        var phrase = new Phrase().Add("English", "one").Add("English", "two").Add("Chinese", "三");
        Assert.Equal("one", phrase.Find("English")!.Text);
        Assert.Null(phrase.Find("english"));
        Assert.Null(phrase.Find(null));
    }
}
