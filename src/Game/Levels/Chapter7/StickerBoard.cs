// The sticker sheet and the sticker board that C7_L3 and C7_L7 share. The save store knows a
// sticker by its object's name and its place by its parent's name, so both scenes must build the
// same names: the stickers, the six board slots and the tray that is every sticker's home.
using Game.Interactions.Drag;

namespace Game.Levels.Chapter7;

internal static class StickerBoard
{
    public const string TrayName = "Tray";
    // Side by side in the play area, under the row of dots.
    private static readonly Vector2 SheetCentre = new(-520, -120);

    /// <summary>The middle of the board (reference pixels about the canvas centre).</summary>
    public static readonly Vector2 BoardCentre = new(310, -120);
    private static readonly Vector2 SheetSize = new(600, 500);
    private const float StickerDiameter = 150;

    /// <summary>A sticker: its object name (its save identity), colour and picture.</summary>
    public readonly record struct Kind(string Name, Color Color, string Glyph);

    /// <summary>The three stickers of the sheet, with their places on it (tray-local reference pixels).</summary>
    public static readonly (Kind kind, Vector3 spot)[] Sheet =
    [
        (new Kind("StickerSun", Palette.Accent, "☀"), new Vector3(-150, 110, 0)),
        (new Kind("StickerHeart", Palette.SoftRose, "♥"), new Vector3(150, 110, 0)),
        (new Kind("StickerStar", Palette.SoftSand, "★"), new Vector3(-150, -120, 0)),
    ];

    /// <summary>The fourth place on the sheet, left empty in the sticker level.</summary>
    public static readonly Vector3 SpareSpot = new(150, -120, 0);

    /// <summary>The sheet the stickers come from.</summary>
    public static void SheetPanel(Transform canvas) =>
        Ui.Panel("Sheet", canvas, SheetCentre, SheetSize, Palette.Mist, radius: 28);

    /// <summary>The board: a panel with six outlined round slots (BoardSlot1..6). Returns the slots in order.</summary>
    public static List<Transform?> Board(Transform canvas)
    {
        Ui.Panel("Board", canvas, BoardCentre, new Vector2(800, 500), Palette.SoftBlue, radius: 28);
        var slots = new List<Transform?>();
        for (int i = 0; i < 6; i++)
        {
            var center = BoardCentre + new Vector2(-240 + (i % 3) * 240, 120 - (i / 3) * 240);
            var slot = Ui.Ring($"BoardSlot{i + 1}", canvas, center, 180, 6, Palette.Background);
            slots.Add(slot.Transform);
        }
        return slots;
    }

    /// <summary>The spot on the sheet a sticker leaves when it is peeled: a faint ring.</summary>
    public static Transform Backing(Transform canvas, string name, Vector3 spot) =>
        Ui.Ring(name, canvas, SheetCentre + new Vector2(spot.X, spot.Y), StickerDiameter + 20, 4, Palette.Background).Transform;

    /// <summary>The sheet's home for stickers that are not on the board; drawn after the board, so a carried sticker passes over it.</summary>
    public static Transform Tray(Transform canvas) => Ui.Element(TrayName, canvas, SheetCentre, SheetSize).Transform;

    /// <summary>A sticker's face (a disc with its picture) on <paramref name="parent"/>.</summary>
    public static SceneObject Face(Transform parent, string name, Kind kind, Vector2 center)
    {
        var face = Ui.Disc(name, parent, center, StickerDiameter, kind.Color, raycastTarget: true);
        Ui.Text("Picture", face.Transform, new Vector2(0, 4), new Vector2(StickerDiameter, StickerDiameter), kind.Glyph, 84, Palette.Ink);
        return face.SceneObject;
    }

    /// <summary>A sticker that goes onto the board's slots and home to the tray.</summary>
    public static UIDragToTargetGroupBack Sticker(Transform tray, Kind kind, Vector3 spot, List<Transform?> slots)
    {
        var face = Face(tray, kind.Name, kind, new Vector2(spot.X, spot.Y));
        var drag = face.AddComponent(new UIDragToTargetGroupBack { originalParent = tray });
        drag.targetList.AddRange(slots);
        return drag;
    }
}
