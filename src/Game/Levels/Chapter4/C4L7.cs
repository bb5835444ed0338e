// C4L7, "Looking Around": the two leaves of the classroom door stand closed over the play area;
// slid apart along their track, they show a classroom far bigger than the screen. Dragging the room sets it gliding
// the way the finger moved, for as long as the finger stays down, within the room's edges. The
// player's bag lies off screen, and an arrow at the edge of the view points the way to it until
// it comes into sight; brought into the circle in the middle, the circle lights up, and letting
// go there finds it and reveals the next-level button.
using Game.Interactions.Drag;

namespace Game.Levels.Chapter4;

public sealed class C4L7 : LevelScene
{
    // The room, in reference pixels; the screen shows 1920x1080 of it, and its centre may move
    // by the difference either way, so its edges never come into view.
    private static readonly Vector2 RoomSize = new(4000, 2400);
    private static readonly Vector2 Scope = (RoomSize - Ui.ReferenceResolution) / 2;

    // Where the bag lies in the room, and the circle it is to be brought into.
    private static readonly Vector2 BagInRoom = new(880, -640);
    private static readonly Vector2 CircleCentre = new(0, -60);
    private const float FoundRadius = 110;

    // Gliding speed in screen pixels a second.
    private const float GlideSpeed = 360;

    // Each leaf of the door slides toward its side of the screen until a strip of it is left there.
    private const float LeafTravel = 900;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The whole view sits under the heading; paper over the heading and foot bands frames
        // the room, so it shows in the play area only and never behind a text.
        var view = Ui.Element("View", canvas, Vector2.Zero, Ui.ReferenceResolution);
        view.Transform.SetSiblingIndex(1);
        Band(canvas, "HeadingPaper", LevelLayout.Heading, 2);
        Band(canvas, "FootPaper", LevelLayout.Foot, 3);

        var room = Room(view.Transform);

        // The circle in the middle: grey while searching, lit when the bag is in it.
        var searching = Ui.Ring("Searching", view.Transform, CircleCentre, 300, 10, Palette.Ink.WithAlpha(0.45f)).SceneObject;
        var found = Ui.Element("Found", view.Transform, CircleCentre, new Vector2(300, 300));
        Ui.Ring("FoundRing", found.Transform, Vector2.Zero, 300, 14, Palette.Accent);
        Say.Text("FoundText", found.Transform, new Vector2(0, -190), new Vector2(600, 50), "found it!", "找到了！", 34, Palette.Accent);
        found.SetActive(false);
        level.Hint("slide the door open, then drag the room to bring your bag into the circle", "把门拉开，再拖动房间，把书包移进圆圈");

        var glide = room.AddComponent(new UIDragCamera
        {
            dragSpeed = GlideSpeed,
            scopeMin = Marker(view.Transform, "ScopeMin", -Scope),
            scopeMax = Marker(view.Transform, "ScopeMax", Scope),
            targetMin = Marker(view.Transform, "TargetMin", CircleCentre - BagInRoom - new Vector2(FoundRadius)),
            targetMax = Marker(view.Transform, "TargetMax", CircleCentre - BagInRoom + new Vector2(FoundRadius)),
            activeFrame = found,
            defaultFrame = searching,
        });

        // The way to the bag, under the door leaves, so it shows once the door is open.
        var arrow = Ui.Image("BagPointer", view.Transform, Vector2.Zero, new Vector2(110, 110), Color.White,
            Shapes.ArrowOnDisc(110, Palette.Accent, Palette.Background)).SceneObject;
        view.AddComponent(new OffScreenPointer { target = room.Transform.FindChild("Bag"), arrow = arrow });

        DoorLeaf(view.Transform, "DoorLeft", -1);
        DoorLeaf(view.Transform, "DoorRight", 1);

        // Let go with the bag in the circle: found, and the room stays where it is.
        glide.afterDragEnd.Bind(glide, static g => g.canDrag = false);
        level.LeadOn(glide.afterDragEnd, 0.5f);
    }

    /// <summary>Plain paper over one band of the screen, placed at <paramref name="siblingIndex"/> under the texts.</summary>
    private static void Band(Transform canvas, string name, Rect band, int siblingIndex) =>
        Ui.Image(name, canvas, band.Center, band.Size, Palette.Background).Transform.SetSiblingIndex(siblingIndex);

    /// <summary>The classroom: plain areas for the big surfaces, shapes for the things in it.</summary>
    private static SceneObject Room(Transform parent)
    {
        var wall = Color.Lerp(Palette.Background, Palette.SoftSand, 0.45f);
        var room = Ui.Image("Room", parent, Vector2.Zero, RoomSize, wall, raycastTarget: true).SceneObject;
        var t = room.Transform;
        Ui.Image("Floor", t, new Vector2(0, -RoomSize.Y / 2 + 380), new Vector2(RoomSize.X, 760), Color.Lerp(Palette.Mist, Palette.SoftSand, 0.3f));
        Ui.Image("Skirting", t, new Vector2(0, -RoomSize.Y / 2 + 760), new Vector2(RoomSize.X, 16), Palette.Ink.WithAlpha(0.35f));

        var board = Color.Lerp(Palette.SoftGreen, Palette.Ink, 0.55f);
        Ui.Panel("Blackboard", t, new Vector2(-1250, 60), new Vector2(1300, 560), board, radius: 16);
        // Chalk marks rather than words: the room glides, and a text in it would slide under the bands.
        Ui.Panel("ChalkLine0", t, new Vector2(-1350, 170), new Vector2(760, 22), Palette.Background.WithAlpha(0.8f), radius: 11);
        Ui.Panel("ChalkLine1", t, new Vector2(-1410, 90), new Vector2(640, 22), Palette.Background.WithAlpha(0.8f), radius: 11);
        Ui.Panel("ChalkLine2", t, new Vector2(-1470, 10), new Vector2(520, 22), Palette.Background.WithAlpha(0.8f), radius: 11);
        Ui.Ring("ChalkSun", t, new Vector2(-800, 120), 150, 10, Palette.SoftSand);
        Ui.Disc("Clock", t, new Vector2(0, 720), 160, Palette.Background);
        Ui.Ring("ClockRim", t, new Vector2(0, 720), 160, 10, Palette.Ink);
        for (int i = 0; i < 2; i++)
        {
            var at = new Vector2(820 + i * 620, 330);
            Ui.Panel($"Window{i}", t, at, new Vector2(460, 560), Palette.SoftBlue, radius: 14);
            Ui.Image($"WindowBar{i}", t, at, new Vector2(10, 560), Palette.Background);
        }

        // The bag, dropped beside the last desk of the back row.
        Ui.Ring("BagStrap", t, BagInRoom + new Vector2(0, 90), 110, 14, Palette.Ink);
        Ui.Panel("Bag", t, BagInRoom, new Vector2(150, 170), Palette.SoftRose, radius: 26);
        Ui.Panel("BagPocket", t, BagInRoom + new Vector2(0, -30), new Vector2(100, 60), Palette.Accent, radius: 14);
        for (int row = 0; row < 2; row++)
        {
            for (int i = 0; i < 4; i++)
            {
                var at = new Vector2(-1350 + i * 800 + row * 120, -380 - row * 300);
                Ui.Panel($"Desk{row}{i}", t, at, new Vector2(440, 150), Color.Lerp(Palette.SoftSand, Palette.Ink, 0.25f), radius: 12);
            }
        }
        return room;
    }

    /// <summary>One leaf of the sliding door over half the view, held to its track.</summary>
    private static void DoorLeaf(Transform parent, string name, float side)
    {
        var closed = new Vector2(side * Ui.ReferenceResolution.X / 4, 0);
        var open = closed + new Vector2(side * LeafTravel, 0);
        var leaf = Ui.Image(name, parent, closed, new Vector2(Ui.ReferenceResolution.X / 2, Ui.ReferenceResolution.Y),
            Color.Lerp(Palette.SoftRose, Palette.Ink, 0.15f), raycastTarget: true);
        var t = leaf.Transform;
        // Inside the play area: the bands above and below cover the rest of the leaf.
        Ui.Panel($"{name}Pane", t, new Vector2(0, -20), new Vector2(300, 340), Palette.SoftBlue, radius: 12);
        Ui.Panel($"{name}Handle", t, new Vector2(-side * 420, -20), new Vector2(36, 200), Palette.Ink, radius: 18);
        leaf.SceneObject.AddComponent(new UIDragLimitArea
        {
            leftBoundary = Marker(parent, $"{name}Left", side < 0 ? open : closed),
            rightBoundary = Marker(parent, $"{name}Right", side < 0 ? closed : open),
            bottomBoundary = Marker(parent, $"{name}Bottom", Vector2.Zero),
            topBoundary = Marker(parent, $"{name}Top", Vector2.Zero),
        });
    }

    private static Transform Marker(Transform parent, string name, Vector2 at) =>
        Ui.Element(name, parent, at, Vector2.Zero).Transform;
}
