/*
 * Checks the weighing hold, in which pressure, needle, feet, shadow, background and overlays all
 * move while the pointer is down and may run back when it is let go. The constructor builds one
 * rig with round speeds, and tests press, let time pass and compare against speed times time.
 * Pressure decides the phase: normal below 3, frozen above it, slower at the cap of 6. Whether a
 * release runs back or freezes depends on moveSuccess, so the length of the first hold selects the
 * case under test.
 */
using Engine.UI;
using Game.Art;
using Game.Prototypes.Weighing;

namespace Game.Tests.Prototypes;

/// <summary>
/// The weighing hold on a small rig: feet 1 unit below their markers, a needle at 20 degrees a
/// second, pressure 0.6 a second; the element's press and release are sent straight to it.
/// </summary>
public sealed class WeighUITests : IDisposable
{
    private readonly TestHost host = new();
    private WeighUI weigh = null!;
    private SceneObject red02 = null!, boy02 = null!, red03 = null!, people = null!;
    private Transform left = null!, right = null!, shadow = null!, needle = null!;
    private Image bg = null!;
    private int successes;

    public WeighUITests()
    {
        GameStatics.Reset();
        host.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            bg = Ui.Image("Bg", canvas, Vector2.Zero, new Vector2(100, 100), Color.White);
            // The objects have no parent, so these are world positions, the same space the tests
            // compare in.
            Transform At(string name, float x, float y)
            {
                var t = new SceneObject(name).Transform;
                t.Position = new Vector3(x, y, 0);
                return t;
            }
            needle = At("Needle", 0, 0);
            left = At("Left", -1, 0);
            right = At("Right", 1, 0);
            var leftMark = At("LeftMark", -1, 1);
            var rightMark = At("RightMark", 1, 1);
            shadow = At("Shadow", 0, -1);
            var shadowTarget = At("ShadowTarget", 0, -2);
            SceneObject Hidden(string name) { var o = new SceneObject(name); o.SetActive(false); return o; }
            red02 = Hidden("Red02"); boy02 = Hidden("Boy02"); red03 = Hidden("Red03"); people = Hidden("People");
            weigh = Ui.Element("Scale", canvas, Vector2.Zero, new Vector2(200, 200)).AddComponent(new WeighUI
            {
                rotateScale = needle, rotateSpeed = 20f, leftFeet = left, rightFeet = right,
                leftFeetTarget = leftMark, rightFeetTarget = rightMark, moveSpeed = 1f,
                red02 = red02, boy02 = boy02, red03 = red03, people = people,
                bg = bg, bgColorChangeSpeed = 0.5f, shadow = shadow, shadowMoveTarget = shadowTarget, shadowScaleSpeed = 0.2f,
            });
            weigh.afterSuccess.AddListener(() => successes++);
        });
        // Gives the component its first frames before a test touches it, so the values read
        // afterwards are settled ones.
        host.Frames();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The handlers get null event data, so they must not read it.
    /// </summary>
    private void Press() => weigh.OnPointerDown(null!);
    private void Release() => weigh.OnPointerUp(null!);

    /// <summary>
    /// The release comes first on purpose: running back from rest would push values below their
    /// start.
    /// </summary>
    [Fact]
    public void Nothing_moves_before_the_first_press_and_a_release_before_any_press_changes_nothing()
    {
        Release();
        host.Seconds(1);
        Assert.Equal(0f, weigh.pressureNum);
        Assert.Equal(0f, weigh.rotateAngle);
        Assert.Equal(new Vector3(-1, 0, 0), left.Position);
    }

    /// <summary>
    /// Follows one unbroken hold, with the clock at 0.5, 2, 5.2, 6.2, 10.4 and 22.4 s. Pressure
    /// keeps climbing at 0.6 a second while the needle is frozen, which is how the hold gets out of
    /// the middle band.
    /// </summary>
    [Fact]
    public void Holding_climbs_the_feet_in_turn_then_freezes_in_the_middle_band_then_goes_on_slower_to_success_once()
    {
        Press();
        host.Seconds(0.5);
        Assert.True(left.Position.Y > 0.4f);
        Assert.Equal(0f, right.Position.Y);           // the right foot waits for the left
        Assert.Equal(0.3f, weigh.pressureNum, 2);
        Assert.Equal(1f, bg.Color.R);
        // The image was created opaque white, so 0.15 shows that the alpha is built up from zero
        // with the pressure, while the colour stays white.
        Assert.Equal(0.5f * 0.6f * 0.5f, bg.Color.A, 2);

        host.Seconds(1.5);                            // left up (0.9 or more), right climbing
        Assert.True(weigh.shadowUp);
        Assert.True(right.Position.Y > 0f);

        // At 5.2 s the pressure is 5.2 * 0.6 = 3.12, just past the threshold.
        host.Seconds(3.2);                            // pressure past 3: frozen
        Assert.True(red02.ActiveSelf && boy02.ActiveSelf);
        Assert.Equal(0f, weigh.rotateSpeed);
        float frozenAngle = weigh.rotateAngle;
        host.Seconds(1);
        Assert.Equal(frozenAngle, weigh.rotateAngle);

        // By 10.4 s the pressure would be 6.24, so reading exactly 6 proves the cap.
        host.Seconds(4.2);                            // pressure at its cap of 6: reduced speeds
        Assert.Equal(6f, weigh.pressureNum);
        Assert.True(red03.ActiveSelf && people.ActiveSelf);
        Assert.Equal(20f * 0.6f, weigh.rotateSpeed, 4);
        Assert.Equal(0, successes);

        // At the reduced 12 degrees a second, 12 s cover 144 degrees, enough to reach 130 from any
        // angle it froze at. The angle must stop at exactly 130.
        host.Seconds(12);                             // the needle reaches 130
        Assert.Equal(1, successes);
        Assert.Equal(130f, weigh.rotateAngle);
        Assert.True(weigh.RotateSuccess);
        var pose = needle.Rotation;
        // After success a release must neither run the scene back nor fire the event again.
        Release();
        host.Seconds(2);
        Assert.Equal(1, successes);
        Assert.Equal(pose, needle.Rotation);
        Assert.Equal(6f, weigh.pressureNum);
    }

    /// <summary>
    /// At 1.6 s the left foot has arrived and the right is still on its way, so moveSuccess is not
    /// set and the release undoes the climb in reverse order.
    /// </summary>
    [Fact]
    public void A_release_before_both_feet_are_up_runs_the_scene_back_right_foot_first()
    {
        Press();
        host.Seconds(1.6);                            // left up, right part way
        float rightY = right.Position.Y, leftY = left.Position.Y;
        Assert.True(rightY > 0f);
        Release();
        host.Frames();
        Assert.True(right.Position.Y < rightY);
        Assert.Equal(leftY, left.Position.Y);         // the left waits for the right
        host.Seconds(4);
        // The small range below 0 allows for a last step that goes slightly past the start.
        Assert.InRange(left.Position.Y, -0.05f, 0f);
        Assert.InRange(right.Position.Y, -0.05f, 0f);
        Assert.Equal(0f, weigh.pressureNum);
        Assert.Equal(0f, weigh.rotateAngle);
        Assert.False(weigh.shadowUp);
        Assert.Equal(new Vector3(0.1f, 1f, 1f), shadow.LocalScale);
        Assert.InRange(bg.Color.A, -0.01f, 0.01f);
    }

    /// <summary>
    /// At 2.5 s both feet are up, with the pressure near 1.5 and well below the frozen band. The
    /// next press has to go on from the kept values, not start over.
    /// </summary>
    [Fact]
    public void After_both_feet_are_up_a_release_freezes_the_scene_until_the_next_press()
    {
        Press();
        host.Seconds(2.5);
        Assert.True(weigh.moveSuccess);
        Release();
        float pressure = weigh.pressureNum, angle = weigh.rotateAngle;
        host.Seconds(1);
        Assert.Equal(pressure, weigh.pressureNum);
        Assert.Equal(angle, weigh.rotateAngle);
        Press();
        host.Frames();
        Assert.True(weigh.pressureNum > pressure);
    }

    /// <summary>
    /// At 10.2 s the pressure is at its cap of 6, and such a long hold has set moveSuccess, which
    /// would freeze the scene on release. Clearing it by hand is what lets the pressure fall.
    /// </summary>
    [Fact]
    public void A_release_in_the_top_band_keeps_the_middle_overlays_until_the_pressure_falls_to_the_threshold()
    {
        Press();
        host.Seconds(10.2);
        Assert.True(red03.ActiveSelf);
        weigh.moveSuccess = false;                    // so the release runs back
        Release();
        host.Frames();
        Assert.False(red03.ActiveSelf || people.ActiveSelf);
        Assert.True(red02.ActiveSelf && boy02.ActiveSelf);
        // The fall from 6 to 3 has to fit in 3.1 s, so pressure drops faster than it climbs: at
        // 0.6 a second it would still be about 4.1.
        host.Seconds(3.1);
        Assert.False(red02.ActiveSelf || boy02.ActiveSelf);
    }

    /// <summary>
    /// Nothing is assigned on this component, so a press must leave the pressure at 0 and log a
    /// warning naming the missing field, with no error. The shared rig is closed first and Dispose
    /// closes it again afterwards, so TestHost has to accept a second call.
    /// </summary>
    [Fact]
    public void A_scale_missing_a_foot_says_so_once_and_stays_still()
    {
        host.Dispose();
        using var bare = new TestHost();
        WeighUI broken = null!;
        bare.Open(() => broken = new SceneObject("Bare").AddComponent(new WeighUI()));
        bare.Frames();
        broken.OnPointerDown(null!);
        bare.Seconds(1);
        Assert.Equal(0f, broken.pressureNum);
        Assert.Contains(bare.Log.Texts(LogLevel.Warning), w => w.Contains("rotateScale is not set"));
        Assert.Empty(bare.Errors);
    }
}
