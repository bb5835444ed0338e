// One object that orbits a RotateChildrenAround knob: it only carries its orbit speed; the
// knob moves it.

namespace Game.Interactions.Rotate;

public class ClassroomRotateStars : Behaviour
{
    /// <summary>Orbit speed in degrees per second of dragging; the sign of the knob's last step picks the direction.</summary>
    public float speed = 1f;
}
