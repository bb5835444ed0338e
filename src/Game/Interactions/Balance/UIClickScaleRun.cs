// The run button of the balance: each tap moves the beam's right weight another step toward the
// left weight over a few seconds, shown on a slider as the right weight's share of the left, and
// a tap once the slider is full finishes the exercise.
// Rules a reader must know:
// - Taps during a run start nothing; the step is `addSliderAmount` of the left weight, never past it.
// - The beam ignores BalanceDetect while it tilts, so during a run it re-aims about once a second
//   and the run's last test is lost when it falls inside a tilt.
// - A beam whose left weight is not above 0 has no share to show: the run is refused with a warning.
// Reaches: RotateBalance.instance (the beam it runs toward balance), besides its own rotateBalance.
using System.Collections;
using Engine.Animation;
using Engine.Routines;

namespace Game.Interactions.Balance;

public sealed class UIClickScaleRun : Behaviour, IPointerClickHandler
{
    /// <summary>The animator bool that is true while a run lasts.</summary>
    public const string IsRunningParameter = "isRunning";

    /// <summary>Shows the right weight as a share of the left weight (range 0 to 1).</summary>
    public Slider? slider;

    /// <summary>Share of the left weight that one run adds, default 0.1.</summary>
    public float addSliderAmount = 0.1f;

    /// <summary>Length of one run in scaled seconds, default 2.</summary>
    public float addDuration = 2f;

    /// <summary>The beam whose right weight the run writes.</summary>
    public RotateBalance? rotateBalance;

    /// <summary>Latch of onFinished.</summary>
    public bool isFinished;

    /// <summary>Raised by the tap that finds the slider full, once.</summary>
    public SceneEvent onFinished = new();

    private Animator? animator;
    private bool isRunning;

    /// <summary>True while a run is in progress.</summary>
    internal bool IsRunning => isRunning;

    protected override void Start() => animator = GetComponent<Animator>();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!EngineObject.IsAlive(slider))
        {
            Log.Warning("{0}: slider is not set; the run button does nothing", this);
            return;
        }
        if (!isRunning && slider!.Value < 1f && CanRun()) StartRoutine(RunAndAddWeight());
        if (slider!.Value >= 1f && !isFinished)
        {
            isFinished = true;
            onFinished.Invoke();
        }
    }

    private bool CanRun()
    {
        if (!EngineObject.IsAlive(rotateBalance) || !EngineObject.IsAlive(RotateBalance.instance))
        {
            Log.Warning("{0}: the run needs a balance beam (rotateBalance and a RotateBalance in the scene); the run is refused", this);
            return false;
        }
        if (!(rotateBalance!.leftWeight > 0f))
        {
            Log.Warning("{0}: the beam's leftWeight is {1}; the slider shows a share of it, so it must be above 0; the run is refused",
                this, rotateBalance.leftWeight);
            return false;
        }
        return true;
    }

    private IEnumerator RunAndAddWeight()
    {
        isRunning = true;
        animator?.SetBool(IsRunningParameter, true);

        var beam = rotateBalance!;
        float start = beam.rightWeight;
        float target = RotateBalance.instance!.leftWeight * MathF.Min(slider!.Value + addSliderAmount, 1f);
        float elapsed = 0f;
        while (elapsed < addDuration)
        {
            elapsed += Time.DeltaTime;
            beam.rightWeight = start + (target - start) * Math.Clamp(elapsed / addDuration, 0f, 1f);
            slider.Value = Math.Clamp(beam.rightWeight / beam.leftWeight, 0f, 1f);
            beam.BalanceDetect();
            yield return Wait.NextFrame;
        }

        beam.rightWeight = target;
        slider.Value = Math.Clamp(target / beam.leftWeight, 0f, 1f);
        beam.BalanceDetect();
        isRunning = false;
        animator?.SetBool(IsRunningParameter, false);
    }
}
