// Moves its object along a WaypointPath at a settable speed, once a frame. It does not turn the
// object to face its way and does not ease: speed is the one control (0 halts it where it is,
// a negative speed runs it back). Rule: the follower owns the object's world position while it
// has a path; without one it leaves the object alone.
using Engine.Core;
using Engine.Scenes;

namespace Engine.Motion;

public sealed class PathFollower : Behaviour
{
    /// <summary>The path travelled; null leaves the object where it is.</summary>
    public WaypointPath? Path { get; set; }

    /// <summary>World units per second along the path (scaled time).</summary>
    public float Speed { get; set; }

    /// <summary>How far along the path the object stands, in world units from its first point.</summary>
    public float Distance { get; set; }

    protected internal override void Update()
    {
        if (Path is null) return;
        if (Speed != 0f)
        {
            Distance += Speed * Time.DeltaTime;
            // An open path stops at its ends rather than piling up distance beyond them.
            if (!Path.Closed) Distance = Math.Clamp(Distance, 0f, Path.Length);
        }
        Transform.Position = Path.PointAt(Distance);
    }
}
