/*
 * Covers four separate mechanics: cutting a picture along marker pairs, telling one collider under
 * the pointer from several, a slider that sets off a zoom and fades, and a delayed reveal. The
 * first two test classes drive a pointer through WorldFixture; the other two open a scene on a
 * TestHost and advance its time. Listeners added while a scene is built count events in fields, so
 * tests compare counts around a number of frames. MarkHeightTests builds its scene in Open, which
 * each of its tests calls first, because they differ in whether a Fade exists and triggerFade is
 * set.
 */
using Engine.Animation;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Prototypes.Cutting;
using Game.Tests.Interactions.WorldDrag;

namespace Game.Tests.Prototypes;

/// <summary>Four cut markers at the corners of a 4 x 2 picture, the scissors manager at the origin.</summary>
public sealed class CutTests : IDisposable
{
    private readonly WorldFixture world;
    private CutManager manager = null!;
    private int top, bottom, disappear;

    public CutTests()
    {
        world = new WorldFixture(() =>
        {
            SceneObject Marker(string name, float x, float y)
            {
                var o = new SceneObject(name);
                o.Transform.Position = new Vector3(x, y, 0);
                o.AddComponent(new CircleCollider2D { Radius = 0.4f, IsTrigger = true });
                o.AddComponent(new Cut());
                return o;
            }
            manager = new SceneObject("Scissors").AddComponent(new CutManager
            {
                TopLeft = Marker("TL", -2, 1), TopRight = Marker("TR", 2, 1),
                BottomLeft = Marker("BL", -2, -1), BottomRight = Marker("BR", 2, -1),
            });
            manager.CutTop.AddListener(() => top++);
            manager.CutBottom.AddListener(() => bottom++);
            manager.Disappear.AddListener(() => disappear++);
        });
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Presses, walks to the end point in ten moves and releases, all as one hold. Along the 4 unit
    /// edge a move covers 0.4, half a marker's diameter of 0.8, so no marker is jumped over.
    /// </summary>
    private void Sweep(Vector2 from, Vector2 to)
    {
        world.Press(from);
        for (int i = 1; i <= 10; i++) world.MoveTo(Vector2.Lerp(from, to, i / 10f));
        world.Release();
    }

    [Fact]
    public void A_pair_is_cut_by_one_hold_over_both_markers_and_its_event_repeats_while_both_stay_passed()
    {
        world.Press(new Vector2(-2, 1));
        // The middle is 2 units from either top marker, outside their radius of 0.4, so just TL
        // has been passed.
        world.MoveTo(new Vector2(0, 1));
        Assert.Equal(0, top);
        world.MoveTo(new Vector2(2, 1), frames: 3);
        Assert.True(manager.IsTopCut);
        Assert.Equal(3, top);                                     // every frame while the condition holds
        Assert.Equal(3, world.Host.Log.Count(LogLevel.Info, "Cut Top"));
        Assert.Contains("TL", world.Host.Log.Texts(LogLevel.Info));
        world.Release();                                          // the markers clear later in the release frame
        // Read after the release, since the event may be raised once more in the release frame; a
        // comparison with 3 would ignore that.
        int atRelease = top;
        world.Host.Frames(3);
        Assert.Equal(atRelease, top);                             // then nothing more
        Assert.True(manager.IsTopCut);                            // but the pair stays cut
        Assert.Equal(0, disappear);

        Sweep(new Vector2(2, -1), new Vector2(-2, -1));
        Assert.True(manager.IsBottomCut);
        // The sweep's last frames may already have raised Disappear, so the check counts the three
        // frames added from here.
        int now = disappear;
        world.Host.Frames(3);
        Assert.Equal(now + 3, disappear);                         // raised every frame once both are cut
    }

    [Fact]
    public void Passing_the_markers_in_two_separate_holds_or_without_holding_cuts_nothing()
    {
        Sweep(new Vector2(-2, 1), new Vector2(0, 1));
        // A new hold over TR. The pass over TL must have been cleared by the first release, or the
        // top pair would count as cut here.
        Sweep(new Vector2(0, 1), new Vector2(2, 1));
        world.MoveTo(new Vector2(-2, 1));
        world.MoveTo(new Vector2(2, 1));
        Assert.False(manager.IsTopCut);
        Assert.Equal(0, top);
    }

    [Fact]
    public void The_scissors_face_the_way_the_pointer_moves_sideways_and_keep_their_angle_on_a_move_straight_up()
    {
        world.MoveTo(new Vector2(0, -3));
        world.MoveTo(new Vector2(-1, -3));
        Assert.Equal(90f, manager.Transform.EulerAngles.Z, 2);
        // A move with no sideways part picks neither 90 (left) nor 270 (right), so the last angle
        // stands.
        world.MoveTo(new Vector2(-1, -2));
        Assert.Equal(90f, manager.Transform.EulerAngles.Z, 2);
        world.MoveTo(new Vector2(0, -2));
        Assert.Equal(270f, manager.Transform.EulerAngles.Z, 2);
    }
}

public sealed class RayDetectionTests : IDisposable
{
    private readonly WorldFixture world;
    private int multiple, single;

    public RayDetectionTests()
    {
        world = new WorldFixture(() =>
        {
            // A covers x from -0.6 to 0.6 and B from -0.1 to 1.1, so x = 0.25 lies in both and x =
            // -0.4 in A alone.
            foreach (var (name, x) in new[] { ("A", 0f), ("B", 0.5f) })
            {
                var o = new SceneObject(name);
                o.Transform.Position = new Vector3(x, 0, 0);
                o.AddComponent(new CircleCollider2D { Radius = 0.6f });
            }
            var probe = new SceneObject("Probe").AddComponent(new RayDetection());
            probe.multipleObjectDetected.AddListener(() => multiple++);
            probe.singleObjectDetected.AddListener(() => single++);
        });
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_colliders_under_the_held_pointer_silence_the_single_report_until_the_release()
    {
        world.Press(new Vector2(-3, 0));                          // nothing under it: counts as single
        Assert.Equal(1, single);
        world.MoveTo(new Vector2(0.25f, 0));                      // both
        Assert.Equal(1, multiple);
        world.MoveTo(new Vector2(-0.4f, 0), frames: 2);           // only A, but latched
        Assert.Equal(1, single);
        world.Release();
        world.Press(new Vector2(-0.4f, 0));
        // The count goes from 1 to 2 with this press: the release cleared the latch, and neither
        // the latched frames nor the release frame added a report.
        Assert.Equal(2, single);
        Assert.Contains("Multiple Objects", world.Host.Log.Texts(LogLevel.Info));
    }
}

public sealed class MarkHeightTests : IDisposable
{
    private readonly Engine.Hosting.TestHost host = new();
    private Slider slider = null!;
    private SpriteRenderer fadeIn = null!, fadeOut = null!;
    private Animator animator = null!;
    private MarkHeight mark = null!;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Has to run before a test touches the slider or the mark, for it fills the fields and lets
    /// one frame pass. fadeIn begins at alpha 0 and fadeOut opaque, so a fade that did not run
    /// leaves them at 0 and 1.
    /// </summary>
    private void Open(bool withFade, bool triggerFade)
    {
        GameStatics.Reset();
        host.Open(() =>
        {
            if (withFade) new SceneObject("Fade").AddComponent(new Fade());
            fadeIn = new SceneObject("In").AddComponent(new SpriteRenderer { Color = Color.White.WithAlpha(0f) });
            fadeOut = new SceneObject("Out").AddComponent(new SpriteRenderer());
            var target = new SceneObject("Target");
            var controller = new AnimatorController().AddTrigger(MarkHeight.ZoomTrigger);
            controller.AddState("Rest", null);
            controller.AddState("Zoom", null);
            controller.AddTransitionFromAnyState("Zoom").WhenTrigger(MarkHeight.ZoomTrigger);
            animator = target.AddComponent(new Animator { Controller = controller });
            var canvas = Ui.Canvas("Canvas").Transform;
            var bar = Ui.Element("Bar", canvas, Vector2.Zero, new Vector2(200, 20));
            slider = bar.AddComponent(new Slider());
            mark = bar.AddComponent(new MarkHeight { targetTrigger = target, targetFadeIn = fadeIn.SceneObject, targetFadeOut = fadeOut.SceneObject, triggerFade = triggerFade });
        });
        host.Frames();
    }

    [Fact]
    public void The_slider_resting_on_one_zooms_cross_fades_and_hides_the_mark_once()
    {
        Open(withFade: true, triggerFade: true);
        // Just under the end, which must not count: the trigger has no tolerance reaching down to
        // 0.999.
        slider.Value = 0.999f;
        host.Frames();
        Assert.False(mark.IsTriggered);
        slider.Value = 5f;                                        // clamped: rests on 1
        host.Seconds(2.1);
        Assert.True(mark.IsTriggered);
        Assert.False(mark.SceneObject.ActiveSelf);
        Assert.Equal("Zoom", animator.CurrentStateName);
        Assert.Equal(1f, fadeIn.Color.A, 3);
        Assert.Equal(0f, fadeOut.Color.A, 3);
    }

    [Fact]
    public void Without_triggerFade_only_the_fade_out_runs()
    {
        Open(withFade: true, triggerFade: false);
        slider.Value = 1f;
        host.Seconds(2.1);
        // Alpha 0 is also the starting value, so this shows that the fade-in was left alone.
        Assert.Equal(0f, fadeIn.Color.A, 3);
        Assert.Equal(0f, fadeOut.Color.A, 3);
    }

    [Fact]
    public void Without_a_fade_in_the_scene_an_error_line_says_so_and_nothing_throws()
    {
        Open(withFade: false, triggerFade: true);
        slider.Value = 1f;
        host.Frames(2);
        // Single demands exactly one match over the two frames, so the message must not repeat
        // while the slider rests on 1.
        Assert.Single(host.Errors, e => e.Contains("there is no Fade in the scene"));
        Assert.False(mark.SceneObject.ActiveSelf);
        Assert.Equal(1f, fadeOut.Color.A);
    }
}

public sealed class LevelControl_3_10Tests : IDisposable
{
    private readonly Engine.Hosting.TestHost host = new();
    private SceneObject word = null!, people = null!;

    public LevelControl_3_10Tests()
    {
        host.Open(() =>
        {
            word = new SceneObject("Word");
            word.SetActive(false);
            people = new SceneObject("People");
            people.SetActive(false);
            new SceneObject("Control").AddComponent(new LevelControl_3_10 { word = word, people = people });
        });
        host.Frames();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void People_show_six_seconds_after_the_first_frame_the_word_is_shown_even_if_it_is_hidden_again()
    {
        // This wait must not count toward the six seconds: measured from the opening of the scene,
        // they would be over during the 5.9 below.
        host.Seconds(2);
        Assert.False(people.ActiveSelf);
        word.SetActive(true);
        host.Frames();
        word.SetActive(false);
        host.Seconds(5.9);
        Assert.False(people.ActiveSelf);
        // Brings the wait to about 6.1 seconds, just past the six, with the word hidden for nearly
        // all of it.
        host.Seconds(0.2);
        Assert.True(people.ActiveSelf);
    }
}
