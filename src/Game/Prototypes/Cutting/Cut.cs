// One marker of the cut: while the pointer is over its collider it says its name and counts as
// passed; whenever the primary button is not held it is cleared, so a pass lasts one hold.
using Engine.Input;

namespace Game.Prototypes.Cutting;

public sealed class Cut : Behaviour
{
    public bool hasPassed;

    protected override void OnMouseOver()
    {
        Log.Info(SceneObject.Name);
        hasPassed = true;
    }

    protected override void Update()
    {
        if (!Input.GetMouseButton(0)) hasPassed = false;
    }
}
