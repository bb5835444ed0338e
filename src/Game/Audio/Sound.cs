// One sound of the named-sound manager: its clip and the settings of the audio source the
// manager makes for it when it wakes.
using Engine.Audio;

namespace Game.Audio;

[Serializable]
public sealed class Sound
{
    /// <summary>The name the sound is addressed by (exact, case-sensitive).</summary>
    public string? name;

    public AudioClip? clip;

    /// <summary>Volume of its audio source, 0..1. No default of its own: the scene sets it.</summary>
    public float volume;

    /// <summary>Pitch of its audio source, 0.1..3. No default of its own: the scene sets it.</summary>
    public float pitch;

    public bool loop;

    /// <summary>The audio source made for this sound when the manager wakes; not configured.</summary>
    public AudioSource? source;
}
