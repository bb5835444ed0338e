/*
 * Drives a sticker with simulated pointer drags and checks when it tears off its parent and what
 * follows: the slot's event, a step of the interaction hub, the log lines and the sticker's
 * destruction. Open builds the scene, with the slot and the hub optional, and counts the slot's
 * removal events in removals. The drag tests start from Home, the centre of both parent and
 * sticker, so the length of the offset they add is the drag distance that is held against the 100
 * px limit.
 */
using Game.Chapters.Stickers;
using Game.SceneFlow;
using Game.Tests.Interactions.Drag;
using static Game.Tests.Interactions.Drag.DropFixture;

namespace Game.Tests.Chapters.Stickers;

public sealed class StickerPeelTests : IDisposable
{
    private readonly TestHost host = new();
    private SceneObject sticker = null!;
    /// <summary>
    /// Stays null when Open is told to leave the slot out; the hub below does likewise.
    /// </summary>
    private C7_L3_StickerSlot? slot;
    private InteractionManagerNew? hub;
    private int removals;

    private static readonly Vector2 Home = new(400, 400);

    public StickerPeelTests() => GameStatics.Reset();

    public void Dispose() => host.Dispose();

    private void Open(bool onSlot = true, bool withHub = true)
    {
        host.Open(() =>
        {
            var canvas = Canvas();
            if (withHub) hub = Hub();
            var parent = Area("Backing", canvas, Home, new Vector2(160, 160));
            if (onSlot) slot = parent.SceneObject.AddComponent(new C7_L3_StickerSlot());
            sticker = Element("Sun", parent, Vector2.Zero, new Vector2(120, 120));
            // Centred on its slot: Element places by screen centre under a screen-centred parent.
            sticker.RectTransform!.AnchoredPosition = Vector2.Zero;
            sticker.AddComponent(new C7_L3_UIDragStickerWithSlot());
        });
        // The slot exists only once the scene has been built, so the listener is added after Open
        // and before the first frame. With no slot nothing is counted and removals stays 0.
        slot?.onStickerRemoved.AddListener(() => removals++);
        host.Frames();
    }

    private IEnumerable<string> Info => host.Log.Texts(LogLevel.Info);

    [Fact]
    public void A_drag_of_exactly_the_tear_distance_tears_the_sticker_off_its_slot()
    {
        Open();
        // The offset is a 3-4-5 triangle: 3600 + 6400 = 10000, whose root is exactly 100, so the
        // limit itself counts as torn.
        host.DragTo(Home, Home + new Vector2(60, 80)); // 100 px

        Assert.True(sticker.IsDestroyed);
        Assert.Equal(1, removals);
        Assert.Equal(1, hub!.currentInteractionIndex);
        // The whole list is compared in order: the slot's event comes before the hub step, and the
        // line for the destruction comes last.
        Assert.Equal(
        [
            "[OnStartDrag] 开始拖拽，父对象: Backing",
            "[OnStartDrag] 找到 Slot: Backing",
            "[OnFinishDrag] 拖拽距离: 100",
            "[OnFinishDrag] 触发 Backing 的 OnStickerRemoved 事件",
            "[StickerSlot] Backing 标签被移走",
            "[OnFinishDrag] 调用了 NextInteraction",
            "[OnFinishDrag] 销毁标签",
        ], Info);
    }

    [Fact]
    public void A_drag_a_hair_short_of_the_tear_distance_puts_the_sticker_back_where_the_drag_began()
    {
        Open();
        host.DragTo(Home, Home + new Vector2(0, 99.9f));

        Assert.False(sticker.IsDestroyed);
        Assert.Equal(new Vector3(Home, 0), sticker.Transform.Position);
        Assert.Equal(0, removals);
        Assert.Equal(0, hub!.currentInteractionIndex);
        Assert.Equal("[OnFinishDrag] 没撕掉，回到原位", Info.Last());

        // It can be peeled again.
        host.DragTo(Home, Home + new Vector2(0, 150));
        Assert.True(sticker.IsDestroyed);
    }

    [Fact]
    public void A_sticker_whose_parent_is_no_slot_finds_none_but_still_steps_the_hub_when_torn_off()
    {
        Open(onSlot: false);
        host.DragTo(Home, Home + new Vector2(0, 200));

        Assert.Contains("[OnStartDrag] 找到 Slot: 没找到", Info);
        Assert.DoesNotContain(Info, t => t.Contains("OnStickerRemoved"));
        Assert.Equal(1, hub!.currentInteractionIndex);
        Assert.True(sticker.IsDestroyed);
    }

    [Fact]
    public void Without_a_hub_the_torn_sticker_still_raises_its_slot_event_and_goes()
    {
        Open(withHub: false);
        host.DragTo(Home, Home + new Vector2(0, 200));

        Assert.Equal(1, removals);
        Assert.True(sticker.IsDestroyed);
        // A missing hub is a normal case: it costs the log line for the hub step but adds no
        // warning.
        Assert.DoesNotContain("[OnFinishDrag] 调用了 NextInteraction", Info);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void Placing_on_a_slot_raises_its_event_then_logs()
    {
        Open();
        int placed = 0;
        slot!.onStickerPlaced.AddListener(() => placed++);
        slot.OnStickerPlaced();
        Assert.Equal(1, placed);
        Assert.Equal("[StickerSlot] Backing 放上了标签", Info.Last());
    }
}
