// C1L8, "The Way to School": home stands in the lower left, school in the upper right, green
// fields between. The player draws the road with a finger: wherever a finger presses and moves,
// a road stroke follows it. A road that starts at home (the pencil waits at its door), keeps to
// the fields and ends on the school's ring is the way to school: it stays, "on time!" shows and
// the next-level button appears. Any other stroke is a dead end: it fades away and the hint says
// what a road needs.
using Game.Interactions.Draw;
using Game.SceneFlow;
using DrawRoad = Game.Interactions.Draw.Draw;

namespace Game.Levels.Chapter1;

public sealed class C1L8 : LevelScene
{
    /// <summary>Home's door and the school's gate, in reference pixels from the canvas centre.</summary>
    public static readonly Vector2 HomeCentre = new(-620, -200);
    public static readonly Vector2 SchoolCentre = new(620, 60);

    /// <summary>How near the school's gate a road must end, in reference pixels.</summary>
    private const float ArriveRadius = 120;

    /// <summary>How near home a road must start, in reference pixels: anywhere on the house or its door step.</summary>
    private const float StartRadius = 170;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The map: fields, home and school with its arrival ring.
        var fields = Ui.Panel("Fields", canvas, new Vector2(0, -70), new Vector2(1560, 600), Palette.SoftGreen, radius: 40);
        House(canvas, "Home", HomeCentre, Palette.SoftRose, "home", "家");
        House(canvas, "School", SchoolCentre, Palette.SoftBlue, "school", "学校");
        var gate = Ui.Ring("SchoolGate", canvas, SchoolCentre, ArriveRadius * 2, 8, Palette.Accent).Transform;

        // The roads the finger draws lie over the fields, under the pencil.
        var roads = Ui.Element("Roads", canvas, Vector2.Zero, new Vector2(10, 10)).Transform;
        var brush = new SceneObject("RoadBrush");
        // World units: the camera shows 10.8 units over the 1080 reference pixels, so 0.3 is a 30-pixel road.
        brush.AddComponent(new LineRenderer { PositionCount = 2, Width = 0.3f, Color = Palette.Ink, UseWorldSpace = true });
        brush.SetActive(false);
        var pen = new SceneObject("RoadPen").AddComponent(new DrawRoad { brush = brush, attachTarget = roads });

        // The pencil waits at home's door, where a road begins.
        var pencil = Ui.Disc("Pencil", canvas, HomeCentre + new Vector2(150, 0), 90, Palette.Accent);
        Ui.Disc("PencilTip", pencil.Transform, Vector2.Zero, 30, Palette.Ink);
        var home = canvas.FindChild("Home")!;
        var road = new SceneObject("RoadCheck").AddComponent(new StrokeLinks
        {
            pen = pen,
            from = home,
            to = gate,
            fromRadius = StartRadius,
            toRadius = ArriveRadius,
            // A road over the fields only: one that wanders across the heading or the hint would stay there.
            within = fields.RectTransform,
        });

        var hint = level.Hint("draw the road from home all the way to school", "从家一直画到学校", "RoadHint").Root;
        var deadEnd = level.Hint("that road leads nowhere: start at home, stay on the fields and end at school", "这条路没通到学校：从家出发，别画出田野，一直画到学校", "DeadEndHint").Root;
        deadEnd.SetActive(false);
        var arrived = Say.Text("Arrived", canvas, SchoolCentre + new Vector2(0, -200), new Vector2(420, 50), "on time!", "准时到校！", 34, Palette.Ink).Root;
        arrived.SetActive(false);

        road.onDeadEnd.Swap(hint, deadEnd);
        road.onLinked.Swap(deadEnd, arrived);
        level.LeadOn(road.onLinked);
    }

    /// <summary>A little house: a body, a roof band, a door and its caption.</summary>
    private static void House(Transform canvas, string name, Vector2 centre, Color color, string caption, string captionChinese)
    {
        var body = Ui.Panel(name, canvas, centre, new Vector2(200, 160), color, radius: 18).Transform;
        Ui.Panel($"{name}Roof", body, new Vector2(0, 95), new Vector2(240, 40), Palette.Ink, radius: 14);
        Ui.Panel($"{name}Door", body, new Vector2(0, -40), new Vector2(50, 80), Palette.Background, radius: 10);
        Say.Text($"{name}Caption", canvas, centre + new Vector2(0, -150), new Vector2(300, 44), caption, captionChinese, 28, Palette.Ink);
    }
}
