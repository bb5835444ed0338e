using Engine.Rendering;
using Engine.UI;
using Game.Interactions.Rotate;
using Interactions.Click;
using Game.Levels.Chapter4;
using Game.Tests.Interactions.Rotate;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter4;

public sealed class C4L2Tests() : LevelTest(Index)
{
    private const int Index = 32;

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        TurnWorld(host, 600);
        host.Seconds(2.5);
        KnobTurns.TurnObject(host, "StarDial", 150, steps: 10, radius: 40); // the star rises turned either way
        host.Tap(ScreenOf("Star"));
    }

    private static Vector2 OnScreen(SceneObject world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world.Transform.Position);
        return new Vector2(s.X, s.Y);
    }

    private static float SpriteAlpha(string name) => Named(name).GetComponent<SpriteRenderer>()!.Color.A;

    private KnobController WorldKnob => Named("WorldKnob").GetComponent<KnobController>()!;

    /// <summary>Turns the world knob by real pointer input: arcs of a third of a turn, 70 screen pixels out.</summary>
    internal static void TurnWorld(TestHost host, float clockwiseDegrees)
    {
        var centre = OnScreen(Named("WorldKnob"));
        for (float done = 0; done < clockwiseDegrees; done += 120)
            KnobTurns.Turn(host, centre, 70, 90, -MathF.Min(120, clockwiseDegrees - done), steps: 10);
    }

    [Fact]
    public void The_world_knob_turns_under_the_finger_and_brings_the_evening()
    {
        TurnWorld(host, 240);

        Assert.Equal(240f, WorldKnob.rotatedDegree, 0.5f);
        Assert.True(WorldKnob.canRotate);
        Assert.Equal(1f - 240f / 360f, SpriteAlpha("Sun"), 0.01f);
        Assert.Equal(240f / C4L2.FullNight, SpriteAlpha("NightSky"), 0.01f);
        Assert.Equal(0f, SpriteAlpha("Moon"));

        // The weathervane swings after the knob, at its own pace.
        host.Seconds(2);
        var vane = Named("Weathervane").Transform.Rotation;
        Assert.True(MathF.Abs(Quaternion.Dot(vane, WorldKnob.Transform.Rotation)) > 0.9999f);
    }

    [Fact]
    public void Past_a_turn_and_a_half_the_world_knob_runs_on_to_full_night_and_stops()
    {
        TurnWorld(host, 560);
        Assert.False(WorldKnob.canRotate);
        Assert.True(WorldKnob.rotatedDegree < C4L2.FullNight);

        host.Seconds(3);
        float stopped = WorldKnob.rotatedDegree;
        Assert.True(stopped > C4L2.FullNight);
        Assert.True(SpriteAlpha("NightSky") > 0.97f);
        Assert.True(SpriteAlpha("Moon") > 0.97f);
        Assert.True(SpriteAlpha("LitWindow") > 0.97f);

        // Locked: the finger no longer moves it.
        TurnWorld(host, 120);
        host.Frames(5);
        Assert.Equal(stopped, WorldKnob.rotatedDegree);
    }

    [Fact]
    public void The_star_takes_a_tap_only_while_it_shines_and_that_tap_leads_on()
    {
        var star = ScreenOf("Star");
        host.Tap(star);
        host.Seconds(1.2);
        Assert.Null(EngineObject.Find("NextLevelButton")); // unseen, it took no tap
        Assert.False(Named("Star").GetComponent<UIClick>()!.Enabled);
        Assert.NotNull(EngineObject.Find("StarTooFaint")); // but the tap is answered: turn the dial first
        host.Seconds(4);
        Assert.Null(EngineObject.Find("StarTooFaint"));

        KnobTurns.TurnObject(host, "StarDial", -180, steps: 12, radius: 40);
        Assert.True(Named("Star").GetComponent<Image>()!.Color.A > 0.95f);

        var size = Named("Star").Transform.LocalScale;
        host.Tap(star);
        float largest = 0f;
        for (int i = 0; i < 30; i++)
        {
            host.Frames();
            largest = MathF.Max(largest, Named("Star").Transform.LocalScale.X);
        }
        Assert.True(largest > size.X * 1.1f, $"the lit star twinkles when tapped (largest {largest})");
        host.Seconds(1.2);
        Assert.Contains("ClickStar", host.Log.Texts(LogLevel.Info));
        Assert.Null(EngineObject.Find("StarTooFaint"));
        // A second tap on the lit star takes nothing from the revealed button.
        host.Tap(star);
        host.Seconds(1.2);
        Assert.Equal(1, host.Log.Count(LogLevel.Info, "ClickStar"));
        Assert.True(Named("NextLevelButton").Transform.GetChild(0).SceneObject.GetComponent<Image>()!.Color.A > 0.9f);
        host.Tap(ScreenOf("NextLevelButton"));
        host.Seconds(1.1);
        Assert.Equal(Index + 1, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void The_whole_level_night_first_then_the_star()
    {
        TurnWorld(host, 600);
        host.Seconds(2.5);
        KnobTurns.TurnObject(host, "StarDial", 150, steps: 10, radius: 40); // the star rises turned either way
        host.Tap(ScreenOf("Star"));
        host.LeaveThroughNextButton();

        Assert.Equal(Index + 1, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.Empty(host.Errors);
    }
}
