// C2L10, "Tidying Up": the toys waiting on the left (ball, book, block) belong in the box; the
// crumpled paper in the box does not. A toy let go inside the box settles in (it shows a smaller picture while over the box)
// and counts one on the success counter; taken out again, it takes its count back. Paper let go
// outside the box fades away and counts one. Every thing stays whole in the play area under the
// side hints, wherever it is let go. With all three toys in and both papers out the counter
// reveals the next-level button.
using Game.Interactions.Drag;
using Game.SceneFlow;
using Interactions.Drag;

namespace Game.Levels.Chapter2;

public sealed class C2L10 : LevelScene
{
    // The box, in reference pixels from the canvas centre; things count by where their centre lies.
    public static readonly Vector2 BoxCentre = new(0, -150);
    private static readonly Vector2 BoxSize = new(700, 380);
    private const float BoxInset = 20;

    // A toy over the box is drawn at this share of its size: it has settled in.
    private const float SettledScale = 0.8f;

    /// <summary>The highest a thing's top edge may go (reference y): under the two side hints.</summary>
    public const float RoomTop = 150;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The box and the four markers of its inside.
        Ui.Panel("BoxRim", canvas, BoxCentre, BoxSize + new Vector2(24, 24), Palette.Ink, radius: 30);
        Ui.Panel("Box", canvas, BoxCentre, BoxSize, Palette.SoftSand, radius: 24);
        Say.Text("BoxLabel", canvas, BoxCentre + new Vector2(0, BoxSize.Y / 2 + 42), new Vector2(300, 44), "toy box", "玩具盒", 30, Palette.Ink);
        var half = BoxSize / 2 - new Vector2(BoxInset);
        var xMin = Marker(canvas, "BoxLeft", BoxCentre + new Vector2(-half.X, 0));
        var xMax = Marker(canvas, "BoxRight", BoxCentre + new Vector2(half.X, 0));
        var yMin = Marker(canvas, "BoxBottom", BoxCentre + new Vector2(0, -half.Y));
        var yMax = Marker(canvas, "BoxTop", BoxCentre + new Vector2(0, half.Y));

        // The toys wait on the left under their hint; the paper goes out to the right.
        Say.Text("ToysHint", canvas, new Vector2(-660, 180), new Vector2(520, 50), "toys into the box", "玩具放进盒子", 30, Palette.Ink);
        Say.Text("PaperHint", canvas, new Vector2(660, 180), new Vector2(520, 50), "paper out of it", "废纸拿出来", 30, Palette.Ink);

        var counter = level.Counter(5, 0.5f);

        // The toys lie under the paper: a dragged toy comes to the top of the toys only, so a toy
        // dropped on a sheet never hides the sheet that still has to come out.
        var toys = Ui.Fill("Toys", canvas).Transform;
        var papers = Ui.Fill("Papers", canvas).Transform;

        // Crumpled paper, in the box to begin with.
        Paper(papers, "Paper1", BoxCentre + new Vector2(-170, 10), xMin, xMax, yMin, yMax, counter);
        Paper(papers, "Paper2", BoxCentre + new Vector2(180, -40), xMin, xMax, yMin, yMax, counter);

        // The toys, around the box.
        Toy(toys, "Ball", new Vector2(-780, -10), Palette.SoftBlue, "ball", "皮球", static s => Shapes.Circle((int)s.X), new Vector2(140, 140), xMin, xMax, yMin, yMax);
        Toy(toys, "Block", new Vector2(-660, -240), Palette.SoftGreen, "block", "积木", static s => Shapes.RoundedRectangle((int)s.X, (int)s.Y, 18), new Vector2(130, 130), xMin, xMax, yMin, yMax);
        Toy(toys, "Book", new Vector2(-540, 10), Palette.SoftRose, "book", "图画书", static s => Shapes.RoundedRectangle((int)s.X, (int)s.Y, 10), new Vector2(120, 160), xMin, xMax, yMin, yMax);
    }

    /// <summary>A toy: over the box it shows its settled picture, and let go there it counts.</summary>
    private static void Toy(Transform canvas, string name, Vector2 at, Color color, string caption, string captionChinese, Func<Vector2, Sprite> shape, Vector2 size,
        Transform xMin, Transform xMax, Transform yMin, Transform yMax)
    {
        var image = Ui.Image(name, canvas, at, size, color, shape(size), raycastTarget: true);
        Say.Text($"{name}Caption", image.Transform, new Vector2(0, -size.Y / 2 - 26), new Vector2(220, 40), caption, captionChinese, 26, Palette.Ink);
        // The caption hangs under the toy, so the toy keeps room for it below.
        image.SceneObject.AddComponent(new KeptInRoom { half = size / 2, below = 50 });
        image.SceneObject.AddComponent(new UIDragActiveInRange
        {
            activeSprite = shape(size * SettledScale),
            xMin = xMin,
            xMax = xMax,
            yMin = yMin,
            yMax = yMax,
        });
    }

    /// <summary>Paper: let go outside the box it fades away, counts once and takes no more touches.</summary>
    private static void Paper(Transform canvas, string name, Vector2 at, Transform xMin, Transform xMax, Transform yMin, Transform yMax, InteractCheck counter)
    {
        var image = Ui.Disc(name, canvas, at, 110, Palette.Mist, raycastTarget: true);
        image.SceneObject.AddComponent(new KeptInRoom { half = new Vector2(55, 55) });
        var mark = Ui.Text($"{name}Mark", image.Transform, Vector2.Zero, new Vector2(110, 110), "×", 56, Palette.Ink.WithAlpha(0.5f)).SceneObject;
        var drag = image.SceneObject.AddComponent(new UIDragOutRange { xMin = xMin, xMax = xMax, yMin = yMin, yMax = yMax });
        // Faded paper keeps its drag, and a later release outside would count it again, so a
        // thrown-away sheet lets go of the pointer for good.
        drag.afterDragEnd.Bind(counter, static c => c.InteractSuccess());
        drag.afterDragEnd.Bind(drag, static d => d.Enabled = false);
        drag.afterDragEnd.Bind(image, static i => i.RaycastTarget = false);
        drag.afterDragEnd.Bind(mark, static m => m.SetActive(false)); // the fade acts on the sheet's own image only
    }

    private static Transform Marker(Transform canvas, string name, Vector2 at) =>
        Ui.Element(name, canvas, at, Vector2.Zero).Transform;

    /// <summary>
    /// Keeps a thing whole in the play area under the side hints, wherever it is dragged or let go,
    /// so it never covers the heading, the hints or the next-level button, nor leaves the screen.
    /// Reference pixels about the canvas centre, after the frame's drag.
    /// </summary>
    private sealed class KeptInRoom : Behaviour
    {
        public Vector2 half;
        public float below;

        protected override void LateUpdate()
        {
            var play = LevelLayout.Play;
            var at = Transform.LocalPosition;
            float x = Math.Clamp(at.X, play.X + half.X, play.Max.X - half.X);
            float y = Math.Clamp(at.Y, play.Y + half.Y + below, RoomTop - half.Y);
            if (x != at.X || y != at.Y) Transform.LocalPosition = new Vector3(x, y, at.Z);
        }
    }
}
