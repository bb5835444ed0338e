/*
 * Checks the last level of the build: tapping the light records the cleared game and reveals the
 * button, which leads to build index 1 because no later scene exists.
 */
using Game.Levels;

namespace Game.Tests.Levels.Chapter7;

public sealed class C7_L10Tests() : LevelTest(BuildList.LastIndex)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        host.TapObject("Light");
    }

    [Fact]
    public void The_last_light_records_the_clear_once_and_the_button_leads_back_to_the_menu()
    {
        Assert.False(host.Runtime.Save.HasKey("GameCleared"));
        Assert.Null(EngineObject.Find("NextLevelButton"));

        host.TapObject("Light");
        // The second tap tests the "once": the save message must still be counted a single time.
        host.TapObject("Light");
        Assert.True(host.Runtime.Save.LoadBool("GameCleared"));
        Assert.Equal(1, host.Log.Count(LogLevel.Info, "[Save] 游戏通关状态已记录！"));
        Assert.NotNull(EngineObject.Find("Glow"));

        host.LeaveThroughNextButton();
        Assert.Equal(1, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }
}
