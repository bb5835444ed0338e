/*
 * Follows the pressure value of FirstWeighAutoback from arming to the restart it causes when full.
 * OpenDial loads a one-scene catalog by build index, so a restart has a scene to load again, and
 * Current looks the dial up by name in whatever scene is loaded. Turning at 64 degrees and filling
 * at 1 a second, the dial gains one degree and 1/64 of pressure per held frame. After a restart
 * the dial handed out by OpenDial is dead, and a test must call Current again.
 */
using Engine.UI;
using Game.Interactions.LongPress;
using static Game.Tests.Interactions.LongPress.HoldFixture;

namespace Game.Tests.Interactions.LongPress;

/// <summary>The pressure of the remembering dial: armed by a band seen first, filled by holding, drained by letting go.</summary>
public sealed class WeighPressureTests
{
    /// <summary>One scene in the build, so the dial's restart reloads it; each load makes a fresh dial.</summary>
    private sealed class OneScene : ISceneCatalog
    {
        public int Count => 1;

        /// <summary>
        /// The index is ignored since there is just one scene. The lambda is static and captures
        /// nothing, so a reload cannot carry objects over from the load before.
        /// </summary>
        public SceneDefinition Create(int buildIndex) => new DelegateScene("Dial", static () =>
        {
            var (needle, backs) = HoldFixture.Dial();
            var pressure = new SceneObject("Pressure").AddComponent(new Slider());
            var weight = new SceneObject("Weight").AddComponent(new Slider());
            Build(new FirstWeighAutoback
            {
                canRotate = true,
                rotateSpeed = 64f,
                sliderSpeed = 1f,
                changeSpeed = true,
                gradientSpeed = [64f, 64f, 64f, 64f],
                backObjects = backs,
                rotateObject = needle,
                pressureSlider = pressure,
                weightSlider = weight,
            });
        });
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it; the dial is valid only until the
    /// scene is reloaded.
    /// </summary>
    private static TestHost OpenDial(out FirstWeighAutoback dial)
    {
        GameStatics.Reset();
        var host = new TestHost(new OneScene());
        host.OpenBuildIndex(0);
        host.Frames();
        dial = Current();
        return host;
    }

    private static FirstWeighAutoback Current() => EngineObject.Find("Held")!.GetComponent<FirstWeighAutoback>()!;

    [Fact]
    public void A_band_seen_first_arms_the_pressure_which_fills_while_held_and_drains_and_disarms_when_let_go()
    {
        using var host = OpenDial(out var dial);

        Press(host);
        // The first frame registers the press; the second turns the needle, shows band 0 for the
        // first time and so arms the pressure, which is still empty.
        host.Frames(2);
        Assert.True(dial.triggerSlider);
        Assert.Equal(0f, dial.sliderValue);
        host.Frames(31);
        // Armed in the first held frame, it fills from the next one on.
        Assert.Equal(31f / 64f, dial.sliderValue, 4);
        Assert.Equal(dial.sliderValue, EngineObject.Find("Pressure")!.GetComponent<Slider>()!.Value);
        // The weight slider shows the angle as a share of the full 270: 32 held frames give 32 /
        // 270, about 0.119.
        Assert.Equal(dial.rotateAngle / 270f, EngineObject.Find("Weight")!.GetComponent<Slider>()!.Value, 4);

        Release(host);
        host.Seconds(0.6);
        // 0.6 seconds is some 38 frames, more than the 31 steps that were filled. The drain stops
        // at zero or one step of 1/64 below it.
        Assert.InRange(dial.sliderValue, -1f / 64f, 0f);
        Assert.False(dial.triggerSlider);

        // Climbing back through band 0, already shown, does not arm it again.
        Press(host);
        host.Seconds(0.5);
        Assert.InRange(dial.rotateAngle, 25f, 60f);
        Assert.False(dial.triggerSlider);
        Assert.True(dial.sliderValue <= 0f);
        Release(host);
    }

    [Fact]
    public void Holding_on_with_the_pressure_armed_restarts_the_level_when_it_fills()
    {
        using var host = OpenDial(out var first);

        Press(host);
        // Of these 64 frames one presses and one arms, so 62 fill: the pressure is at 62/64 and
        // the dial must still be alive. The next two frames fill it, and the third leaves room for
        // the restart.
        host.Seconds(1);
        Assert.True(EngineObject.IsAlive(first));
        host.Frames(3);

        Assert.False(EngineObject.IsAlive(first));
        var fresh = Current();
        Assert.Equal(0f, fresh.sliderValue);
        // Band 0 was shown before the restart, so its absence confirms a rebuilt scene with its
        // objects hidden again.
        Assert.Null(EngineObject.Find("Back0"));
        // The button is still down across the reload; letting go over the new dial must log
        // neither a warning nor an error.
        host.Input.SetButton(0, false);
        host.Frames();
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_last_band_shows_its_object_but_never_arms_the_pressure()
    {
        using var host = OpenDial(out var dial);
        // Placed by hand just past 240, so the last band is the first one seen. The hold of 0.3
        // seconds adds under 20 degrees and stays short of 270.
        dial.rotateAngle = 241f;
        var last = dial.backObjects[4]!;

        Press(host);
        host.Seconds(0.3);
        Release(host);

        Assert.True(last.ActiveSelf);
        Assert.False(dial.triggerSlider);
        Assert.True(dial.sliderValue <= 0f);
    }

    [Fact]
    public void A_full_pressure_without_a_GameManager_warns_once_and_the_scene_goes_on()
    {
        GameStatics.Reset();
        using var host = new TestHost();
        FirstWeighAutoback? dial = null;
        host.Open(() =>
        {
            Game.Art.LevelFurniture.Camera(Game.Art.Palette.Background);
            var held = new SceneObject("Held");
            held.AddComponent(new Engine.Rendering.SpriteRenderer { Sprite = Resting });
            held.AddComponent(new Engine.Physics2D.BoxCollider2D { Size = new System.Numerics.Vector2(2, 2) });
            // The pressure starts full, so the restart is attempted without a press or an armed
            // band. Further frames find it still full, yet the warning must come once.
            dial = held.AddComponent(new FirstWeighAutoback { sliderValue = 1f, rotateObject = new SceneObject("Needle").Transform });
        });
        host.Frames(5);

        Assert.True(EngineObject.IsAlive(dial));
        Assert.Single(host.Log.Texts(LogLevel.Warning), t => t.Contains("no GameManager to restart the level"));
    }
}
