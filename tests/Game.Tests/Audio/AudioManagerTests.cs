/*
 * Checks how an AudioManager turns its sound entries into audio sources, finds them by name and
 * persists across scene loads. Each test opens a scene through Open, then reads the sources behind
 * the entries and the warnings in the host's log. The constructor resets the game statics before
 * it builds the host, because AudioManager.instance is static and would otherwise carry a manager
 * from one test into the next.
 */
using Engine.Audio;
using Game.Audio;

namespace Game.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly TestHost host;

    public AudioManagerTests()
    {
        GameStatics.Reset();
        host = new TestHost();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// "Bell" stands at indexes 0 and 2 with different clips, so a lookup by name that picks the
    /// wrong entry shows up. The returned manager may already be destroyed, as it is for the second
    /// Open within one test.
    /// </summary>
    private AudioManager Open(string name = "Sounds")
    {
        AudioManager? manager = null;
        host.Open(() => manager = new SceneObject(name).AddComponent(new AudioManager
        {
            sounds =
            [
                new Sound { name = "Bell", clip = AudioFixture.A, volume = 0.6f, pitch = 1.5f, loop = true },
                new Sound { name = "Knock", clip = AudioFixture.Tap, volume = 1f, pitch = 1f },
                new Sound { name = "Bell", clip = AudioFixture.B, volume = 1f, pitch = 1f },
            ],
        }));
        host.Frames(1);
        return manager!;
    }

    [Fact]
    public void Each_sound_gets_its_own_source_set_from_its_entry_when_the_manager_wakes()
    {
        var manager = Open();
        var sources = manager.GetComponents<AudioSource>();

        Assert.Equal(3, sources.Length);
        var bell = manager.sounds[0].source!;
        Assert.Same(sources[0], bell);
        Assert.Same(AudioFixture.A, bell.Clip);
        Assert.Equal((0.6f, 1.5f, true), (bell.Volume, bell.Pitch, bell.Loop));
        Assert.False(bell.IsPlaying);
    }

    [Fact]
    public void Play_pause_and_stop_reach_the_first_sound_of_that_name_only()
    {
        var manager = Open();
        var first = manager.sounds[0].source!;
        var second = manager.sounds[2].source!;

        manager.Play("Bell");
        Assert.True(first.IsPlaying);
        Assert.False(second.IsPlaying);
        manager.Pause("Bell");
        Assert.False(first.IsPlaying);
        manager.Play("Bell");
        Assert.True(first.IsPlaying);
        manager.Stop("Bell");
        Assert.False(first.IsPlaying);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Theory]
    [InlineData("bell")]
    [InlineData("Rain")]
    public void An_unknown_name_warns_and_changes_nothing(string name)
    {
        var manager = Open();
        manager.Play(name);
        manager.Pause(name);
        manager.Stop(name);

        // Three calls give one warning each. The "bell" case differs from an entry only in its
        // first letter, so it also pins that names match by exact case.
        Assert.Equal(3, host.Log.Count(LogLevel.Warning, "Sound: " + name + " not found!"));
        Assert.All(manager.sounds, s => Assert.False(s.source!.IsPlaying));
    }

    [Fact]
    public void The_first_manager_lives_on_across_loads_and_a_later_one_destroys_itself_and_its_sounds()
    {
        var first = Open("First");
        first.Play("Bell");

        // The same host loads another scene here, so the first manager has to outlive the load
        // that removes its scene.
        var second = Open("Second");

        Assert.Same(first, AudioManager.instance);
        Assert.False(first.IsDestroyed);
        Assert.True(first.sounds[0].source!.IsPlaying);
        Assert.True(second.IsDestroyed);
        Assert.All(second.sounds, s => Assert.Null(s.source));
    }
}
