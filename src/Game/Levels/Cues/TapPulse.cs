// Answers every tap anywhere on the screen with a small pulse of its target's scale: for levels
// where a tap counts only at the right moment, so a tap at the wrong one is still seen. A pulse
// already running is left to finish rather than stacked.
using Engine.Input;
using Engine.Tweening;

namespace Game.Levels.Cues;

public sealed class TapPulse : Behaviour
{
    public Transform? target;

    /// <summary>How much larger the target swells at the pulse's peak, as a share of its size.</summary>
    public float strength = 0.06f;

    private TweenHandle pulse;

    protected override void Update()
    {
        if (target is null || !Input.GetMouseButtonDown(0) || pulse.IsAlive) return;
        pulse = Tweens.PunchScale(target, new Vector3(strength, strength, 0f), 0.25f, vibrato: 2);
    }
}
