// C7_L3, "Stickers": three stickers sit on a sheet beside an empty board with six outlined slots.
// A firm pull peels a sticker off the sheet (a short one lets it settle back); the peeled sticker
// then goes onto any free slot of the board, and can be moved again. Each peel and each sticker
// on the board lights a dot; with the six lit the placement is saved and the next-level button
// appears. Leaving through the button saves the board again, as the player left it.
// A peel that is let go over a free slot sticks the sticker there at once: a new player drags
// the sticker straight to the board, and seeing it jump back to the sheet reads as a failure.
using Engine.Input;
using Game.Chapters.Stickers;
using Game.Interactions.Drag;
using Game.SceneFlow;

namespace Game.Levels.Chapter7;

public sealed class C7_L3 : LevelScene
{
    protected override void Build(Level level)
    {
        var canvas = level.Canvas;
        level.Hint("pull a sticker off the sheet, then drop it on the board", "撕下贴纸，再贴到贴纸板上");

        StickerBoard.SheetPanel(canvas);
        var slots = StickerBoard.Board(canvas);

        // The dots: one for each peel and each sticker on the board.
        var dots = ProgressDots.Row(canvas, 2 * StickerBoard.Sheet.Length, -200, 200);
        var hub = level.Hub(dots.Count, dots);

        // Each sticker twice: the free one waits hidden in the tray; the one stuck to the sheet
        // lies over it and, peeled, lets it out.
        var tray = StickerBoard.Tray(canvas);
        foreach (var (kind, spot) in StickerBoard.Sheet)
        {
            var free = StickerBoard.Sticker(tray, kind, spot, slots);
            free.SceneObject.SetActive(false);

            var backing = StickerBoard.Backing(canvas, "Backing" + kind.Name, spot);
            var slot = backing.SceneObject.AddComponent(new C7_L3_StickerSlot());
            var stuck = StickerBoard.Face(backing, "Peel" + kind.Name, kind, Vector2.Zero);
            Ui.Disc("Corner", stuck.Transform, new Vector2(52, 52), 36, Palette.Background);
            var peel = stuck.AddComponent(new C7_L3_UIDragStickerWithSlot());
            stuck.AddComponent(new PullInReferencePixels { peel = peel });
            slot.onStickerRemoved.Bind(free.SceneObject, static f => f.SetActive(true));
            var stick = backing.SceneObject.AddComponent(new StickWhereLetGo { sticker = free, slots = slots, hub = hub });
            slot.onStickerRemoved.Bind(stick, static s => s.Stick());
        }
        // The peeled stickers are drawn over the sheet's rings.
        tray.SetAsLastSibling();

        var saver = new SceneObject("StickerSaveSystem").AddComponent(new StickerSaveSystem());
        hub.onSuccess.Bind(saver, static s => s.SaveAllStickers());
        level.NextButton.GetComponent<Button>()!.OnClick.Bind(saver, static s => s.SaveAllStickers());
    }

    /// <summary>
    /// Sets, at each pull's start, how far the pull must go to tear the sticker off: given in
    /// reference pixels, since counted in screen pixels alone a small window asked for a pull across
    /// most of the sheet and a large one tore a sticker off at a nudge.
    /// </summary>
    private sealed class PullInReferencePixels : Behaviour, IBeginDragHandler
    {
        public const float TearReference = 150f;
        public C7_L3_UIDragStickerWithSlot? peel;
        private Canvas? canvas;

        protected override void Start() => canvas = Canvas.FindRoot(Transform);

        public void OnBeginDrag(PointerEventData eventData)
        {
            if (IsAlive(peel) && IsAlive(canvas) && canvas!.ScaleFactor > 0) peel!.destroyDistance = TearReference * canvas.ScaleFactor;
        }
    }

    /// <summary>Puts a just-peeled sticker onto the free board slot under the finger, as a drop there would.</summary>
    private sealed class StickWhereLetGo : Behaviour
    {
        public UIDragToTargetGroupBack? sticker;
        public List<Transform?> slots = [];
        public InteractionManagerNew? hub;

        public void Stick()
        {
            if (!IsAlive(sticker)) return;
            var pointer = Input.PointerPosition;
            for (int i = 0; i < slots.Count; i++)
            {
                if (slots[i] is not RectTransform slot || !IsAlive(slot) || UIDragToTargetGroupBack.IsOccupied(slot)) continue;
                if (!CanvasGeometry.RectangleContainsScreenPoint(slot, pointer, null)) continue;
                sticker!.Transform.SetParent(slot, worldPositionStays: true);
                sticker.Transform.LocalPosition = Vector3.Zero;
                sticker.RestoreOnTargetState(slot);
                if (IsAlive(hub)) hub!.NextInteraction();
                return;
            }
        }
    }
}
