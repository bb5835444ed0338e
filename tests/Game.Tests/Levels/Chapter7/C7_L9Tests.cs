using Engine.UI;
using Game.Art;
using Game.SceneFlow;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter7;

/// <summary>"Last Photo": the three little ones hop onto the bench, then the shutter takes the photo.</summary>
public sealed class C7_L9Tests() : LevelTest(BuildIndex)
{
    public const int BuildIndex = 68;

    /// <summary>The player's way through: a tap on each little one, then the shutter.</summary>
    internal static void Solve(TestHost host)
    {
        foreach (var one in new[] { "LittleOne1", "LittleOne2", "LittleOne3" })
        {
            host.TapObject(one);
            host.Seconds(0.3);
        }
        host.Seconds(0.5);
        host.TapObject("Shutter");
    }

    [Fact]
    public void The_shutter_rests_until_everyone_is_on_the_bench()
    {
        host.TapObject("Shutter");
        host.TapObject("LittleOne1");
        host.TapObject("LittleOne1"); // a seated little one takes no more taps
        host.Seconds(1);
        Assert.Equal(1, EngineObject.FindFirstOfType<InteractCheck>()!.currentNum);
        Assert.Equal(Palette.Mist, Named("Shutter").GetComponent<Image>()!.Color);
        Assert.False(IsShown("Flash"));
        AssertNear(new System.Numerics.Vector2(-200, -120), Named("LittleOne1").RectTransform!.AnchoredPosition); // on the bench
        Assert.True(IsShown("CallHint"));
    }

    [Fact]
    public void With_everyone_seated_the_shutter_takes_the_photo_and_leads_on()
    {
        Solve(host);
        Assert.True(IsShown("Flash"));
        Assert.False(IsShown("ShootHint"));
        Assert.False(IsShown("CallHint"));
        Assert.True(IsShown("SuccessLine"));

        host.LeaveToNext(BuildIndex);
    }
}
