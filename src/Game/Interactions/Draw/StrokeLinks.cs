// Checks what a finger drew: when a stroke of the pen ends, it counts only if it links two places,
// starting at one and ending at the other (either way round) and, when given ground to keep to,
// never leaving it; then onLinked is raised, once, and the pen stops. A stroke that does not link them is a dead end: it fades away and onDeadEnd is
// raised, so the level can say why. The places are canvas elements on a canvas over the screen
// (their world points are screen pixels); the pen's strokes are world points of the main camera.
// Reaches: Camera.Main, to see the strokes where the player sees them.
using Engine.Tweening;

namespace Game.Interactions.Draw;

public sealed class StrokeLinks : Behaviour
{
    /// <summary>The pen whose strokes are checked.</summary>
    public Draw? pen;

    /// <summary>The two places a stroke must link.</summary>
    public Transform? from, to;

    /// <summary>How near each place a stroke's end must lie, in the canvas's reference pixels.</summary>
    public float fromRadius = 100f, toRadius = 100f;

    /// <summary>
    /// The ground a stroke must keep to: one with a point outside it is a dead end too, so a road
    /// that stays never crosses what lies beyond it. None: anywhere.
    /// </summary>
    public RectTransform? within;

    /// <summary>Seconds a dead-end stroke takes to fade away.</summary>
    public float fadeSeconds = 0.6f;

    /// <summary>Raised once, by the first stroke that links the two places.</summary>
    public SceneEvent onLinked = new();

    /// <summary>Raised for every stroke that does not.</summary>
    public SceneEvent onDeadEnd = new();

    private LineRenderer? drawing;

    /// <summary>True once a stroke has linked the places.</summary>
    public bool IsLinked { get; private set; }

    protected override void Start()
    {
        if (!IsAlive(pen) || !IsAlive(from) || !IsAlive(to))
        {
            Log.Warning("{0}: StrokeLinks needs its pen and both places; no stroke is checked", SceneObject.Name);
            Enabled = false;
        }
    }

    protected override void Update()
    {
        var current = pen!.CurrentStroke;
        if (current == drawing) return;
        var ended = drawing;
        drawing = current;
        if (ended is not null && IsAlive(ended)) Check(ended);
    }

    private void Check(LineRenderer stroke)
    {
        var camera = Camera.Main;
        if (camera is null || stroke.PositionCount < 2) return;
        var first = Screen(camera, stroke.GetPosition(0));
        var last = Screen(camera, stroke.GetPosition(stroke.PositionCount - 1));
        bool links = (Near(first, from!, fromRadius) && Near(last, to!, toRadius)) || (Near(first, to!, toRadius) && Near(last, from!, fromRadius));
        if (links && IsAlive(within)) links = KeepsWithin(camera, stroke, within!);
        if (links)
        {
            IsLinked = true;
            pen!.Enabled = false;
            Enabled = false;
            onLinked.Invoke();
            return;
        }
        Fade(stroke, fadeSeconds);
        onDeadEnd.Invoke();
    }

    // Every point inside the ground's rectangle, in the screen pixels its canvas places it in.
    private static bool KeepsWithin(Camera camera, LineRenderer stroke, RectTransform ground)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ground.GetWorldCorners(corners);
        float minX = MathF.Min(corners[0].X, corners[2].X), maxX = MathF.Max(corners[0].X, corners[2].X);
        float minY = MathF.Min(corners[0].Y, corners[2].Y), maxY = MathF.Max(corners[0].Y, corners[2].Y);
        for (int i = 0; i < stroke.PositionCount; i++)
        {
            var p = Screen(camera, stroke.GetPosition(i));
            if (p.X < minX || p.X > maxX || p.Y < minY || p.Y > maxY) return false;
        }
        return true;
    }

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    // Radii are reference pixels; the place's scale on the canvas turns them into screen pixels.
    private static bool Near(Vector2 point, Transform place, float radius)
    {
        var at = place.Position;
        float scale = MathF.Abs(place.LossyScale.X);
        return Vector2.Distance(point, new Vector2(at.X, at.Y)) <= radius * scale;
    }

    private static void Fade(LineRenderer stroke, float seconds)
    {
        var color = stroke.Color;
        Tweens.Float(() => stroke.Color.A, a => stroke.Color = color.WithAlpha(a), 0f, seconds)
            .OnDone(() => Destroy(stroke.SceneObject));
    }
}
