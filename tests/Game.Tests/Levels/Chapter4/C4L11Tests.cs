using Engine.Audio;
using Game.Audio;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter4;

public sealed class C4L11Tests() : LevelTest(41)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        foreach (var thing in new[] { "Bell", "Knock", "Page", "Bird" })
        {
            host.TapObject(thing);
            host.Seconds(0.4);
        }
    }

    private static AudioSource SourceOf(string name)
    {
        foreach (var sound in AudioManager.instance!.sounds)
            if (sound.name == name) return sound.source!;
        throw new InvalidOperationException(name);
    }

    [Fact]
    public void Every_tap_plays_the_things_sound_by_name_and_the_bird_chirps_higher()
    {
        host.TapObject("Bell");
        Assert.True(SourceOf("Bell").IsPlaying);
        Assert.False(SourceOf("Bird").IsPlaying);

        host.Seconds(2);
        Assert.False(SourceOf("Bell").IsPlaying);
        host.TapObject("Bell");
        Assert.True(SourceOf("Bell").IsPlaying); // not only the first tap

        host.TapObject("Bird");
        Assert.True(SourceOf("Bird").IsPlaying);
        Assert.Same(SourceOf("Bell").Clip, SourceOf("Bird").Clip);
        Assert.Equal(2f, SourceOf("Bird").Pitch);
    }

    [Fact]
    public void The_four_things_light_the_four_dots_and_the_button_leads_on_with_the_sounds_kept()
    {
        foreach (var thing in new[] { "Bell", "Knock", "Page", "Bird" })
        {
            Assert.Null(Engine.Scenes.EngineObject.Find("NextLevelButton"));
            host.TapObject(thing);
            host.TapObject(thing);
            host.Seconds(0.4);
        }
        Assert.True(Named("Dot3").ActiveSelf);
        var manager = AudioManager.instance!;

        host.LeaveThroughNextButton();

        Assert.Equal(42, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.False(manager.IsDestroyed);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
        Assert.Empty(host.Errors);
    }
}
