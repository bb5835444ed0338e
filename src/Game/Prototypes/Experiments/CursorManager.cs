// Reports what lies under the pointer: its world point under the main camera and the 2D collider
// there. No code calls it; it is for probing a scene.
using Engine.Input;
using Engine.Physics2D;

namespace Game.Prototypes.Experiments;

public sealed class CursorManager : Behaviour
{
    /// <summary>The main camera's world point for the pointer (the pointer itself without a camera).</summary>
    public Vector3 mouseWorldPos
    {
        get
        {
            var pointer = new Vector3(Input.PointerPosition, 0f);
            return Camera.Main?.ScreenToWorldPoint(pointer) ?? pointer;
        }
    }

    /// <summary>The topmost 2D collider at the pointer's world point, or null.</summary>
    public Collider2D? ObjectAtMousePosition()
    {
        var p = mouseWorldPos;
        return Physics2D.OverlapPoint(new Vector2(p.X, p.Y));
    }
}
