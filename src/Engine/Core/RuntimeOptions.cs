// How a runtime is set up: where the save file lives, the fixed step and the random seed.
namespace Engine.Core;

public sealed class RuntimeOptions
{
    /// <summary>Folder of the save file; null: the user's data folder for this game.</summary>
    public string? SaveFolder { get; init; }

    /// <summary>Seconds per fixed step.</summary>
    public double FixedDeltaTime { get; init; } = 0.02;

    /// <summary>Seed of the random ranges; null: a seed from the clock.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Where log lines go besides the sinks given here; the console by default.</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [new ConsoleLogSink()];

    /// <summary>The folder the game keeps its data in, per platform conventions.</summary>
    public static string DefaultDataFolder(string gameFolderName)
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // A relative XDG_DATA_HOME is invalid by the convention and must be ignored.
            var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(root, gameFolderName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), gameFolderName);
    }
}
