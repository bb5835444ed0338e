using Game.Levels.Chapter3;
using Game.Levels.Kit;
using Game.Prototypes.Clock;
using Game.Tests.Interactions.Drag;

namespace Game.Tests.Levels.Chapter3;

public sealed class C3L3Tests() : LevelTest(23)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        TurnClock(host, 50);
        TurnClock(host, 60);
    }

    /// <summary>Drags round the clock counter-clockwise by <paramref name="degrees"/> in small steps.</summary>
    internal static void TurnClock(TestHost host, float degrees)
    {
        float way = MathF.Sign(degrees);
        degrees = MathF.Abs(degrees);
        var centre = LevelPointer.ScreenThroughCamera("Clock");
        const float radius = 60f;
        host.Press(centre + new Vector2(radius, 0));
        int steps = (int)(degrees / 3f);
        for (int i = 1; i <= steps; i++)
        {
            float a = way * i * 3f * MathF.PI / 180f;
            host.Input.PointerPosition = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            host.Frames();
        }
        host.Release();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_girl_walks_round_upright_and_stays_in_the_play_area(float way)
    {
        var girl = LevelPointer.Named("Girl").Transform;
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int turn = 0; turn < 30; turn++)
        {
            TurnClock(host, 6f * way);
            Assert.Equal(Quaternion.Identity, girl.Rotation);
            float y = girl.Position.Y * 100f;
            lowest = MathF.Min(lowest, y - 42f);
            highest = MathF.Max(highest, y + 85f);
        }
        // She went all the way round, head under the heading and feet above the foot.
        Assert.True(highest > LevelLayout.Play.Max.Y - 40f && lowest < LevelLayout.Play.Y + 40f, $"{lowest}..{highest}");
        Assert.InRange(highest, LevelLayout.Play.Y, LevelLayout.Play.Max.Y);
        Assert.InRange(lowest, LevelLayout.Play.Y, LevelLayout.Play.Max.Y);
    }

    [Fact]
    public void A_tap_on_the_clock_that_turns_nothing_is_answered_by_a_pulse()
    {
        var face = LevelPointer.Named("Clock").Transform;
        var rest = face.LocalScale;
        host.Tap(LevelPointer.ScreenThroughCamera("Clock"));
        float peak = 0;
        for (int i = 0; i < 16; i++)
        {
            host.Frames();
            peak = MathF.Max(peak, face.LocalScale.X);
        }
        Assert.True(peak > rest.X * 1.01f, $"{peak} against {rest.X}");
        host.Seconds(1);
        Assert.Equal(rest.X, face.LocalScale.X, 4);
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
