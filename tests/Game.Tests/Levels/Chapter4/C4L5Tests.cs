/*
 * Plays a level with two drag puzzles, a lantern slid along a rail into its ring and a scrap flung
 * out of its circle, and checks the scene after each gesture. Targets are given in world units,
 * which Screen turns into the pixels that the host's pointer works in. Progress is read from
 * outside, by looking up the objects Dot0 and Dot1. Solve makes both drags and then waits, so a
 * caller can go straight on from the end of the level.
 */
using Game.Levels.Chapter4;
using Xunit;
using Game.Tests.Interactions.Drag;

namespace Game.Tests.Levels.Chapter4;

public sealed class C4L5Tests() : LevelTest(35)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        host.Drag(Screen(new Vector2(C4L5.LanternStart, C4L5.RailY)), Screen(new Vector2(1f, 0f)), 20);
        host.Drag(Screen(C4L5.ScrapHome), Screen(new Vector2(1f, -0.5f)), 20);
        host.Seconds(1.6);
    }

    private static SceneObject Find(string name) => EngineObject.Find(name) ?? throw new InvalidOperationException($"no active object named {name}");

    /// <summary>
    /// The world origin lies at pixel (640, 360) and 720 pixels span 10.8 units, about 66.7 pixels
    /// a unit, so (1, -0.5) becomes roughly (706.7, 326.7).
    /// </summary>
    private static Vector2 Screen(Vector2 world) => new Vector2(640, 360) + world * (720 / 10.8f);

    private static Vector2 ScreenOf(SceneObject obj)
    {
        var p = obj.Transform.Position;
        return obj.RectTransform is not null ? new Vector2(p.X, p.Y) : Screen(new Vector2(p.X, p.Y));
    }

    /// <summary>
    /// Gives 0 to 2: a dot adds one only while the lookup finds it.
    /// </summary>
    private static int Lit() => (EngineObject.Find("Dot0") is null ? 0 : 1) + (EngineObject.Find("Dot1") is null ? 0 : 1);

    [Fact]
    public void The_lantern_slid_into_its_ring_and_the_scrap_flung_away_lead_on()
    {
        host.Drag(Screen(new Vector2(C4L5.LanternStart, C4L5.RailY)), Screen(new Vector2(1f, 0f)), 20);
        Assert.Null(EngineObject.Find("Lantern"));
        Assert.NotNull(EngineObject.Find("LitLantern"));
        Assert.Equal(1, host.Log.Count(LogLevel.Info, "DragSuccess"));
        Assert.Equal(1, Lit());

        host.Drag(Screen(C4L5.ScrapHome), Screen(new Vector2(1f, -0.5f)), 20);
        Assert.Equal(2, Lit());
        // The second dot is lit as soon as the scrap is let go; the scrap itself is checked only
        // after this wait.
        host.Seconds(1.6);
        Assert.Null(EngineObject.Find("Scrap"));
        host.LeaveToNext(35);
    }

    [Fact]
    public void The_lantern_keeps_to_its_rail_and_a_scrap_dropped_inside_its_circle_stays()
    {
        var lantern = Find("Lantern");
        host.Drag(Screen(new Vector2(C4L5.LanternStart, C4L5.RailY)), Screen(new Vector2(-4f, 2f)), 20);
        // It follows along the rail (a little behind the pointer) and never leaves it.
        Assert.InRange(lantern.Transform.Position.X, -4.5f, -4f);
        Assert.Equal(C4L5.RailY, lantern.Transform.Position.Y);

        var scrap = Find("Scrap");
        // The drop is about 1.8 units from home (1.5 across, 1 up) and must still count as inside
        // the circle; 3 units, used for the held scrap below, counts as outside.
        host.Drag(Screen(C4L5.ScrapHome), Screen(C4L5.ScrapHome + new Vector2(1.5f, 1f)), 20);
        host.Seconds(2);
        Assert.True(scrap.ActiveSelf);
        Assert.Equal(0, Lit());
    }

    [Fact]
    public void A_scrap_flung_up_stops_under_the_heading_and_still_counts_as_thrown()
    {
        var scrap = Find("Scrap");
        host.Drag(Screen(C4L5.ScrapHome), Screen(C4L5.ScrapHome + new Vector2(0, 6f)), 20);
        Assert.InRange(scrap.Transform.Position.Y, 1.5f, 2.1f);
        Assert.Empty(SceneTextTests.FaultsNow(host));
        Assert.Equal(1, Lit());
    }

    [Fact]
    public void A_scrap_still_carried_when_the_level_is_a_few_seconds_old_is_thrown_when_let_go_outside_its_circle()
    {
        var start = Screen(C4L5.ScrapHome);
        var outside = Screen(C4L5.ScrapHome + new Vector2(3f, 0));
        host.Press(start);
        host.MoveSteps(start, outside);
        host.Seconds(4); // held out there past the moment the throw retakes its home
        host.Release();
        Assert.Equal(1, Lit());
    }

    [Fact]
    public void One_throw_counts_once_even_if_the_scrap_is_thrown_again_before_it_goes()
    {
        host.Drag(Screen(C4L5.ScrapHome), Screen(new Vector2(1f, -0.5f)), 20);
        // Starts exactly where the first drag let go and with no wait between, so it takes hold of
        // the scrap before it disappears.
        host.Drag(Screen(new Vector2(1f, -0.5f)), Screen(new Vector2(-2f, 2f)), 10);
        host.Seconds(2);
        Assert.Equal(1, Lit());
    }
}
