// A sound the engine owns: float samples in -1..1, mono or interleaved stereo, at its own sample
// rate. It does not decode files or resample; the mixer reads it at whatever pitch and output
// rate it plays. Rule: the samples are never copied or changed after construction, so one clip
// may play on any number of sources at once.
namespace Engine.Audio;

public sealed class AudioClip
{
    private readonly float[] samples;

    /// <summary>
    /// Wraps <paramref name="samples"/> (kept, not copied): mono, or stereo interleaved left, right.
    /// Throws for a channel count other than 1 or 2, a sample rate of 0 or less, or a stereo buffer
    /// of odd length.
    /// </summary>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono (1) or stereo (2)");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "a clip's sample rate is positive");
        if (samples.Length % channels != 0) throw new ArgumentException("a stereo clip holds whole left-right pairs", nameof(samples));
        Name = name;
        this.samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second of the clip's own recording.</summary>
    public int SampleRate { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>Length in seconds at pitch 1.</summary>
    public double LengthSeconds => (double)FrameCount / SampleRate;

    /// <summary>The samples, interleaved when stereo.</summary>
    public ReadOnlySpan<float> Samples => samples;

    internal float[] Buffer => samples;

    public override string ToString() => Name;
}
