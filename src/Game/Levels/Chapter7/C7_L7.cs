// C7_L7, "The Board": the sticker board of C7_L3 comes back as the player left it, restored from
// the save by the sticker loader (a player who skipped that level finds the stickers still on the
// sheet). The stickers can be moved again; a new one, the moon, waits on the sheet's empty place,
// and the board is finished when one more sticker is on it than came back on it: the moon, or any
// sticker from the sheet. The level saves nothing, so coming back shows the board of C7_L3 again.
using Game.Chapters.Stickers;

namespace Game.Levels.Chapter7;

public sealed class C7_L7 : LevelScene
{
    private static readonly StickerBoard.Kind Moon = new("StickerMoon", Palette.SoftGreen, "☾");

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;
        level.Hint("add the moon to the board; you can move the others too", "把月亮也贴到贴纸板上，其他贴纸也可以挪动");

        StickerBoard.SheetPanel(canvas);
        // A frame of light behind the board, lit when the board is finished.
        var glow = Ui.Panel("BoardGlow", canvas, StickerBoard.BoardCentre, new Vector2(820, 520), Palette.Accent, radius: 36).SceneObject;
        glow.SetActive(false);
        var slots = StickerBoard.Board(canvas);

        // The hub counts stickers put on the board since the scene began, less those lifted: the
        // restore steps nothing, so one step forward means one sticker more than came back on it.
        level.Hub(1, [glow]);

        // The sheet as C7_L3 leaves it: every sticker peeled, each waiting at its place unless the
        // save puts it elsewhere.
        foreach (var (kind, spot) in StickerBoard.Sheet)
            StickerBoard.Backing(canvas, "Backing" + kind.Name, spot);
        StickerBoard.Backing(canvas, "Backing" + Moon.Name, StickerBoard.SpareSpot);
        var tray = StickerBoard.Tray(canvas);

        var loader = new StickerLoadSystem { possibleParents = [.. slots, tray] };
        foreach (var (kind, spot) in StickerBoard.Sheet)
        {
            var sticker = StickerBoard.Sticker(tray, kind, spot, slots);
            loader.stickerDataList.Add(new StickerLoadSystem.StickerData
            {
                sticker = sticker.Transform,
                defaultParent = tray,
                defaultLocalPos = spot,
            });
        }
        StickerBoard.Sticker(tray, Moon, StickerBoard.SpareSpot, slots);
        new SceneObject("StickerLoadSystem").AddComponent(loader);
    }
}
