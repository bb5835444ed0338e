/*
 * Checks the scene flow in short hops: a test opens one scene by build index, taps objects by
 * name, lets game time pass and checks which index is active. Nothing is shared between tests,
 * since xunit constructs the class, and with it the host, anew for each one. The waits after a
 * scene change run slightly past the one-second transition, so that the next tap or check meets
 * the new scene.
 */
using Engine.UI;
using Game.Levels;
using Game.SceneFlow;

namespace Game.Tests.Levels;

/// <summary>The road a new player takes: intro, menu, the first levels, and back to the menu at the end.</summary>
public sealed class RoadTests : IDisposable
{
    private readonly TestHost host;

    public RoadTests()
    {
        host = LevelHarness.Start();
    }

    public void Dispose() => host.Dispose();

    private int Active => host.Runtime.Scenes.ActiveBuildIndex;

    private static Vector2 ScreenPointOf(string name) => LevelPointer.ScreenOf(name);

    private void TapObject(string name) => host.Tap(ScreenPointOf(name));

    [Fact]
    public void The_intro_moves_on_to_the_menu_by_itself()
    {
        host.OpenBuildIndex(0);
        // Stops 0.1 s short of the intro's 2 s, so a scene change that comes too early fails here;
        // the next wait brings the total to 3.1 s.
        host.Seconds(1.9);
        Assert.Equal(0, Active);
        host.Seconds(1.2); // 2 s, then the one-second transition
        Assert.Equal(1, Active);
        Assert.Contains("Intro/MainMenu scene - No save performed", host.Log.Texts(LogLevel.Info));
    }

    [Fact]
    public void The_menu_hides_continue_until_progress_is_recorded_and_start_opens_chapter_one()
    {
        host.OpenBuildIndex(1);
        host.Frames(2);
        Assert.Null(EngineObject.Find("ContinueButton"));

        TapObject("StartButton");
        host.Seconds(1.1);
        Assert.Equal(2, Active);
    }

    [Fact]
    public void Tapping_the_four_things_of_the_first_level_reveals_the_button_that_leads_on()
    {
        host.OpenBuildIndex(2);
        host.Seconds(1.1);
        // Six taps on three things: if a repeat counted, the button would be up before the bag is
        // touched.
        foreach (var thing in new[] { "Clock", "Curtain", "Cup" })
        {
            TapObject(thing);
            TapObject(thing); // a second tap on a quieted thing counts nothing
        }
        Assert.Null(EngineObject.Find("NextLevelButton"));

        TapObject("Bag");
        host.Seconds(1.2);
        TapObject("NextLevelButton");
        host.Seconds(1.1);

        Assert.Equal(3, Active);
        Assert.Equal(3, host.Runtime.Save.LoadInt("SavedLevel"));
        Assert.Equal(3, host.Runtime.Save.LoadInt("MaxUnlockedLevel"));
    }

    [Fact]
    public void The_last_scene_leads_back_to_the_menu_which_then_offers_continue()
    {
        // Opening the last scene directly is enough to record it as progress, which is what the
        // continue button later returns to.
        host.OpenBuildIndex(BuildList.LastIndex);
        host.Seconds(1.1);
        TapObject("Light");
        host.Seconds(1.2);
        TapObject("NextLevelButton");
        host.Seconds(1.1);

        Assert.Equal(1, Active);
        host.Frames(2);
        Assert.NotNull(EngineObject.Find("ContinueButton"));
        TapObject("ContinueButton");
        host.Seconds(1.1);
        Assert.Equal(BuildList.LastIndex, Active);
    }
}
