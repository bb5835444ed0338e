// The game's sound effects, synthesized once and cached: a tap, a success chime, a page turning.
// The music is in Themes. No audio files are read.
using Engine.Audio;

namespace Game.Art;

public static class Sounds
{
    /// <summary>Sample frames per second of every synthesized clip (mono).</summary>
    public const int SampleRate = 22050;

    private static AudioClip? tap, chime, page;

    /// <summary>A soft knock, about a tenth of a second.</summary>
    public static AudioClip Tap => tap ??= MakeTap();

    /// <summary>Three rising bell notes that ring out, about a second and a half.</summary>
    public static AudioClip Chime => chime ??= MakeChime();

    /// <summary>A paper swish, about a third of a second.</summary>
    public static AudioClip Page => page ??= MakePage();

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
