/*
 * Tests how C5L4PeopleController moves between groups of entries by counting calls to
 * SwitchToNextGroup. The first switch takes four calls, after which each call switches, until the
 * last group is reached and stays. The tests run no scene time between calls, because the switches
 * happen within the calls, and they check both the visible entries and the log.
 */
using Game.Chapters.Sequencers;

namespace Game.Tests.Chapters.Sequencers;

public sealed class C5L4PeopleControllerTests : IDisposable
{
    private readonly EntryFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Four_calls_make_the_first_switch_then_every_call_switches_and_the_last_group_stays()
    {
        C5L4PeopleController people = null!;
        f.Open(6, list =>
        {
            people = new SceneObject("People").AddComponent(new C5L4PeopleController
            {
                allGroups =
                [
                    new ObjectGroup { groupName = "morning", targets = [list[0], list[1]] },
                    new ObjectGroup { groupName = "noon", targets = [list[2], list[3]] },
                    new ObjectGroup { groupName = "evening", targets = [list[4], list[5], null] },
                ],
            });
        });
        f.Host.Frames(1);
        Assert.Equal("A0 A1", f.Shown());

        // The first three calls only count. The log is compared whole, so no other info line may
        // have been written since the scene opened.
        for (int i = 0; i < 3; i++) people.SwitchToNextGroup();
        Assert.Equal("A0 A1", f.Shown());
        Assert.Equal(["触发计数: 1 / 4", "触发计数: 2 / 4", "触发计数: 3 / 4"], f.Host.Log.Texts(LogLevel.Info).ToArray());

        people.SwitchToNextGroup();
        Assert.Equal("A2 A3", f.Shown());
        // The group number in the log counts from 0, so noon, the second group, is number 1.
        Assert.True(f.Host.Log.Contains(LogLevel.Info, ">>> 视觉切换执行完毕! 当前显示第 1 组: noon"));
        Assert.True(f.Host.Log.Contains(LogLevel.Info, "第一阶段结束，进入正常切换模式。"));

        people.SwitchToNextGroup();
        Assert.Equal("A4 A5", f.Shown());
        Assert.True(f.Host.Log.Contains(LogLevel.Info, "触发计数: 1 / 1"));

        // A call on the last group still runs the switch and writes its line, hence two lines for
        // evening although nothing visible changes.
        people.SwitchToNextGroup();
        Assert.Equal("A4 A5", f.Shown());
        Assert.Equal(2, f.Host.Log.Count(LogLevel.Info, ">>> 视觉切换执行完毕! 当前显示第 2 组: evening"));
    }

    /// <summary>
    /// With no list the call returns before it counts, so not even the counting line appears in the
    /// log.
    /// </summary>
    [Fact]
    public void A_missing_group_list_is_tolerated()
    {
        C5L4PeopleController people = null!;
        f.Open(0, _ => people = new SceneObject("People").AddComponent(new C5L4PeopleController { allGroups = null }));
        f.Host.Frames(1);
        people.SwitchToNextGroup();
        Assert.Empty(f.Host.Log.Lines);
    }
}
