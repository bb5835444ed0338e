// C1L2, "Breakfast": the breakfast waits on the counter and the player drags each piece onto the
// placemat where its outline shows it belongs: the plate and the cup to their outlines, the toast
// onto the plate (it then rides along with it). The milk and the jam are poured and spread, then
// go back to the counter by themselves and are done. Five pieces done reveal the next-level button.
using Game.Interactions.Drag;
using Game.SceneFlow;

namespace Game.Levels.Chapter1;

public sealed class C1L2 : LevelScene
{
    // Screen pixels (a third less than reference pixels on a 720-line screen): near enough for a
    // finger, far enough that nothing snaps from where it starts.
    private const float DropRadius = 100;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // Where things start, and where they go: the placemat shows an outline for each.
        Ui.Panel("Counter", canvas, new Vector2(-520, -150), new Vector2(700, 440), Palette.SoftSand, radius: 32);
        Ui.Panel("Placemat", canvas, new Vector2(330, -150), new Vector2(760, 440), Palette.SoftBlue, radius: 32);
        var plateSpot = Ui.Ring("PlateSpot", canvas, new Vector2(230, -160), 250, 6, Palette.Background).Transform;
        var cupSpot = Ui.Ring("CupSpot", canvas, new Vector2(530, -80), 160, 6, Palette.Background).Transform;
        level.Hint("drag each piece onto its outline, or onto what it goes with", "把每样东西拖到轮廓上，或拖到要用它的东西上");

        // The pieces lie on a layer of their own over both panels, so whatever is dropped on the
        // placemat is drawn over it.
        var pieces = Ui.Fill("Pieces", canvas).Transform;

        var plate = Ui.Disc("Plate", pieces, new Vector2(-700, -80), 230, Palette.Background, raycastTarget: true);
        Ui.Ring("Rim", plate.Transform, Vector2.Zero, 170, 6, Palette.Mist);
        Label(plate.Transform, "plate", "盘子", new Vector2(0, -80));

        var cup = Ui.Panel("Cup", pieces, new Vector2(-420, -110), new Vector2(120, 130), Palette.SoftGreen, radius: 20, raycastTarget: true);
        Ui.Ring("Handle", cup.Transform, new Vector2(62, 0), 64, 12, Palette.SoftGreen);
        var cupMilk = Ui.Panel("CupMilk", cup.Transform, new Vector2(0, 30), new Vector2(96, 44), Palette.Background, radius: 14).SceneObject;
        cupMilk.SetActive(false);
        Label(cup.Transform, "cup", "杯子", new Vector2(0, -30));
        // Just above the cup: a bottle dropped on the cup pours, and stands over it while it does.
        var pourSpot = Ui.Element("PourSpot", cup.Transform, new Vector2(0, 90), new Vector2(10, 10)).Transform;

        var toast = Ui.Panel("Toast", pieces, new Vector2(-700, -290), new Vector2(140, 120), Palette.SoftRose, radius: 30, raycastTarget: true);
        var jamLayer = Ui.Panel("JamLayer", toast.Transform, Vector2.Zero, new Vector2(100, 80), Palette.Accent, radius: 22).SceneObject;
        jamLayer.SetActive(false);
        Label(toast.Transform, "toast", "吐司", new Vector2(0, -34));
        var spreadSpot = Ui.Element("SpreadSpot", toast.Transform, new Vector2(0, 80), new Vector2(10, 10)).Transform;

        var milk = Ui.Panel("Milk", pieces, new Vector2(-260, -220), new Vector2(100, 170), Palette.Background, radius: 22, raycastTarget: true);
        Ui.Panel("Cap", milk.Transform, new Vector2(0, 95), new Vector2(60, 30), Palette.SoftBlue, radius: 10);
        Label(milk.Transform, "milk", "牛奶", new Vector2(0, -20));

        var jam = Ui.Panel("Jam", pieces, new Vector2(-470, -270), new Vector2(100, 110), Palette.Accent, radius: 20, raycastTarget: true);
        Ui.Panel("Lid", jam.Transform, new Vector2(0, 62), new Vector2(110, 28), Palette.Ink, radius: 10);
        Label(jam.Transform, "jam", "果酱", new Vector2(0, -10));

        var check = level.Counter(5);

        var plateDrag = plate.SceneObject.AddComponent(new UIDragToTarget { target = plateSpot, distance = DropRadius, needBack = true });
        var cupDrag = cup.SceneObject.AddComponent(new UIDragToTarget { target = cupSpot, distance = DropRadius, needBack = true });
        // The toast sits on the plate wherever the plate is, and then moves with it; once there it
        // lets presses through to the plate, so the plate can still be carried by the toast.
        var toastDrag = toast.SceneObject.AddComponent(new UIDragToTarget
        {
            target = plate.Transform,
            distance = DropRadius,
            needBack = true,
            changeParent = true,
            newParent = plate.Transform,
        });
        // The milk and the jam are used where they are dropped and then go back to the counter,
        // switched off, so each counts once.
        var milkDrag = milk.SceneObject.AddComponent(new UIDragToTargetBack
        {
            target = pourSpot,
            distance = DropRadius,
            needBack = true,
            originalParent = pieces,
        });
        var jamDrag = jam.SceneObject.AddComponent(new UIDragToTargetBack
        {
            target = spreadSpot,
            distance = DropRadius,
            needBack = true,
            originalParent = pieces,
        });

        plateDrag.onSuccessDrag.Bind(check, static c => c.InteractSuccess());
        cupDrag.onSuccessDrag.Bind(check, static c => c.InteractSuccess());
        toastDrag.onSuccessDrag.Bind(check, static c => c.InteractSuccess());
        toastDrag.onSuccessDrag.Bind(toast, static t => t.RaycastTarget = false);
        milkDrag.onSuccessDrag.Bind(cupMilk, static m => m.SetActive(true));
        milkDrag.onSuccessDrag.Bind(check, static c => c.InteractSuccess());
        milkDrag.onSuccessDrag.Bind(milkDrag, static d => d.BackToOriginalPosition());
        jamDrag.onSuccessDrag.Bind(jamLayer, static j => j.SetActive(true));
        jamDrag.onSuccessDrag.Bind(check, static c => c.InteractSuccess());
        jamDrag.onSuccessDrag.Bind(jamDrag, static d => d.BackToOriginalPosition());

    }

    /// <summary>A small name on a piece; it moves with the piece and takes no presses.</summary>
    private static void Label(Transform piece, string text, string chinese, Vector2 at) =>
        Say.Text("Name", piece, at, new Vector2(150, 34), text, chinese, 24, Palette.Ink);
}
