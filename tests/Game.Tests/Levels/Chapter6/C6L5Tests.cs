/*
 * Opens level 53 and checks only that a PianoShadowGame exists in it.
 */
using Engine.Scenes;
using Game.Chapters.Piano;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter6;

public sealed class C6L5Tests
{
    [Fact]
    public void Probe()
    {
        using var host = LevelHarness.Open(53);
        Assert.NotNull(EngineObject.FindFirstOfType<PianoShadowGame>());
    }
}
