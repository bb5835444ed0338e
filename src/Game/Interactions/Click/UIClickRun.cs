// A treadmill: every tap on the element lifts the treadmill (the moving part) toward its top
// marker and fills the progress slider; both sink back continuously. While the treadmill is below
// the alert marker its alert animator runs. The slider reaching 0.99 raises onSuccess once, and
// from then on the treadmill, the slider and the taps stand still with the alert off.
// Rules a reader must know:
// - The markers are read for their world y only; distances are world units (screen pixels on an
//   overlay canvas) and speeds are per scaled second.
// - Sinking stops once the treadmill is at or below the bottom marker, so it can end one frame's
//   step below it.
// - Missing references are warned about once at start; the steps that need them are skipped.
using Engine.Animation;

namespace Game.Interactions.Click;

public sealed class UIClickRun : Behaviour, IPointerClickHandler
{
    /// <summary>The moving part; taps lift it and it sinks back.</summary>
    public RectTransform? treadmill;

    /// <summary>Marker whose world y is the highest the treadmill goes.</summary>
    public RectTransform? upPosition;

    /// <summary>Marker whose world y is where sinking stops.</summary>
    public RectTransform? downPosition;

    /// <summary>Marker whose world y is the alert line: below it the alert animator runs.</summary>
    public RectTransform? alertPosition;

    /// <summary>Enabled exactly while the treadmill is below the alert line (and not after success).</summary>
    public Animator? alertAnimator;

    /// <summary>World units the treadmill is lifted per tap.</summary>
    public float clickMoveDistance = 20f;

    /// <summary>World units per second the treadmill sinks.</summary>
    public float fallSpeed = 30f;

    /// <summary>The progress bar; taps fill it and it empties over time.</summary>
    public Slider? progressSlider;

    /// <summary>Slider units added per tap.</summary>
    public float sliderClickIncrease = 0.1f;

    /// <summary>Slider units lost per second.</summary>
    public float sliderFallSpeed = 0.05f;

    /// <summary>Raised once, when the slider reaches 0.99.</summary>
    public SceneEvent onSuccess = new();

    /// <summary>The slider reached 0.99; everything stands still from then on.</summary>
    public bool isSuccessful;

    protected override void Start()
    {
        if (treadmill is null || upPosition is null || downPosition is null || alertPosition is null)
            Log.Warning("{0}: UIClickRun is missing the treadmill or a marker (upPosition, downPosition, alertPosition); the treadmill does not move", SceneObject.Name);
        if (progressSlider is null)
            Log.Warning("{0}: UIClickRun has no progressSlider; taps cannot lead to success", SceneObject.Name);
        if (alertAnimator is null)
            Log.Warning("{0}: UIClickRun has no alertAnimator; falling behind shows no alert", SceneObject.Name);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (isSuccessful) return;
        if (treadmill is not null && upPosition is not null)
        {
            var p = treadmill.Position;
            treadmill.Position = new Vector3(p.X, MathF.Min(p.Y + clickMoveDistance, upPosition.Position.Y), p.Z);
        }
        if (progressSlider is not null)
        {
            float value = progressSlider.Value + sliderClickIncrease;
            progressSlider.Value = value > 1f ? 1f : value;
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        bool moving = treadmill is not null && downPosition is not null && alertPosition is not null;
        if (moving && !isSuccessful && treadmill!.Position.Y > downPosition!.Position.Y)
        {
            var p = treadmill.Position;
            treadmill.Position = new Vector3(p.X, p.Y - fallSpeed * dt, p.Z);
        }
        if (alertAnimator is not null)
        {
            bool alert = moving && !isSuccessful && treadmill!.Position.Y < alertPosition!.Position.Y;
            if (alertAnimator.Enabled != alert) alertAnimator.Enabled = alert;
        }
        if (progressSlider is null || isSuccessful) return;
        if (progressSlider.Value > 0) progressSlider.Value -= sliderFallSpeed * dt;
        if (progressSlider.Value >= 0.99f)
        {
            onSuccess.Invoke();
            isSuccessful = true;
        }
    }
}
