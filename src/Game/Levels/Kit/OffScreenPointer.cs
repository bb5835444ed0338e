// Points to something the player cannot see yet: while the target lies outside the play area,
// an arrow stands at the play area's edge on the line from its middle toward the target and turns
// to point at it; once the target is in view the arrow goes. Positions are compared in the
// canvas's reference pixels about the pointer's parent, so it follows a target that glides with
// a dragged view. It only moves and shows its own arrow.

namespace Game.Levels.Kit;

public sealed class OffScreenPointer : Behaviour
{
    /// <summary>What to point at (a canvas element, anywhere under the same canvas).</summary>
    public Transform? target;

    /// <summary>The arrow shown and turned; it points right when not turned. A child of this object's parent.</summary>
    public SceneObject? arrow;

    /// <summary>The area the player sees, in reference pixels about the arrow's parent.</summary>
    public Rect area = LevelLayout.Play;

    /// <summary>How far inside the area's edge the arrow stands, in reference pixels.</summary>
    public float inset = 100f;

    /// <summary>How far inside the area the target's centre must be to count as in view.</summary>
    public float targetMargin = 60f;

    protected override void LateUpdate()
    {
        if (!IsAlive(target) || !IsAlive(arrow) || arrow!.Transform.Parent is not { } parent) return;
        float scale = parent.LossyScale.X;
        if (!(MathF.Abs(scale) > 1e-6f)) return;
        var offset = target!.Position - parent.Position;
        var at = new Vector2(offset.X, offset.Y) / scale;

        bool inView = at.X > area.X + targetMargin && at.X < area.Max.X - targetMargin &&
                      at.Y > area.Y + targetMargin && at.Y < area.Max.Y - targetMargin;
        if (arrow.ActiveSelf == inView) arrow.SetActive(!inView);
        if (inView) return;

        var middle = area.Center;
        var toward = at - middle;
        float halfX = area.Width / 2 - inset, halfY = area.Height / 2 - inset;
        float reach = MathF.Min(toward.X != 0 ? halfX / MathF.Abs(toward.X) : float.MaxValue,
                                toward.Y != 0 ? halfY / MathF.Abs(toward.Y) : float.MaxValue);
        var place = middle + toward * MathF.Min(reach, 1f);
        arrow.Transform.LocalPosition = new Vector3(place, 0f);
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(toward.Y, toward.X) * 180f / MathF.PI);
    }
}
