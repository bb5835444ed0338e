// A clock hand that follows a knob: every frame the hand's z angle becomes minus the knob's
// rotatedDegree times rotateSpeed, keeping this object's own x and y angles. Since rotatedDegree
// is clockwise positive, a positive rotateSpeed turns the hand the way the knob turns; the
// default 0 leaves the hand at 0 degrees. Nothing happens until all three references are set.

namespace Game.Interactions.Rotate;

public class ClockFollowRotate : Behaviour
{
    /// <summary>Only tested for presence: the hand moves while it is set.</summary>
    public SceneObject? targetObj;

    /// <summary>The hand that is turned.</summary>
    public SceneObject? rotateObj;

    /// <summary>The knob read every frame.</summary>
    public Rotate? targetRotate;

    /// <summary>Mirror: minus the knob's rotatedDegree, so counter-clockwise positive like an angle.</summary>
    public float targetDegree;

    /// <summary>Hand degrees per knob degree.</summary>
    public float rotateSpeed;

    protected override void Update()
    {
        if (!IsAlive(targetObj) || !IsAlive(rotateObj) || !IsAlive(targetRotate)) return;
        UpdateDegree();
        FollowRotate();
    }

    /// <summary>Reads the knob: targetDegree = -rotatedDegree.</summary>
    public void UpdateDegree()
    {
        if (!IsAlive(targetRotate)) return;
        targetDegree = -targetRotate!.rotatedDegree;
    }

    /// <summary>Sets the hand's world angles to this object's x and y and targetDegree x rotateSpeed about z.</summary>
    public void FollowRotate()
    {
        if (!IsAlive(rotateObj)) return;
        var own = Transform.EulerAngles;
        rotateObj!.Transform.EulerAngles = new Vector3(own.X, own.Y, targetDegree * rotateSpeed);
    }
}
