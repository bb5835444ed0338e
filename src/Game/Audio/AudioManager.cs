// The older named-sound manager: every configured sound gets an audio source of its own on the
// manager's object, and the scene plays, pauses and stops them by name. A scene singleton that
// always keeps its object across scene loads: the first one lives to the end of the program and a
// later one destroys its own object, so its sounds are never playable.
using Engine.Audio;

namespace Game.Audio;

public sealed class AudioManager : Behaviour
{
    /// <summary>The first live manager; nothing reads it.</summary>
    public static AudioManager? instance;

    public Sound[] sounds = [];

    protected override void Awake()
    {
        if (!IsAlive(instance)) instance = this;
        else
        {
            Destroy(SceneObject);
            return;
        }
        foreach (var sound in sounds)
        {
            if (sound is null) continue;
            sound.source = SceneObject.AddComponent(new AudioSource
            {
                Clip = sound.clip,
                Volume = sound.volume,
                Pitch = sound.pitch,
                Loop = sound.loop,
            });
        }
    }

    protected override void Start() => DontDestroyOnLoad(SceneObject);

    /// <summary>Plays the first sound named <paramref name="name"/>.</summary>
    public void Play(string? name) => FindSound(name)?.source?.Play();

    /// <summary>Pauses the first sound named <paramref name="name"/>.</summary>
    public void Pause(string? name) => FindSound(name)?.source?.Pause();

    /// <summary>Stops the first sound named <paramref name="name"/>.</summary>
    public void Stop(string? name) => FindSound(name)?.source?.Stop();

    private Sound? FindSound(string? name)
    {
        foreach (var sound in sounds)
            if (sound is { name: not null } && sound.name == name) return sound;
        AudioManagerNew.NotFound(name);
        return null;
    }
}
