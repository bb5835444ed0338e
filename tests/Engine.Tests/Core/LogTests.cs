/*
 * Checks the static Log through the lines that a TestHost captures: number formatting, counting
 * and clearing, and warnings given only once. Each test opens its own host first and then reads
 * host.Log. The formatting test runs its calls under a culture with a decimal comma, so text that
 * followed the current culture would differ from the expected lines. The tests of WarningOnce
 * treat the owner and the format string together as the key, and also check that a repeated
 * warning costs no memory.
 */
using System.Globalization;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public class LogTests
{
    /// <summary>Runs <paramref name="body"/> with a current culture that writes 1.5 as "1,5".</summary>
    private static void WithCommaCulture(Action body)
    {
        var saved = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so its separators can be changed only on a clone.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal("1,5", 1.5.ToString()); // the culture really is in force
            body();
        }
        finally
        {
            // The culture outlives this method, so it is restored even when an assertion in the
            // body throws; otherwise later code would format with the comma.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Log_lines_format_numbers_with_the_invariant_culture_whatever_the_current_culture()
    {
        using var host = new TestHost();
        WithCommaCulture(() =>
        {
            double x = 1.5;
            float y = 2.25f;
            Log.Info("value {0}", x);
            Log.Warning("pair {0} {1}", x, 1234.5);
            Log.Error("three {0} {1} {2}", y, -0.5, 1e-3);
            // An interpolated string must be formatted by the log with the invariant culture as
            // well. The float 2.25 is exact in binary, and the "0.0" format rounds it up to 2.3.
            Log.Info($"interpolated {x} and {y:0.0}");
        });
        Assert.Equal(new[]
        {
            new LogLine(LogLevel.Info, "value 1.5"),
            new LogLine(LogLevel.Warning, "pair 1.5 1234.5"),
            new LogLine(LogLevel.Error, "three 2.25 -0.5 0.001"),
            new LogLine(LogLevel.Info, "interpolated 1.5 and 2.3"),
        }, host.Log.Lines);
    }

    [Fact]
    public void The_captured_log_counts_and_clears()
    {
        using var host = new TestHost();
        Log.Warning("w");
        Log.Warning("w");
        Log.Info("i");
        Assert.Equal(2, host.Log.Count(LogLevel.Warning, "w"));
        Assert.True(host.Log.Contains(LogLevel.Info, "i"));
        Assert.Equal("[Warning] w", host.Log.Lines[0].ToString());
        host.Log.Clear();
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void A_warning_once_is_written_once_per_owner_and_format_and_again_only_when_rearmed()
    {
        using var host = new TestHost();
        object first = new(), second = new();
        const string Missing = "{0}: no camera at frame {1}";
        // The frame number changes on each pass but is not part of the key, so only the texts of
        // frame 0 appear. The first owner's second format has a key of its own, which makes three
        // lines in all.
        for (int frame = 0; frame < 3; frame++)
        {
            Log.WarningOnce(first, Missing, "First", frame);
            Log.WarningOnce(second, Missing, "Second", frame);
            Log.WarningOnce(first, "{0}: no target", "First");
        }
        Assert.Equal(new[] { "First: no camera at frame 0", "Second: no camera at frame 0", "First: no target" },
            host.Log.Texts(LogLevel.Warning));

        // Rearming affects one owner and one format: the first owner warns again at frame 7, the
        // second stays silent, and the total goes from three to four.
        Log.RearmWarning(first, Missing);
        Log.WarningOnce(first, Missing, "First", 7);
        Log.WarningOnce(second, Missing, "Second", 7);
        Assert.Equal("First: no camera at frame 7", host.Log.Texts(LogLevel.Warning).Last());
        Assert.Equal(4, host.Log.Texts(LogLevel.Warning).Count());
    }

    [Fact]
    public void A_warning_once_already_given_allocates_nothing()
    {
        using var host = new TestHost();
        var owner = new object();
        // The first call writes the line and may allocate, so it comes before the measurement
        // starts.
        Log.WarningOnce(owner, "{0}: value {1} out of range", "Knob", 1.5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The value differs on each call, so boxing it or building the text before the check for a
        // repeat would show up as allocated bytes.
        for (int i = 0; i < 1000; i++) Log.WarningOnce(owner, "{0}: value {1} out of range", "Knob", i * 0.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Single(host.Log.Texts(LogLevel.Warning));
    }
}
