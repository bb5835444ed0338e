// Mixes every playing audio source into one stereo stream, once a frame after LateUpdate: it asks
// the backend's output how many frames it can take and pushes exactly that many, resampled from
// each clip's rate by the source's pitch (linear interpolation), summed and clipped to -1..1.
// With no device (sample rate 0) nothing is mixed, but play positions still move by real time,
// so a clip ends and IsPlaying turns false just as it would with sound.
// It does not decode, spatialize or stream from disk. A steady frame allocates nothing: the mix
// buffer and the one-shot voices are sized once. Sources join and leave its list through the
// lifecycle's active-and-enabled event, so nothing scans the scene.
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Audio;

/// <summary>The runtime's software mixer; sources register themselves, levels never call it.</summary>
public sealed class AudioMixer
{
    /// <summary>Stereo frames mixed per push; a device wanting more gets several pushes.</summary>
    internal const int BufferFrames = 4096;

    /// <summary>One-shots sounding at once; a new one beyond this replaces the oldest.</summary>
    internal const int MaxOneShots = 32;

    private readonly IAudioOutput output;
    private readonly float[] buffer = new float[BufferFrames * 2];
    private readonly OneShotVoice[] oneShots = new OneShotVoice[MaxOneShots];
    private long oneShotOrder;
    private readonly BehaviourList sources = new(
        static b => ((AudioSource)b).mixerSlot,
        static (b, slot) => ((AudioSource)b).mixerSlot = slot);

    private struct OneShotVoice
    {
        public AudioSource? Owner;
        public AudioClip Clip;
        public double Position;
        public float VolumeScale;
        public long Order;
    }

    /// <summary>Made by the runtime, whose lifecycle tells it which sources are active and enabled.</summary>
    internal AudioMixer(IAudioOutput output, Lifecycle lifecycle)
    {
        this.output = output;
        lifecycle.ActiveAndEnabledChanged += OnActiveAndEnabledChanged;
    }

    private void OnActiveAndEnabledChanged(Behaviour behaviour, bool activeAndEnabled)
    {
        if (behaviour is not AudioSource source) return;
        if (activeAndEnabled) sources.Add(source);
        else sources.Remove(source);
    }

    /// <summary>Called by the runtime once a frame: feeds the device, or advances silently without one.</summary>
    internal void Update(double realDeltaSeconds)
    {
        int rate = output.SampleRate;
        if (rate <= 0)
        {
            AdvanceSilently(realDeltaSeconds);
            return;
        }
        int wanted = output.FramesWanted;
        while (wanted > 0)
        {
            int frames = Math.Min(wanted, BufferFrames);
            var mix = buffer.AsSpan(0, frames * 2);
            Mix(mix, rate);
            output.Push(mix);
            wanted -= frames;
        }
    }

    /// <summary>
    /// Mixes the next <c>interleavedStereo.Length / 2</c> frames at <paramref name="sampleRate"/> into
    /// the buffer (overwriting it) and moves every voice on by as much. Tests call this headless.
    /// </summary>
    internal void Mix(Span<float> interleavedStereo, int sampleRate)
    {
        interleavedStereo.Clear();
        int frames = interleavedStereo.Length / 2;
        for (int i = 0; i < sources.Count; i++)
        {
            if (sources[i] is not AudioSource s || !s.playing || s.paused || s.Clip is not { } clip) continue;
            double step = Step(clip, s.Pitch, sampleRate);
            float gain = Gain(s, 1f);
            bool ended = gain > 0f
                ? MixVoice(clip, ref s.position, s.Loop, gain, step, interleavedStereo)
                : Advance(clip, ref s.position, s.Loop, step * frames);
            if (ended) EndClip(s);
        }
        for (int v = 0; v < oneShots.Length; v++)
        {
            ref var voice = ref oneShots[v];
            if (voice.Owner is not { } s || s.paused) continue;
            double step = Step(voice.Clip, s.Pitch, sampleRate);
            float gain = Gain(s, voice.VolumeScale);
            bool ended = gain > 0f
                ? MixVoice(voice.Clip, ref voice.Position, false, gain, step, interleavedStereo)
                : Advance(voice.Clip, ref voice.Position, false, step * frames);
            if (ended) voice = default;
        }
        sources.Compact();
        for (int i = 0; i < interleavedStereo.Length; i++) interleavedStereo[i] = Math.Clamp(interleavedStereo[i], -1f, 1f);
    }

    private void AdvanceSilently(double seconds)
    {
        if (seconds <= 0) return;
        for (int i = 0; i < sources.Count; i++)
        {
            if (sources[i] is not AudioSource s || !s.playing || s.paused || s.Clip is not { } clip) continue;
            if (Advance(clip, ref s.position, s.Loop, seconds * clip.SampleRate * PitchOf(s))) EndClip(s);
        }
        for (int v = 0; v < oneShots.Length; v++)
        {
            ref var voice = ref oneShots[v];
            if (voice.Owner is not { } s || s.paused) continue;
            if (Advance(voice.Clip, ref voice.Position, false, seconds * voice.Clip.SampleRate * PitchOf(s))) voice = default;
        }
        sources.Compact();
    }

    internal void StartOneShot(AudioSource owner, AudioClip clip, float volumeScale)
    {
        int slot = 0;
        for (int v = 0; v < oneShots.Length; v++)
        {
            if (oneShots[v].Owner is null) { slot = v; break; }
            if (oneShots[v].Order < oneShots[slot].Order) slot = v;
        }
        oneShots[slot] = new OneShotVoice { Owner = owner, Clip = clip, Position = 0, VolumeScale = volumeScale, Order = ++oneShotOrder };
    }

    internal bool HasOneShots(AudioSource owner)
    {
        for (int v = 0; v < oneShots.Length; v++)
            if (oneShots[v].Owner == owner) return true;
        return false;
    }

    internal void StopOneShots(AudioSource owner)
    {
        for (int v = 0; v < oneShots.Length; v++)
            if (oneShots[v].Owner == owner) oneShots[v] = default;
    }

    private static void EndClip(AudioSource s)
    {
        s.playing = false;
        s.position = 0;
    }

    private static float PitchOf(AudioSource s) => s.Pitch > 0f ? s.Pitch : 0f;

    private static double Step(AudioClip clip, float pitch, int outputRate) =>
        (pitch > 0f ? pitch : 0f) * clip.SampleRate / outputRate;

    private static float Gain(AudioSource s, float scale) => s.Mute ? 0f : Math.Clamp(s.Volume, 0f, 1f) * Math.Max(scale, 0f);

    /// <summary>Moves a play position on by <paramref name="frames"/> clip frames; true when a clip that does not loop has ended.</summary>
    private static bool Advance(AudioClip clip, ref double position, bool loop, double frames)
    {
        int count = clip.FrameCount;
        if (count == 0) return true;
        position += frames;
        if (position < count) return false;
        if (!loop) return true;
        position %= count;
        return false;
    }

    /// <summary>Adds one voice into the mix; true when a clip that does not loop has ended.</summary>
    private static bool MixVoice(AudioClip clip, ref double position, bool loop, float gain, double step, Span<float> mix)
    {
        int count = clip.FrameCount;
        if (count == 0) return true;
        // A clip still being rendered is silent meanwhile, but its time runs as if it sounded.
        if (!clip.IsReady) return Advance(clip, ref position, loop, step * (mix.Length / 2));
        var samples = clip.Buffer;
        bool stereo = clip.Channels == 2;
        int frames = mix.Length / 2;
        double pos = position;
        for (int f = 0; f < frames; f++)
        {
            if (pos >= count)
            {
                if (!loop)
                {
                    position = 0;
                    return true;
                }
                pos %= count;
            }
            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            // A looping clip reads across its end into its beginning, so the seam makes no click.
            int i1 = i0 + 1 < count ? i0 + 1 : loop ? 0 : -1;
            float left, right;
            if (stereo)
            {
                float l0 = samples[2 * i0], r0 = samples[2 * i0 + 1];
                float l1 = i1 >= 0 ? samples[2 * i1] : 0f, r1 = i1 >= 0 ? samples[2 * i1 + 1] : 0f;
                left = l0 + (l1 - l0) * frac;
                right = r0 + (r1 - r0) * frac;
            }
            else
            {
                float s0 = samples[i0], s1 = i1 >= 0 ? samples[i1] : 0f;
                left = right = s0 + (s1 - s0) * frac;
            }
            mix[2 * f] += left * gain;
            mix[2 * f + 1] += right * gain;
            pos += step;
        }
        position = pos;
        if (pos < count || loop)
        {
            if (loop && pos >= count) position = pos % count;
            return false;
        }
        position = 0;
        return true;
    }
}
