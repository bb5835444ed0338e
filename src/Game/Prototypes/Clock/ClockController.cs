// The clock knob among the stars: dragging around the knob's centre turns it with the pointer,
// and a figure circles the knob, drifting up or down; before the first frame 300 copies of the
// star are made at the world origin, each of which then picks its own orbit.
// Rule: each press starts a new direction from the press point, so the knob never jumps; a step
// through the centre (a zero-length direction) turns nothing.
using Engine.Input;

namespace Game.Prototypes.Clock;

public sealed class ClockController : Behaviour
{
    /// <summary>How many copies of star are made.</summary>
    public const int StarCount = 300;

    /// <summary>The factor by which the knob's turn follows the pointer's turn.</summary>
    public float rotateSpeed = 1f;

    /// <summary>While false a drag has no effect.</summary>
    public bool canRotate = true;

    /// <summary>The object copied 300 times; it carries StarRotate.</summary>
    public SceneObject? star;

    /// <summary>The figure that circles the knob.</summary>
    public SceneObject? girl;

    private Vector2 lastDir, currentDir;
    private Vector3 _mousePos, _knobPos;

    protected override void Start()
    {
        if (!References.Require(this, star, nameof(star), "no stars are made")) return;
        for (int i = 0; i < StarCount; i++)
        {
            var copy = Instantiate(star!);
            copy.Transform.Position = Vector3.Zero;
            copy.Transform.Rotation = Quaternion.Identity;
        }
    }

    protected override void OnMouseDown()
    {
        if (!TryPointerWorld(out var pointer)) return;
        _knobPos = Transform.Position;
        lastDir = new Vector2(pointer.X - _knobPos.X, pointer.Y - _knobPos.Y);
    }

    protected override void OnMouseDrag()
    {
        if (!canRotate || !TryPointerWorld(out _mousePos)) return;
        _knobPos = Transform.Position;
        currentDir = new Vector2(_mousePos.X - _knobPos.X, _mousePos.Y - _knobPos.Y);
        float a = SignedAngle(lastDir, currentDir);
        Transform.Rotate(new Vector3(0, 0, a * rotateSpeed));
        lastDir = currentDir;

        if (girl is null) return;
        var figure = girl.Transform;
        figure.RotateAround(_knobPos, Vector3.UnitZ, a * 180f * Time.DeltaTime);
        var p = figure.Position;
        float y = p.Y < 2.5f ? p.Y - 0.0007f * a : p.Y + 0.0007f * a;
        figure.Position = new Vector3(p.X, y, 0f);
    }

    /// <summary>The signed angle in degrees from <paramref name="from"/> to <paramref name="to"/>, counter-clockwise positive, in [-180, 180].</summary>
    internal static float SignedAngle(Vector2 from, Vector2 to)
    {
        float product = from.LengthSquared() * to.LengthSquared();
        if (product < 1e-15f) return 0f;
        float c = Math.Clamp(Vector2.Dot(from, to) / MathF.Sqrt(product), -1f, 1f);
        float angle = MathF.Acos(c) * (180f / MathF.PI);
        return from.X * to.Y - from.Y * to.X >= 0f ? angle : -angle;
    }

    private bool TryPointerWorld(out Vector3 world)
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            world = default;
            Log.WarningOnce(this, "{0}: there is no main camera, so the knob cannot follow the pointer", this);
            return false;
        }
        world = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));
        return true;
    }
}
