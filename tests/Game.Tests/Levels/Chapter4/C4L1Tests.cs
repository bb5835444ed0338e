using Engine.UI;
using Game.Interactions.Rotate;
using Game.Tests.Interactions.Rotate;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter4;

public sealed class C4L1Tests() : LevelTest(Index)
{
    private const int Index = 31;

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        KnobTurns.TurnObject(host, "Knob", -190, steps: 38);
        KnobTurns.TurnObject(host, "Knob", -190, steps: 38);
        host.Seconds(1.2);
    }

    private static float Alpha(string name) => EngineObject.Find(name)!.GetComponent<Image>()!.Color.A;

    [Fact]
    public void Turning_clockwise_carries_the_desks_round_and_fills_the_seats_one_after_another()
    {
        var knobAt = ScreenOf("Knob");
        var deskBefore = ScreenOf("Desk0") - knobAt;

        KnobTurns.TurnObject(host, "Knob", -90, steps: 18);

        // A quarter turn: the first classmate has arrived (over the emptied seat), the second is
        // arriving, the rest wait by their seats.
        Assert.True(Alpha("Seat0") < 0.25f);
        Assert.True(Alpha("Classmate0") > 0.85f);
        Assert.InRange(Alpha("Classmate1"), 0.15f, 0.45f);
        Assert.Equal(0f, Alpha("Classmate2"));
        Assert.Equal(1f, Alpha("Seat3"));

        // The desks went round clockwise, together with their seats.
        var deskAfter = ScreenOf("Desk0") - knobAt;
        Assert.True(MathF.Atan2(deskAfter.Y, deskAfter.X) < MathF.Atan2(deskBefore.Y, deskBefore.X));
        Assert.Equal(ScreenOf("Desk0"), ScreenOf("Classmate0"));
        Assert.Null(EngineObject.Find("NextLevelButton"));
    }

    [Fact]
    public void A_full_turn_fills_the_room_and_the_button_leads_on()
    {
        Solve(host);

        for (int i = 0; i < 6; i++) Assert.True(Alpha($"Classmate{i}") > 0.85f, $"classmate {i}");
        Assert.False(EngineObject.Find("Knob")!.GetComponent<RotateChildrenAround>()!.canRotate);

        host.LeaveToNext(Index);
    }
}
