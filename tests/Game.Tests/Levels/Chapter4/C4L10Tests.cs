using Engine.Rendering;
using Game.Levels.Chapter4;
using Game.SceneFlow;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter4;

public sealed class C4L10Tests() : LevelTest(40)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        for (int tap = 0; tap < 3; tap++)
        {
            host.TapObject("Picture");
            host.Seconds(1);
        }
    }

    private static Camera View => Camera.Main!;

    [Fact]
    public void The_screen_shows_the_memory_cameras_picture_through_the_faded_and_the_pulsing_blur()
    {
        var screen = host.Runtime.Renderer.ScreenImage;
        var memoryCamera = Named("MemoryCamera").GetComponent<Camera>()!;
        Assert.Same(memoryCamera, screen.ImageOrigin);
        var blur = View.SceneObject.GetComponent<TestImageEffect>()!.EffectMaterial!;
        float peak = 0;
        for (int i = 0; i < 64 * 3; i++)
        {
            host.Frames(1);
            peak = Math.Max(peak, blur.GetFloat(BlurControl.BlurProperty));
        }
        Assert.Equal(C4L10.PeakBlur, peak, 1e-4f);
    }

    [Fact]
    public void The_whisper_surfaces_after_two_seconds_and_sinks_six_seconds_later()
    {
        Assert.False(IsShown("Whisper"));
        host.Seconds(1.5);
        Assert.True(IsShown("Whisper"));
        host.Seconds(6);
        Assert.False(IsShown("Whisper"));
    }

    [Fact]
    public void Three_taps_bring_the_colours_back_and_clear_the_blur_and_lead_on()
    {
        var faded = View.SceneObject.GetComponent<UIRenderTexture>()!.EffectMaterial!;
        var blurred = View.SceneObject.GetComponent<TestImageEffect>()!;
        float[] fades = [2 / 3f, 1 / 3f, 0f];
        foreach (float fade in fades)
        {
            host.TapObject("Picture");
            Assert.Equal(fade, faded.GetFloat(C4L10.FadeProperty), 1e-5f);
            host.Seconds(1);
        }
        Assert.False(blurred.Enabled);
        Assert.True(IsShown("Remembered"));
        host.LeaveToNext(40);
    }
}
