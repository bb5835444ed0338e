// An eye that looks: while the screen is held it stands at most radius from its start toward the
// target (with releaseMove, toward the target's mirror through the origin once released). It
// jumps to that point each frame; it does not glide.
using Engine.Input;

namespace Game.Prototypes.Effects;

public sealed class EyeMove : Behaviour
{
    public Transform? targetObject;
    public float radius = 2f;
    public bool releaseMove;
    private Vector3 originalPos;

    protected override void Start()
    {
        originalPos = Transform.Position;
        References.Require(this, targetObject, nameof(targetObject), "the eye does not move");
    }

    protected override void Update()
    {
        if (targetObject is null) return;
        Vector3 goal;
        if (Input.GetMouseButton(0)) goal = targetObject.Position;
        else if (releaseMove) goal = -targetObject.Position;
        else return;

        var toGoal = goal - originalPos;
        float length = toGoal.Length();
        Transform.Position = length <= radius ? goal : originalPos + toGoal / length * radius;
    }
}
