/*
 * Drives the tap level at build index 2, with LevelTest supplying the host and LevelPointer the
 * taps and lookups by name. Solve holds the winning taps without assertions and stops short of
 * leaving, so a caller can go on from the revealed button. The tests check the timed reactions and
 * the route to build index 3.
 */
using Engine.UI;
using Game.Art;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter1;

public sealed class C1L1Tests() : LevelTest(2)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        // One tap each is enough, since a second tap on the same thing adds no further log entry.
        foreach (var thing in new[] { "Clock", "Curtain", "Cup", "Bag" }) host.TapObject(thing);
    }

    [Fact]
    public void Tapping_the_clock_silences_the_bells_and_its_reactions_play_one_after_another()
    {
        var clock = Named("Clock").GetComponent<Image>()!;
        var halo = Named("ClockHalo").GetComponent<Image>()!;
        Assert.NotNull(EngineObject.Find("Bells"));

        host.TapObject("Clock");
        Assert.Null(EngineObject.Find("Bells"));
        Assert.Equal(Palette.Accent, clock.Color); // the punch plays first; the tint waits for it
        host.Seconds(1.2);

        Assert.Equal(Palette.Mist, clock.Color);
        Assert.Equal(0f, halo.Color.A);
        Assert.Equal(["Click", "ClickClock"], host.Log.Texts(LogLevel.Info).Where(t => t.StartsWith("Click")).ToArray());
        Assert.True(Named("Dot0").ActiveSelf);
    }

    [Fact]
    public void Each_thing_answers_its_first_tap_only_and_the_fourth_reveals_the_button_that_leads_on()
    {
        foreach (var thing in new[] { "Clock", "Curtain", "Cup", "Bag" })
        {
            host.TapObject(thing);
            host.TapObject(thing);
            Assert.Equal(1, host.Log.Count(LogLevel.Info, "Click" + thing));
        }
        // Time for the last tap's effects to end: the tint has landed and the scale is back to
        // one.
        host.Seconds(1.2);
        Assert.Equal(Palette.Mist, Named("Bag").GetComponent<Image>()!.Color);
        Assert.Equal(Vector3.One, Named("Bag").Transform.LocalScale);

        host.TapObject("NextLevelButton");
        host.Seconds(1.1);
        Assert.Equal(3, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }
}
