/*
 * Opens scenes in a chosen language and reads the draw commands of their frames, not their
 * objects, so only what is really drawn is judged. The theories share one path: Open saves the
 * language and waits out the transition, Watch samples frames over a few seconds, and a check
 * gathers its findings in a set that must end up empty. Layout faults come from TextLayoutCheck,
 * while the language test is made here by character ranges. FaultsNow applies both to a single
 * frame, for tests that drive their own host.
 */
using Engine.UI;
using Engine.Rendering;
using Game.Levels;
using Game.Levels.Kit;

namespace Game.Tests.Levels;

/// <summary>
/// Every scene as a player of each language reads it: only their language shows, and no text
/// runs out of its box, off the screen or under anything drawn above it.
/// </summary>
public sealed class SceneTextTests
{
    // The language picker names each language in its own tongue, in both languages.
    private static readonly HashSet<string> LanguageNames = ["English", "中文"];

    /// <summary>Seconds of play watched after the transition in, and how often a frame is read.</summary>
    private const double WatchSeconds = 4, EverySeconds = 0.5;

    public static TheoryData<int, string> ScenesInEachLanguage()
    {
        var data = new TheoryData<int, string>();
        // Starts at 0, so the intro and the menu are read as well as the levels.
        for (int i = 0; i < BuildList.SceneCount; i++)
        {
            data.Add(i, "English");
            data.Add(i, "Chinese");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesInEachLanguage))]
    public void A_scene_shows_only_the_players_language(int buildIndex, string language)
    {
        using var host = Open(buildIndex, language);
        var wrong = new SortedSet<string>(StringComparer.Ordinal);
        Watch(host, frame =>
        {
            foreach (var text in VisibleTexts(frame))
                if (IsOtherLanguage(text, language)) wrong.Add(text);
        });
        Assert.True(wrong.Count == 0, $"scene {buildIndex} in {language} shows: {string.Join(" | ", wrong)}");
    }

    [Theory]
    [MemberData(nameof(ScenesInEachLanguage))]
    public void No_text_of_a_scene_runs_out_of_its_box_off_the_screen_or_under_anything(int buildIndex, string language)
    {
        using var host = Open(buildIndex, language);
        // A set, because the same fault turns up in one sampled frame after another. The messages
        // hold rounded coordinates, so a text that moves can still be listed more than once.
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        Watch(host, frame => faults.UnionWith(TextLayoutCheck.Faults(frame, Screen(host), TrueTypeAdvances.Default)));
        Assert.True(faults.Count == 0, $"scene {buildIndex} in {language}:\n" + string.Join("\n", faults));
    }

    public static TheoryData<int, string> LevelsInEachLanguage()
    {
        var data = new TheoryData<int, string>();
        // Begins at the first chapter's first level, as the scenes before it are not levels with a
        // story beat to compare.
        for (int i = StoryBeats.ChapterStarts[0]; i < BuildList.SceneCount; i++)
        {
            data.Add(i, "English");
            data.Add(i, "Chinese");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsInEachLanguage))]
    public void A_levels_heading_keeps_its_band_to_itself(int buildIndex, string language)
    {
        using var host = Open(buildIndex, language);
        var beat = StoryBeats.For(buildIndex);
        // These must equal the drawn strings exactly: CrowdedHeading picks out heading texts by
        // whole-string equality, not by object name.
        string[] heading = language == "English"
            ? [beat.Title, beat.Line, LevelHeading.Caption(buildIndex)]
            : [beat.TitleChinese, beat.LineChinese, LevelHeading.CaptionChinese(buildIndex)];
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        Watch(host, frame => faults.UnionWith(TextLayoutCheck.CrowdedHeading(frame, heading, Screen(host), TrueTypeAdvances.Default)));
        Assert.True(faults.Count == 0, $"scene {buildIndex} in {language}:\n" + string.Join("\n", faults));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void The_menu_of_a_cleared_game_reads_cleanly_in_the_players_language(string language)
    {
        using var host = LevelHarness.Start();
        // Both values are in the save before the menu opens, so it comes up already cleared and in
        // the right language.
        host.Runtime.Save.SaveBool("GameCleared", true);
        host.Runtime.Save.SaveString("Language", language);
        host.OpenBuildIndex(1);
        host.Seconds(LevelHarness.TransitionSeconds);
        Assert.True(LevelPointer.IsShown("MenuArtCleared"));
        Assert.Empty(FaultsNow(host, language));
    }

    /// <summary>
    /// The faults of the frame drawn last, and its texts of a language other than
    /// <paramref name="language"/>: for level tests to check their scripted solutions as they go.
    /// </summary>
    internal static List<string> FaultsNow(TestHost host, string language = "English")
    {
        // Unlike Watch, this does not pass over frames under a transition, so the caller must let
        // the cover fade first.
        var faults = TextLayoutCheck.Faults(host.Backend.LastFrame, Screen(host), TrueTypeAdvances.Default);
        foreach (var text in VisibleTexts(host.Backend.LastFrame))
            if (IsOtherLanguage(text, language)) faults.Add($"\"{text}\" is not in {language}");
        return faults;
    }

    /// <summary>
    /// Only a text that is exactly a language name is exempt. For an English player one Chinese
    /// character makes a text wrong, for a Chinese player one Latin letter does. "3 / 10" has
    /// neither and passes in both, while a text mixing the two scripts fails in both.
    /// </summary>
    private static bool IsOtherLanguage(string text, string language) =>
        !LanguageNames.Contains(text) && (language == "English" ? HasChinese(text) : HasLatinLetters(text));

    private static TestHost Open(int buildIndex, string language)
    {
        var host = LevelHarness.Start();
        host.Backend.DrawsFrames = true;
        // The language has to be saved before the scene is opened, so that its texts are set in it
        // from the start.
        host.Runtime.Save.SaveString("Language", language);
        host.OpenBuildIndex(buildIndex);
        host.Seconds(LevelHarness.TransitionSeconds);
        return host;
    }

    // Frames under a running transition are passed over: its cover is meant to hide everything.
    private static void Watch(TestHost host, Action<DrawCommand[]> read)
    {
        // Reads before it waits: nine samples, at 0, 0.5 and so on to 4 s, since both steps are
        // exact in binary. A covered sample is dropped, not retried.
        for (double t = 0; t <= WatchSeconds; t += EverySeconds)
        {
            if (!Covered()) read(host.Backend.LastFrame);
            host.Seconds(EverySeconds);
        }
    }

    /// <summary>
    /// A scene with no cover object, or a cover without a CanvasGroup, counts as uncovered.
    /// </summary>
    private static bool Covered() =>
        EngineObject.Find("Cover")?.GetComponent<CanvasGroup>() is { } cover && cover.Alpha > 0.01f;

    private static Vector2 Screen(TestHost host) => new(host.Backend.Width, host.Backend.Height);

    /// <summary>
    /// The alpha limit equals TextLayoutCheck's, so both checks agree on which texts a player can
    /// see. A text drawn twice is returned twice.
    /// </summary>
    private static IEnumerable<string> VisibleTexts(DrawCommand[] frame)
    {
        foreach (var c in frame)
            if (c.Kind == DrawKind.Text && c.Color.A >= 0.05f && !string.IsNullOrWhiteSpace(c.Text))
                yield return c.Text!;
    }

    /// <summary>
    /// The ranges are CJK punctuation, the unified ideographs, and the half-width and full-width
    /// forms, so a lone full-width comma is enough to count as Chinese.
    /// </summary>
    private static bool HasChinese(string text)
    {
        foreach (char c in text)
            if (c is (>= '\u3000' and <= '\u303F') or (>= '\u4E00' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF')) return true;
        return false;
    }

    private static bool HasLatinLetters(string text)
    {
        foreach (char c in text)
            if (c is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z')) return true;
        return false;
    }
}
