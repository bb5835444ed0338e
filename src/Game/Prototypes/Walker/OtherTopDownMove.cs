// The simpler mover: while either raw axis is non-zero it walks along its own up axis at every
// fixed step; the axes say only whether to move, not where.
using Engine.Input;

namespace Game.Prototypes.Walker;

public sealed class OtherTopDownMove : Behaviour
{
    public float speed = 1f;

    protected override void FixedUpdate()
    {
        if (Input.GetAxisRaw("Horizontal") == 0f && Input.GetAxisRaw("Vertical") == 0f) return;
        Transform.Translate(new Vector3(0f, speed * Time.DeltaTime, 0f));
    }
}
