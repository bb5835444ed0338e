// Pulses a material's "_BlurAmount": up to blurAmount and back to 0 over blurDuration (linear,
// half each way), then a rest of pauseDuration real seconds, and again, for as long as the
// behaviour lives. The pulse lives in the tweening library; it is killed with the behaviour, so
// leaving and revisiting a scene never piles pulses onto a material no one shows.
using Engine.Tweening;

namespace Game.SceneFlow;

public sealed class BlurControl : Behaviour
{
    public const string BlurProperty = "_BlurAmount";

    /// <summary>The material whose "_BlurAmount" pulses.</summary>
    public Material? blurMaterial;

    /// <summary>Seconds of one rise and fall together; each half takes half of it.</summary>
    public float blurDuration = 3f;

    /// <summary>The peak of "_BlurAmount".</summary>
    public float blurAmount = 0.01f;

    /// <summary>Real seconds of rest between two pulses.</summary>
    public float pauseDuration = 4f;

    // Made once, so a pulse builds its tweens without new delegates.
    private Func<float>? readBlur;
    private Action<float>? writeBlur;
    private Action? fall, rest, pulse;

    protected override void Start()
    {
        if (blurMaterial is null)
        {
            Log.Warning("{0}: blurMaterial is not set; nothing pulses", this);
            return;
        }
        var material = blurMaterial;
        readBlur = () => material.GetFloat(BlurProperty);
        writeBlur = v => material.SetFloat(BlurProperty, v);
        fall = Fall;
        rest = Rest;
        pulse = AnimateBlur;
        AnimateBlur();
    }

    private void AnimateBlur()
    {
        if (IsDestroyed) return;
        Tweens.Float(readBlur!, writeBlur!, blurAmount, blurDuration * 0.5f).Eased(Easing.Linear).For(this).OnDone(fall);
    }

    private void Fall()
    {
        if (IsDestroyed) return;
        Tweens.Float(readBlur!, writeBlur!, 0f, blurDuration * 0.5f).Eased(Easing.Linear).For(this).OnDone(rest);
    }

    private void Rest()
    {
        if (IsDestroyed) return;
        Tweens.CallLater(pauseDuration, pulse!, realTime: true).For(this);
    }

    protected override void OnDestroy() => Tweens.StopAll(this);
}
