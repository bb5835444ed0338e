// C1L8, "The Way to School": home stands in the lower left, school in the upper right, green
// fields between. The player draws the road with a finger: wherever a finger presses and moves,
// a road stroke follows it. The pencil waits at home's door; carried along a drawn road and let
// go on the school's ring, it arrives and the next-level button appears. Let go elsewhere, it
// goes back home and the road drawn so far stays.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Art;
using Game.Levels.Kit;
using Game.Interactions.Drag;
using Game.SceneFlow;
using DrawRoad = Game.Interactions.Draw.Draw;

namespace Game.Levels.Chapter1;

public sealed class C1L8 : SceneDefinition
{
    /// <summary>Home's door and the school's gate, in reference pixels from the canvas centre.</summary>
    public static readonly Vector2 HomeCentre = new(-620, -200);
    public static readonly Vector2 SchoolCentre = new(620, 60);

    /// <summary>How near the school's gate the pencil must be let go, in reference pixels.</summary>
    private const float ArriveRadius = 120;

    public override string Name => "C1L8";

    public override void Build()
    {
        var level = Level.Open();
        var canvas = level.Canvas;

        // The map: fields, home and school with its arrival ring.
        Ui.Panel("Fields", canvas, new Vector2(0, -70), new Vector2(1560, 600), Palette.SoftGreen, radius: 40);
        House(canvas, "Home", HomeCentre, Palette.SoftRose, "home", "家");
        House(canvas, "School", SchoolCentre, Palette.SoftBlue, "school", "学校");
        var gate = Ui.Ring("SchoolGate", canvas, SchoolCentre, ArriveRadius * 2, 8, Palette.Accent).Transform;

        // The roads the finger draws lie over the fields, under the pencil.
        var roads = Ui.Element("Roads", canvas, Vector2.Zero, new Vector2(10, 10)).Transform;
        var brush = new SceneObject("RoadBrush");
        // World units: the camera shows 10.8 units over the 1080 reference pixels, so 0.3 is a 30-pixel road.
        brush.AddComponent(new LineRenderer { PositionCount = 2, Width = 0.3f, Color = Palette.Ink, UseWorldSpace = true });
        brush.SetActive(false);
        new SceneObject("RoadPen").AddComponent(new DrawRoad { brush = brush, attachTarget = roads });

        // The pencil at home's door: carried to school, it arrives.
        var pencil = Ui.Disc("Pencil", canvas, HomeCentre + new Vector2(150, 0), 90, Palette.Accent, raycastTarget: true);
        Ui.Disc("PencilTip", pencil.Transform, Vector2.Zero, 30, Palette.Ink);
        var walk = pencil.SceneObject.AddComponent(new UIDragToTarget { target = gate, distance = ArriveRadius, needBack = true });
        level.Hint("carry the pencil to school", "带着铅笔去学校", "PencilHint");
        var arrived = Say.Text("Arrived", canvas, SchoolCentre + new Vector2(0, -200), new Vector2(420, 50), "on time!", "准时到校！", 34, Palette.Ink).Root;
        arrived.SetActive(false);

        walk.onSuccessDrag.Bind(arrived, static a => a.SetActive(true));
        level.LeadOn(walk.onSuccessDrag);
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
