/*
 * Builds a manager already wired to its two sources and its sound tables, with silent clips that
 * tests can recognise by reference.
 */
using Engine.Audio;
using Game.Audio;

namespace Game.Tests.Audio;

/// <summary>Small clips and a manager with tracks "A" and "B" and effects "Tap" and "Ding".</summary>
internal static class AudioFixture
{
    /// <summary>
    /// Mono at 100 samples a second, so the default 4 seconds need only 400 zero samples.
    /// </summary>
    public static AudioClip Clip(string name, float seconds = 4f) => new(name, new float[(int)(seconds * 100)], 1, 100);

    public static readonly AudioClip A = Clip("A"), B = Clip("B"), Tap = Clip("Tap", 0.5f), Ding = Clip("Ding", 0.5f);

    /// <summary>
    /// The second "A" carries clip B, so a lookup that took the last match would be noticed. "Ding"
    /// sets no volume, which lets tests see the default.
    /// </summary>
    public static AudioManagerNew Manager(string name = "AudioManager", float fadeSeconds = 1f)
    {
        var obj = new SceneObject(name);
        var music = obj.AddComponent(new AudioSource());
        var sfx = obj.AddComponent(new AudioSource());
        return obj.AddComponent(new AudioManagerNew
        {
            musicSounds =
            [
                new MusicSound { name = "A", clip = A, volume = 0.8f },
                new MusicSound { name = "B", clip = B, volume = 0.5f, loop = false },
                new MusicSound { name = "A", clip = B },
            ],
            sfxSounds = [new SfxSound { name = "Tap", clip = Tap, volume = 0.7f }, new SfxSound { name = "Ding", clip = Ding }],
            musicSource = music,
            sfxSource = sfx,
            DefaultFadeDuration = fadeSeconds,
        });
    }
}
