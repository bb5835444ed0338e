/*
 * Plays scene 13, where a hold on WindButton has to turn the vane before a hold on Sails has any
 * effect. The tests cover the full run, a wind hold cut short and a sail hold cut short. Each
 * reads the vane angle, the speed on RotateCircle and the presence of named objects after a timed
 * hold or wait, so the durations passed to Hold decide which outcome is reached.
 */
using Game.Interactions.Rotate;

namespace Game.Tests.Levels.Chapter2;

public sealed class C2L3Tests() : LevelTest(13)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        // The wind hold must run its full length first: a hold of one second lets the vane swing
        // back and leaves the sails dead to the press.
        host.HoldOn("WindButton", 2.3);
        host.HoldOn("Sails", 5.5);
    }

    private static SceneObject Find(string name) => LevelPointer.Named(name);

    private static Vector2 ScreenOf(string name) => LevelPointer.ScreenThroughCamera(name);

    private void Hold(string name, double seconds) => host.HoldOn(name, seconds);

    private static float VaneAngle()
    {
        float z = Find("WindVane").Transform.EulerAngles.Z;
        // Folds an angle from 0 to 360 into -180 to 180, so that a vane resting a hair below zero
        // compares as near zero: 359.9 becomes -0.1, while 150 stays 150.
        return z > 180f ? z - 360f : z;
    }

    [Fact]
    public void Holding_the_wind_then_the_sails_brings_out_every_windmill_and_the_button_that_leads_on()
    {
        Hold("WindButton", 2.3);
        // The last argument is a number of decimal places, not a tolerance: the angle has to round
        // to 0.0.
        Assert.Equal(0f, VaneAngle(), 1);
        Assert.Null(EngineObject.Find("WindButton"));
        Assert.NotNull(EngineObject.Find("SailHint"));

        Hold("Sails", 5.5);
        for (int i = 0; i < 3; i++) Assert.NotNull(EngineObject.Find($"LittleMill{i}"));
        var sails = Find("Sails").GetComponent<RotateCircle>()!;
        Assert.True(sails.lastActive);

        // It keeps spinning by itself, and the button, revealed once, stays shown through later turns.
        host.Seconds(4);
        // Four seconds after release the speed must still equal the level's own top speed exactly,
        // so this follows the level if that constant changes.
        Assert.Equal(C2L3Top, sails.CurrentSpeed);
        Assert.NotNull(EngineObject.Find("AllSpinning"));
        var button = ScreenOf("NextLevelButton");
        host.Tap(button);
        host.Seconds(1.1);
        Assert.Equal(14, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
        Assert.Empty(host.Errors);
    }

    private const float C2L3Top = Game.Levels.Chapter2.C2L3.SailTopSpeed;

    [Fact]
    public void Letting_go_of_the_wind_too_soon_swings_the_vane_back_and_the_sails_stay_still()
    {
        Hold("WindButton", 1);
        // Read right after release, while the vane is partway between its rest at 150 and its goal
        // at 0. The 2.5 seconds that follow give it time to return to 150.
        Assert.InRange(VaneAngle(), 70f, 80f);
        host.Seconds(2.5);
        Assert.Equal(150f, VaneAngle(), 1);
        Assert.Null(EngineObject.Find("KeepHolding"));

        // Before the wind blows the sails take no press.
        Hold("Sails", 2);
        Assert.Equal(0f, Find("Sails").GetComponent<RotateCircle>()!.CurrentSpeed);
        Assert.Null(EngineObject.Find("LittleMill0"));
    }

    [Fact]
    public void Sails_let_go_coast_down_and_the_windmills_already_out_stay()
    {
        Hold("WindButton", 2.3);
        Hold("Sails", 3);
        Assert.NotNull(EngineObject.Find("LittleMill0"));
        // Three seconds of the 5.5 used for a full run bring out the first mill but not the
        // second, which makes this a hold cut short partway.
        Assert.Null(EngineObject.Find("LittleMill1"));
        host.Seconds(4);

        var sails = Find("Sails").GetComponent<RotateCircle>()!;
        Assert.Equal(0f, sails.CurrentSpeed);
        Assert.False(sails.lastActive);
        Assert.NotNull(EngineObject.Find("LittleMill0"));
        Assert.Null(EngineObject.Find("NextLevelButton"));
    }
}
