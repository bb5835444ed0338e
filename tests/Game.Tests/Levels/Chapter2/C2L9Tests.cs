using Engine.UI;
using Game.Interactions.Spawn;
using Game.Levels.Chapter2;
using Game.SceneFlow;

namespace Game.Tests.Levels.Chapter2;

/// <summary>"Passing By": open the window, then catch five of the things flying past.</summary>
public sealed class C2L9Tests() : LevelTest(BuildIndex)
{
    private const int BuildIndex = 19;

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        host.TapObject("Window");
        for (int i = 0; i < C2L9.CatchCount; i++) host.CatchOne();
    }

    private static int Caught => EngineObject.FindFirstOfType<InteractionManagerNew>()!.currentInteractionIndex;

    private static SpawnedItem[] Flying => FlyingCatch.Flying;

    private SpawnedItem CatchOne() => host.CatchOne();

    [Fact]
    public void Nothing_flies_until_the_window_is_opened()
    {
        host.Seconds(3);
        Assert.Empty(Flying);
        Assert.NotNull(EngineObject.Find("Shutters"));

        host.TapObject("Window");
        Assert.Null(EngineObject.Find("Shutters"));
        Assert.NotEmpty(Flying);
    }

    [Fact]
    public void Catching_five_passing_things_stops_the_flight_and_leads_on_to_the_next_level()
    {
        host.TapObject("Window");
        for (int i = 1; i <= C2L9.CatchCount; i++)
        {
            CatchOne();
            Assert.Equal(i, Caught);
        }
        Assert.True(EngineObject.FindFirstOfType<InteractionManagerNew>()!.isFinished);

        // No more new things; those in the air fly on.
        var spawner = EngineObject.FindFirstOfType<UIRandomSpawnMove>()!;
        Assert.False(spawner.IsSpawning);
        int inTheAir = spawner.ActiveItems.Count;
        host.Seconds(1);
        Assert.True(spawner.ActiveItems.Count <= inTheAir);
        // The foot no longer asks for catches.
        Assert.True(LevelPointer.IsShown("Caught"));
        Assert.False(LevelPointer.IsShown("Hint"));

        host.LeaveThroughNextButton();
        Assert.Equal(BuildIndex + 1, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_caught_thing_fades_as_it_flies_on_counts_once_and_lets_taps_through()
    {
        host.TapObject("Window");
        var item = CatchOne();
        Assert.Equal(1, Caught);
        var before = item.RectTransform!.AnchoredPosition;
        host.Seconds(0.6);
        Assert.Equal(0f, item.GetComponent<CanvasGroup>()!.Alpha);
        Assert.NotEqual(before, item.RectTransform.AnchoredPosition);

        var p = item.Transform.Position;
        host.Tap(new Vector2(p.X, p.Y));
        Assert.InRange(Caught, 1, 2); // only something else passing right there could count
        // The templates themselves never fade or move.
        var template = EngineObject.FindFirstOfType<UIRandomSpawnMove>()!.spawnTemplates![0]!;
        Assert.Equal(1f, template.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(Vector2.Zero, template.RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void Things_fly_under_the_next_level_button()
    {
        host.TapObject("Window");
        var sky = EngineObject.Find("Sky")!.Transform;
        Assert.All(Flying, i => Assert.Same(sky, i.Transform.Parent));
        // The button (still hidden) stands on a canvas of its own, drawn over the level's.
        var level = LevelPointer.Named("Canvas").GetComponent<Canvas>()!;
        var buttons = LevelPointer.Named("NextLevelCanvas").GetComponent<Canvas>()!;
        Assert.True(buttons.SortOrder > level.SortOrder);
    }
}
