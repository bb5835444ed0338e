/*
 * Checks how an Animator writes the ready-made AnimatedProperty curves into scene objects. Most of
 * the tests open a scene through Rig, which puts the animator on a root and the animated element
 * two levels below it, while the others build their own scene on a TestHost. A test then advances
 * whole frames of 1/64 s and compares the target's state with the curve's value at that time.
 * Opening the scene already applies the entry state at time 0, so some assertions run before any
 * frame.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.Animation;

public class AnimatedPropertyTests
{
    /// <summary>
    /// Absorbs float rounding but not a frame counted wrongly: on a 0 to 40 curve lasting one
    /// second, one frame is worth 0.625.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>An animator on "Root" with a canvas element "Panel/Icon" below it carrying a canvas group and an image.</summary>
    private sealed class Rig : IDisposable
    {
        public TestHost Host { get; } = new();
        /// <summary>
        /// The null! fields are filled by the callback that the constructor hands to Host.Open,
        /// which has run by the time the constructor returns.
        /// </summary>
        public Animator Animator = null!;
        public SceneObject Icon = null!;
        public CanvasGroup Group = null!;
        public Image Image = null!;

        public Rig(AnimatorController controller, Action<Rig>? extra = null)
        {
            Host.Open(() =>
            {
                var root = SceneObject.CreateUI("Root", null);
                var panel = SceneObject.CreateUI("Panel", root.Transform);
                Icon = SceneObject.CreateUI("Icon", panel.Transform);
                // The starting values differ from what the curves write, so a part that was
                // wrongly overwritten, such as the Y of 6 or a colour channel, shows up in an
                // assertion.
                Icon.RectTransform!.AnchoredPosition = new Vector2(5, 6);
                Icon.Transform.LocalScale = Vector3.One;
                Group = Icon.AddComponent(new CanvasGroup());
                Image = Icon.AddComponent(new Image { Color = new Color(0.2f, 0.4f, 0.6f, 1f) });
                // Runs once the icon has its components but before the animator is added, so the
                // hook can add or deactivate objects and the animator meets them in that state.
                // Rig.Animator is still null here.
                extra?.Invoke(this);
                Animator = root.AddComponent(new Animator { Controller = controller });
            });
        }

        public void Dispose() => Host.Dispose();
    }

    private static AnimatorController OneCurve(string path, AnimatedProperty property, AnimationCurve curve, float lengthSeconds = 1f)
    {
        var controller = new AnimatorController();
        // The first state added becomes the entry state, so the curve plays from the opening of
        // the scene without a trigger or a call to Play.
        controller.AddState("Only", new AnimationClip(lengthSeconds).AddCurve(path, property, curve));
        return controller;
    }

    /// <summary>
    /// Each name needs an arm in the switch of the theory below, which pairs the property with the
    /// reader of its target; a name without one throws ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> Properties =>
        ["CanvasGroupAlpha", "GraphicAlpha", "LocalPositionX", "LocalPositionY", "AnchoredPositionX", "AnchoredPositionY", "LocalScale", "RotationZ"];

    [Theory]
    [MemberData(nameof(Properties))]
    public void Ready_made_properties_drive_their_target_below_the_animator(string name)
    {
        (AnimatedProperty property, Func<Rig, float> read) = name switch
        {
            "CanvasGroupAlpha" => (AnimatedProperty.CanvasGroupAlpha, (Func<Rig, float>)(r => r.Group.Alpha)),
            "GraphicAlpha" => (AnimatedProperty.GraphicAlpha, r => r.Image.Color.A),
            "LocalPositionX" => (AnimatedProperty.LocalPositionX, r => r.Icon.Transform.LocalPosition.X),
            "LocalPositionY" => (AnimatedProperty.LocalPositionY, r => r.Icon.Transform.LocalPosition.Y),
            "AnchoredPositionX" => (AnimatedProperty.AnchoredPositionX, r => r.Icon.RectTransform!.AnchoredPosition.X),
            "AnchoredPositionY" => (AnimatedProperty.AnchoredPositionY, r => r.Icon.RectTransform!.AnchoredPosition.Y),
            "LocalScale" => (AnimatedProperty.LocalScale, r => r.Icon.Transform.LocalScale.X),
            "RotationZ" => (AnimatedProperty.RotationZ, r => r.Icon.Transform.LocalEulerAngles.Z),
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };
        // The path starts below the animator's own object, so "Root" is not part of it. After 16
        // frames the curve stands at 40 * 0.25 = 10, a value that none of the targets starts with.
        using var rig = new Rig(OneCurve("Panel/Icon", property, AnimationCurve.Linear(0, 0, 1, 40)));

        rig.Host.Frames(16); // 0.25 s

        Assert.Equal(10f, read(rig), Tolerance);
        Assert.Empty(rig.Host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void Ready_made_properties_keep_the_parts_they_do_not_animate()
    {
        var clip = new AnimationClip(1f)
            .AddCurve("Panel/Icon", AnimatedProperty.GraphicAlpha, AnimationCurve.Constant(0.5f))
            .AddCurve("Panel/Icon", AnimatedProperty.AnchoredPositionX, AnimationCurve.Constant(20f))
            .AddCurve("Panel/Icon", AnimatedProperty.LocalScale, AnimationCurve.Constant(2f));
        var controller = new AnimatorController();
        controller.AddState("Only", clip);
        using var rig = new Rig(controller);

        // No frame has run yet: the constant curves were applied while the scene opened. Red,
        // green, blue and the anchored Y keep their starting values, whereas LocalScale writes its
        // one number to all three axes.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), rig.Image.Color);
        Assert.Equal(new Vector2(20, 6), rig.Icon.RectTransform!.AnchoredPosition);
        Assert.Equal(new Vector3(2, 2, 2), rig.Icon.Transform.LocalScale);
    }

    [Fact]
    public void The_active_curve_switches_an_inactive_child_on_and_off_at_one_half()
    {
        var curve = new AnimationCurve().AddKey(0, 1).AddKey(1, 0); // 0.5 at half a second
        using var rig = new Rig(OneCurve("Panel/Icon", AnimatedProperty.Active, curve), r => r.Icon.SetActive(false));

        Assert.True(rig.Icon.ActiveSelf); // an inactive target is still found and bound
        // 31 frames leave the curve at 1 - 31/64, about 0.516, and two more take it to about
        // 0.484. The frame that lands exactly on 0.5 is stepped over, so this test does not settle
        // which side it belongs to.
        rig.Host.Frames(31);
        Assert.True(rig.Icon.ActiveSelf);
        rig.Host.Frames(2);
        Assert.False(rig.Icon.ActiveSelf);
    }

    [Fact]
    public void A_missing_path_or_component_warns_once_naming_the_animator_and_path_and_only_that_curve_is_skipped()
    {
        // Three of the four curves cannot bind: two share a missing path and are reported
        // together, and one finds its object but no RectTransform there. That makes two warnings,
        // even though two states use the clip.
        var clip = new AnimationClip(1f)
            .AddCurve("Panel/Gone", AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Constant(0f))
            .AddCurve("Panel/Gone", AnimatedProperty.LocalScale, AnimationCurve.Constant(3f))
            .AddCurve("Plain", AnimatedProperty.AnchoredPositionX, AnimationCurve.Constant(3f))
            .AddCurve("Panel/Icon", AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Linear(0, 1, 1, 0));
        var controller = new AnimatorController();
        controller.AddState("A", clip);
        controller.AddState("B", clip); // bound once, warned once
        // Rig does not expose the root, so the hook climbs from Icon through Panel to reach it.
        // The plain constructor, unlike CreateUI, gives an object without a RectTransform.
        using var rig = new Rig(controller, r => new SceneObject("Plain", r.Icon.Transform.Parent!.Parent));

        rig.Host.Frames(32);
        rig.Animator.Play("B");
        rig.Host.Frames(16);

        var warnings = rig.Host.Log.Texts(LogLevel.Warning).ToArray();
        Assert.Equal(2, warnings.Length);
        Assert.StartsWith("Root (Animator)", warnings[0]);
        Assert.Contains("'Panel/Gone'", warnings[0]);
        Assert.StartsWith("Root (Animator)", warnings[1]);
        Assert.Contains("'Plain'", warnings[1]);
        Assert.Contains("RectTransform", warnings[1]);
        // Play starts B from its beginning, so 16 frames give 1 - 0.25 = 0.75. Had the 32 frames
        // of A counted as well, the alpha would be 0.25.
        Assert.Equal(0.75f, rig.Group.Alpha, Tolerance);
        Assert.Empty(rig.Host.Errors);
    }

    [Fact]
    public void An_animator_that_switches_its_own_object_off_does_not_disturb_the_others_in_that_frame()
    {
        // The empty path addresses the animator's own object. Two keys at 0.5 s form a step from 1
        // to 0, so the object goes inactive halfway through the clip, during an update of the
        // animators.
        var vanish = new AnimationClip(1f).AddCurve("", AnimatedProperty.Active, new AnimationCurve().AddKey(0, 1).AddKey(0.5f, 1).AddKey(0.5f, 0));
        var fade = new AnimationClip(1f).AddCurve("", AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Linear(0, 0, 1, 1));
        var vanishing = new AnimatorController();
        vanishing.AddState("Vanish", vanish);
        var fading = new AnimatorController();
        fading.AddState("Fade", fade);
        using var host = new TestHost();
        SceneObject ghost = null!;
        CanvasGroup group = null!;
        host.Open(() =>
        {
            ghost = new SceneObject("Ghost");
            ghost.AddComponent(new Animator { Controller = vanishing });
            var other = SceneObject.CreateUI("Other", null);
            group = other.AddComponent(new CanvasGroup());
            other.AddComponent(new Animator { Controller = fading });
        });

        host.Frames(48);

        Assert.False(ghost.ActiveSelf);
        // 48 frames are 0.75 s, so the fade missed no update: one skipped frame would leave 47/64,
        // about 0.734, which is outside the tolerance.
        Assert.Equal(0.75f, group.Alpha, Tolerance);
        // The animator of the deactivated object has left the runtime's list, and only the fading
        // one remains.
        Assert.Equal(1, host.Runtime.Animators.Count);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_steady_frame_of_animators_allocates_nothing()
    {
        var controller = TransitionControllerExample.Build();
        var moves = new AnimationClip(1f)
            .AddCurve("", AnimatedProperty.RotationZ, AnimationCurve.Smooth(0, 0, 1, 90))
            .AddCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0, 0, 1, 10))
            .AddCurve("", AnimatedProperty.GraphicAlpha, AnimationCurve.Linear(0, 0, 1, 1));
        // Stop is never set, so Spin keeps looping and the measured updates include the wrap from
        // the clip's end to its start.
        var looping = new AnimatorController().AddBool("Stop");
        looping.AddState("Spin", moves, loop: true);
        looping.AddState("Still", null);
        looping.AddTransition("Spin", "Still").WhenBool("Stop", true);
        using var host = new TestHost();
        host.Open(() =>
        {
            for (int i = 0; i < 8; i++)
            {
                var overlay = SceneObject.CreateUI("Overlay" + i, null);
                overlay.AddComponent(new CanvasGroup());
                overlay.AddComponent(new Image());
                overlay.AddComponent(new Animator { Controller = i % 2 == 0 ? controller : looping });
            }
        });
        var animators = host.Runtime.Animators;
        Assert.Equal(8, animators.Count);
        // Warm-up: one-time allocations of the first updates must fall before the measurement.
        // Update is called directly, which keeps the rest of a host frame out of the count.
        for (int i = 0; i < 10; i++) animators.Update(TestHost.Step);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) animators.Update(TestHost.Step);
        // Taken before the assertion, because the counter covers everything this thread allocates,
        // including what an assertion would add.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
