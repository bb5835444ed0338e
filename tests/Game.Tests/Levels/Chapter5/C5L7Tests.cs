/*
 * Plays a level that sends things flying once its lid is tapped and counts those that are caught.
 * FlyingCatch.Flying holds what is in the air, CatchOne catches one of them and returns it, and
 * InteractCheckSteps keeps the count. The lid must come first, as there is nothing to catch before
 * it.
 */
using Engine.UI;
using Game.Interactions.Spawn;
using Game.Levels.Chapter5;
using Game.Levels.Kit;
using Game.SceneFlow;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter5;

/// <summary>"Soup for Supper": lift the lid, then catch four things; each catch raises the soup one band.</summary>
public sealed class C5L7Tests() : LevelTest(BuildIndex)
{
    /// <summary>
    /// A constant, because the base constructor call above needs it before any instance exists.
    /// </summary>
    public const int BuildIndex = 48;

    /// <summary>
    /// Looks the counter up at each use, so a test reads the one in its own scene.
    /// </summary>
    private static int Caught => EngineObject.FindFirstOfType<InteractCheckSteps>()!.currentNum;

    /// <summary>The player's way through: the lid, then four catches; the button is revealed after.</summary>
    internal static void Solve(TestHost host)
    {
        host.TapObject("Lid");
        for (int i = 0; i < C5L7.CatchCount; i++) host.CatchOne();
    }

    [Fact]
    public void Nothing_flies_until_the_lid_is_lifted()
    {
        host.Seconds(3);
        Assert.Empty(FlyingCatch.Flying);
        host.TapObject("Lid");
        Assert.False(IsShown("Lid"));
        Assert.NotEmpty(FlyingCatch.Flying);
    }

    [Fact]
    public void Each_catch_raises_the_soup_one_band_and_the_fourth_stops_the_flight_and_leads_on()
    {
        host.TapObject("Lid");
        for (int i = 0; i < C5L7.CatchCount; i++)
        {
            var item = host.CatchOne();
            Assert.False(item.GetComponent<Image>()!.RaycastTarget); // a caught thing takes no more taps
            Assert.Equal(i + 1, Caught);
            // The bands build up: after the second catch (i = 1) Soup0 and Soup1 are shown and the
            // higher ones are not.
            for (int band = 0; band < C5L7.CatchCount; band++)
                Assert.Equal(band <= i, IsShown($"Soup{band}"));
        }
        host.Frames(2);
        Assert.True(IsShown("Steam"));
        Assert.True(IsShown("SuccessLine"));
        Assert.False(IsShown("Hint"));
        var spawner = EngineObject.FindFirstOfType<UIRandomSpawnMove>()!;
        Assert.False(spawner.IsSpawning);

        host.LeaveToNext(BuildIndex);
    }

    [Fact]
    public void The_things_fly_above_the_pot_and_inside_the_play_area()
    {
        host.TapObject("Lid");
        var play = LevelLayout.Play;
        float potTop = Named("Rim").Transform.Position.Y;
        // The canvas scale turns reference sizes into the units of world positions: at 2/3, a
        // thing 120 high reaches 40 above and below its centre.
        float scale = Named("Rim").Transform.Parent!.LossyScale.Y;
        // Checked on each of 384 frames, since a path could leave the band only briefly.
        for (int frame = 0; frame < 64 * 6; frame++)
        {
            host.Frames();
            foreach (var item in FlyingCatch.Flying)
            {
                var rect = item.SceneObject.RectTransform!;
                float y = item.Transform.Position.Y, half = rect.SizeDelta.Y / 2 * scale;
                Assert.True(y - half > potTop, $"{item.SceneObject.Name} dips to the pot");
                // The play area is measured from the middle of the screen, so its scaled top edge
                // is added to 360, half of the 720 pixel height.
                Assert.True(y + half < 360 + play.Max.Y * scale, $"{item.SceneObject.Name} rises into the heading");
            }
        }
    }
}
