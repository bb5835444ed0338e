// Every theme rendered to samples: a loop of its own that never clips and has no seam to hear.
using Game.Art;

namespace Game.Tests.Art;

public sealed class ThemesTests
{
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in Themes.All) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_theme_is_a_quiet_loop_that_never_clips_and_joins_its_end_to_its_start_unheard(string name)
    {
        var clip = Themes.Clip(name)!;
        var s = clip.Samples.ToArray();
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.LengthSeconds, 6, 20);

        float peak = 0f, widestStep = 0f;
        double energy = 0;
        for (int i = 0; i < s.Length; i++)
        {
            Assert.True(float.IsFinite(s[i]), $"{name}: sample {i} is {s[i]}");
            peak = Math.Max(peak, Math.Abs(s[i]));
            energy += s[i] * (double)s[i];
            if (i > 0) widestStep = Math.Max(widestStep, Math.Abs(s[i] - s[i - 1]));
        }
        Assert.InRange(peak, 0.3f, ThemeSynth.PeakLevel + 1e-4f); // well inside -1..1, even at the music's full volume
        Assert.InRange(Math.Sqrt(energy / s.Length), 0.03, 0.3);  // audible, and calm

        // Played round: the step from the last sample to the first is like any step inside,
        // and the loop's last and first tenths of a second move alike (no jump in level).
        float seamStep = Math.Abs(s[0] - s[^1]);
        Assert.True(seamStep <= widestStep * 0.5f, $"{name}: the seam steps {seamStep}, the widest step inside is {widestStep}");
        int tenth = clip.SampleRate / 10;
        double Rms(int from)
        {
            double sum = 0;
            for (int i = 0; i < tenth; i++) { float v = s[(from + i + s.Length) % s.Length]; sum += v * (double)v; }
            return Math.Sqrt(sum / tenth);
        }
        double before = Rms(-tenth), after = Rms(0);
        Assert.True(Math.Abs(before - after) <= 0.35 * Math.Max(before, after) + 0.01, $"{name}: level {before:0.000} before the seam, {after:0.000} after");
    }

    [Fact]
    public void The_menu_and_each_chapter_have_a_theme_of_their_own()
    {
        Assert.Equal(7, Themes.Chapters.Length);
        var names = new HashSet<string> { Themes.Menu };
        foreach (var chapter in Themes.Chapters) Assert.True(names.Add(chapter), $"{chapter} plays twice");
        for (int c = 1; c <= 7; c++) Assert.Equal(Themes.Chapters[c - 1], LevelFurniture.ChapterTrack(c));
        Assert.Equal(Themes.Menu, LevelFurniture.MenuTrack);

        // Different names are not enough: no two themes may sound alike (their first seconds correlate weakly).
        var clips = Themes.All.Select(n => Themes.Clip(n)!.Samples.ToArray()).ToArray();
        for (int a = 0; a < clips.Length; a++)
            for (int b = a + 1; b < clips.Length; b++)
                Assert.True(Math.Abs(Correlation(clips[a], clips[b])) < 0.5, $"{Themes.All[a]} and {Themes.All[b]} sound alike");
    }

    [Fact]
    public void A_name_that_is_no_theme_has_no_clip_and_the_same_theme_is_synthesized_once()
    {
        Assert.Null(Themes.Clip("Drift"));
        Assert.Same(Themes.Clip(Themes.Breath), Themes.Clip(Themes.Breath));
        Assert.Throws<ArgumentOutOfRangeException>(() => Themes.OfChapter(8));
    }

    private static double Correlation(float[] x, float[] y)
    {
        int n = Math.Min(x.Length, y.Length);
        double xy = 0, xx = 0, yy = 0;
        for (int i = 0; i < n; i++) { xy += x[i] * (double)y[i]; xx += x[i] * (double)x[i]; yy += y[i] * (double)y[i]; }
        return xy / Math.Sqrt(xx * yy);
    }
}
