// The audio manager: music and effects by name on two audio sources, the music with fades in and
// out. It is a scene singleton (the first live one wins; a later one destroys its own object);
// only StartMusic keeps it across scene loads. Its operations other than PlayMusic and StopMusic
// are bound to buttons, sliders and events by the scene. Volume and mute are not saved.
// Rule: at most one music fade runs; every new fade stops the one before, whose completion never runs.
using System.Collections;
using Engine.Audio;
using Engine.Routines;

namespace Game.Audio;

public sealed class AudioManagerNew : Behaviour
{
    /// <summary>The live manager: the first to wake.</summary>
    public static AudioManagerNew? instance;

    public MusicSound[] musicSounds = [];
    public SfxSound[] sfxSounds = [];

    /// <summary>Plays the music. Required.</summary>
    public AudioSource musicSource = null!;

    /// <summary>Plays the effects, one at a time. Required.</summary>
    public AudioSource sfxSource = null!;

    /// <summary>The track StartMusic last chose; null after a scene without music. Only StartMusic writes it.</summary>
    public string? currentMusic;

    // Length of the music fades, in seconds.
    private float defaultFadeDuration = 1f;
    private RoutineHandle? musicFadeHandle;
    private float masterMusicVolume = 1f;
    private float currentClipVolume = 1f;

    /// <summary>Length of the music fades in seconds; set by the scene where 1 s does not suit.</summary>
    public float DefaultFadeDuration
    {
        get => defaultFadeDuration;
        init => defaultFadeDuration = value;
    }

    /// <summary>True while a music fade runs.</summary>
    internal bool IsFading => musicFadeHandle is not null;

    protected override void Awake()
    {
        if (!IsAlive(instance))
        {
            instance = this;
            return;
        }
        Destroy(SceneObject);
    }

    /// <summary>Switches the music source to the named track and fades it in from 0.</summary>
    public void PlayMusic(string? name)
    {
        var track = FindMusic(name);
        if (track is null) return;
        StopFade();
        musicSource.Clip = track.clip;
        musicSource.Loop = track.loop;
        currentClipVolume = track.volume;
        musicSource.Volume = 0f;
        musicSource.Play();
        StartFade(0f, track.volume * masterMusicVolume, ClearFadeHandle);
    }

    /// <summary>Fades the music out over the fade duration, then stops the music source.</summary>
    public void StopMusic()
    {
        StopFade();
        StartFade(musicSource.Volume, 0f, StopMusicSource);
    }

    /// <summary>Plays the named effect on the effect source, cutting the one that plays.</summary>
    public void PlaySFX(string? name)
    {
        var effect = FindSfx(name);
        if (effect is null) return;
        sfxSource.Clip = effect.clip;
        sfxSource.Loop = effect.loop;
        sfxSource.Volume = effect.volume;
        sfxSource.Play();
    }

    /// <summary>One step of a manual fade-out: moves the music volume the share <paramref name="time"/> (0..1) toward 0; at 0.1 or less the music stops.</summary>
    public void StopMusicByTime(float time)
    {
        float v = musicSource.Volume;
        musicSource.Volume = v + Math.Clamp(time, 0f, 1f) * (0f - v);
        if (musicSource.Volume <= 0.1f) musicSource.Stop();
    }

    /// <summary>One step of a manual fade-in: plays the music and moves its volume the share <paramref name="time"/> (0..1) toward 1.</summary>
    public void StartMusicByTime(float time)
    {
        // Called step after step; playing an already playing source would restart the track each time.
        if (!musicSource.IsPlaying) musicSource.Play();
        float v = musicSource.Volume;
        musicSource.Volume = v + Math.Clamp(time, 0f, 1f) * (1f - v);
    }

    public void ToggleMusic() => musicSource.Mute = !musicSource.Mute;

    public void ToggleSFX() => sfxSource.Mute = !sfxSource.Mute;

    /// <summary>Sets the master music volume (clamped to 0..1); applies at once unless a fade runs, whose target stays.</summary>
    public void MusicVolume(float volume)
    {
        masterMusicVolume = Math.Clamp(volume, 0f, 1f);
        if (musicFadeHandle is null && musicSource.IsPlaying) musicSource.Volume = masterMusicVolume * currentClipVolume;
    }

    /// <summary>Sets the effect source's volume as given.</summary>
    public void SFXVolume(float volume) => sfxSource.Volume = volume;

    private void StartFade(float fromVol, float toVol, Action onComplete)
    {
        var handle = StartRoutine(FadeMusicVolume(fromVol, toVol, defaultFadeDuration, onComplete));
        // A fade of no length has already completed inside StartRoutine; it leaves no handle behind.
        musicFadeHandle = handle.IsRunning ? handle : null;
    }

    private void StopFade()
    {
        if (musicFadeHandle is { } handle) StopRoutine(handle);
        musicFadeHandle = null;
    }

    private IEnumerator FadeMusicVolume(float fromVol, float toVol, float duration, Action onComplete)
    {
        float elapsed = 0f;
        while (true)
        {
            if (elapsed >= duration)
            {
                musicSource.Volume = toVol;
                onComplete();
                yield break;
            }
            elapsed += Time.DeltaTime;
            float t = Math.Clamp(elapsed / duration, 0f, 1f);
            musicSource.Volume = fromVol + t * (toVol - fromVol);
            yield return Wait.NextFrame;
        }
    }

    private void ClearFadeHandle() => musicFadeHandle = null;

    private void StopMusicSource()
    {
        musicSource.Stop();
        musicFadeHandle = null;
    }

    private MusicSound? FindMusic(string? name)
    {
        foreach (var track in musicSounds)
            if (track is { name: not null } && track.name == name) return track;
        NotFound(name);
        return null;
    }

    private SfxSound? FindSfx(string? name)
    {
        foreach (var effect in sfxSounds)
            if (effect is { name: not null } && effect.name == name) return effect;
        NotFound(name);
        return null;
    }

    internal static void NotFound(string? name) => Log.Warning("Sound: " + name + " not found!");
}
