/*
 * Runs the same expectations against FirstWeigh and FirstWeighAutoback, two dials with like-named
 * fields but used here only through their common base Behaviour. Open creates one or the other
 * from a flag and wraps it in the nested Dial, through which the tests read angle, speed and final
 * event. Time advances at 64 frames a second, so a speed of 64 is one degree a frame and frame
 * counts can be read as degrees. The first frame after Press only registers the press, and Release
 * runs one frame of its own; the expected angles and event counts include both.
 */
using Engine.Rendering;
using Game.Interactions.LongPress;
using static Game.Tests.Interactions.LongPress.HoldFixture;

namespace Game.Tests.Interactions.LongPress;

/// <summary>What the two weighing dials share: the hold, the fall back, the bands and the full dial.</summary>
public sealed class WeighDialTests
{
    private const float Step = (float)TestHost.Step;

    /// <summary>Either dial, seen through the fields both have.</summary>
    private sealed class Dial(Behaviour dial)
    {
        /// <summary>
        /// Gives tests the behaviour itself for fields this wrapper does not pass on, such as
        /// backObjects and gradientSpeed.
        /// </summary>
        public Behaviour Behaviour => dial;
        /// <summary>
        /// Read from the behaviour at each call, so it follows the running dial. Whatever is not a
        /// FirstWeigh is cast to FirstWeighAutoback, so a third kind of dial would throw here.
        /// </summary>
        public float Angle => dial is FirstWeigh w ? w.rotateAngle : ((FirstWeighAutoback)dial).rotateAngle;
        public float Speed => dial is FirstWeigh w ? w.rotateSpeed : ((FirstWeighAutoback)dial).rotateSpeed;
        public SceneEvent Final => dial is FirstWeigh w ? w.finalEvent : ((FirstWeighAutoback)dial).finalEvent;
    }

    /// <summary>
    /// The speeds in gradientSpeed are always filled in but matter only when bands is true. A
    /// startAngle sets the dial's number alone and does not turn the needle object.
    /// </summary>
    private static Dial Open(TestHost host, bool autoback, float speed, bool canRotate = true, bool bands = false, float startAngle = 0f)
    {
        GameStatics.Reset();
        Dial? made = null;
        host.Open(() =>
        {
            var (needle, backs) = HoldFixture.Dial();
            // Four speeds serve five bands: the fifth, from 240 degrees on, keeps the 10 of the
            // fourth.
            float[] speeds = [40f, 30f, 20f, 10f];
            Behaviour b = autoback
                ? new FirstWeighAutoback
                {
                    canRotate = canRotate, rotateSpeed = speed, rotateObject = needle, activeSprite = Pressed, rotateAngle = startAngle,
                    changeSpeed = bands, gradientSpeed = speeds, backObjects = backs,
                    weightSlider = new SceneObject("Weight").AddComponent(new Engine.UI.Slider()),
                    pressureSlider = new SceneObject("Pressure").AddComponent(new Engine.UI.Slider()),
                }
                : new FirstWeigh
                {
                    canRotate = canRotate, rotateSpeed = speed, rotateObject = needle, activeSprite = Pressed, rotateAngle = startAngle,
                    changeSpeed = bands, gradientSpeed = speeds, backObjects = backs,
                };
            Build(b);
            made = new Dial(b);
        });
        // This frame runs before a test can add a listener, so events raised in it are not
        // counted.
        host.Frames();
        return made!;
    }

    private static Transform Needle() => EngineObject.Find("Needle")!.Transform;
    private static SpriteRenderer Pan() => EngineObject.Find("Held")!.GetComponent<SpriteRenderer>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Holding_turns_the_needle_up_and_a_release_lets_it_fall_back_to_rest(bool autoback)
    {
        using var host = new TestHost();
        var dial = Open(host, autoback, speed: 64f);

        Press(host);
        host.Frames();
        Assert.Same(Pressed, Pan().Sprite);
        host.Frames(32);
        // The press frame only presses; each later frame held is one step of a degree.
        Assert.Equal(32f, dial.Angle, 3);
        Assert.Equal(32f, AngleZ(Needle()), 2);

        Release(host);
        Assert.Same(Resting, Pan().Sprite);
        // A quarter second is 16 frames, and Release has already run one falling frame: 32 - 1 -
        // 16 = 15.
        host.Seconds(0.25);
        Assert.Equal(15f, dial.Angle, 3);
        Assert.Equal(dial.Angle, AngleZ(Needle()), 2);

        // It stops at rest, at 0 or one step below, and stays there.
        host.Seconds(1);
        Assert.InRange(dial.Angle, -1f, 0f);
        float rested = dial.Angle;
        host.Seconds(0.5);
        Assert.Equal(rested, dial.Angle);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Theory]
    [InlineData(false, false, 60f)]
    [InlineData(false, true, 0f)]
    [InlineData(true, false, 60f)]
    [InlineData(true, true, 0f)]
    public void Without_canRotate_or_a_starting_speed_holding_only_swaps_the_sprite(bool autoback, bool canRotate, float speed)
    {
        using var host = new TestHost();
        // With bands on, the first band could set the speed to 40; the case with speed 0 shows
        // that a dial without a starting speed never gets that far.
        var dial = Open(host, autoback, speed, canRotate, bands: true);

        Press(host);
        host.Seconds(1);
        Assert.Same(Pressed, Pan().Sprite);
        Release(host);

        Assert.Equal(0f, dial.Angle);
        // Find sees only active objects, so null means that no band object was shown.
        for (int i = 0; i < 5; i++) Assert.Null(EngineObject.Find($"Back{i}"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_needle_held_at_270_takes_one_more_step_then_stays_and_raises_the_final_event_every_frame(bool autoback)
    {
        using var host = new TestHost();
        var dial = Open(host, autoback, speed: 64f, startAngle: 270f);
        int finals = 0;
        dial.Final.AddListener(() => finals++);

        Press(host);
        host.Frames(10);
        Release(host);
        // The release does not make the needle fall: once past 270 the dial stays where it is.
        host.Frames(9);

        Assert.Equal(271f, dial.Angle, 3);
        // The needle itself started level with the configured angle of 270, so it shows just the one step.
        Assert.Equal(1f, AngleZ(Needle()), 2);
        // Every frame counts, the held ones and the released ones alike.
        Assert.Equal(10 + 1 + 9, finals);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bands_set_the_speed_and_show_their_objects_which_stay_shown_while_it_falls_back(bool autoback)
    {
        using var host = new TestHost();
        var dial = Open(host, autoback, speed: 40f, bands: true);
        var backs = new List<SceneObject>();
        // Found before they show: Find sees only active objects, so keep them from the dial.
        var list = dial.Behaviour is FirstWeigh w ? w.backObjects : ((FirstWeighAutoback)dial.Behaviour).backObjects;
        foreach (var b in list) backs.Add(b!);

        Press(host);
        host.Frames();
        // Indexed by band, with the last speed repeated because the fifth band has none of its
        // own.
        float[] expected = [40f, 30f, 20f, 10f, 10f];
        int seen = -1;
        while (dial.Angle < 260f)
        {
            host.Frames();
            // The band is worked out from the angle after the frame, so the dial must have set its
            // speed from that same new angle. An angle of exactly 60 belongs to band 1.
            int band = dial.Angle < 60 ? 0 : dial.Angle < 120 ? 1 : dial.Angle < 180 ? 2 : dial.Angle < 240 ? 3 : 4;
            Assert.Equal(expected[band], dial.Speed);
            Assert.True(backs[band].ActiveSelf);
            // Objects of bands not yet reached must still be hidden, which shows that they appear
            // one band at a time.
            for (int k = band + 1; k < 5; k++) Assert.False(backs[k].ActiveSelf);
            seen = band;
        }
        // Guards the loop: it must have run and ended in the last band, or its asserts would have
        // covered less than all five.
        Assert.Equal(4, seen);
        Release(host);

        // Falling back it slows and speeds with the bands, and what was shown stays shown.
        host.Seconds(2);
        Assert.InRange(dial.Angle, 180f, 240f);
        Assert.Equal(10f, dial.Speed);
        Assert.All(backs, b => Assert.True(b.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bands_with_too_short_lists_are_skipped_with_one_warning(bool autoback)
    {
        using var host = new TestHost();
        var dial = Open(host, autoback, speed: 64f, bands: true);
        // The two cases shorten different lists: one speed instead of four for FirstWeigh, four
        // objects instead of five for the other dial.
        if (dial.Behaviour is FirstWeigh w) w.gradientSpeed = [5f];
        else ((FirstWeighAutoback)dial.Behaviour).backObjects.RemoveAt(4);

        Hold(host, 1);

        // Still 64 and not 40, so the bands did not act in the frame Open ran with whole lists
        // either.
        Assert.Equal(64f, dial.Speed);
        Assert.Single(host.Log.Texts(LogLevel.Warning), t => t.Contains("the bands are skipped"));
    }
}
