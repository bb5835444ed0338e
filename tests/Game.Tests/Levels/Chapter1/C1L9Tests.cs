/*
 * Plays the typed conversation at build index 10: a tap on the bubble opens the panel, and taps on
 * the panel move through C1L9.Words until the door opens. A tap has two meanings, finishing a line
 * still being typed or moving on from a whole one, so the waits between taps decide what each
 * does. Expected texts come from the level's own arrays.
 */
using Engine.Text;
using Game.Levels.Chapter1;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter1;

/// <summary>"Goodbye at the Door": a few typed lines between the child and Mum, then the door opens.</summary>
public sealed class C1L9Tests() : LevelTest(BuildIndex)
{
    private const int BuildIndex = 10;

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        host.TapObject("TalkBubble");
        // One wait and one tap for each line, the last tap closing the panel. Without the wait a
        // tap would just complete the line, and the loop would end before the conversation did.
        foreach (var _ in C1L9.Words)
        {
            host.Seconds(4); // long enough for the slowest line to finish
            host.TapObject("DialoguePanel");
        }
    }

    private static string Shown => Named("DialogueText").GetComponent<Label>()!.Text;

    [Fact]
    public void Saying_goodbye_line_by_line_opens_the_door_and_leads_on_to_the_next_level()
    {
        Assert.False(IsShown("DialoguePanel"));
        Assert.True(IsShown("Door"));

        host.TapObject("TalkBubble");
        Assert.True(IsShown("DialoguePanel"));
        Assert.False(IsShown("TalkBubble"));
        Assert.True(host.Log.Contains(LogLevel.Info, "Starting conversation with Goodbye at the Door"));

        foreach (var line in C1L9.Words)
        {
            // Read right after the tap: the first character is already there, but the line is not
            // yet whole.
            Assert.StartsWith(line[..1], Shown);
            Assert.NotEqual(line, Shown); // still typing
            host.Seconds(4); // long enough for the slowest line to finish
            Assert.Equal(line, Shown);
            Assert.False(IsShown("NextLevelButton"));
            host.TapObject("DialoguePanel");
        }

        Assert.True(host.Log.Contains(LogLevel.Info, "End of conversation"));
        Assert.False(IsShown("DialoguePanel"));
        Assert.False(IsShown("Door"));
        Assert.True(IsShown("OpenDoor"));
        Assert.True(IsShown("NextLevelButton"));

        host.LeaveToNext(BuildIndex);
        Assert.Empty(host.Log.Texts(LogLevel.Error));
    }

    [Fact]
    public void A_tap_on_a_line_still_being_typed_shows_it_whole_and_the_next_tap_moves_on()
    {
        host.TapObject("TalkBubble");
        // Short enough that the first line is still being typed, so the next tap completes it.
        host.Seconds(0.3);

        host.TapObject("DialoguePanel");
        Assert.Equal(C1L9.Words[0], Shown);

        host.TapObject("DialoguePanel");
        Assert.StartsWith(C1L9.Words[1][..1], Shown);
        Assert.NotEqual(C1L9.Words[1], Shown);
    }

    [Fact]
    public void A_player_of_Chinese_hears_the_words_at_the_door_in_Chinese()
    {
        // The level is already open at this point, so the language is saved first and the scene
        // opened again to be built with it.
        host.Runtime.Save.SaveString("Language", "Chinese");
        host.OpenBuildIndex(BuildIndex);
        host.Seconds(LevelHarness.TransitionSeconds);

        host.TapObject("TalkBubble");
        host.Seconds(4);

        Assert.Equal(C1L9.WordsChinese[0], Shown);
        Assert.Empty(SceneTextTests.FaultsNow(host, "Chinese"));
    }
}
