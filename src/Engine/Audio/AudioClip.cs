// A sound the engine owns: float samples in -1..1, mono or interleaved stereo, at its own sample
// rate. It does not decode files or resample; the mixer reads it at whatever pitch and output
// rate it plays. Rule: the samples are never copied or changed after construction, so one clip
// may play on any number of sources at once. A clip can also be rendered: its samples are made
// off the main thread when it first plays aloud (long synthesized music would otherwise hold up
// the scene that names it); until they are ready it plays as silence, its length already known,
// and reading its samples waits for them.
namespace Engine.Audio;

public sealed class AudioClip
{
    private float[]? samples;
    private readonly Func<float[]>? render;
    private Task<float[]>? rendering;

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
        FrameCount = samples.Length / channels;
    }

    /// <summary>
    /// A clip of <paramref name="frameCount"/> frames whose samples <paramref name="render"/> makes
    /// on a worker thread once they are first needed. Render must return exactly frameCount * channels
    /// samples and touch nothing of the running game.
    /// </summary>
    public AudioClip(string name, int frameCount, int channels, int sampleRate, Func<float[]> render)
    {
        ArgumentNullException.ThrowIfNull(render);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono (1) or stereo (2)");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "a clip's sample rate is positive");
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = frameCount;
        int expected = frameCount * channels;
        this.render = () =>
        {
            var made = render();
            if (made is null || made.Length != expected)
                throw new InvalidOperationException($"clip '{name}' rendered {made?.Length ?? 0} samples instead of {expected}");
            return made;
        };
    }

    /// <summary>
    /// False while a rendered clip's samples are still being made (the first ask starts making
    /// them); the mixer then plays silence. A clip nothing plays aloud is never rendered.
    /// </summary>
    public bool IsReady => samples is not null || Rendering.IsCompletedSuccessfully;

    // Started on first need, from the main loop only.
    private Task<float[]> Rendering => rendering ??= Task.Run(render!);

    public string Name { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second of the clip's own recording.</summary>
    public int SampleRate { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int FrameCount { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public double LengthSeconds => (double)FrameCount / SampleRate;

    /// <summary>The samples, interleaved when stereo; for a rendered clip, waits until they are made.</summary>
    public ReadOnlySpan<float> Samples => Buffer;

    internal float[] Buffer => samples ??= Rendering.GetAwaiter().GetResult();

    public override string ToString() => Name;
}
