using Engine.UI;
using Game.Interactions.Rotate;
using Game.Tests.Interactions.Rotate;

namespace Game.Tests.Levels.Chapter1;

public sealed class C1L5Tests() : LevelTest(Index)
{
    private const int Index = 6;

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        KnobTurns.TurnObject(host, "Knob", -190, steps: 12);
        KnobTurns.TurnObject(host, "Knob", -190, steps: 12);
    }

    private static float HandAngle => EngineObject.Find("Hand")!.Transform.EulerAngles.Z;

    [Fact]
    public void Turning_the_knob_clockwise_moves_the_hand_and_lets_the_morning_in()
    {
        KnobTurns.TurnObject(host, "Knob", -90, steps: 9);
        Assert.Equal(315f, HandAngle, 0.5f); // a quarter turn of the knob: the hand at half past four... of twelve: 45 degrees clockwise
        Assert.Equal(90f / Game.Levels.Chapter1.C1L5.TurnToSet, EngineObject.Find("Morning")!.GetComponent<CanvasGroup>()!.Alpha, 0.01f);
        Assert.Null(EngineObject.Find("NextLevelButton"));
    }

    [Theory]
    [InlineData(-380f)] // clockwise, as a clock is set
    [InlineData(380f)]  // the other way round reaches six as well
    public void A_full_turn_sets_the_clock_at_six_and_the_button_leads_on(float sweep)
    {
        KnobTurns.TurnObject(host, "Knob", sweep / 2, steps: 12);
        KnobTurns.TurnObject(host, "Knob", sweep / 2, steps: 12);
        host.Seconds(1.2);

        Assert.Equal(180f, HandAngle, 0.5f);
        var knob = EngineObject.Find("Knob")!.GetComponent<RotateAlpha>()!;
        Assert.False(knob.canRotate);
        Assert.NotNull(EngineObject.Find("NextLevelButton"));

        // The hand resting on six leaves the six's number in sight.
        host.LeaveToNext(Index);
    }

    [Fact]
    public void Three_drags_that_leave_the_hand_inside_the_six_ring_set_the_clock_and_the_hand_settles_on_six()
    {
        // 345 degrees in three drags: the hand at 172.5, inside the ring round the six.
        for (int i = 0; i < 3; i++) KnobTurns.TurnObject(host, "Knob", -115, steps: 10);
        host.Seconds(1.2);
        Assert.Equal(180f, HandAngle, 0.5f);
        Assert.Equal(1f, EngineObject.Find("Morning")!.GetComponent<CanvasGroup>()!.Alpha, 0.05f);
        Assert.NotNull(EngineObject.Find("NextLevelButton"));
    }

    [Fact]
    public void A_hand_still_outside_the_six_ring_has_not_set_the_clock()
    {
        for (int i = 0; i < 3; i++) KnobTurns.TurnObject(host, "Knob", -105, steps: 10); // the hand at 157.5
        host.Seconds(1.2);
        Assert.Equal(202.5f, HandAngle, 0.5f);
        Assert.Null(EngineObject.Find("NextLevelButton"));
        Assert.True(EngineObject.Find("Knob")!.GetComponent<RotateAlpha>()!.canRotate);
    }
}
