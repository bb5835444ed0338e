// Measures text: a 4,800-letter sentence typed by the dialogue box, headless (bytes allocated per
// letter; the goal is none), and in the window at three points of the typing, one more letter
// each frame, against the plain loop drawing the glyphs shown at that point. The goal: the
// frame's text cost does not grow with how long ago the sentence began, so the ratio to the
// plain loop stays the same early and late.
using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Scenes;
using Engine.Text;
using Game.Art;
using Game.Dialogue;

namespace Bench;

/// <summary>
/// Two independent halves share one sentence: Typing goes through DialogueManager and counts bytes,
/// while Window sets the label's prefix itself, so its times include no dialogue code.
/// </summary>
internal static class TextBench
{
    /// <summary>
    /// A power of two, so the cast to float for textSpeed loses nothing.
    /// </summary>
    private const double Step = 1.0 / 64;
    private const int FramesPerBatch = 60;
    /// <summary>
    /// The phrase has 45 characters, so 120 copies give 5,400 and the slice cuts them to exactly
    /// 4,800, ending partway through a phrase. Fewer than 107 copies would make the slice throw.
    /// </summary>
    private static readonly string Sentence = string.Concat(Enumerable.Repeat("The lamp is lit and the kettle sings softly. ", 120))[..4800];

    public static void Run()
    {
        Typing();
        if (RenderBench.DisplayAvailable()) Window();
    }

    private static void Typing()
    {
        using var host = new TestHost();
        host.Backend.DrawsFrames = true;
        // Both are assigned inside the scene delegate, so it has to have run before either is used
        // below.
        DialogueManager manager = null!;
        Label label = null!;
        host.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            var panel = Ui.Panel("Panel", canvas, Vector2.Zero, new Vector2(1800, 1000), Palette.SoftSand).SceneObject;
            label = Ui.Text("Sentence", panel.Transform, Vector2.Zero, new Vector2(1760, 960), "", 20, Palette.Ink, Engine.Rendering.TextAlign.UpperLeft);
            manager = new SceneObject("DialogueManager").AddComponent(new DialogueManager
            {
                dialogueText = label, dialoguePanel = panel, oneByOne = true, textSpeed = (float)Step,
            });
        });
        host.Frames(1);
        manager.StartDialogue(new Dialogue { name = "Long", sentences = [Sentence] }, null);
        // These frames keep the start of the dialogue out of the figures: the letter and byte
        // baselines are both read after them, so they cover the same stretch of typing.
        host.Frames(100);
        int typedBefore = label.VisibleLength;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        double slowest = 0;
        // Only the manager clearing isTyping ends this loop; there is no frame limit.
        while (manager.isTyping)
        {
            long started = Stopwatch.GetTimestamp();
            host.Frames();
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        // The counter covers this thread alone, so allocations made on other threads are not in
        // the figure.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        int letters = label.VisibleLength - typedBefore;
        Console.WriteLine($"Dialogue typing a {Sentence.Length:N0}-letter sentence, one letter a frame (headless, draw list filled):");
        Console.WriteLine($"  {letters:N0} letters typed: {bytes / (double)letters:0.0} bytes/letter, {bytes:N0} bytes in all, slowest frame {slowest:0.000} ms");
    }

    private static void Window()
    {
        using var window = new RaylibBackend();
        var recorder = new RenderBench.Recorder(window) { DrawEveryFrame = true };
        string saves = Path.Combine(Path.GetTempPath(), "bench-saves", Guid.NewGuid().ToString("N"));
        Label label = null!;
        using var runtime = new Runtime(recorder, new Game.Levels.BuildList(), new RuntimeOptions { SaveFolder = saves, RandomSeed = 1, LogSinks = [] });
        runtime.Start(new DelegateScene("Typing", () =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            Ui.Fill("Backdrop", canvas).AddComponent(new Engine.UI.Image { Color = Palette.Background });
            label = Ui.Text("Sentence", canvas, Vector2.Zero, new Vector2(1860, 1040), "", 20, Palette.Ink, Engine.Rendering.TextAlign.UpperLeft);
        }), 0);
        label.ShowPrefix(Sentence, Sentence.Length);
        runtime.Frame(Step); // every glyph baked
        Console.WriteLine("Typing in the window, one more letter each frame, against the plain loop drawing the letters shown:");
        // Each start leaves room for the 99 extra letters added below: 4,700 + 99 = 4,799, still
        // inside the sentence.
        foreach (int typed in new[] { 300, 2400, 4700 })
        {
            // The frame must run before PlainLoop is built, because recorder.Last then holds the
            // draw list for exactly this many letters.
            label.ShowPrefix(Sentence, typed);
            runtime.Frame(Step);
            using var plain = new PlainLoop(recorder.Last, recorder.Background, window.Graphics.Height);
            // Declared outside the batch so the count carries on through warm-up and timed
            // batches. From 300 the first batch shows 301 to 360 letters, the second 361 to 399,
            // then 300 to 320. The plain loop stays at the starting count throughout.
            int n = 0;
            var figures = Sampler.Compare(
            [
                () => { for (int i = 0; i < FramesPerBatch; i++) { label.ShowPrefix(Sentence, typed + (++n % 100)); runtime.Frame(Step); } },
                () => { for (int i = 0; i < FramesPerBatch; i++) plain.Frame(); },
            ], FramesPerBatch);
            Console.WriteLine($"  {typed,5:N0} letters shown: whole frame {figures[0]}");
            Console.WriteLine($"  {"",5}                plain loop  {figures[1]}");
            Console.WriteLine($"  {"",5}                ratio {figures[0].MinMs / figures[1].MinMs:0.00} (min), {figures[0].MedianMs / figures[1].MedianMs:0.00} (median)");
        }
        // A folder that was never created raises an IOException too, so it does not end the run.
        try { Directory.Delete(saves, recursive: true); } catch (IOException) { }
    }
}
