// While the object's collider is held, the path follower on the target runs at speed 1; on the
// release it halts. Each message writes an info line naming it.
using Engine.Motion;

namespace Game.Prototypes.Effects;

public sealed class DragWiggle : Behaviour
{
    public SceneObject? target;
    private PathFollower? follower;
    private string heldLine = "", releasedLine = "";

    protected override void Start()
    {
        follower = target?.GetComponent<PathFollower>();
        References.Require(this, follower, "target (with a path follower)", "nothing wiggles");
        // Made once: the held line is written every frame of a drag.
        heldLine = SceneObject.Name + ": OnMouseDown held, the path follower runs";
        releasedLine = SceneObject.Name + ": OnMouseUp, the path follower stops";
    }

    protected override void OnMouseDrag()
    {
        if (follower is not null) follower.Speed = 1f;
        Log.Info(heldLine);
    }

    protected override void OnMouseUp()
    {
        if (follower is not null) follower.Speed = 0f;
        Log.Info(releasedLine);
    }
}
