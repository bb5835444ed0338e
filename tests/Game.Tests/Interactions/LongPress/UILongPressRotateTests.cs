/*
 * Exercises a canvas button that, while held, turns a target toward a goal angle, in a small scene
 * advanced frame by frame. Open builds that scene and returns the hold behaviour, the turned
 * target and the controlled object together; the tests then press, run frames, release and read
 * the target's Z angle. Nothing moves unless the host runs frames, so frames must pass between a
 * press and the asserts on its effect. The expected angles rest on 64 frames a second, which makes
 * 90 degrees a second 1.40625 degrees a frame.
 */
using Game.Art;
using Game.Interactions.LongPress;
using static Game.Tests.Interactions.LongPress.HoldFixture;

namespace Game.Tests.Interactions.LongPress;

/// <summary>A held canvas button turns a target toward a goal 90 degrees on, at 90 degrees a second.</summary>
public sealed class UILongPressRotateTests
{
    private sealed record Scene(UILongPressRotate Hold, Transform Target, SceneObject Shown);

    /// <summary>
    /// Both options work by leaving a reference unset: goal false drops targetRotationObject
    /// although the goal mark is still in the scene, and a null referenceDegrees leaves
    /// degreeReference null, so the allowed angle keeps its default of 30.
    /// </summary>
    private static Scene Open(TestHost host, bool goal = true, float? referenceDegrees = null)
    {
        GameStatics.Reset();
        Scene? scene = null;
        host.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            var target = Ui.Element("Target", canvas, new Vector2(-300, 0), new Vector2(10, 10)).Transform;
            var goalMark = Ui.Element("Goal", canvas, new Vector2(-300, 0), new Vector2(10, 10)).Transform;
            goalMark.LocalEulerAngles = new Vector3(0, 0, 90);
            Transform? reference = null;
            if (referenceDegrees is float r)
            {
                reference = Ui.Element("Reference", canvas, Vector2.Zero, new Vector2(10, 10)).Transform;
                reference.LocalEulerAngles = new Vector3(0, 0, r);
            }
            var shown = Ui.Element("Shown", canvas, new Vector2(300, 0), new Vector2(10, 10));
            // It starts hidden, so finding it active later shows that the hold turned it on.
            shown.SetActive(false);
            var button = Ui.Disc("Button", canvas, Vector2.Zero, 200, Palette.SoftBlue, raycastTarget: true);
            var hold = button.SceneObject.AddComponent(new UILongPressRotate
            {
                targetObject = target,
                targetRotationObject = goal ? goalMark : null,
                controlledObject = shown,
                degreeReference = reference,
            });
            scene = new Scene(hold, target, shown);
        });
        host.Frames();
        return scene!;
    }

    [Fact]
    public void Holding_turns_the_target_to_the_goal_raises_the_event_once_and_a_release_leaves_it_there()
    {
        using var host = new TestHost();
        var s = Open(host);
        int reached = 0;
        s.Hold.onRotateToTarget.AddListener(() => reached++);

        Press(host);
        // 32 frames are half a second, so the target stands at 90 * 0.5 = 45. One frame more or
        // less would be 1.4 degrees off and fail.
        host.Frames(32);
        Assert.Equal(45f, AngleZ(s.Target), 1);
        // The remaining 45 degrees need only half of this second, so the turn must stop at the
        // goal and the event must not repeat in the frames spent there.
        host.Seconds(1);
        Assert.Equal(90f, AngleZ(s.Target), 1);
        Assert.Equal(1, reached);

        Release(host);
        host.Seconds(1);
        Assert.Equal(90f, AngleZ(s.Target), 1);
        Assert.False(s.Hold.IsHoldingOrReleasing);

        // A press with the target already at the goal raises the event within the press.
        Press(host);
        host.Frames();
        Assert.Equal(2, reached);
        Release(host);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void An_early_release_turns_the_target_back_and_hides_the_controlled_object_at_the_start()
    {
        using var host = new TestHost();
        var s = Open(host);

        Press(host);
        host.Frames(16);
        // Within 30 degrees of the start the controlled object shows; past it, it hides.
        Assert.True(s.Shown.ActiveSelf);
        // 16 frames gave 22.5 degrees and 32 give 45, so the limit of 30 is crossed in between.
        host.Frames(16);
        Assert.False(s.Shown.ActiveSelf);

        Release(host);
        host.Frames(16);
        // Turning back runs at the same speed: 16 frames take 45 down to 22.5, and a 17th would
        // make it 21.1, which the range also admits.
        Assert.InRange(AngleZ(s.Target), 20f, 25f);
        Assert.True(s.Shown.ActiveSelf);
        host.Seconds(0.5);
        Assert.Equal(0f, AngleZ(s.Target), 1);
        Assert.False(s.Shown.ActiveSelf);
        Assert.False(s.Hold.IsHoldingOrReleasing);

        // A press during a turn back turns toward the goal again from where the target is.
        Press(host);
        // 20 frames reach about 28 degrees and the short release gives back a few of them. A full
        // second covers 90 degrees, so the second press arrives from wherever it starts.
        host.Frames(20);
        Release(host);
        host.Frames(4);
        Press(host);
        host.Seconds(1);
        Assert.Equal(90f, AngleZ(s.Target), 1);
    }

    [Fact]
    public void A_degree_reference_sets_the_allowed_angle()
    {
        using var host = new TestHost();
        var s = Open(host, referenceDegrees: 60f);

        Press(host);
        // 40 frames give 56.25 degrees, past the default limit of 30 but inside the 60 set by the
        // reference; 16 more give 78.75, which is outside it.
        host.Frames(40);
        Assert.InRange(AngleZ(s.Target), 50f, 60f);
        Assert.True(s.Shown.ActiveSelf);
        host.Frames(16);
        Assert.False(s.Shown.ActiveSelf);
    }

    [Fact]
    public void Without_a_goal_it_warns_once_and_holding_turns_nothing()
    {
        using var host = new TestHost();
        var s = Open(host, goal: false);
        int reached = 0;
        s.Hold.onRotateToTarget.AddListener(() => reached++);

        Hold(host, 1);
        host.Seconds(0.5);

        Assert.Equal(0f, AngleZ(s.Target), 3);
        Assert.Equal(0, reached);
        // Single fails on two matches as well as on none, so the warning must not repeat over the
        // frames of the hold.
        Assert.Single(host.Log.Texts(LogLevel.Warning), t => t.Contains("no goal to turn toward"));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(180f, 180f)]
    [InlineData(270f, 90f)]
    [InlineData(0.01f, 0f)]
    public void The_angle_between_rotations_takes_the_short_way_and_ignores_a_hair(float degrees, float expected)
    {
        // At 270 degrees the quaternion's W is cos(135) = -0.707; only its size, 0.707 = cos(45),
        // leads to the short way of 90 degrees.
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        Assert.Equal(expected, UILongPressRotate.AngleBetween(Quaternion.Identity, q), 1);
        // A quaternion and its negative stand for the same rotation, so the angle between them
        // must be exactly zero.
        Assert.Equal(0f, UILongPressRotate.AngleBetween(q, -q));
    }
}
