/*
 * Covers a picture whose fragments twitch until a click bursts them outward, after which they
 * fade, are destroyed and a hidden object is shown. Open builds the picture with its fragments as
 * children and lets a test adjust the controller before it is added. The tests then burst, reset
 * or stop the fragments and read positions, the count still exploding and the number of playing
 * tweens. At the default settings a burst takes 1.3 seconds of game time, and most waits are
 * chosen around that figure.
 */
using Engine.UI;
using Game.Chapters.Fragments;
using static Game.Tests.Interactions.Drag.DropFixture;

namespace Game.Tests.Chapters.Fragments;

public sealed class FragmentControllerTests : IDisposable
{
    /// <summary>
    /// Fragment offsets and tap positions are both measured from this point, so it must stay the
    /// centre of the picture.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);

    private readonly TestHost host = new();
    private FragmentController controller = null!;
    private readonly List<SceneObject> pieces = new();
    private SceneObject revealed = null!;

    public void Dispose() => host.Dispose();

    /// <summary>A 300x300 picture at the screen centre with fragments at the given offsets as its children.</summary>
    private void Open(Vector2[] offsets, Action<FragmentController>? configure = null)
    {
        GameStatics.Reset();
        host.Open(() =>
        {
            var canvas = Canvas();
            var picture = Element("Picture", canvas, Centre, new Vector2(300, 300), image: false);
            for (int i = 0; i < offsets.Length; i++)
                pieces.Add(Element("Fragment" + i, picture.Transform, Centre + offsets[i], new Vector2(60, 60)));
            revealed = new SceneObject("Revealed");
            revealed.SetActive(false);
            var c = new FragmentController { activateAfterExplode = revealed };
            // Runs before AddComponent, so the settings are in place when the component starts its
            // twitches.
            configure?.Invoke(c);
            controller = picture.AddComponent(c);
        });
        host.Frames();
    }

    private static Vector3 Position(SceneObject o) => o.Transform.Position;

    [Fact]
    public void Without_a_list_the_childrens_elements_become_the_fragments_in_child_order()
    {
        Open([new(-90, 0), new(-30, 0), new(30, 0), new(90, 0)]);
        Assert.Equal(pieces.Select(p => p.RectTransform), controller.fragments);
        Assert.Equal(pieces.Select(p => p.RectTransform), controller.Records.Select(r => r.rectTransform));
        Assert.All(controller.Records, r => Assert.NotNull(r.image));
    }

    [Fact]
    public void A_click_bursts_the_fragments_outward_then_they_fade_and_go_and_the_object_shows()
    {
        Open([new(-100, 0), new(100, 0)]);
        var left = Position(pieces[0]);
        var right = Position(pieces[1]);

        host.Tap(Centre + new Vector2(100, 0)); // on a fragment: the click reaches the controller above it
        host.Seconds(0.8);

        // The flight goes 500 units outward with up to 150 of scatter on each axis, so the left
        // fragment ends between 650 and 350 units further left.
        Assert.InRange(Position(pieces[0]).X - left.X, -500 - 150, -500 + 150);
        Assert.InRange(Position(pieces[1]).X - right.X, 500 - 150, 500 + 150);
        Assert.InRange(MathF.Abs(Position(pieces[1]).Y - right.Y), 0, 150.01f);
        Assert.False(revealed.ActiveSelf);

        // Now 1.35 seconds after the click, just past the end of the fade.
        host.Seconds(0.55);
        Assert.True(revealed.ActiveSelf);
        Assert.All(pieces, p => Assert.True(p.IsDestroyed));
        Assert.Equal(0, controller.ExplodingCount);
    }

    [Fact]
    public void A_single_fragment_flies_in_some_direction_of_the_plane()
    {
        Open([new(0, 0)]);
        var start = Position(pieces[0]);
        controller.ExplodeAll();
        host.Seconds(0.8);
        var moved = Position(pieces[0]) - start;
        // At the very centre there is no outward direction, so one has to be chosen. Scatter of
        // 150 on both axes changes the 500 by at most about 212, giving roughly 288 to 712, well
        // within these limits.
        Assert.InRange(new Vector2(moved.X, moved.Y).Length(), 250, 800);
        Assert.Equal(0, moved.Z);
    }

    [Fact]
    public void The_object_waits_its_delay_in_real_time_while_the_flights_follow_the_time_scale()
    {
        Open([new(-100, 0), new(100, 0)], c => c.activateDelay = 1);
        Time.TimeScale = 0.5f;
        controller.ExplodeAll();
        // At half speed the 1.3 seconds become 2.6. The object's own one-second delay ignores the
        // time scale and ends at 3.6, so it is still hidden at 3.55 and shown at 3.7.
        host.Seconds(2.6 + 0.05); // the flights and fades take twice as long
        Assert.Equal(0, controller.ExplodingCount);
        host.Seconds(0.9);
        Assert.False(revealed.ActiveSelf);
        host.Seconds(0.15);
        Assert.True(revealed.ActiveSelf);
    }

    [Fact]
    public void Without_the_fade_nothing_goes_and_a_reset_brings_every_fragment_home_twitching()
    {
        Open([new(-100, 0), new(100, 0)], c => c.fadeOutAfterExplode = false);
        var home = pieces.Select(Position).ToList();
        // Lowered before the burst, so the reset must set the alpha to 1 and not to the value it
        // had when the burst began.
        pieces[0].GetComponent<Image>()!.Color = Color.White.WithAlpha(0.3f);
        controller.ExplodeAll();
        host.Seconds(1.5);
        Assert.All(pieces, p => Assert.False(p.IsDestroyed));
        Assert.True(revealed.ActiveSelf);

        controller.ResetAll();

        Assert.Equal(home, pieces.Select(Position).ToList());
        Assert.Equal(Quaternion.Identity, pieces[0].Transform.Rotation);
        Assert.Equal(1, pieces[0].GetComponent<Image>()!.Color.A);
        Assert.True(controller.isShaking);
        controller.ExplodeAll(); // a reset lets a click burst them again
        host.Seconds(0.5);
        Assert.NotEqual(home[0], Position(pieces[0]));
    }

    [Fact]
    public void Clicks_during_an_explosion_are_ignored_and_one_after_everything_is_gone_does_nothing()
    {
        Open([new(-100, 0), new(100, 0)]);
        controller.ExplodeAll();
        host.Seconds(0.4);
        controller.ExplodeAll();
        host.Seconds(1); // 1.4 s after the first click; a second burst would end only at 1.7 s
        Assert.True(revealed.ActiveSelf);

        // Hidden again by hand, so that a second activation would be noticed.
        revealed.SetActive(false);
        controller.ExplodeAll();
        host.Seconds(2);
        Assert.False(revealed.ActiveSelf);
    }

    [Fact]
    public void Stopping_cancels_the_waiting_pauses_so_a_restart_runs_one_loop_per_fragment()
    {
        Open([new(-90, 0), new(0, 0), new(90, 0)]);
        // A waiting pause is itself a playing tween, which lets the tween count stand for the
        // number of shake loops.
        Assert.Equal(3, host.Runtime.Tweens.PlayingCount); // one pause each

        controller.StopAllShake();
        controller.StartAllShake();
        // The repeated start must add no second set of loops, and a pause that survived the stop
        // would also push the count above three.
        controller.StartAllShake();

        Assert.Equal(3, host.Runtime.Tweens.PlayingCount);
        // Five seconds in steps of half a second cover pauses and twitches alike; each loop may
        // have only one tween playing at a time.
        for (int i = 0; i < 10; i++)
        {
            host.Seconds(0.5);
            Assert.Equal(3, host.Runtime.Tweens.PlayingCount);
        }
        controller.StopAllShake();
        Assert.Equal(0, host.Runtime.Tweens.PlayingCount);
    }

    [Fact]
    public void The_twitches_turn_a_fragment_and_bring_it_back_to_rest()
    {
        // Equal limits take the chance out of the pause length, so a twitch is sure to fall within
        // the frames watched.
        Open([new(0, 0)], c => { c.minInterval = 0.1f; c.maxInterval = 0.1f; });
        bool turned = false;
        for (int i = 0; i < 40; i++)
        {
            host.Frames();
            // Looked at in each frame, because a fragment may be back at rest by the time the loop
            // ends.
            turned |= pieces[0].Transform.Rotation != Quaternion.Identity;
        }
        Assert.True(turned);
    }
}
