/*
 * Drives the audio manager through a test host and reads the results from its music and effect
 * sources. The test framework creates the class anew for each test, so the constructor gives each
 * one a reset set of statics, a fresh scene and one manager. Fades advance only as the host runs
 * frames, 64 to the second, so a test first starts a sound, then runs time, then checks the
 * volume. Waits of a little over a second let the default one-second fade finish.
 */
using Engine.Audio;
using Game.Audio;

namespace Game.Tests.Audio;

public sealed class AudioManagerNewTests : IDisposable
{
    private readonly TestHost host;
    private AudioManagerNew manager = null!;

    public AudioManagerNewTests()
    {
        // Comes before the scene opens, because the current manager is held in a static and one
        // left by an earlier test could win over the new one.
        GameStatics.Reset();
        host = new TestHost();
        host.Open(() => manager = AudioFixture.Manager());
        host.Frames(1);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Read through the field each time, since some tests replace the manager.
    /// </summary>
    private AudioSource Music => manager.musicSource;

    [Fact]
    public void PlayMusic_starts_the_track_from_silence_and_fades_it_to_its_volume_over_the_fade_time()
    {
        manager.PlayMusic("A");

        Assert.Same(AudioFixture.A, Music.Clip);
        Assert.True(Music.Loop);
        Assert.True(Music.IsPlaying);
        Assert.Equal(0.8f / 64, Music.Volume, 5); // the first step moves by one frame's share at once
        Assert.True(manager.IsFading);

        host.Seconds(0.5);
        // Half the fade gives about 0.4; the margin allows for a frame or so either way.
        Assert.InRange(Music.Volume, 0.38f, 0.42f);
        host.Seconds(0.52);
        Assert.Equal(0.8f, Music.Volume);
        Assert.False(manager.IsFading);
    }

    [Fact]
    public void Changing_from_one_track_to_another_cuts_the_fade_out_and_fades_the_new_one_in_from_zero()
    {
        manager.PlayMusic("A");
        host.Seconds(1.1);

        // No frame runs between these two calls, so the fade-out is replaced before it gets
        // anywhere. The new track must begin at zero and not at the 0.8 left by the old one.
        manager.StopMusic();
        manager.PlayMusic("B");
        Assert.Same(AudioFixture.B, Music.Clip);
        Assert.False(Music.Loop);
        Assert.Equal(0.5f / 64, Music.Volume, 5);

        // Longer than the cancelled fade-out would have lasted, so its stop would have happened by
        // now.
        host.Seconds(1.1);
        Assert.Equal(0.5f, Music.Volume);
        Assert.True(Music.IsPlaying); // the cancelled fade-out never stopped the source
    }

    [Fact]
    public void StopMusic_fades_to_zero_and_then_stops_the_source()
    {
        manager.PlayMusic("A");
        host.Seconds(1.1);

        manager.StopMusic();
        host.Seconds(0.5);
        // The source has to go on playing while the volume falls, and stops only when the fade is
        // done.
        Assert.True(Music.IsPlaying);
        Assert.InRange(Music.Volume, 0.38f, 0.42f);
        host.Seconds(0.55);
        Assert.Equal(0f, Music.Volume);
        Assert.False(Music.IsPlaying);
        Assert.False(manager.IsFading);
    }

    /// <summary>
    /// The master is held to 0..1 and multiplies the track's own 0.8: 1.5 counts as 1 and gives
    /// 0.8, while 0.5 gives 0.4.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.8f)]
    [InlineData(-2f, 0f)]
    [InlineData(0.5f, 0.4f)]
    public void MusicVolume_clamps_the_master_and_applies_it_at_once_when_no_fade_runs(float master, float expected)
    {
        manager.PlayMusic("A");
        host.Seconds(1.1);

        manager.MusicVolume(master);

        Assert.Equal(expected, Music.Volume, 5);
    }

    [Fact]
    public void During_a_fade_MusicVolume_keeps_the_fade_target_and_the_new_master_applies_from_the_next_track()
    {
        manager.PlayMusic("A");
        // Four frames leave the fade far from its end, so the new master arrives in the middle of
        // it.
        host.Frames(4);
        float during = Music.Volume;
        manager.MusicVolume(0.5f);
        Assert.Equal(during, Music.Volume);
        host.Seconds(1.1);
        Assert.Equal(0.8f, Music.Volume);

        manager.PlayMusic("B");
        host.Seconds(1.1);
        // The track's volume 0.5 times the master 0.5, which was kept while the first fade ran
        // out.
        Assert.Equal(0.25f, Music.Volume, 5);
    }

    [Fact]
    public void StopMusicByTime_moves_the_volume_toward_zero_and_stops_the_music_at_a_tenth()
    {
        manager.PlayMusic("A");
        host.Seconds(1.1);
        // Set by hand only after the fade is over, as a running fade would write over it.
        Music.Volume = 0.3f;

        // The argument is the share of the way to zero: 0.3 becomes 0.15, still above a tenth, and
        // the second call makes 0.075 and stops the source.
        manager.StopMusicByTime(0.5f);
        Assert.Equal(0.15f, Music.Volume, 5);
        Assert.True(Music.IsPlaying);

        manager.StopMusicByTime(0.5f);
        Assert.Equal(0.075f, Music.Volume, 5);
        Assert.False(Music.IsPlaying);
    }

    [Fact]
    public void StartMusicByTime_plays_and_moves_the_volume_toward_one_without_restarting_a_playing_track()
    {
        Music.Clip = AudioFixture.A;
        Music.Volume = 0.5f;
        manager.StartMusicByTime(0.5f);
        Assert.True(Music.IsPlaying);
        Assert.Equal(0.75f, Music.Volume, 5);
        var mix = new float[20];
        // Mixing moves the play position off the start, so that a restart would show as a changed
        // position.
        host.Runtime.Audio.Mix(mix, 100);
        double before = Music.position;

        // A share above 1 must not overshoot: from 0.75, twice the remaining 0.25 would end at
        // 1.25.
        manager.StartMusicByTime(2f);
        Assert.Equal(1f, Music.Volume);
        Assert.Equal(before, Music.position);
    }

    [Fact]
    public void A_new_effect_cuts_the_one_that_plays_at_its_own_volume_whatever_the_master()
    {
        manager.MusicVolume(0.2f);
        manager.PlaySFX("Tap");
        Assert.Same(AudioFixture.Tap, manager.sfxSource.Clip);
        Assert.Equal(0.7f, manager.sfxSource.Volume);

        manager.PlaySFX("Ding");
        Assert.Same(AudioFixture.Ding, manager.sfxSource.Clip);
        Assert.Equal(1f, manager.sfxSource.Volume);
        Assert.True(manager.sfxSource.IsPlaying);
    }

    /// <summary>
    /// Names match by case, so "a" does not find "A". A null name is only joined into the message
    /// as nothing, and must not throw.
    /// </summary>
    [Theory]
    [InlineData("a")]
    [InlineData("Missing")]
    [InlineData(null)]
    public void An_unknown_name_warns_and_leaves_the_sources_as_they_were(string? name)
    {
        manager.PlayMusic("A");
        manager.PlaySFX("Tap");
        host.Seconds(1.1);

        manager.PlayMusic(name);
        manager.PlaySFX(name);

        // One warning comes from the music call and one from the effect call.
        Assert.Equal(["Sound: " + name + " not found!", "Sound: " + name + " not found!"], host.Log.Texts(LogLevel.Warning));
        Assert.Same(AudioFixture.A, Music.Clip);
        Assert.Equal(0.8f, Music.Volume);
        Assert.Same(AudioFixture.Tap, manager.sfxSource.Clip);
    }

    [Fact]
    public void Of_two_tracks_with_one_name_the_first_plays()
    {
        manager.PlayMusic("A");
        Assert.Same(AudioFixture.A, Music.Clip);
    }

    [Fact]
    public void The_toggles_invert_the_mute_flags_and_the_effect_volume_is_taken_as_given()
    {
        manager.ToggleMusic();
        manager.ToggleSFX();
        manager.ToggleSFX();
        // Unlike the music master, this volume is not clamped to 1.
        manager.SFXVolume(1.5f);

        Assert.True(Music.Mute);
        Assert.False(manager.sfxSource.Mute);
        Assert.Equal(1.5f, manager.sfxSource.Volume);
    }

    [Fact]
    public void A_fade_of_no_length_reaches_its_target_at_once_and_leaves_no_fade_running()
    {
        GameStatics.Reset();
        host.Open(() => manager = AudioFixture.Manager(fadeSeconds: 0f));
        // No frame runs before the checks, so the target has to be set within the call itself.
        // With no fade left running, the master then applies at once.
        manager.PlayMusic("A");

        Assert.Equal(0.8f, Music.Volume);
        Assert.False(manager.IsFading);
        manager.MusicVolume(0.5f);
        Assert.Equal(0.4f, Music.Volume, 5);
    }

    [Fact]
    public void The_first_live_manager_wins_and_a_later_one_destroys_its_own_object()
    {
        var first = manager;
        AudioManagerNew? second = null;
        host.Open(() => second = AudioFixture.Manager("Second"));
        // The first one's scene is gone, so the new one takes over.
        Assert.Same(second, AudioManagerNew.instance);

        AudioManagerNew? third = null;
        host.Open(() =>
        {
            // With continueToNextScene set, the third manager outlives the next Open, so the
            // fourth meets a live one. The second had no such keeper and went with its scene.
            new SceneObject("Keeper").AddComponent(new StartMusic { continueToNextScene = true });
            third = AudioFixture.Manager("Third");
        });
        host.Frames(1);
        Assert.Same(third, AudioManagerNew.instance);
        Assert.NotSame(first, AudioManagerNew.instance);
        AudioManagerNew? fourth = null;
        host.Open(() => fourth = AudioFixture.Manager("Fourth"));
        // A destroy lands at the end of its frame, so one must run before the fourth counts as
        // gone.
        host.Frames(1);
        Assert.Same(third, AudioManagerNew.instance);
        Assert.True(fourth!.IsDestroyed);
        Assert.Null(EngineObject.Find("Fourth"));
    }
}
