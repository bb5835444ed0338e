// Measures whole frames in the raylib window (update, draw list and the GL path, as the game
// runs) against the plain loop drawing the same frame's draw list straight to the screen,
// interleaved in one run, scene by scene. It needs a display (start Xvfb and set DISPLAY); under
// software GL the figures are the ones a machine without a graphics card sees. Both sides draw
// every frame; the game's own figure, where a still frame is not drawn again, comes third.
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Raylib;
using Engine.Rendering;
using Game.Levels;
using Game.SceneFlow;

namespace Bench;

internal static class RenderBench
{
    private const double Step = 1.0 / 64;
    private const int FramesPerBatch = 60;

    public static readonly (int Index, string Name)[] Scenes =
        [(0, "intro"), (1, "menu"), (2, "C1L1"), (19, "C2L9"), (32, "C4L2"), (62, "C7_L3")];

    /// <summary>The scenes timed: the six above, or with BENCH_SCENES every scene ("all") or the build indices listed ("19,40").</summary>
    private static (int Index, string Name)[] Chosen()
    {
        var chosen = Environment.GetEnvironmentVariable("BENCH_SCENES");
        if (string.IsNullOrEmpty(chosen)) return Scenes;
        int[] indices = chosen == "all"
            ? Enumerable.Range(0, new BuildList().Count).ToArray()
            : Array.ConvertAll(chosen.Split(','), int.Parse);
        return Array.ConvertAll(indices, i => (i, Array.Find(Scenes, s => s.Index == i).Name ?? ""));
    }

    public static void Run()
    {
        if (!DisplayAvailable()) return;
        using var window = new RaylibBackend();
        var recorder = new Recorder(window);
        Console.WriteLine($"Whole frames in the {window.Graphics.Width}x{window.Graphics.Height} window against the plain loop on the same draw list, interleaved:");
        double worstRatio = 0, worstFrame = 0;
        int worstRatioAt = -1, worstFrameAt = -1;
        foreach (var (index, name) in Chosen())
        {
            GameManager.instance = null;
            InteractCheck.instance = null;
            string saves = Path.Combine(Path.GetTempPath(), "bench-saves", Guid.NewGuid().ToString("N"));
            using (var runtime = new Runtime(recorder, new BuildList(), new RuntimeOptions { SaveFolder = saves, RandomSeed = 1, LogSinks = [] }))
            {
                runtime.Start(index);
                // The title card moves on to the menu two seconds in, before the measuring starts;
                // kept on screen, the intro's own frame is what is timed.
                if (index == 0) Engine.Scenes.EngineObject.Find("AutoLoad")?.SetActive(false);
                for (int i = 0; i < 192; i++) runtime.Frame(Step); // the transition is over
                using var plain = new PlainLoop(recorder.Last, recorder.Background, window.Graphics.Height);
                var figures = Sampler.Compare(
                [
                    () => { recorder.DrawEveryFrame = true; for (int i = 0; i < FramesPerBatch; i++) runtime.Frame(Step); },
                    () => { for (int i = 0; i < FramesPerBatch; i++) plain.Frame(); },
                    () => { recorder.DrawEveryFrame = false; for (int i = 0; i < FramesPerBatch; i++) runtime.Frame(Step); },
                ], FramesPerBatch);
                var (game, loop, asRun) = (figures[0], figures[1], figures[2]);
                Console.WriteLine($"  {name,-6} (#{index,2}, {recorder.Last.Length,3} commands, {plain.GlyphCount,4} glyphs)");
                Console.WriteLine($"      whole frame {game}");
                Console.WriteLine($"      plain loop  {loop}");
                Console.WriteLine($"      ratio {game.MinMs / loop.MinMs:0.00} (min), {game.MedianMs / loop.MedianMs:0.00} (median)");
                Console.WriteLine($"      as the game runs (a frame equal to the last is not drawn again) {asRun}");
                double ratio = game.MedianMs / loop.MedianMs;
                if (ratio > worstRatio) (worstRatio, worstRatioAt) = (ratio, index);
                if (game.MedianMs > worstFrame) (worstFrame, worstFrameAt) = (game.MedianMs, index);
            }
            try { Directory.Delete(saves, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        Console.WriteLine($"  highest median ratio {worstRatio:0.00} (#{worstRatioAt}); slowest median whole frame {worstFrame:0.000} ms (#{worstFrameAt})");
    }

    public static bool DisplayAvailable()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        Console.WriteLine("No DISPLAY: the window benchmarks need one (for instance Xvfb :140 & DISPLAY=:140).");
        return false;
    }

    /// <summary>Passes frames on to the window and keeps a copy of the last draw list.</summary>
    internal sealed class Recorder(RaylibBackend window) : IBackend, IGraphicsOutput
    {
        // The last frame's commands, in a buffer that only grows, so that the recording does not
        // allocate when a scene's command count changes from frame to frame.
        private DrawCommand[] buffer = [];
        private int count;

        /// <summary>A copy of the last frame's commands.</summary>
        public DrawCommand[] Last => buffer[..count];
        public Engine.Core.Color Background { get; private set; }

        public IInputSource Input => window.Input;
        public IGraphicsOutput Graphics => this;
        public IAudioOutput Audio => window.Audio;
        public int Width => window.Graphics.Width;
        public int Height => window.Graphics.Height;
        public bool DrawsFrames => true;

        /// <summary>
        /// Makes every frame differ from the last by a background no screen can show, so the window
        /// draws it: a still frame would otherwise not be drawn again, and the drawing is what is timed.
        /// </summary>
        public bool DrawEveryFrame { get; set; }
        private bool nudged;

        public void Present(DrawList frame)
        {
            if (DrawEveryFrame)
            {
                nudged = !nudged;
                var c = frame.Background;
                if (nudged) frame.Background = c with { R = c.R + 1e-6f };
            }
            window.Graphics.Present(frame);
            if (buffer.Length < frame.Count) buffer = new DrawCommand[frame.Count * 2];
            frame.Commands.CopyTo(buffer);
            // Commands past the count are cleared, so the buffer holds no sprites of older frames.
            if (count > frame.Count) Array.Clear(buffer, frame.Count, count - frame.Count);
            count = frame.Count;
            Background = frame.Background;
        }
    }
}
