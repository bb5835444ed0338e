// Puts this object under the pointer every frame: the main camera's screen-to-world conversion of
// the pointer position, with z 0. It does not smooth or clamp. Rule: it needs a main camera; with
// none it writes one warning and stays put until a camera appears.

namespace Game.Interactions.Follow;

public sealed class FollowCursor : Behaviour
{

    protected override void Update()
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            Log.WarningOnce(this, "{0}: FollowCursor needs a main camera", SceneObject.Name);
            return;
        }
        var pointer = Engine.Input.Input.PointerPosition;
        var world = camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 0));
        Transform.Position = new Vector3(world.X, world.Y, 0);
    }
}
