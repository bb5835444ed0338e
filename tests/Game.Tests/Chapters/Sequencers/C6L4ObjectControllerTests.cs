/*
 * Presses through thirteen taps of C6L4ObjectController, which answers each press from a random
 * group and each fourth press from an ordered one as well. The test records the visible ordered
 * entries after each tap and checks the button, the finished flag and the log at the end. An
 * ordered entry lasts until the next press, except the last one, which stays.
 */
using Game.Chapters.Sequencers;

namespace Game.Tests.Chapters.Sequencers;

public sealed class C6L4ObjectControllerTests : IDisposable
{
    private readonly EntryFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Every_fourth_press_shows_the_next_of_group_two_and_the_last_one_stays_with_the_button()
    {
        SceneObject button = null!;
        List<SceneObject> random = null!;
        C6L4ObjectController controller = null!;
        f.Open(3, list =>
        {
            // The ordered group comes from the fixture, so f.Shown() reports that group alone; the
            // random objects are made here and checked by their own active state.
            random = [new SceneObject("R0"), new SceneObject("R1")];
            button = new SceneObject("Next");
            button.SetActive(false);
            controller = new SceneObject("Controller").AddComponent(new C6L4ObjectController
            {
                randomGroup = [.. random],
                sequentialGroup = list,
                nextLevelButton = button,
            });
        });
        f.Host.Frames(1);
        Assert.Equal("", f.Shown());

        var shownAt = new Dictionary<int, string>();
        // Twelve presses take the three ordered entries through their turns at 4, 8 and 12. The
        // thirteenth shows that A2 is kept where A0 and A1 would have been hidden.
        for (int press = 1; press <= 13; press++)
        {
            f.Host.Tap(new Vector2(100, 100));
            shownAt[press] = f.Shown();
            Assert.Single(random, r => r.ActiveSelf); // group 1 answers every press
        }
        Assert.Equal("A0", shownAt[4]);
        Assert.Equal("A1", shownAt[8]);
        Assert.Equal("A2", shownAt[12]);
        Assert.Equal("A2", shownAt[13]);
        foreach (int press in new[] { 1, 2, 3, 5, 6, 7, 9, 10, 11 }) Assert.Equal("", shownAt[press]);
        Assert.True(button.ActiveSelf);
        Assert.True(controller.isSequenceFinished);
        // Exactly one line is expected although another press follows the last entry.
        Assert.Equal(1, f.Host.Log.Count(LogLevel.Info, "第二组最后一个物体已显示，将不再消失。"));
    }
}
