/*
 * Plays the level at build index 2 through a simulated host and checks how it answers taps. xUnit
 * builds a new instance for each test, so the constructor opens a fresh level and Dispose ends its
 * host. Tests look objects up by name, tap where they stand, advance time, then read the scene and
 * the log.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Art;
using Game.Levels;
using Game.SceneFlow;

namespace Game.Tests.Levels;

public sealed class C1L1Tests : IDisposable
{
    private readonly TestHost host;

    public C1L1Tests()
    {
        // Static fields outlive a test, so both are cleared before the new host loads a scene;
        // otherwise an instance from an earlier test could still be there.
        GameManager.instance = null;
        InteractCheck.instance = null;
        host = new TestHost(new BuildList());
        host.OpenBuildIndex(2);
        host.Seconds(1.1);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Throws with the name, so a missing object fails at the lookup and not later as a null
    /// reference.
    /// </summary>
    private static SceneObject Find(string name) => EngineObject.Find(name) ?? throw new InvalidOperationException($"no active object named {name}");

    private void TapObject(string name)
    {
        var p = Find(name).Transform.Position;
        host.Tap(new Vector2(p.X, p.Y));
    }

    [Fact]
    public void Tapping_the_clock_silences_the_bells_and_its_reactions_play_one_after_another()
    {
        var clock = Find("Clock").GetComponent<Image>()!;
        var halo = Find("ClockHalo").GetComponent<Image>()!;
        Assert.NotNull(EngineObject.Find("Bells"));

        TapObject("Clock");
        Assert.Null(EngineObject.Find("Bells"));
        Assert.Equal(Palette.Accent, clock.Color); // the punch plays first; the tint waits for it
        host.Seconds(1.2);

        Assert.Equal(Palette.Mist, clock.Color);
        Assert.Equal(0f, halo.Color.A);
        // The whole filtered list is compared, so an extra click entry or a swapped order fails
        // too.
        Assert.Equal(["Click", "ClickClock"], host.Log.Texts(LogLevel.Info).Where(t => t.StartsWith("Click")).ToArray());
        Assert.True(Find("Dot0").ActiveSelf);
    }

    [Fact]
    public void Each_thing_answers_its_first_tap_only_and_the_fourth_reveals_the_button_that_leads_on()
    {
        foreach (var thing in new[] { "Clock", "Curtain", "Cup", "Bag" })
        {
            TapObject(thing);
            TapObject(thing);
            Assert.Equal(1, host.Log.Count(LogLevel.Info, "Click" + thing));
        }
        host.Seconds(1.2);
        Assert.Equal(Palette.Mist, Find("Bag").GetComponent<Image>()!.Color);
        Assert.Equal(Vector3.One, Find("Bag").Transform.LocalScale);

        TapObject("NextLevelButton");
        host.Seconds(1.1);
        Assert.Equal(3, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }
}
