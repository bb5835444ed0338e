/*
 * Checks the life of a single moving item apart from the spawner that normally creates it. Each
 * test adds a SpawnedItem by hand in SpawnFixture's configure callback, which runs while the scene
 * is being opened, and calls Initialize only where the item should become active.
 */
using Game.Art;
using Game.Interactions.Spawn;

namespace Game.Tests.Interactions.Spawn;

public sealed class SpawnedItemTests
{
    [Fact]
    public void An_item_does_nothing_until_it_is_initialized()
    {
        SpawnedItem item = null!;
        // The canvas is 1000 units wide, so x = 5000 is far outside it. The item survives there
        // because it has not been initialized.
        using var f = new SpawnFixture((fx, _) =>
            item = Ui.Element("Loose", fx.Canvas, new Vector2(5000, 0), new Vector2(10, 10)).AddComponent(new SpawnedItem()));
        f.Host.Frames(5);
        Assert.True(EngineObject.IsAlive(item));
        Assert.Equal(new Vector2(5000, 0), item.RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void An_item_whose_canvas_is_gone_runs_its_callback_and_destroys_itself_in_its_next_frame()
    {
        SpawnedItem item = null!;
        SceneObject sky = null!;
        using var f = new SpawnFixture((fx, _) =>
        {
            sky = Ui.Element("Sky", fx.Canvas, Vector2.Zero, new Vector2(400, 400));
            // The item sits beside Sky, not under it, so destroying Sky does not take the item
            // along and the item has to notice the loss itself.
            item = Ui.Element("Kite", fx.Canvas, Vector2.Zero, new Vector2(10, 10)).AddComponent(new SpawnedItem());
        });
        int calls = 0;
        item.Initialize(item.RectTransform!, Vector2.UnitX, 10f, sky.RectTransform, () => calls++);
        f.Host.Frames(3);
        Assert.True(EngineObject.IsAlive(item));
        Assert.Equal(0, calls);

        EngineObject.Destroy(sky);
        f.Host.Frames(1); // the canvas goes at the end of this frame
        f.Host.Frames(1);
        Assert.Equal(1, calls);
        Assert.False(EngineObject.IsAlive(item));
    }

    [Fact]
    public void A_zero_direction_leaves_the_item_where_it_is()
    {
        SpawnedItem item = null!;
        using var f = new SpawnFixture((fx, _) =>
            item = Ui.Element("Still", fx.Canvas, new Vector2(30, 40), new Vector2(10, 10)).AddComponent(new SpawnedItem()));
        // At speed 500 any real direction would move the item visibly within ten frames. The exact
        // position also rules out NaN from normalising a zero vector, and the null callback is
        // accepted.
        item.Initialize(item.RectTransform!, Vector2.Zero, 500f, f.Canvas, null);
        f.Host.Frames(10);
        Assert.Equal(new Vector2(30, 40), item.RectTransform!.AnchoredPosition);
        Assert.True(EngineObject.IsAlive(item));
    }
}
