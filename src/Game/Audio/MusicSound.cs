// A music track the audio manager plays by name: a plain record the scene lists, not a behaviour.
using Engine.Audio;

namespace Game.Audio;

[Serializable]
public sealed class MusicSound
{
    /// <summary>The name the track is played by (exact, case-sensitive).</summary>
    public string? name;

    public AudioClip? clip;

    /// <summary>Whether to loop; true by default for music.</summary>
    public bool loop = true;

    /// <summary>Volume for this sound, 0..1; 1 = full.</summary>
    public float volume = 1f;
}
