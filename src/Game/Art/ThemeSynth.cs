// Turns a theme (chords, a plucked figure over them, an optional bass) into one seamless mono loop.
// Every sound is laid out on a circle of time: a chord or note that runs past the loop's end
// wraps to its start with its own time running on, so the tone that spans the seam is one
// continuous tone and nothing clicks where the loop begins again. Every sound also starts and
// ends at silence. The loop is scaled at the end so its loudest sample sits at PeakLevel,
// whatever the theme adds up to, so no theme can clip.
using Engine.Audio;

namespace Game.Art;

/// <summary>
/// One theme: chords as MIDI note numbers, how long each chord lasts, and the figure plucked over
/// it (for each step of a chord, the chord tone to pluck, or -1 for a rest).
/// </summary>
internal sealed record Theme(
    string Name,
    int[][] Chords,
    float ChordSeconds,
    int[] Figure,
    int FigureOctaves = 1,
    float PluckSeconds = 0.5f,
    float Brightness = 0.2f,
    bool Bass = true);

internal static class ThemeSynth
{
    /// <summary>The loudest sample of every loop, well inside -1..1 with room for effects on top.</summary>
    public const float PeakLevel = 0.5f;

    private const float PadOverlap = 1.6f;  // a chord sounds this many chord lengths, into its neighbours
    private const float PadLevel = 0.16f;
    private const float PluckLevel = 0.11f;
    private const float BassLevel = 0.09f;
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSine();

    public static AudioClip Render(Theme theme, int sampleRate)
    {
        int total = (int)(theme.ChordSeconds * sampleRate) * theme.Chords.Length;
        // Several seconds of music take a while to synthesize; the clip makes them off the main
        // thread, so the scene that first names a theme opens without waiting for it.
        return new AudioClip(theme.Name, total, 1, sampleRate, () => Synthesize(theme, sampleRate));
    }

    private static float[] Synthesize(Theme theme, int sampleRate)
    {
        int slot = (int)(theme.ChordSeconds * sampleRate);
        int total = slot * theme.Chords.Length;
        var samples = new float[total];
        for (int k = 0; k < theme.Chords.Length; k++)
        {
            var chord = theme.Chords[k];
            int start = k * slot;
            AddPad(samples, start, (int)(slot * PadOverlap), chord, PadLevel / chord.Length, theme.Brightness, sampleRate);
            if (theme.Bass) AddPad(samples, start, (int)(slot * 1.2f), [Lowest(chord) - 12], BassLevel, 0f, sampleRate);
            AddFigure(samples, theme, chord, start, slot, sampleRate);
        }
        Normalize(samples);
        return samples;
    }

    private static void AddFigure(float[] samples, Theme theme, int[] chord, int start, int slot, int sampleRate)
    {
        if (theme.Figure.Length == 0) return;
        int step = slot / theme.Figure.Length;
        int length = Math.Min(samples.Length, (int)(theme.PluckSeconds * 4f * sampleRate));
        for (int s = 0; s < theme.Figure.Length; s++)
        {
            int tone = theme.Figure[s];
            if (tone < 0) continue;
            int note = chord[tone % chord.Length] + 12 * theme.FigureOctaves;
            AddPluck(samples, start + s * step, length, Hz(note), theme.PluckSeconds, sampleRate);
        }
    }

    // A soft swell of all a chord's notes: sine plus a little triangle an octave up, under a sin²
    // window that rises from silence and falls back to it.
    private static void AddPad(float[] samples, int start, int span, ReadOnlySpan<int> notes, float level, float brightness, int sampleRate)
    {
        int total = samples.Length;
        Span<float> phase = stackalloc float[notes.Length];
        Span<float> step = stackalloc float[notes.Length];
        for (int n = 0; n < notes.Length; n++) step[n] = Hz(notes[n]) / sampleRate;
        float window = 0f, windowStep = 0.5f / span;
        for (int i = 0; i < span; i++)
        {
            float w = Sine(window);
            window += windowStep;
            float tone = 0f;
            for (int n = 0; n < notes.Length; n++)
            {
                float p = phase[n];
                tone += Sine(p) + brightness * Triangle(p);
                p += step[n];
                phase[n] = p >= 1f ? p - 1f : p;
            }
            int at = start + i;
            samples[at < total ? at : at - total] += level * w * w * tone;
        }
    }

    // A plucked note: a quick rise from silence, an exponential ring with a brighter second
    // partial that dies twice as fast, and a fade to silence over its last tenth.
    private static void AddPluck(float[] samples, int start, int length, float hz, float ringSeconds, int sampleRate)
    {
        int total = samples.Length;
        int attack = Math.Max(1, sampleRate / 200), fade = Math.Max(1, length / 10);
        float phase = 0f, step = hz / sampleRate;
        float ring = 1f, decay = MathF.Exp(-1f / (ringSeconds * sampleRate));
        for (int i = 0; i < length; i++)
        {
            float envelope = ring * Math.Min(1f, (float)i / attack) * Math.Min(1f, (float)(length - i) / fade);
            float octave = phase * 2f;
            float tone = Sine(phase) + 0.3f * ring * Sine(octave >= 1f ? octave - 1f : octave);
            int at = start + i;
            samples[at < total ? at : at - total] += PluckLevel * envelope * tone;
            phase += step;
            if (phase >= 1f) phase -= 1f;
        }
    }

    private static void Normalize(float[] samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = Math.Max(peak, Math.Abs(s));
        if (peak <= 0f) return;
        float scale = PeakLevel / peak;
        for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    private static int Lowest(int[] chord)
    {
        int low = chord[0];
        foreach (int n in chord) low = Math.Min(low, n);
        return low;
    }

    /// <summary>Equal temperament, A4 (MIDI 69) at 440 Hz.</summary>
    internal static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    // A table with linear interpolation: the loops are long and sin is the bulk of the work.
    // Phases are kept in 0..1 by the callers.
    private static float Sine(float cycles)
    {
        float p = cycles * TableSize;
        int i = (int)p;
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * (p - i);
    }

    /// <summary>A triangle an octave above the phase's own cycle (two rises and falls per cycle), in -1..1.</summary>
    private static float Triangle(float cycles)
    {
        float p = cycles * 2f;
        p -= (int)p;
        return 4f * MathF.Abs(p - 0.5f) - 1f;
    }

    private static float[] BuildSine()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) table[i] = MathF.Sin(2f * MathF.PI * i / TableSize);
        return table;
    }
}
