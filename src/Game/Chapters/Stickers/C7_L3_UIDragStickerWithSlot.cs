// A peel-off sticker: dragged at least destroyDistance pixels from where the drag began, it is
// torn off its slot (the slot raises its removal event, the level's hub steps forward once) and
// destroyed; a shorter drag puts it back where the drag began at once.
// Rule: the slot is the sticker's parent at drag begin, looked up anew each drag; a sticker with
// no slot parent still steps the hub and is destroyed when torn off.
// Reaches: the scene's InteractionManagerNew (the level's hub), found by type at startup.
using Game.SceneFlow;
using Interactions.Drag;

namespace Game.Chapters.Stickers;

public sealed class C7_L3_UIDragStickerWithSlot : UIDrag
{
    /// <summary>Drag length (world units; screen pixels on an overlay canvas) from which the sticker is torn off; equal tears.</summary>
    public float destroyDistance = 100;

    private Vector2 _startPosition;
    private C7_L3_StickerSlot? _slot;
    private InteractionManagerNew? _interactionManager;

    public override void OnStartup()
    {
        base.OnStartup();
        _interactionManager = FindFirstOfType<InteractionManagerNew>();
    }

    public override void OnStartDrag(PointerEventData eventData)
    {
        base.OnStartDrag(eventData);
        var p = Transform.Position;
        _startPosition = new Vector2(p.X, p.Y);
        var parent = Transform.Parent;
        _slot = parent is null ? null : parent.SceneObject.GetComponent<C7_L3_StickerSlot>();
        Log.Info("[OnStartDrag] 开始拖拽，父对象: " + (parent is null ? "" : parent.SceneObject.Name));
        Log.Info("[OnStartDrag] 找到 Slot: " + (_slot is null ? "没找到" : _slot.SceneObject.Name));
    }

    public override void OnFinishDrag(PointerEventData eventData)
    {
        base.OnFinishDrag(eventData);
        var p = Transform.Position;
        float distance = Vector2.Distance(new Vector2(p.X, p.Y), _startPosition);
        Log.Info("[OnFinishDrag] 拖拽距离: {0}", distance);

        if (distance >= destroyDistance)
        {
            if (IsAlive(_slot))
            {
                Log.Info("[OnFinishDrag] 触发 " + _slot!.SceneObject.Name + " 的 OnStickerRemoved 事件");
                _slot.OnStickerRemoved();
            }
            if (IsAlive(_interactionManager))
            {
                _interactionManager!.NextInteraction();
                Log.Info("[OnFinishDrag] 调用了 NextInteraction");
            }
            Log.Info("[OnFinishDrag] 销毁标签");
            Destroy(SceneObject);
        }
        else
        {
            Transform.Position = new Vector3(_startPosition.X, _startPosition.Y, 0);
            Log.Info("[OnFinishDrag] 没撕掉，回到原位");
        }
    }
}
