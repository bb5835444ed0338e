// A sound effect the audio manager plays by name: a plain record the scene lists, not a behaviour.
using Engine.Audio;

namespace Game.Audio;

[Serializable]
public sealed class SfxSound
{
    /// <summary>The name the effect is played by (exact, case-sensitive).</summary>
    public string? name;

    public AudioClip? clip;

    /// <summary>Whether to loop; false by default for SFX.</summary>
    public bool loop;

    /// <summary>Volume for this sound, 0..1; 1 = full.</summary>
    public float volume = 1f;
}
