// Measures the photo: frames in which a PhotoCaptureTool takes a photo against frames in which it
// only stands by, interleaved in one run, headless and (with a display) in the raylib window, and
// counts the read-backs: one per photo, of its rectangle only, and none in any other frame.
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Scenes;
using Engine.UI;
using Game.Art;
using Game.Chapters.Photo;
using Game.SceneFlow;

namespace Bench;

/// <summary>
/// Times the same small photo scene twice, first in a headless host and then, where there is a
/// display, in a raylib window. For each pass Run calls Open, which starts the scene and hands back
/// its tool, and then Measure, which gives runtime and tool to Sampler.Compare as two kinds of
/// batch. The headless pass also prints the backend's read-back counters, so the count is checked
/// there and the window pass adds only times.
/// </summary>
internal static class PhotoBench
{
    /// <summary>
    /// A photo batch holds one photo, so its cost is spread over this many frames: 3 ms extra for
    /// the photo shows as 0.1 ms more a frame.
    /// </summary>
    private const int FramesPerBatch = 30;

    public static void Run()
    {
        Console.WriteLine($"Photo of a 400x300 reference-pixel frame, one every {FramesPerBatch} frames / none:");
        using (var host = new TestHost())
        {
            host.Backend.DrawsFrames = true;
            var tool = Open(host.Runtime);
            var (shooting, idle) = Measure(host.Runtime, tool);
            // Taken before the further frames because the backend goes on counting; the difference
            // printed below is what those 100 frames added.
            int readBacks = host.Backend.ReadBacks, kept = host.Backend.KeptFrames;
            for (int i = 0; i < 100; i++) host.Runtime.Frame(1.0 / 64);
            Console.WriteLine($"  headless  photo {shooting}");
            Console.WriteLine($"            none  {idle}");
            Console.WriteLine($"            {readBacks} read-backs for {kept} photos; {host.Backend.ReadBacks - readBacks} in the 100 frames after without a photo");
            var (x, y, w, h) = host.Backend.LastReadBack;
            Console.WriteLine($"            last read-back: {w}x{h} at ({x}, {y}) of the {host.Backend.Width}x{host.Backend.Height} screen");
        }
        if (!RenderBench.DisplayAvailable()) return;
        using var window = new RaylibBackend();
        string saves = Path.Combine(Path.GetTempPath(), "bench-saves", Guid.NewGuid().ToString("N"));
        // Declared after the window and so disposed before it: the runtime shuts down while its
        // backend still exists.
        using var runtime = new Runtime(window, new Game.Levels.BuildList(), new RuntimeOptions { SaveFolder = saves, RandomSeed = 1, LogSinks = [] });
        var windowTool = Open(runtime);
        var (shot, none) = Measure(runtime, windowTool);
        Console.WriteLine($"  window    photo {shot}");
        Console.WriteLine($"            none  {none}");
        Console.WriteLine($"            photo / none: {shot.MinMs / none.MinMs:0.00} (min), {shot.MedianMs / none.MedianMs:0.00} (median) a frame, over batches of {FramesPerBatch}");
    }

    private static PhotoCaptureTool Open(Runtime runtime)
    {
        // These are static, so what the headless pass left in them would still be set when the
        // window pass builds its scene.
        GameManager.instance = null;
        InteractCheck.instance = null;
        PhotoCaptureTool tool = null!;
        runtime.Start(new DelegateScene("Photo", () =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            for (int i = 0; i < 12; i++)
                Ui.Panel("Block" + i, canvas, new Vector2(-800 + i * 140, (i % 3 - 1) * 200), new Vector2(120, 160), i % 2 == 0 ? Palette.SoftRose : Palette.SoftBlue);
            var frame = Ui.Image("Frame", canvas, Vector2.Zero, new Vector2(400, 300), Palette.Accent.WithAlpha(0.3f));
            var photo = Ui.Image("Photo", canvas, new Vector2(700, 300), new Vector2(200, 150), Color.White);
            // Assigned inside the scene delegate, which has to run before Open returns; until then
            // tool is null.
            tool = new SceneObject("Photos").AddComponent(new PhotoCaptureTool { captureFrame = frame.RectTransform, photo1Image = photo });
        }), 0);
        for (int i = 0; i < 10; i++) runtime.Frame(1.0 / 64);
        return tool;
    }

    /// <summary>
    /// The var pattern matches whatever Compare returns and only names it for the tuple, so the
    /// default branch is not reached.
    /// </summary>
    private static (Figures shooting, Figures idle) Measure(Runtime runtime, PhotoCaptureTool tool) =>
        Sampler.Compare(
        [
            () =>
            {
                tool.TakePhoto1();
                for (int i = 0; i < FramesPerBatch; i++) runtime.Frame(1.0 / 64);
            },
            () =>
            {
                for (int i = 0; i < FramesPerBatch; i++) runtime.Frame(1.0 / 64);
            },
        ], FramesPerBatch) is var f ? (f[0], f[1]) : default;
}
