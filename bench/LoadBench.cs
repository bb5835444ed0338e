// Measures first loads: each of the build's scenes opened in a fresh process of its own (so the
// figure holds the first run of its code as well), timed from the load request to the end of its
// first frame, headless with the draw list filled (the median of three processes a scene). And
// cold start: the desktop game launched under the display, to its own "First frame drawn" line.
// Goals: every first load under 50 ms, cold start under 0.4 s. The single-scene mode
// ("load-one N") is what the children run.
using System.Diagnostics;
using Engine.Hosting;
using Game.Levels;

namespace Bench;

internal static class LoadBench
{
    private const int ColdStarts = 5;
    private const int LoadsPerScene = 3;

    public static void Run()
    {
        int count = new BuildList().Count;
        var times = new List<(double Ms, int Index)>();
        var runs = new List<double>(LoadsPerScene);
        for (int index = 0; index < count; index++)
        {
            // A fresh process now and then meets a busy moment of the machine; the median of a few
            // is the scene's own figure.
            runs.Clear();
            for (int run = 0; run < LoadsPerScene; run++)
            {
                string output = RunChild(Environment.ProcessPath!, $"{SelfArgument()}load-one {index}", null);
                if (double.TryParse(output.Trim().Split('\n')[^1], System.Globalization.CultureInfo.InvariantCulture, out double ms)) runs.Add(ms);
                else Console.WriteLine($"  scene {index}: no figure ({output.Trim()})");
            }
            if (runs.Count == 0) continue;
            runs.Sort();
            times.Add((runs[runs.Count / 2], index));
        }
        times.Sort();
        Console.WriteLine($"First load of each of the {count} scenes, the median of {LoadsPerScene} fresh processes each (load request to the end of its first frame):");
        Console.WriteLine($"  min {times[0].Ms:0.0} ms (#{times[0].Index}), median {times[times.Count / 2].Ms:0.0} ms, max {times[^1].Ms:0.0} ms (#{times[^1].Index})");
        Console.Write("  slowest:");
        for (int i = times.Count - 1; i >= Math.Max(0, times.Count - 6); i--) Console.Write($" #{times[i].Index} {times[i].Ms:0.0} ms;");
        Console.WriteLine();
        foreach (var (ms, index) in times)
            if (index <= 1) Console.WriteLine($"  {(index == 0 ? "intro" : "menu")} (#{index}): {ms:0.0} ms");
        if (times[^1].Ms >= 50) Console.WriteLine($"  over 50 ms: {string.Join(", ", times.FindAll(t => t.Ms >= 50).ConvertAll(t => $"#{t.Index}"))}");

        ColdStart();
    }

    /// <summary>The child's side: one scene's first load in this fresh process, printed in milliseconds.</summary>
    public static void RunOne(int index)
    {
        using var host = new TestHost(new BuildList());
        host.Backend.DrawsFrames = true;
        if (Environment.GetEnvironmentVariable("BENCH_WARM") is { } warm)
        {
            host.OpenBuildIndex(int.Parse(warm));
            host.Frames(1);
        }
        long started = Stopwatch.GetTimestamp();
        host.OpenBuildIndex(index);
        host.Frames(1);
        double first = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (Environment.GetEnvironmentVariable("BENCH_LOAD_AGAIN") == "1")
        {
            started = Stopwatch.GetTimestamp();
            host.OpenBuildIndex(index);
            host.Frames(1);
            Console.WriteLine($"again {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.00}");
        }
        Console.WriteLine(first.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void ColdStart()
    {
        if (!RenderBench.DisplayAvailable()) return;
        // The game's own launcher, as a player starts it; this process may be a launcher of the
        // bench's own, which cannot run another program's assembly.
        string desktop = Path.Combine(RepositoryRoot(), "src", "Game.Desktop", "bin", "Release", "net10.0", "Game.Desktop");
        if (!File.Exists(desktop))
        {
            Console.WriteLine($"Cold start: build the desktop game first (dotnet build -c Release src/Game.Desktop); no {desktop}");
            return;
        }
        var starts = new List<double>();
        string data = Path.Combine(Path.GetTempPath(), "bench-cold-start", Guid.NewGuid().ToString("N"));
        for (int i = 0; i < ColdStarts; i++)
        {
            string line = RunChild(desktop, "", data, untilLineWith: "First frame drawn");
            var words = line.Split(' ');
            int at = Array.IndexOf(words, "drawn");
            if (at >= 0 && at + 1 < words.Length && double.TryParse(words[at + 1], System.Globalization.CultureInfo.InvariantCulture, out double ms)) starts.Add(ms);
            else Console.WriteLine($"  cold start {i}: no figure ({line.Trim()})");
        }
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        if (starts.Count == 0) return;
        starts.Sort();
        Console.WriteLine($"Cold start of the desktop game to its first drawn frame, {starts.Count} launches: min {starts[0]:0} ms, median {starts[starts.Count / 2]:0} ms (goal under 400)");
    }

    // Runs a child to its end, or until it prints a line holding untilLineWith (then stops it);
    // returns its output, or that line. A fresh save folder keeps the player's own save out of it.
    private static string RunChild(string file, string arguments, string? dataFolder, string? untilLineWith = null)
    {
        var info = new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (dataFolder is not null) info.Environment["XDG_DATA_HOME"] = dataFolder;
        using var child = Process.Start(info)!;
        if (untilLineWith is null)
        {
            string all = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            return all;
        }
        string? line;
        string found = "";
        while ((line = child.StandardOutput.ReadLine()) is not null)
        {
            if (!line.Contains(untilLineWith, StringComparison.Ordinal)) continue;
            found = line;
            break;
        }
        try { child.Kill(); } catch (InvalidOperationException) { }
        child.WaitForExit();
        return found;
    }

    // Under `dotnet run` this process is the bench's own launcher, which takes no assembly path;
    // started as `dotnet Bench.dll` it is the host, which needs it.
    private static string SelfArgument() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? $"\"{typeof(LoadBench).Assembly.Location}\" " : "";

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }
}
