// Turns its object toward another object's rotation at a capped speed, along the shortest arc;
// once within a hair of it, takes the target's rotation exactly.

namespace Game.Interactions.Rotate;

public class RotateTest : Behaviour
{
    private const float RadiansToDegrees = 57.29578f;

    /// <summary>The rotation followed; required.</summary>
    public Transform? target;

    /// <summary>Degrees per second at most.</summary>
    public float maxRotationSpeed = 10f;

    protected override void Start()
    {
        if (!IsAlive(target)) Log.Warning("{0}: no target set; the object does not turn", this);
    }

    protected override void Update()
    {
        if (!IsAlive(target)) return;
        var from = Transform.Rotation;
        var to = target!.Rotation;
        float dot = MathF.Abs(Quaternion.Dot(from, to));
        float angle = dot > 0.999999f ? 0f : 2f * MathF.Acos(MathF.Min(dot, 1f)) * RadiansToDegrees;
        if (angle == 0f)
        {
            Transform.Rotation = to;
            return;
        }
        float step = maxRotationSpeed * Time.DeltaTime;
        Transform.Rotation = Quaternion.Slerp(from, to, MathF.Min(1f, step / angle));
    }
}
