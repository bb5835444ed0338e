/*
 * Checks three behaviours that follow the rotatedDegree of a Rotate knob: ClassroomStudents fades
 * two images, ClockFollowRotate turns a clock hand, and ImageAlphaControl makes an image come and
 * go and can switch its tap off. The knob is not turned by input; tests set its total directly,
 * run frames and read what the follower wrote. Setting a field on a live object therefore takes
 * effect only after the next frame. The images start at alpha 0.3, which no active fade in these
 * cases yields, so 0.3 afterwards means untouched.
 */
using Engine.UI;
using Game.Art;
using Interactions.Click;

namespace Game.Tests.Interactions.Rotate;

// Imported inside the namespace, so that `Rotate` names the knob rather than this test folder.
using Game.Interactions.Rotate;

/// <summary>The behaviours that read a Rotate's total every frame.</summary>
public sealed class KnobReaderTests
{
    private static readonly Color Rose = Palette.SoftRose.WithAlpha(0.3f);
    private static readonly Color Blue = Palette.SoftBlue.WithAlpha(0.3f);

    /// <summary>
    /// Fading out gives one minus the share of 0 to 90 passed: 75 leaves 1/6. Fading in gives the
    /// share of 60 to 180: 120 is halfway, 0.5. Between 60 and 90, where the ranges overlap, fading
    /// out wins and the target waits.
    /// </summary>
    [Theory]
    [InlineData(45f, 0.5f, 0.3f)]     // inside the fade-out range only
    [InlineData(75f, 1f / 6f, 0.3f)]  // inside both: only the own image fades (out)
    [InlineData(90f, 0f, 0.3f)]       // both ends count: the fade-out range's end, also inside fade-in
    [InlineData(120f, 0.3f, 0.5f)]    // inside the fade-in range only
    [InlineData(180f, 0.3f, 1f)]
    [InlineData(200f, 0.3f, 0.3f)]    // outside both: nothing changes
    [InlineData(-10f, 0.3f, 0.3f)]
    public void Classroom_students_fade_their_own_picture_out_first_then_the_target_in(float degree, float ownAlpha, float targetAlpha)
    {
        using var host = new TestHost();
        Image own = null!, target = null!;
        host.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            var knob = KnobTurns.Knob(new Rotate { rotatedDegree = degree });
            target = Ui.Image("Target", canvas, new Vector2(300, 0), new Vector2(100, 100), Blue);
            own = Ui.Image("Students", canvas, new Vector2(-300, 0), new Vector2(100, 100), Rose);
            own.SceneObject.AddComponent(new ClassroomStudents
            {
                rotateController = knob, fadeOutRange = new Vector2(0, 90), fadeInRange = new Vector2(60, 180), targetImage = target,
            });
        });
        host.Frames(2);

        Assert.Equal(ownAlpha, own.Color.A, 0.0001f);
        Assert.Equal(targetAlpha, target.Color.A, 0.0001f);
        // Compared with the starting tint at the current alpha, so a change to red, green or blue
        // would fail.
        Assert.Equal(Rose with { A = own.Color.A }, own.Color);
        Assert.Equal(Blue with { A = target.Color.A }, target.Color);
        Assert.Equal(degree, own.SceneObject.GetComponent<ClassroomStudents>()!.currentAngle);
    }

    /// <summary>
    /// The hand's Z is minus the total times the speed, wrapped to 0 to 360: -90 * 0.5 = -45, read
    /// as 315.
    /// </summary>
    [Theory]
    [InlineData(90f, 0.5f, 315f)]    // the knob turned clockwise: the hand goes clockwise
    [InlineData(-90f, 0.5f, 45f)]
    [InlineData(90f, 0f, 0f)]        // the default speed leaves the hand at 0
    public void The_clock_hand_takes_minus_the_knobs_total_times_its_speed(float turned, float speed, float handZ)
    {
        using var host = new TestHost();
        SceneObject hand = null!;
        ClockFollowRotate clock = null!;
        host.Open(() =>
        {
            var knob = KnobTurns.Knob(new Rotate { rotatedDegree = turned });
            var face = new SceneObject("Face");
            // The hand starts unrotated, so the 10 and 20 it ends with can only come from this
            // face.
            face.Transform.LocalEulerAngles = new Vector3(10, 20, 0);
            hand = new SceneObject("Hand");
            clock = face.AddComponent(new ClockFollowRotate { targetObj = face, rotateObj = hand, targetRotate = knob, rotateSpeed = speed });
        });
        host.Frames(2);

        // targetDegree holds the negated total before the speed is applied, so it is -90 even
        // where the speed is 0.
        Assert.Equal(-turned, clock.targetDegree);
        var e = hand.Transform.EulerAngles;
        Assert.Equal(10f, e.X, 0.01f);
        Assert.Equal(20f, e.Y, 0.01f);
        Assert.Equal(handZ, e.Z, 0.01f);
    }

    [Fact]
    public void The_clock_hand_waits_until_all_three_references_are_set()
    {
        using var host = new TestHost();
        SceneObject hand = null!;
        ClockFollowRotate clock = null!;
        host.Open(() =>
        {
            var knob = KnobTurns.Knob(new Rotate { rotatedDegree = 90 });
            hand = new SceneObject("Hand");
            // Only targetObj is missing. The clock must then leave its own targetDegree alone as
            // well as the hand.
            clock = new SceneObject("Clock").AddComponent(new ClockFollowRotate { rotateObj = hand, targetRotate = knob, rotateSpeed = 1 });
        });
        host.Frames(2);
        Assert.Equal(0f, hand.Transform.EulerAngles.Z);
        Assert.Equal(0f, clock.targetDegree);

        // The clock's own object serves as the face; a single frame is enough to pick the
        // reference up.
        clock.targetObj = clock.SceneObject;
        host.Frames();
        Assert.Equal(270f, hand.Transform.EulerAngles.Z, 0.01f);
    }

    /// <summary>
    /// Builds a knob and an image that has both a tap and the alpha control, then runs two frames
    /// so the values are in place on return. By default one rise and fall spans 720 degrees, two
    /// full turns of the knob.
    /// </summary>
    private static (Rotate knob, Image image, ImageAlphaControl control, UIClick button) AlphaFixture(
        TestHost host, float degree, float min = 0, float max = 720, float cycle = 720, bool gate = true)
    {
        Rotate knob = null!;
        Image image = null!;
        ImageAlphaControl control = null!;
        UIClick button = null!;
        host.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            knob = KnobTurns.Knob(new Rotate { rotatedDegree = degree });
            image = Ui.Disc("Star", canvas, new Vector2(500, 200), 120, Palette.SoftSand.WithAlpha(0.3f), raycastTarget: true);
            button = image.SceneObject.AddComponent(new UIClick());
            control = image.SceneObject.AddComponent(new ImageAlphaControl
            {
                knobScript = knob, minDegree = min, maxDegree = max, cycleLength = cycle, targetImage = gate,
            });
        });
        host.Frames(2);
        return (knob, image, control, button);
    }

    /// <summary>
    /// The total is folded into 0 up to the cycle, then the alpha is the sine of pi times the share
    /// of the band passed. For 180 of 720 that is sin(45 degrees) = 0.7071; -10 folds to 710 and
    /// gives sin(177.5 degrees) = 0.0436. Outside the band it is 0.
    /// </summary>
    [Theory]
    [InlineData(360f, 0f, 720f, 720f, 1f)]
    [InlineData(1080f, 0f, 720f, 720f, 1f)]   // the cycle repeats
    [InlineData(180f, 0f, 720f, 720f, 0.70710677f)]
    [InlineData(-10f, 0f, 720f, 720f, 0.043619387f)] // -10 folds to 710
    [InlineData(50f, 100f, 200f, 720f, 0f)]   // before the band
    [InlineData(150f, 100f, 200f, 720f, 1f)]
    [InlineData(300f, 100f, 200f, 720f, 0f)]  // after it
    public void The_image_rises_and_falls_once_per_cycle(float degree, float min, float max, float cycle, float alpha)
    {
        using var host = new TestHost();
        var (_, image, control, _) = AlphaFixture(host, degree, min, max, cycle);
        Assert.Equal(alpha, image.Color.A, 0.0001f);
        Assert.Equal(Palette.SoftSand with { A = image.Color.A }, image.Color);
        // The flag has a threshold of its own, 0.1, so the faint 0.0436 of the -10 case does not
        // count as appearing.
        Assert.Equal(alpha > 0.1f, control.isAppearing);
    }

    /// <summary>
    /// The limit is strict: 120 gives sin(30 degrees) = 0.5 and stays off, 130 gives 0.537 and is
    /// on.
    /// </summary>
    [Theory]
    [InlineData(360f, true)]   // alpha 1
    [InlineData(120f, false)]  // alpha 0.5: not more than half visible
    [InlineData(130f, true)]
    [InlineData(700f, false)]
    public void The_tap_works_only_while_the_image_is_more_than_half_visible(float degree, bool tappable)
    {
        using var host = new TestHost();
        var (_, _, _, button) = AlphaFixture(host, degree);
        Assert.Equal(tappable, button.Enabled);
    }

    [Fact]
    public void Without_the_gate_the_tap_is_left_alone()
    {
        using var host = new TestHost();
        var (_, image, _, button) = AlphaFixture(host, 0f, gate: false);
        // At degree 0 the image is fully transparent, so an active gate would have switched the
        // tap off.
        Assert.Equal(0f, image.Color.A);
        Assert.True(button.Enabled);
    }

    /// <summary>
    /// Either width is a divisor in the alpha formula, so zero has to be caught before the alpha is
    /// computed.
    /// </summary>
    [Theory]
    [InlineData(200f, 200f, 720f)]
    [InlineData(0f, 720f, 0f)]
    public void A_band_or_cycle_of_no_width_is_one_warning_and_the_alpha_is_left_as_it_is(float min, float max, float cycle)
    {
        using var host = new TestHost();
        var (knob, image, _, button) = AlphaFixture(host, 200f, min, max, cycle);
        host.Frames(5);

        Assert.Equal(0.3f, image.Color.A, 0.0001f);
        // An alpha of 0.3 is under the half needed for a tap, so the tap staying on shows that the
        // gate is skipped too.
        Assert.True(button.Enabled);
        var warning = Assert.Single(host.Log.Texts(LogLevel.Warning));
        // The message has to name the image's object, so that the faulty setting can be found in a
        // scene.
        Assert.Contains("Star", warning);

        // Mended, the reader picks up again.
        var control = image.SceneObject.GetComponent<ImageAlphaControl>()!;
        // The fields are read again each frame, so correcting them on the live control is enough:
        // 360 of 720 gives full alpha one frame later.
        control.minDegree = 0;
        control.maxDegree = 720;
        control.cycleLength = 720;
        knob.rotatedDegree = 360;
        host.Frames();
        Assert.Equal(1f, image.Color.A, 0.0001f);
    }
}
