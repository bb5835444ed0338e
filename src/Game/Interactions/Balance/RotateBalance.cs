// The balance beam: holds the weight on each pan, tilts toward the heavier side over one second
// and reports once when the two sides weigh the same (within 0.01).
// Rules a reader must know:
// - A scene singleton: the last beam to wake is `instance`, which is never cleared.
// - While a tilt runs, BalanceDetect is ignored entirely (no tilt, no balance test); callers that
//   change a weight during a tilt are not re-tested until the next accepted call.
// - The tilt's first step runs inside BalanceDetect, so the beam is already tilting when the
//   balance test right after it raises onBalanceAchieved.
using System.Collections;
using Engine.Routines;

namespace Game.Interactions.Balance;

public sealed class RotateBalance : Behaviour
{
    /// <summary>Largest tilt in degrees, reached only when one side is empty.</summary>
    public const float MaxTiltDegrees = 30f;

    /// <summary>Two weights closer than this count as balanced.</summary>
    public const float BalanceTolerance = 0.01f;

    /// <summary>Scaled seconds one tilt takes (plus one frame).</summary>
    public const float TiltSeconds = 1f;

    /// <summary>The beam that weights and run buttons report to: the last one to wake. Never cleared.</summary>
    public static RotateBalance? instance;

    /// <summary>True while the tilt routine runs.</summary>
    public bool rotating;

    /// <summary>Weight on the left pan; only scene data sets it.</summary>
    public float leftWeight;

    /// <summary>Weight on the right pan; changed by the weight pieces and the run button.</summary>
    public float rightWeight;

    /// <summary>Raised when the weights become equal (once per reaching balance).</summary>
    public SceneEvent onBalanceAchieved = new();

    /// <summary>Latch: the present balance has been reported; cleared by a test that finds the beam unbalanced.</summary>
    public bool hasBalanced;

    private RectTransform? rectTransform;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        rectTransform = RectTransform;
        if (rectTransform is null)
            Log.Warning("{0}: the beam is not a canvas element; it never tilts or reports balance", this);
        BalanceDetect();
    }

    /// <summary>
    /// Tilts the beam toward the present weights (heavier left: counter-clockwise, up to 30 degrees)
    /// and tests the balance. Does nothing while a tilt runs or before the beam's first frame.
    /// </summary>
    public void BalanceDetect()
    {
        if (rectTransform is null || rotating) return;

        float heavier = MathF.Max(leftWeight, rightWeight);
        if (heavier == 0)
        {
            // Two empty pans are not a balance worth reporting: level the beam and keep the latch.
            StartRoutine(RotateBalanceOverTime(0f, TiltSeconds));
            return;
        }

        float share = Math.Clamp((leftWeight - rightWeight) / heavier, -1f, 1f);
        StartRoutine(RotateBalanceOverTime(share * MaxTiltDegrees, TiltSeconds));

        if (MathF.Abs(leftWeight - rightWeight) < BalanceTolerance)
        {
            if (hasBalanced) return;
            hasBalanced = true;
            onBalanceAchieved.Invoke();
        }
        else
        {
            hasBalanced = false;
        }
    }

    /// <summary>Turns the beam to an absolute z angle over <paramref name="totalTime"/> scaled seconds.</summary>
    private IEnumerator RotateBalanceOverTime(float degrees, float totalTime)
    {
        if (rectTransform is null || rotating) yield break;
        rotating = true;
        var start = rectTransform.LocalRotation;
        var end = Euler.ToQuaternion(new Vector3(0f, 0f, degrees));
        float elapsed = 0f;
        while (elapsed < totalTime)
        {
            elapsed += Time.DeltaTime;
            rectTransform.LocalRotation = Quaternion.Lerp(start, end, Math.Clamp(elapsed / totalTime, 0f, 1f));
            yield return Wait.NextFrame;
        }
        rectTransform.LocalRotation = end;
        rotating = false;
    }
}
