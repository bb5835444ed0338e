// A behaviour that plays one clip (looped or not) and one-shot clips over it, at a volume and a
// pitch, mutable. It only keeps the playing state; the runtime's mixer reads it once a frame and
// moves the play position. It sounds only while active and enabled: disabling it stops it.
// Rule: setting Clip stops the clip that was playing; Play starts from the beginning, except on a
// paused source, which it resumes.
using Engine.Core;
using Engine.Scenes;

namespace Engine.Audio;

public sealed class AudioSource : Behaviour
{
    private AudioClip? clip;

    // Read and written by the mixer: the play position in clip frames, and the state.
    internal double position;
    internal bool playing;
    internal bool paused;
    internal int mixerSlot = -1;

    /// <summary>The clip Play starts. Setting it (to any value) stops the clip that plays.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            playing = false;
            position = 0;
        }
    }

    /// <summary>Whether the clip starts again from its beginning when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Gain, nominally 0..1. A value outside is kept as set and sounds as the nearest end.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Playback speed factor (1 = as recorded; 2 = an octave up and twice as fast). 0 or less holds the sound still.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>A muted source plays on in silence, so unmuting picks it up where it has got to.</summary>
    public bool Mute { get; set; }

    /// <summary>True while the clip or a one-shot sounds (muted included), false while paused or stopped.</summary>
    public bool IsPlaying => !paused && (playing || Mixer is { } m && m.HasOneShots(this));

    private static AudioMixer? Mixer => Runtime.CurrentOrNull?.Audio;

    /// <summary>Starts the clip from its beginning, or resumes a paused source where it stopped.</summary>
    public void Play()
    {
        if (!CanSound("play")) return;
        if (paused)
        {
            paused = false;
            return;
        }
        if (clip is null)
        {
            Log.Warning("{0}: the audio source has no clip to play", this);
            return;
        }
        playing = true;
        position = 0;
    }

    /// <summary>
    /// Plays <paramref name="oneShot"/> once over whatever the source plays, at the source's volume
    /// times <paramref name="volumeScale"/>; it ignores Loop and Clip, and Stop or Pause take it too.
    /// </summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        if (!CanSound("play a one-shot")) return;
        paused = false;
        Mixer?.StartOneShot(this, oneShot, volumeScale);
    }

    /// <summary>Holds the clip and the one-shots where they are until the next Play.</summary>
    public void Pause()
    {
        if (playing || Mixer is { } m && m.HasOneShots(this)) paused = true;
    }

    /// <summary>Stops the clip (the next Play starts it from the beginning) and every one-shot.</summary>
    public void Stop()
    {
        playing = false;
        paused = false;
        position = 0;
        Mixer?.StopOneShots(this);
    }

    protected internal override void OnDisable() => Stop();

    private bool CanSound(string what)
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning("{0}: a disabled or inactive audio source cannot {1}; nothing plays", this, what);
        return false;
    }

    internal override void OnCloned()
    {
        base.OnCloned();
        playing = paused = false;
        position = 0;
        mixerSlot = -1;
    }
}
