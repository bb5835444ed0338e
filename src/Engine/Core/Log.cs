// The developer log: info, warning and error lines, formatted with the invariant culture
// (composite formats and interpolated strings alike).
// Lines go to every sink of the current runtime (console, test capture); with no runtime they
// go to the console so that early start-up failures are never lost.
// WarningOnce is for checks that run every frame: it writes the first time an owner gives a
// format and then nothing, without formatting or boxing, so it costs nothing once warned.
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>Severity of a developer log line.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>One line of the developer log.</summary>
public readonly record struct LogLine(LogLevel Level, string Text)
{
    public override string ToString() => $"[{Level}] {Text}";
}

/// <summary>Receives every log line of a runtime.</summary>
public interface ILogSink
{
    void Write(in LogLine line);
}

/// <summary>Writes lines to standard output (info) and standard error (warnings, errors).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(in LogLine line)
    {
        var writer = line.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(line.Level switch
        {
            LogLevel.Warning => "[warning] " + line.Text,
            LogLevel.Error => "[error] " + line.Text,
            _ => line.Text,
        });
    }
}

/// <summary>Keeps every line in memory, for tests to read.</summary>
public sealed class CapturedLog : ILogSink
{
    private readonly List<LogLine> lines = new();
    private readonly object gate = new();

    public void Write(in LogLine line)
    {
        lock (gate) lines.Add(line);
    }

    public IReadOnlyList<LogLine> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    public IEnumerable<string> Texts(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Text);

    public bool Contains(LogLevel level, string text) => Lines.Any(l => l.Level == level && l.Text == text);

    public int Count(LogLevel level, string text) => Lines.Count(l => l.Level == level && l.Text == text);

    public void Clear()
    {
        lock (gate) lines.Clear();
    }
}

/// <summary>The developer log facade. Formats use the invariant culture, so numbers read the same everywhere.</summary>
public static class Log
{
    private static readonly ILogSink fallback = new ConsoleLogSink();

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Interpolated texts ($"...") are formatted with the invariant culture too.</summary>
    public static void Info(ref LogInterpolatedStringHandler text) => Write(LogLevel.Info, text.ToStringAndClear());
    public static void Warning(ref LogInterpolatedStringHandler text) => Write(LogLevel.Warning, text.ToStringAndClear());
    public static void Error(ref LogInterpolatedStringHandler text) => Write(LogLevel.Error, text.ToStringAndClear());

    public static void Info(string format, object? arg0) => Write(LogLevel.Info, Format(format, arg0));
    public static void Info(string format, object? arg0, object? arg1) => Write(LogLevel.Info, Format(format, arg0, arg1));
    public static void Info(string format, object? arg0, object? arg1, object? arg2) => Write(LogLevel.Info, Format(format, arg0, arg1, arg2));
    public static void Warning(string format, object? arg0) => Write(LogLevel.Warning, Format(format, arg0));
    public static void Warning(string format, object? arg0, object? arg1) => Write(LogLevel.Warning, Format(format, arg0, arg1));
    public static void Warning(string format, object? arg0, object? arg1, object? arg2) => Write(LogLevel.Warning, Format(format, arg0, arg1, arg2));
    public static void Error(string format, object? arg0) => Write(LogLevel.Error, Format(format, arg0));
    public static void Error(string format, object? arg0, object? arg1) => Write(LogLevel.Error, Format(format, arg0, arg1));
    public static void Error(string format, object? arg0, object? arg1, object? arg2) => Write(LogLevel.Error, Format(format, arg0, arg1, arg2));

    /// <summary>Writes <paramref name="text"/> as a warning the first time <paramref name="owner"/> gives it; later calls write nothing.</summary>
    public static void WarningOnce(object owner, string text)
    {
        if (FirstTime(owner, text)) Write(LogLevel.Warning, text);
    }

    /// <summary>A warning written the first time <paramref name="owner"/> gives this format; the arguments are formatted only then.</summary>
    public static void WarningOnce<T0>(object owner, string format, T0 arg0)
    {
        if (FirstTime(owner, format)) Write(LogLevel.Warning, Format(format, arg0));
    }

    /// <inheritdoc cref="WarningOnce{T0}(object, string, T0)"/>
    public static void WarningOnce<T0, T1>(object owner, string format, T0 arg0, T1 arg1)
    {
        if (FirstTime(owner, format)) Write(LogLevel.Warning, Format(format, arg0, arg1));
    }

    /// <inheritdoc cref="WarningOnce{T0}(object, string, T0)"/>
    public static void WarningOnce<T0, T1, T2>(object owner, string format, T0 arg0, T1 arg1, T2 arg2)
    {
        if (FirstTime(owner, format)) Write(LogLevel.Warning, Format(format, arg0, arg1, arg2));
    }

    /// <summary>Lets <paramref name="owner"/> give the warning of this format once more (when what it warned about was mended).</summary>
    public static void RearmWarning(object owner, string format)
    {
        if (warnedOnce.TryGetValue(owner, out var formats)) formats.Remove(format);
    }

    // Per owner, the formats it has warned with. Weak keys: a destroyed object's entry goes with it.
    // An owner belongs to one runtime and its one thread, so its list is never shared across threads.
    private static readonly ConditionalWeakTable<object, List<string>> warnedOnce = new();

    private static bool FirstTime(object owner, string format)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!warnedOnce.TryGetValue(owner, out var formats))
        {
            formats = new List<string>(2);
            warnedOnce.AddOrUpdate(owner, formats);
        }
        for (int i = 0; i < formats.Count; i++)
            if (string.Equals(formats[i], format, StringComparison.Ordinal)) return false;
        formats.Add(format);
        return true;
    }

    private static string Format(string format, object? a) => string.Format(CultureInfo.InvariantCulture, format, a);
    private static string Format(string format, object? a, object? b) => string.Format(CultureInfo.InvariantCulture, format, a, b);
    private static string Format(string format, object? a, object? b, object? c) => string.Format(CultureInfo.InvariantCulture, format, a, b, c);

    public static void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        var runtime = Runtime.CurrentOrNull;
        if (runtime is null)
        {
            fallback.Write(line);
            return;
        }
        var sinks = runtime.LogSinks;
        for (int i = 0; i < sinks.Count; i++) sinks[i].Write(line);
    }
}
