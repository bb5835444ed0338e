/*
 * Starts the camera of level 50 with one tap and follows its flashes frame by frame until the
 * photo appears. One test measures how long each flash stays lit, and the other looks at how a lit
 * flash is drawn. Both wait two seconds before the tap.
 */
using Engine.UI;
using Game.Art;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter6;

public sealed class C6L2Tests() : LevelTest(50)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        host.Seconds(2);
        host.TapObject("Camera");
        // Stops at the first frame that shows the photo, or after 512 frames if it never comes.
        for (int frame = 0; frame < 64 * 8 && !IsShown("Photo"); frame++) host.Frames(1);
    }

    [Fact]
    public void One_tap_on_the_camera_runs_the_flashes_faster_and_faster_and_the_photo_leads_on()
    {
        host.Seconds(2);
        Assert.False(IsShown("Flash0")); // nothing flashes before the tap
        host.TapObject("Camera");
        Assert.True(IsShown("Flash0"));
        host.TapObject("Camera"); // a second tap starts no second run

        // Holds the length of each flash in frames. While any of the three is lit, run grows, and
        // the first dark frame stores it: lit, lit, lit, dark adds 3 and starts again from 0.
        var onFrames = new List<int>();
        int run = 0;
        for (int frame = 0; frame < 64 * 8 && !IsShown("Photo"); frame++)
        {
            bool on = IsShown("Flash0") || IsShown("Flash1") || IsShown("Flash2");
            if (on) run++;
            else if (run > 0) { onFrames.Add(run); run = 0; }
            host.Frames(1);
        }
        Assert.True(IsShown("Photo"));
        Assert.Equal(6, onFrames.Count);
        // Each flash must be strictly shorter than the one before, so two of equal length fail as
        // well.
        for (int i = 1; i < onFrames.Count; i++) Assert.True(onFrames[i] < onFrames[i - 1], $"flash {i} is not shorter: {string.Join(", ", onFrames)}");
        Assert.True(host.Log.Contains(LogLevel.Info, "所有循环播放完毕！"));

        host.LeaveToNext(50);
    }

    [Fact]
    public void A_flash_lights_its_lamp_white_hot_in_a_glow_drawn_over_it()
    {
        host.Seconds(2);
        host.TapObject("Camera");
        Assert.Equal(Color.White, Named("Flash0Core").GetComponent<Image>()!.Color);
        Assert.True(IsShown("Flash0Glow"));
        // The higher sibling index is what puts the flash over its lamp.
        Assert.True(Named("Flash0").Transform.GetSiblingIndex() > Named("Lamp0").Transform.GetSiblingIndex());
    }
}
