/*
 * Tests C6L4RandomAudienceController, which shows each entry once in random order and then reveals
 * the next-level button. Open hides the button, builds the list and runs one frame, which the
 * exact frame counts in the first test include. Each turn is a gap of 0.5 s followed by 1 s of
 * showing, and an empty entry takes only its gap. Since the order is random, the tests check the
 * set of names and the total time instead of a fixed sequence.
 */
using Game.Chapters.Sequencers;

namespace Game.Tests.Chapters.Sequencers;

public sealed class C6L4RandomAudienceControllerTests : IDisposable
{
    private const string EndLine = "流程结束：所有物体都已展示过一次。";
    private readonly EntryFixture f = new();
    private SceneObject button = null!;

    public void Dispose() => f.Dispose();

    private void Open(int count, float startDelay = 0, params int[] empty)
    {
        f.Open(count, list =>
        {
            button = new SceneObject("Next");
            button.SetActive(false);
            new SceneObject("Audience").AddComponent(new C6L4RandomAudienceController { targetObjects = list, nextLevelButton = button, startDelay = startDelay });
        }, empty);
        f.Host.Frames(1);
    }

    [Fact]
    public void Four_entries_each_show_once_for_a_second_after_a_half_second_gap_then_the_button_at_six_seconds()
    {
        Open(4);
        Assert.False(button.ActiveSelf);
        var order = new List<string>();
        // 96 frames of 1/64 s make one gap and one show.
        for (int i = 0; i < 4; i++)
        {
            // With the frame from Open, the first checks fall at frames 27 and 40, either side of
            // the appearance at frame 32. Each full round adds 26 + 13 + 57 = 96 frames, so later
            // turns are sampled at the same points.
            f.Host.Frames(26);
            Assert.Equal("", f.Shown()); // the gap comes first
            f.Host.Frames(13);
            string shown = f.Shown();
            Assert.Single(shown.Split(' '));
            order.Add(shown);
            // The last round is two frames shorter and ends at frame 383, one before the sequence
            // finishes at 384, or 6 s. The button must still be hidden there and visible three
            // frames later.
            f.Host.Frames(i < 3 ? 57 : 55);
        }
        // Sorting removes the random order; a repeated, missing or blank name would break the
        // match.
        Assert.Equal(["A0", "A1", "A2", "A3"], order.Order());
        Assert.False(button.ActiveSelf);
        f.Host.Frames(3);
        Assert.True(button.ActiveSelf);
        Assert.Equal(1, f.Host.Log.Count(LogLevel.Info, EndLine));
    }

    [Fact]
    public void A_start_delay_is_announced_and_an_empty_entry_takes_its_gap_but_no_show_time()
    {
        Open(2, startDelay: 2, empty: 1);
        Assert.Equal(1, f.Host.Log.Count(LogLevel.Info, "流程已启动，将在 2 秒后开始生成物体..."));
        // 2 s delay + two gaps of 0.5 s + one show of 1 s.
        f.Host.Seconds(3.9);
        Assert.False(button.ActiveSelf);
        f.Host.Seconds(0.2);
        Assert.True(button.ActiveSelf);
    }

    /// <summary>
    /// A null list is treated as a finished sequence: a single frame is enough for the button and
    /// the end line.
    /// </summary>
    [Fact]
    public void A_missing_list_ends_at_once_with_the_end_line_and_the_button()
    {
        f.Open(0, _ =>
        {
            button = new SceneObject("Next");
            button.SetActive(false);
            new SceneObject("Audience").AddComponent(new C6L4RandomAudienceController { targetObjects = null, nextLevelButton = button });
        });
        f.Host.Frames(1);
        Assert.True(button.ActiveSelf);
        Assert.True(f.Host.Log.Contains(LogLevel.Info, EndLine));
    }
}
