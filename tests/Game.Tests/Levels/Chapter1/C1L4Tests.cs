/*
 * Plays the dream level at build index 5, which runs on time before it takes a tap. Tests step the
 * clock around C1L4.HintDelaySeconds, so they follow that constant if it changes. No settling time
 * is spent at the start, which lets the first test see the fade-in from its first frame.
 */
using Engine.UI;
using Game.Levels.Chapter1;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter1;

public sealed class C1L4Tests() : LevelTest(5, settleSeconds: 0)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        host.Seconds(C1L4.HintDelaySeconds + 1);
        host.TapObject("Sun");
        host.Seconds(2.1);
    }

    private static float Alpha(string name) => Named(name).GetComponent<Image>()!.Color.A;

    [Fact]
    public void The_dream_fades_in_its_stars_fade_away_and_the_sun_appears_after_the_wait()
    {
        host.Frames(1);
        Assert.Equal(0f, Alpha("Moon"));
        Assert.Null(EngineObject.Find("Sun"));

        host.Seconds(2.35);
        Assert.Equal(1f, Alpha("Moon"));
        Assert.Equal(1f, Alpha("Star"));
        // Total so far is the delay minus 0.15 seconds plus one frame, just before the sun is due.
        // The next 0.2 seconds carry the clock past the delay.
        host.Seconds(C1L4.HintDelaySeconds - 2.5);
        Assert.Equal(0f, Alpha("Star"));
        Assert.Null(EngineObject.Find("Sun"));

        host.Seconds(0.2);
        Assert.NotNull(EngineObject.Find("Sun"));
        Assert.Contains("两分钟到，物体已显示！", host.Log.Texts(LogLevel.Info));
        host.Seconds(1);
        Assert.Equal(1f, Named("Hint").GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Tapping_the_sun_fades_the_night_out_and_the_button_leads_on()
    {
        host.Seconds(C1L4.HintDelaySeconds + 1);
        Assert.Null(EngineObject.Find("NextLevelButton"));

        host.TapObject("Sun");
        host.Seconds(0.5);
        Assert.Null(EngineObject.Find("HintCaption"));
        Assert.Null(EngineObject.Find("NextLevelButton"));
        // Together with the 0.5 above this makes 2.1 seconds, the same wait Solve uses for the
        // night to fade.
        host.Seconds(1.6);
        Assert.Equal(0f, Alpha("Sky"));
        Assert.Equal(0f, Alpha("Moon"));

        host.Seconds(1);
        host.TapObject("NextLevelButton");
        host.Seconds(1.1);
        Assert.Equal(6, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
        Assert.Empty(host.Errors);
    }
}
