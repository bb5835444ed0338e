/*
 * Plays scene 12 through simulated pointer input and checks what its two scales show and hide. The
 * letter comes first: WeighTheLetter holds LetterPan until SackScale can be found, and the sack
 * steps build on that. WeighTheSack then reads the live FirstWeighAutoback to decide when to press
 * and when to let go. The static methods take the host as a parameter, so they run without a test
 * instance, while the tests use the inherited host, which xUnit's new instance per test keeps
 * separate.
 */
using Game.Interactions.LongPress;
using Game.Tests.Interactions.Drag;

namespace Game.Tests.Levels.Chapter2;

public sealed class C2L2Tests() : LevelTest(12)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        host.HoldOn("LetterPan", 4.5);
        host.Frames(2);
        WeighTheSack(host);
    }

    private static Vector2 ScreenOf(string name) => LevelPointer.ScreenThroughCamera(name);

    private void Hold(string name, double seconds) => host.HoldOn(name, seconds);

    private void WeighTheLetter()
    {
        Hold("LetterPan", 4.5);
        host.Frames(2);
        Assert.NotNull(EngineObject.Find("SackScale"));
    }

    /// <summary>Plays the big scale as a careful player would: hold while the red bar is low, let go until it is empty.</summary>
    internal static void WeighTheSack(TestHost host)
    {
        // Fetched once and read on each frame below. The sack pan must already be in the scene, so
        // the letter has to be weighed first.
        var weigh = EngineObject.Find("SackPan")!.GetComponent<FirstWeighAutoback>()!;
        host.Input.PointerPosition = ScreenOf("SackPan");
        bool held = false;
        // Stops once the needle reaches 270 degrees, or after 3840 frames so that a stuck scale
        // cannot hang the run. Running out of frames raises nothing here; the caller's own checks
        // have to notice.
        for (int frame = 0; frame < 64 * 60 && weigh.rotateAngle < 270f; frame++)
        {
            // Two thresholds keep the button from flickering. At a slider value of 0.4 a held
            // button stays held on the way up and a released one stays released on the way down;
            // only 0.7 and 0 switch it.
            if (held && weigh.sliderValue >= 0.7f) held = false;
            else if (!held && weigh.sliderValue <= 0f) held = true;
            host.Input.SetButton(0, held);
            host.Frames();
        }
        // The loop can end with the button still down, so it is let go before the caller goes on.
        host.Release();
    }

    [Fact]
    public void Weighing_the_letter_then_the_sack_with_pauses_reveals_the_button_that_leads_on()
    {
        WeighTheLetter();
        WeighTheSack(host);
        host.Seconds(1.2);

        Assert.Equal(12, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.NotNull(EngineObject.Find("Weighed"));
        Assert.Null(EngineObject.Find("SackHint"));
        for (int k = 0; k < 5; k++) Assert.NotNull(EngineObject.Find($"SackBand{k}"));

        var button = EngineObject.Find("NextLevelButton")!.Transform.Position;
        host.Tap(new Vector2(button.X, button.Y));
        host.Seconds(1.1);
        Assert.Equal(13, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Holding_the_sack_without_letting_go_strains_the_scale_and_the_level_starts_again()
    {
        WeighTheLetter();
        host.Input.PointerPosition = ScreenOf("SackPan");
        host.Input.SetButton(0, true);
        // One unbroken hold, with none of the pauses WeighTheSack makes. The button is raised
        // afterwards so that the reopened level is not looked at with a press still going.
        host.Seconds(2.3);
        host.Input.SetButton(0, false);
        host.Frames(2);

        // The same level from the start: the letter scale is back at rest and the big one hidden.
        Assert.Equal(12, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.Null(EngineObject.Find("SackScale"));
        Assert.Equal(0f, EngineObject.Find("LetterPan")!.GetComponent<FirstWeigh>()!.rotateAngle);
        // The level that opened again says why, in the hint's place, then gives the hint back.
        Assert.NotNull(EngineObject.Find("StrainLine"));
        Assert.Null(EngineObject.Find("LetterHint"));
        host.Seconds(4.5);
        Assert.Null(EngineObject.Find("StrainLine"));
        Assert.NotNull(EngineObject.Find("LetterHint"));
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void Letting_the_big_pan_go_partway_says_the_needle_sinks_back_and_a_fresh_level_says_nothing_of_strain()
    {
        Assert.Null(EngineObject.Find("StrainLine"));
        WeighTheLetter();
        Hold("SackPan", 0.8);
        host.Frames(2);
        Assert.NotNull(EngineObject.Find("SinkingLine"));
        Assert.Null(EngineObject.Find("SackHint"));
        host.Seconds(4.5);
        Assert.Null(EngineObject.Find("SinkingLine"));
        Assert.NotNull(EngineObject.Find("SackHint"));
    }

    [Fact]
    public void A_shown_stretch_strains_nothing_when_the_needle_climbs_back_through_it()
    {
        WeighTheLetter();
        var weigh = EngineObject.Find("SackPan")!.GetComponent<FirstWeighAutoback>()!;
        Hold("SackPan", 1.2);
        // The same 1.2 second press is made twice with different results. The first turns
        // triggerSlider on and the three idle seconds let it go off; the second, starting from
        // where the needle has sunk to, must leave it off with the slider at zero.
        Assert.True(weigh.triggerSlider);
        host.Seconds(3);
        Assert.False(weigh.triggerSlider);

        Hold("SackPan", 1.2);
        Assert.False(weigh.triggerSlider);
        Assert.True(weigh.sliderValue <= 0f);
    }
}
