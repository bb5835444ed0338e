// The game's sounds, synthesized once and cached: three calm music loops (soft sine and triangle
// chords that swell in and out, each loop eight seconds and seamless) and three short effects
// (a tap, a success chime, a page turning). No audio files are read.
// Rule: a loop's chords are laid out around a circle of time, so the chord that spans the seam is
// the same continuous tone on both sides of it; nothing clicks where the loop starts again.
using Engine.Audio;

namespace Game.Art;

public static class Sounds
{
    /// <summary>Sample frames per second of every synthesized clip (mono).</summary>
    public const int SampleRate = 22050;

    // Track names, as the audio manager plays them.
    public const string Morning = "Morning";
    public const string Drift = "Drift";
    public const string Evening = "Evening";

    /// <summary>The music tracks in the order chapters take them.</summary>
    public static readonly string[] Tracks = [Morning, Drift, Evening];

    private const float ChordSeconds = 2f;
    private const float ChordOverlap = 1.6f; // each chord sounds this many chord lengths, into its neighbours

    private static AudioClip? morning, drift, evening, tap, chime, page;

    // Frequencies in Hz of the chords of each loop, four chords each.
    private static readonly float[][] MorningChords = [[261.63f, 329.63f, 392.00f], [220.00f, 261.63f, 329.63f], [174.61f, 220.00f, 261.63f], [196.00f, 246.94f, 293.66f]];
    private static readonly float[][] DriftChords = [[146.83f, 220.00f, 261.63f, 349.23f], [196.00f, 246.94f, 293.66f], [130.81f, 246.94f, 329.63f, 392.00f], [220.00f, 261.63f, 329.63f]];
    private static readonly float[][] EveningChords = [[110.00f, 164.81f, 220.00f, 261.63f], [87.31f, 174.61f, 220.00f], [130.81f, 196.00f, 261.63f], [98.00f, 196.00f, 246.94f]];

    public static AudioClip MorningLoop => morning ??= Loop(Morning, MorningChords);
    public static AudioClip DriftLoop => drift ??= Loop(Drift, DriftChords);
    public static AudioClip EveningLoop => evening ??= Loop(Evening, EveningChords);

    /// <summary>A soft knock, about a tenth of a second.</summary>
    public static AudioClip Tap => tap ??= MakeTap();

    /// <summary>Three rising bell notes that ring out, about a second and a half.</summary>
    public static AudioClip Chime => chime ??= MakeChime();

    /// <summary>A paper swish, about a third of a second.</summary>
    public static AudioClip Page => page ??= MakePage();

    /// <summary>The loop of a track name, or null for a name that is not one of <see cref="Tracks"/>.</summary>
    public static AudioClip? TrackClip(string name) => name switch
    {
        Morning => MorningLoop,
        Drift => DriftLoop,
        Evening => EveningLoop,
        _ => null,
    };

    private static AudioClip Loop(string name, float[][] chords)
    {
        int slot = (int)(ChordSeconds * SampleRate);
        int total = slot * chords.Length;
        int span = (int)(slot * ChordOverlap);
        var samples = new float[total];
        for (int k = 0; k < chords.Length; k++)
        {
            var notes = chords[k];
            float amplitude = 0.16f / notes.Length;
            int start = k * slot;
            for (int i = 0; i < span; i++)
            {
                // Local time runs on across the seam, so the wrapped part continues the same tone.
                float t = (float)i / SampleRate;
                float x = (float)i / span;
                float envelope = MathF.Sin(MathF.PI * x);
                envelope *= envelope;
                float sum = 0f;
                for (int n = 0; n < notes.Length; n++)
                    sum += MathF.Sin(2f * MathF.PI * notes[n] * t) + 0.3f * Triangle(notes[n] * 2f * t);
                samples[(start + i) % total] += sum * amplitude * envelope;
            }
        }
        return new AudioClip(name, samples, 1, SampleRate);
    }

    /// <summary>A triangle wave of period 1 in <paramref name="cycles"/>, in -1..1.</summary>
    private static float Triangle(float cycles)
    {
        float p = cycles - MathF.Floor(cycles);
        return 4f * MathF.Abs(p - 0.5f) - 1f;
    }

    private static AudioClip MakeTap()
    {
        var samples = new float[(int)(0.12f * SampleRate)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / SampleRate;
            float attack = Math.Min(1f, t / 0.003f);
            samples[i] = 0.6f * attack * MathF.Exp(-t * 40f) * (MathF.Sin(2f * MathF.PI * 520f * t) + 0.4f * MathF.Sin(2f * MathF.PI * 1170f * t));
        }
        return new AudioClip("Tap", samples, 1, SampleRate);
    }

    private static AudioClip MakeChime()
    {
        float[] notes = [783.99f, 987.77f, 1174.66f];
        const float gap = 0.14f;
        var samples = new float[(int)(1.6f * SampleRate)];
        for (int n = 0; n < notes.Length; n++)
        {
            int start = (int)(n * gap * SampleRate);
            for (int i = start; i < samples.Length; i++)
            {
                float t = (float)(i - start) / SampleRate;
                float attack = Math.Min(1f, t / 0.005f);
                float ring = MathF.Exp(-t * 3.2f) * attack;
                samples[i] += 0.22f * ring * (MathF.Sin(2f * MathF.PI * notes[n] * t) + 0.25f * MathF.Sin(2f * MathF.PI * notes[n] * 2.76f * t) * MathF.Exp(-t * 6f));
            }
        }
        // The last few milliseconds fade to nothing so the end does not click.
        FadeTail(samples, 0.05f);
        return new AudioClip("Chime", samples, 1, SampleRate);
    }

    private static AudioClip MakePage()
    {
        var samples = new float[(int)(0.32f * SampleRate)];
        var random = new Random(7); // the same swish every run
        float low = 0f, band = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = (float)i / samples.Length;
            float noise = (float)(random.NextDouble() * 2 - 1);
            // A gentle band pass: the brush of paper without the hiss.
            low += 0.25f * (noise - low);
            band += 0.5f * (low - band);
            float envelope = MathF.Sin(MathF.PI * MathF.Sqrt(x));
            samples[i] = 0.9f * (low - band) * envelope;
        }
        return new AudioClip("Page", samples, 1, SampleRate);
    }

    private static void FadeTail(float[] samples, float seconds)
    {
        int n = Math.Min(samples.Length, (int)(seconds * SampleRate));
        for (int i = 0; i < n; i++) samples[samples.Length - 1 - i] *= (float)i / n;
    }
}
