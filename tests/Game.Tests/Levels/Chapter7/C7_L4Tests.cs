/*
 * Taps an arrow to move the camera along a row of photos and checks its x position after each
 * glide. Solve and the first test share the same rhythm of one tap and a wait, repeated
 * C7_L4.Steps times.
 */
using Engine.Rendering;
using Game.Art;
using Game.Levels.Chapter7;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter7;

public sealed class C7_L4Tests() : LevelTest(63)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        for (int i = 1; i <= C7_L4.Steps; i++)
        {
            host.TapObject("WalkOn");
            // Lets the glide end. A tap during it is ignored, so without the wait Solve would lose
            // steps.
            host.Seconds(0.6);
        }
    }

    private static float ViewX => Camera.Main!.Transform.Position.X;

    [Fact]
    public void Each_tap_on_the_arrow_glides_the_view_one_photo_on_and_the_last_photo_leads_on()
    {
        float step = WorldSprites.ToWorld(C7_L4.PhotoSpacing);
        Assert.Equal(0f, ViewX);
        for (int i = 1; i <= C7_L4.Steps; i++)
        {
            host.TapObject("WalkOn");
            host.TapObject("WalkOn"); // during the glide: ignored
            host.Seconds(0.6);
            // Had the second tap counted, the view would be a photo too far on.
            Assert.Equal(i * step, ViewX, 1e-3f);
            Assert.True(IsShown($"Dot{i - 1}"));
        }
        Assert.True(IsShown("WallEnd"));
        host.TapObject("WalkOn"); // the arrow rests now
        host.Seconds(0.6);
        Assert.Equal(C7_L4.Steps * step, ViewX, 1e-3f);

        host.LeaveToNext(63);
    }

    [Fact]
    public void Every_photo_stands_out_from_its_frame()
    {
        // Includes Steps itself, since that many moves pass one more photo than there are moves.
        for (int i = 0; i <= C7_L4.Steps; i++)
        {
            var frame = Named($"Frame{i}").GetComponent<SpriteRenderer>()!.Color;
            var picture = Named($"Picture{i}").GetComponent<SpriteRenderer>()!.Color;
            Assert.NotEqual(frame, picture);
        }
    }
}
