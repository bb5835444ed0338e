// C4L1, "The Classroom Turns": you are the knob in the middle of the classroom; turning it
// carries the six desks round you, and as the room turns each empty seat fills with a
// classmate, one after another. A full turn fills the room and brings the next-level button.
using Game.Interactions.Rotate;

namespace Game.Levels.Chapter4;

public sealed class C4L1 : LevelScene
{
    /// <summary>Knob degrees that turn the classroom round once.</summary>
    public const float TurnToFill = 360f;

    private const int Desks = 6;

    /// <summary>Orbit degrees per second of dragging.</summary>
    private const float DeskSpeed = 120f;

    private const float OrbitRadius = 250f;

    // The middle of the play area: the desks' orbit stays clear of the heading and the foot.
    private static readonly Vector2 Centre = new(0, -65);

    private static readonly Color[] ClassmateColours =
        [Palette.Accent, Palette.SoftBlue, Palette.SoftGreen, Palette.SoftRose, Palette.Ink, Palette.Accent];

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        Ui.Ring("Orbit", canvas, Centre, OrbitRadius * 2, 4, Palette.Mist);
        Say.Text("Hint", canvas, new Vector2(-620, Centre.Y), new Vector2(440, 60), "↻  turn clockwise", "↻  顺时针转动", 32, Palette.Ink);

        // Each desk carries an empty seat and the classmate who takes it. All three orbit together,
        // and the seat hands over to the classmate as the knob passes the desk's share of the turn.
        var orbiting = new List<ClassroomRotateStars>();
        var seats = new List<(Engine.UI.Image seat, Engine.UI.Image classmate)>();
        for (int i = 0; i < Desks; i++)
        {
            float a = MathF.PI / 2 - i * 2 * MathF.PI / Desks;
            var at = Centre + OrbitRadius * new Vector2(MathF.Cos(a), MathF.Sin(a));
            var desk = Ui.Panel($"Desk{i}", canvas, at, new Vector2(120, 80), Palette.SoftSand, radius: 14);
            var seat = Ui.Ring($"Seat{i}", canvas, at, 62, 6, Palette.Mist);
            var classmate = Ui.Disc($"Classmate{i}", canvas, at, 62, ClassmateColours[i].WithAlpha(0f));
            orbiting.Add(desk.SceneObject.AddComponent(new ClassroomRotateStars { speed = DeskSpeed }));
            orbiting.Add(seat.SceneObject.AddComponent(new ClassroomRotateStars { speed = DeskSpeed }));
            orbiting.Add(classmate.SceneObject.AddComponent(new ClassroomRotateStars { speed = DeskSpeed }));
            seats.Add((seat, classmate));
        }

        var knob = Knobs.Canvas(canvas, "Knob", Centre, 220, Palette.Accent, new RotateChildrenAround
        {
            targetDegree = TurnToFill,
            classroomRotateStars = orbiting.ToArray(),
        });
        Say.Text("You", canvas, Centre + new Vector2(0, -150), new Vector2(200, 40), "you", "你", 26, Palette.Ink);

        // Desk i's seat empties over its first half share and its classmate arrives over the next
        // whole share, so a quick turn that skips past a range's end still leaves little undone;
        // the last classmate is seated well before the full turn.
        const float share = 50f;
        for (int i = 0; i < Desks; i++)
        {
            var (seat, classmate) = seats[i];
            seat.SceneObject.AddComponent(new ClassroomStudents
            {
                rotateController = knob,
                fadeOutRange = new Vector2(i * share, i * share + share * 0.5f),
                fadeInRange = new Vector2(i * share + share * 0.5f, i * share + share * 1.5f),
                targetImage = classmate,
            });
        }

        // Raised every frame once the room is full: the first reveals the button and switches
        // the knob off, so the room stays as it was filled.
        level.LeadOn(knob.onRotateToTarget, 0.6f);
        knob.onRotateToTarget.Bind(knob, static k => k.Enabled = false);
    }
}
