// A canvas element held to turn a target: while the press lasts the target turns toward a goal
// rotation at a fixed angular speed, and onRotateToTarget is raised when it gets there; a release
// before that turns it back to where it started. An optional object is shown only while the
// target is within an allowed angle of its start, during a press or the turn back after it.
// Rule: the start and the goal are read once, before the first frame; at most one of the two
// turning routines runs, since each start stops every routine of this behaviour first.
using System.Collections;
using Engine.Routines;

namespace Game.Interactions.LongPress;

public sealed class UILongPressRotate : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    // Rotation Targets

    /// <summary>The object turned.</summary>
    public Transform? targetObject;

    /// <summary>Its world rotation, read once before the first frame, is the goal.</summary>
    public Transform? targetRotationObject;

    /// <summary>Degrees per second of both the turn to the goal and the turn back.</summary>
    public float rotationSpeed = 90f;

    // Events

    /// <summary>Raised in a press that brings the target to the goal, once per press.</summary>
    public SceneEvent onRotateToTarget = new();

    // Visibility Control

    /// <summary>Optional: shown while the target is within the allowed angle of its start.</summary>
    public SceneObject? controlledObject;

    /// <summary>Optional: when set, the allowed angle is the angle from the start to this transform's current world rotation.</summary>
    public Transform? degreeReference;

    /// <summary>The allowed angle in degrees when degreeReference is not set.</summary>
    public float maxAllowedRotation = 30f;

    private Quaternion originalRotation;
    private Quaternion targetRotation;
    private bool isPressing;
    private bool reachedTarget;
    private bool isHoldingOrReleasing;

    /// <summary>Whether a goal was read; without one the turn toward it is refused.</summary>
    private bool hasGoal;

    /// <summary>A press or the turn back after it is under way.</summary>
    internal bool IsHoldingOrReleasing => isHoldingOrReleasing;

    protected override void Start()
    {
        if (targetObject is not null) originalRotation = targetObject.Rotation;
        else Log.Warning("{0}: targetObject is not set, so holding turns nothing", this);
        if (targetRotationObject is not null)
        {
            targetRotation = targetRotationObject.Rotation;
            hasGoal = true;
        }
        else Log.Warning("{0}: targetRotationObject is not set, so there is no goal to turn toward", this);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        isPressing = true;
        reachedTarget = false;
        isHoldingOrReleasing = true;
        StopAllRoutines();
        StartRoutine(RotateTowardsTarget());
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isPressing = false;
        if (reachedTarget)
        {
            isHoldingOrReleasing = false;
            return;
        }
        StopAllRoutines();
        StartRoutine(RotateBackToOriginal());
    }

    private IEnumerator RotateTowardsTarget()
    {
        while (true)
        {
            if (!isPressing || !IsAlive(targetObject) || !hasGoal) yield break;
            var target = targetObject!;
            target.Rotation = StepToward(target.Rotation, targetRotation, rotationSpeed * Time.DeltaTime);
            UpdateControlledObjectVisibility();
            if (AngleBetween(target.Rotation, targetRotation) < 0.1f)
            {
                if (!reachedTarget) onRotateToTarget.Invoke();
                reachedTarget = true;
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator RotateBackToOriginal()
    {
        while (true)
        {
            if (isPressing || !IsAlive(targetObject)) yield break;
            var target = targetObject!;
            target.Rotation = StepToward(target.Rotation, originalRotation, rotationSpeed * Time.DeltaTime);
            UpdateControlledObjectVisibility();
            if (AngleBetween(target.Rotation, originalRotation) < 0.1f)
            {
                isHoldingOrReleasing = false;
                if (controlledObject is not null) controlledObject.SetActive(false);
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    private void UpdateControlledObjectVisibility()
    {
        if (controlledObject is null || !IsAlive(targetObject)) return;
        float turned = AngleBetween(originalRotation, targetObject!.Rotation);
        float limit = IsAlive(degreeReference) ? AngleBetween(originalRotation, degreeReference!.Rotation) : maxAllowedRotation;
        if (isHoldingOrReleasing) controlledObject.SetActive(turned <= limit);
    }

    /// <summary>The angle between two rotations in degrees, 0 to 180; 0 when they are all but equal.</summary>
    internal static float AngleBetween(Quaternion p, Quaternion q)
    {
        float d = MathF.Min(MathF.Abs(Quaternion.Dot(p, q)), 1f);
        return d > 1f - 0.000001f ? 0f : 2f * MathF.Acos(d) * 57.29578f;
    }

    /// <summary>From <paramref name="current"/> toward <paramref name="goal"/> by at most <paramref name="maxDegrees"/>.</summary>
    internal static Quaternion StepToward(Quaternion current, Quaternion goal, float maxDegrees)
    {
        float angle = AngleBetween(current, goal);
        return angle == 0f ? goal : Quaternion.Slerp(current, goal, MathF.Min(1f, maxDegrees / angle));
    }
}
