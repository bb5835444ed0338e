using Game.Levels.Chapter3;
using Game.Prototypes.Clock;

namespace Game.Tests.Levels.Chapter3;

public sealed class C3L3Tests : IDisposable
{
    private readonly TestHost host;

    public C3L3Tests() => host = LevelHarness.Open(23);

    public void Dispose() => host.Dispose();

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        TurnClock(host, 50);
        TurnClock(host, 60);
    }

    /// <summary>Drags round the clock counter-clockwise by <paramref name="degrees"/> in small steps.</summary>
    internal static void TurnClock(TestHost host, float degrees)
    {
        var centre = LevelPointer.ScreenThroughCamera("Clock");
        const float radius = 60f;
        host.Input.PointerPosition = centre + new Vector2(radius, 0);
        host.Input.SetButton(0, true);
        host.Frames();
        int steps = (int)(degrees / 3f);
        for (int i = 1; i <= steps; i++)
        {
            float a = i * 3f * MathF.PI / 180f;
            host.Input.PointerPosition = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            host.Frames();
        }
        host.Input.SetButton(0, false);
        host.Frames();
    }

    [Fact]
    public void Turning_the_clock_walks_the_girl_past_the_three_wishing_stars_and_leads_on()
    {
        Assert.Equal(ClockController.StarCount + 1, EngineObject.FindAllOfType<StarRotate>().Length);
        TurnClock(host, 50);
        Assert.False(LevelPointer.IsShown("AllLit"));
        TurnClock(host, 60);
        Assert.True(LevelPointer.IsShown("AllLit"));
        host.LeaveToNext(23);
    }
}
