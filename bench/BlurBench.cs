// The blur on the whole screen in the raylib window: whole frames of a scene whose camera image
// goes through the blur material at its peak, against the very same scene with the effect
// switched off, interleaved in one run. Then the blurred-memory level as it runs (a second camera
// into a render texture, the faded material, the pulsing blur) against the same level with its
// blur switched off. Beside them, interleaved too, the blur as it was drawn before it was blurred
// small: at the full size of the camera image. It needs a display; under Xvfb it measures software GL.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Art;
using Game.Levels;
using Game.SceneFlow;

namespace Bench;

internal static class BlurBench
{
    private const double Step = 1.0 / 64;
    private const int FramesPerBatch = 60;
    private static Engine.Raylib.RaylibBackend? backend;

    public static void Run()
    {
        if (!RenderBench.DisplayAvailable()) return;
        using var window = new Engine.Raylib.RaylibBackend(viewAspect: Ui.ReferenceAspect);
        var recorder = new RenderBench.Recorder(window) { DrawEveryFrame = true };
        backend = window;
        Console.WriteLine($"Whole frames in the {window.Graphics.Width}x{window.Graphics.Height} window, the blur on against off, interleaved:");
        Compare(recorder, "blur at its peak on a scene", new DelegateScene("Blurred", Fixture), 0, keepPulse: false);
        Compare(recorder, "the same scene, a plain copy instead of the blur (the cost of the camera image alone)", new DelegateScene("Copied", Fixture), 0, keepPulse: false, plainCopy: true);
        Compare(recorder, "C4L10 as it runs", null, 40, keepPulse: true);
    }

    private static void Compare(RenderBench.Recorder recorder, string what, SceneDefinition? scene, int index, bool keepPulse, bool plainCopy = false)
    {
        GameManager.instance = null;
        InteractCheck.instance = null;
        string saves = Path.Combine(Path.GetTempPath(), "bench-saves", Guid.NewGuid().ToString("N"));
        using (var runtime = new Runtime(recorder, new BuildList(), new RuntimeOptions { SaveFolder = saves, RandomSeed = 1, LogSinks = [] }))
        {
            if (scene is null) runtime.Start(index);
            else runtime.Start(scene, index);
            for (int i = 0; i < 192; i++) runtime.Frame(Step);
            var effect = Camera.Main!.SceneObject.GetComponent<TestImageEffect>()!;
            if (!keepPulse) effect.EffectMaterial!.SetFloat(BlurControl.BlurProperty, 0.01f);
            if (plainCopy) effect.EffectMaterial = null;
            var figures = Sampler.Compare(
            [
                () => { effect.Enabled = true; for (int i = 0; i < FramesPerBatch; i++) runtime.Frame(Step); },
                () => { effect.Enabled = false; for (int i = 0; i < FramesPerBatch; i++) runtime.Frame(Step); },
                () =>
                {
                    effect.Enabled = true;
                    backend!.BlursSmall = false;
                    for (int i = 0; i < FramesPerBatch; i++) runtime.Frame(Step);
                    backend.BlursSmall = true;
                },
            ], FramesPerBatch);
            Console.WriteLine($"  {what}");
            Console.WriteLine($"      blur on   {figures[0]}");
            Console.WriteLine($"      blur off  {figures[1]}");
            Console.WriteLine($"      ratio {figures[0].MinMs / figures[1].MinMs:0.00} (min), {figures[0].MedianMs / figures[1].MedianMs:0.00} (median)");
            Console.WriteLine($"      blur on at full size {figures[2]}");
            Console.WriteLine($"      ratio {figures[2].MinMs / figures[1].MinMs:0.00} (min), {figures[2].MedianMs / figures[1].MedianMs:0.00} (median)");
        }
        try { Directory.Delete(saves, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>A level-like scene: world sprites filling the screen under the blurred camera, a heading over it.</summary>
    private static void Fixture()
    {
        var camera = LevelFurniture.Camera(Palette.Background);
        camera.SceneObject.AddComponent(new TestImageEffect { EffectMaterial = new Material("Blur.fs") });
        for (int i = 0; i < 24; i++)
        {
            var at = new Vector2(-880 + (i % 6) * 350, -420 + (i / 6) * 280);
            WorldSprites.Add($"Tile{i}", null, at, Shapes.RoundedRectangle(300, 230, 30), i % 2 == 0 ? Palette.SoftBlue : Palette.SoftRose, 1);
        }
        var canvas = Ui.Canvas("Canvas").Transform;
        Ui.Text("Title", canvas, new Vector2(0, 410), new Vector2(1500, 100), "A Blurred Memory", 76, Palette.Ink);
    }
}
