/*
 * Checks how the spawner creates items, launches them, times them and cleans them up, and what it
 * does when its setup is incomplete. A SpawnFixture builds the scene, and its callback sets the
 * spawner's fields before the test calls StartSpawn. That call creates an item synchronously, so
 * StartSpawn followed by StopSpawn gives one item that has not moved yet, read as f.Items[^1].
 * Time passes only through f.Host, in steps of 1/64 second, so intervals and distances can be
 * predicted to the frame.
 */
using Game.Interactions.Spawn;

namespace Game.Tests.Interactions.Spawn;

public sealed class UIRandomSpawnMoveTests
{
    /// <summary>
    /// The canvas is 1000 by 600 with its origin in the centre, so its edges lie at x = ±500 and y
    /// = ±300.
    /// </summary>
    private const float W = SpawnFixture.Width, H = SpawnFixture.Height;

    [Fact]
    public void Starting_creates_the_first_item_at_once_and_then_one_every_interval_under_the_canvas()
    {
        using var f = new SpawnFixture(static (_, s) => s.spawnInterval = 0.5f);

        f.Spawner.StartSpawn();
        Assert.Single(f.Items);
        var first = f.Items[0];
        Assert.Same(f.Canvas, first.Transform.Parent);
        Assert.True(first.SceneObject.ActiveInHierarchy);
        Assert.Equal(new Vector2(40, 40), first.RectTransform!.Size);

        // 0.45 s falls short of the 0.5 s interval. The next wait brings the total to 0.55 s and
        // the last to 1.05 s, each just past one more spawn.
        f.Host.Seconds(0.45);
        Assert.Single(f.Items);
        f.Host.Seconds(0.1);
        Assert.Equal(2, f.Items.Count);
        f.Host.Seconds(0.5);
        Assert.Equal(3, f.Items.Count);
    }

    [Fact]
    public void The_canvas_is_the_nearest_one_above_the_spawner_when_none_is_set()
    {
        using var f = new SpawnFixture();
        Assert.Same(f.Canvas, f.Spawner.canvasRectTransform);
    }

    // One edge on (or none, when every item comes from the left): the fixed coordinate of the
    // start, the axis it varies along, and which way the item flies.
    [Theory]
    [InlineData(true, false, false, false, -W / 2 - 100, true, 1)]
    [InlineData(false, true, false, false, W / 2 + 100, true, -1)]
    [InlineData(false, false, true, false, H / 2 + 100, false, -1)]
    [InlineData(false, false, false, true, -H / 2 - 100, false, 1)]
    [InlineData(false, false, false, false, -W / 2 - 100, true, 1)]
    public void An_item_starts_100_units_outside_its_edge_at_a_random_place_along_it_and_heads_across(
        bool left, bool right, bool top, bool bottom, float fixedCoordinate, bool horizontalFlight, int sign)
    {
        // The four edge switches are assigned together, so no default can leave another edge on
        // and mix its start points into the row under test.
        using var f = new SpawnFixture((_, s) =>
            (s.spawnFromLeft, s.spawnFromRight, s.spawnFromTop, s.spawnFromBottom) = (left, right, top, bottom));

        // Every start spawns one item at once, before it has moved: twenty starts, twenty start points.
        var along = new HashSet<float>();
        for (int i = 0; i < 20; i++)
        {
            f.Spawner.StartSpawn();
            f.Spawner.StopSpawn();
            var item = f.Items[^1];
            var at = SpawnFixture.At(item);
            float fixedPart = horizontalFlight ? at.X : at.Y, alongPart = horizontalFlight ? at.Y : at.X;
            Assert.Equal(fixedCoordinate, fixedPart);
            // The free coordinate spans the side the item starts on: the height (±300) for a
            // horizontal flight, the width (±500) for a vertical one.
            Assert.InRange(alongPart, -(horizontalFlight ? H : W) / 2, (horizontalFlight ? H : W) / 2);
            along.Add(alongPart);

            var direction = item.MoveDirection;
            Assert.Equal(1f, direction.Length(), 4);
            // Only the sign along the main axis is fixed. The other component may point either
            // way, because the aim point is random too.
            Assert.Equal(sign, Math.Sign(horizontalFlight ? direction.X : direction.Y));
        }
        // A fixed start point would leave one value in the set. Asking for more than 15 of 20
        // leaves room for chance repeats.
        Assert.True(along.Count > 15, "start points spread along the edge");
    }

    [Fact]
    public void Every_path_aims_one_canvas_diagonal_beyond_the_opposite_edge()
    {
        // From the left edge the aim point's x is 500 + sqrt(1000² + 600²), about 1666, and its y
        // lies within the canvas height: the flight's slope is bounded by that.
        using var f = new SpawnFixture(static (_, s) => (s.spawnFromRight, s.spawnFromTop, s.spawnFromBottom) = (false, false, false));
        // sqrt(1000² + 600²) is about 1166.19, and the right edge at 500 brings the aim line to x
        // = 1666.19.
        float aimX = W / 2 + MathF.Sqrt(W * W + H * H);
        Assert.Equal(1666.19f, aimX, 2);
        for (int i = 0; i < 20; i++)
        {
            f.Spawner.StartSpawn();
            f.Spawner.StopSpawn();
            var item = f.Items[^1];
            var start = SpawnFixture.At(item);
            // Where the flight line crosses x = aimX.
            float y = start.Y + item.MoveDirection.Y / item.MoveDirection.X * (aimX - start.X);
            // The line is extended over some 2266 units, from x = -600 to 1666, so rounding in the
            // direction is magnified; the 0.01 margin absorbs it.
            Assert.InRange(y, -H / 2 - 0.01f, H / 2 + 0.01f);
        }
    }

    [Fact]
    public void An_item_flies_at_its_speed_and_is_destroyed_once_200_units_past_the_edge()
    {
        // Equal lowest and highest speeds remove the randomness: 640 units per second at 64 frames
        // per second is 10 units a frame.
        using var f = new SpawnFixture(static (_, s) =>
        {
            (s.spawnFromRight, s.spawnFromTop, s.spawnFromBottom) = (false, false, false);
            (s.minSpeed, s.maxSpeed) = (640f, 640f);
        });
        f.Spawner.StartSpawn();
        f.Spawner.StopSpawn();
        var item = f.Items[0];
        Assert.Equal(640f, item.Speed);
        Assert.Equal(-600f, SpawnFixture.At(item).X);

        var before = SpawnFixture.At(item);
        f.Host.Frames(1);
        // Measured along the flight line, the step is 10 whatever slope was drawn; its x part
        // alone would vary.
        Assert.Equal(640f / 64, Vector2.Distance(before, SpawnFixture.At(item)), 3);

        // Alive while x is at most 700, gone in the frame that takes it beyond (a frame moves it under 10 in x).
        float lastX = 0;
        // lastX is read before each frame runs, so after the loop it holds the last position at
        // which the item was alive. The loop ends only when the item is destroyed.
        while (EngineObject.IsAlive(item))
        {
            lastX = SpawnFixture.At(item).X;
            Assert.Single(f.Items);
            f.Host.Frames(1);
        }
        // The limit is 500 + 200 = 700. A frame adds at most 10 to x, so the last live position
        // must lie between 690 and 700.
        Assert.InRange(lastX, 700f - 640f / 64, 700f);
        Assert.Empty(f.Items);
    }

    [Fact]
    public void Speeds_are_drawn_between_the_lowest_and_the_highest()
    {
        // The narrow band of 80 to 90 makes a speed drawn from any other range likely to fall
        // outside it within thirty draws.
        using var f = new SpawnFixture(static (_, s) => (s.minSpeed, s.maxSpeed) = (80f, 90f));
        for (int i = 0; i < 30; i++)
        {
            f.Spawner.StartSpawn();
            f.Spawner.StopSpawn();
            Assert.InRange(f.Items[^1].Speed, 80f, 90f);
        }
    }

    [Fact]
    public void A_second_start_while_spawning_is_ignored_and_a_start_after_a_stop_begins_anew()
    {
        using var f = new SpawnFixture(static (_, s) => s.spawnInterval = 1f);
        f.Spawner.StartSpawn();
        // A second routine would show at once, since every accepted start spawns an item
        // immediately; the count must stay at 1.
        f.Spawner.StartSpawn();
        Assert.Single(f.Items);
        f.Host.Seconds(1.01);
        Assert.Equal(2, f.Items.Count); // one routine, not two

        f.Spawner.StopSpawn();
        Assert.False(f.Spawner.IsSpawning);
        // Two seconds would hold two more spawns at this interval, so an unchanged count shows
        // that the routine has ended.
        f.Host.Seconds(2);
        Assert.Equal(2, f.Items.Count);

        f.Spawner.StartSpawn();
        Assert.Equal(3, f.Items.Count);
        f.Host.Seconds(1.01);
        Assert.Equal(4, f.Items.Count);
    }

    [Fact]
    public void Stopping_leaves_flying_items_alone_and_destroying_the_spawner_takes_them_all_at_once()
    {
        // Spawns fall at 0, 0.2 and 0.4 s, which gives three items by 0.5 s. At 50 units per
        // second they are still far from the opposite edge, so none can disappear by flying out.
        using var f = new SpawnFixture(static (_, s) => (s.spawnInterval, s.minSpeed, s.maxSpeed) = (0.2f, 50f, 50f));
        f.Spawner.StartSpawn();
        f.Host.Seconds(0.5);
        f.Spawner.StopSpawn();
        // The array keeps hold of these items, so each can still be checked after f.Items has
        // emptied.
        var items = f.Items.ToArray();
        Assert.Equal(3, items.Length);
        var at = SpawnFixture.At(items[0]);
        f.Host.Frames(4);
        Assert.All(items, i => Assert.True(EngineObject.IsAlive(i)));
        Assert.NotEqual(at, SpawnFixture.At(items[0]));

        // Spawning is on again when the spawner is destroyed, so the test covers a running routine
        // as well as the items in flight.
        f.Spawner.StartSpawn();
        EngineObject.Destroy(f.Spawner.SceneObject);
        f.Host.Frames(1);
        Assert.All(items, i => Assert.False(EngineObject.IsAlive(i)));
        Assert.Empty(f.Items);
        // One second is five intervals of 0.2 s, enough for a surviving routine to show itself.
        // The search then covers the whole scene and not just the fixture's list.
        f.Host.Seconds(1);
        Assert.Empty(EngineObject.FindAllOfType<SpawnedItem>());
        Assert.Empty(f.Host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void A_template_with_its_own_item_behaviour_keeps_that_one()
    {
        // The template carries a SpawnedItem beforehand, so the item must use that component
        // instead of gaining a second one.
        using var f = new SpawnFixture(static (fx, _) => fx.Template.AddComponent(new SpawnedItem()));
        f.Spawner.StartSpawn();
        Assert.Single(f.Items[0].SceneObject.GetComponents<SpawnedItem>());
        Assert.True(f.Items[0].IsInitialized);
    }

    [Fact]
    public void Templates_are_drawn_at_random_from_the_list()
    {
        // Declared outside the callback because it is created there, next to the fixture's own
        // template and under the same parent.
        SceneObject? second = null;
        using var f = new SpawnFixture((fx, s) =>
        {
            second = Game.Art.Ui.Element("Leaf", fx.Template.Transform.Parent!, Vector2.Zero, new Vector2(60, 30));
            s.spawnTemplates = [fx.Template, second];
        });
        var names = new HashSet<string>();
        for (int i = 0; i < 20; i++)
        {
            f.Spawner.StartSpawn();
            f.Spawner.StopSpawn();
            names.Add(f.Items[^1].SceneObject.Name);
        }
        // With two equally likely templates, twenty draws of the same one happen about once in
        // 500,000 runs. Exactly two names also means that items of one template share a name.
        Assert.Equal(2, names.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_templates_a_start_warns_and_does_not_spawn(bool emptyList)
    {
        using var f = new SpawnFixture((_, s) => s.spawnTemplates = emptyList ? [] : null);
        f.Spawner.StartSpawn();
        // The wait shows that the refused start leaves nothing running that would spawn or warn
        // later; the whole warning list is compared, so a repeat would fail.
        f.Host.Seconds(2);
        Assert.Equal(["UIRandomSpawnMove: 没有设置Template！"], f.Host.Log.Texts(LogLevel.Warning));
        Assert.False(f.Spawner.IsSpawning);
        Assert.Empty(f.Items);
    }

    [Fact]
    public void Without_a_canvas_a_start_warns_and_does_not_spawn()
    {
        // With no canvas above the spawner, the lookup finds nothing and the field stays null
        // until StartSpawn checks it.
        using var f = new SpawnFixture(underCanvas: false);
        Assert.Null(f.Spawner.canvasRectTransform);
        f.Spawner.StartSpawn();
        Assert.Equal(["UIRandomSpawnMove: 没有找到Canvas的RectTransform！"], f.Host.Log.Texts(LogLevel.Warning));
        Assert.False(f.Spawner.IsSpawning);
        Assert.Empty(f.Items);
    }

    [Fact]
    public void An_empty_template_entry_is_skipped_with_one_warning_and_spawning_goes_on()
    {
        using var f = new SpawnFixture(static (fx, s) => s.spawnTemplates = [null, fx.Template]);
        f.Spawner.spawnInterval = 0.1f;
        f.Spawner.StartSpawn();
        f.Host.Seconds(2);
        Assert.True(f.Spawner.IsSpawning);
        // About twenty draws happen in two seconds at 0.1 s, and roughly half hit the null entry.
        // The upper bound requires skips, the lower one that spawning continued after them.
        Assert.InRange(f.Items.Count, 3, 19);
        // The null entry is drawn many times, yet one warning is expected in all.
        var warning = Assert.Single(f.Host.Log.Texts(LogLevel.Warning));
        Assert.Contains("Spawner", warning);
        Assert.Empty(f.Host.Errors);
    }
}
