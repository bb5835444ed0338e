// Keeps its object on a target's x and y (plus an offset) late in every frame, after the target
// has moved; its own z never changes. Without a target it warns in every frame.

namespace Game.Chapters.Controllers;

public sealed class C6L6PanController : Behaviour
{
    public Transform? target;

    /// <summary>Added to the target's x and y (Y = 2 puts the object above it).</summary>
    public Vector2 offset;

    protected override void LateUpdate()
    {
        if (!IsAlive(target))
        {
            Log.Warning("PositionSync2D: 未指定 Target 目标！");
            return;
        }
        var p = target!.Position;
        Transform.Position = new Vector3(p.X + offset.X, p.Y + offset.Y, Transform.Position.Z);
    }
}
