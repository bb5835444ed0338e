// C4L4, "Jigsaw": a clock, a lamp and a mug stand in a row, each with a piece knocked out of it
// (a pale ghost shows the gap), and the three pieces lie mixed up below. Each piece is a world
// object dragged by its collider; dropped close to its gap it vanishes into it, the object is
// whole again and the jigsaw counter counts it; dropped elsewhere it slides back home. The third
// piece in place brings the next-level button.
using Engine.Physics2D;
using Game.Interactions.WorldDrag;

namespace Game.Levels.Chapter4;

// The objects are world sprites under the canvas: its backdrop gives way to the camera's own.
public sealed class C4L4() : LevelScene(drawsWorld: true)
{
    /// <summary>How close (world units) a piece must be dropped to its gap.</summary>
    public const float SnapRadius = 0.8f;

    protected override void Build(Level level)
    {
        level.Hint("drag each piece into the gap it fits", "把每一块拖进合适的缺口", "JigsawHint");

        var jigsaw = new SceneObject("Jigsaw").AddComponent(new JigsawManager { totalNum = 3 });

        // The clock: its face is missing.
        Sprite("Clock", new Vector2(-520, 30), Shapes.RoundedRectangle(250, 250, 44), Palette.SoftBlue, 0);
        var faceSlot = Slot("ClockFaceSlot", new Vector2(-520, 30), Shapes.Circle(160), Palette.SoftSand);
        Hands(faceSlot.Transform);

        // The lamp: shade and foot stand, the stem between them is gone.
        Sprite("LampShade", new Vector2(0, 140), Shapes.RoundedRectangle(220, 110, 30), Palette.SoftSand, 0);
        Sprite("LampFoot", new Vector2(0, -105), Shapes.RoundedRectangle(170, 30, 15), Palette.Ink, 0);
        var stemSlot = Slot("LampStemSlot", new Vector2(0, 20), Shapes.RoundedRectangle(36, 150, 18), Palette.Ink);

        // The mug: its handle has broken off.
        Sprite("Mug", new Vector2(480, 10), Shapes.RoundedRectangle(180, 200, 30), Palette.SoftRose, 0);
        var handleSlot = Slot("MugHandleSlot", new Vector2(590, 10), Shapes.Ring(120, 26), Palette.SoftRose);

        // The pieces, mixed up on the floor.
        Piece("MugHandle", new Vector2(-420, -250), Shapes.Ring(120, 26), Palette.SoftRose, handleSlot, new CircleCollider2D { Radius = 0.65f });
        var face = Piece("ClockFace", new Vector2(60, -250), Shapes.Circle(160), Palette.SoftSand, faceSlot, new CircleCollider2D { Radius = 0.8f });
        Hands(face.Transform);
        Piece("LampStem", new Vector2(500, -250), Shapes.RoundedRectangle(36, 150, 18), Palette.Ink, stemSlot, new BoxCollider2D { Size = new Vector2(0.9f, 1.6f) });

        level.LeadOn(jigsaw.afterJigsaw);
    }

    /// <summary>The gap: a pale ghost of the piece, and the hidden picture that shows once the piece is in.</summary>
    private static SceneObject Slot(string name, Vector2 center, Sprite sprite, Color color)
    {
        Sprite(name + "Ghost", center, sprite, Palette.Mist.WithAlpha(0.7f), 1);
        var picture = Sprite(name, center, sprite, color, 2);
        picture.SetActive(false);
        return picture;
    }

    private static SceneObject Piece(string name, Vector2 home, Sprite sprite, Color color, SceneObject slot, Collider2D collider)
    {
        var piece = Sprite(name, home, sprite, color, 5);
        piece.AddComponent(collider);
        piece.AddComponent(new DragJigsaw { targetPos = slot.Transform, targetDis = SnapRadius, needBack = true });
        return piece;
    }

    /// <summary>Two clock hands on a face, drawn just above it.</summary>
    private static void Hands(Transform face)
    {
        var order = face.SceneObject.GetComponent<SpriteRenderer>()!.SortingOrder + 1;
        var hour = new SceneObject("HourHand", face);
        hour.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        hour.AddComponent(new SpriteRenderer { Sprite = Shapes.RoundedRectangle(12, 50, 6), Color = Palette.Ink, SortingOrder = order });
        var minute = new SceneObject("MinuteHand", face);
        minute.Transform.LocalPosition = new Vector3(0.25f, 0, 0);
        minute.AddComponent(new SpriteRenderer { Sprite = Shapes.RoundedRectangle(60, 10, 5), Color = Palette.Ink, SortingOrder = order });
    }

    private static SceneObject Sprite(string name, Vector2 center, Sprite sprite, Color color, int order) =>
        WorldSprites.Add(name, null, center, sprite, color, order).SceneObject;
}
