// The viewfinder's focus: a picture shown blurred (its sharp and blurred versions cross-faded,
// the blurred one slightly enlarged) that slowly breathes between strong and full blur while the
// viewfinder's centre is outside the target area. An entry brings it into focus along an
// ease-out cubic curve, plays the focus sound and raises onFocusSuccess; a leave blurs it at
// once and, after a first entry, raises onFocusLost.
// Rule: the blur amount (0 sharp, 1 fully blurred) is kept in a field, never read back from a
// scale, so a largest blur scale of 1 still animates cleanly.
using System.Collections;
using Engine.Audio;
using Engine.Routines;

namespace Game.Chapters.Viewfinder;

public sealed class C7_L1_CameraFocusArea : Behaviour
{
    /// <summary>The sharp picture (alpha 1 - blur) and the blurred one (alpha = blur, scale grows with blur).</summary>
    public Image? clearImage;
    public Image? blurryImage;

    /// <summary>The viewfinder whose centre is tested, and the area it must reach.</summary>
    public Image? viewfinderImage;
    public Image? targetAreaImage;

    /// <summary>Scale factor of the blurred picture at full blur; the editor offers 1 to 1.15.</summary>
    public float maxBlurScale = 1.05f;

    /// <summary>Angular speed of the breathing, radians per second of game time.</summary>
    public float blurCycleSpeed = 2;

    /// <summary>Seconds of the focus animation.</summary>
    public float focusSuccessDuration = 0.3f;
    public bool useBreathingEffect = true;

    public AudioSource? audioSource;
    public AudioClip? focusSuccessSound;

    /// <summary>Raised on each entry into the area.</summary>
    public SceneEvent onFocusSuccess = new();

    /// <summary>Raised on each leave after the first entry.</summary>
    public SceneEvent onFocusLost = new();

    private bool isInArea;
    private bool wasFocused;
    private RoutineHandle focusHandle;
    private RectTransform? viewfinderRect, targetAreaRect, clearImageRect, blurryImageRect;
    private Vector3 clearOriginalScale, blurryOriginalScale;
    private float blur = 1;

    /// <summary>The blur now: 0 sharp, 1 fully blurred.</summary>
    public float Blur => blur;

    public bool IsFocused() => isInArea;

    protected override void Start()
    {
        viewfinderRect = viewfinderImage?.RectTransform;
        targetAreaRect = targetAreaImage?.RectTransform;
        clearImageRect = clearImage?.RectTransform;
        blurryImageRect = blurryImage?.RectTransform;
        if (clearImageRect is not null) clearOriginalScale = clearImageRect.LocalScale;
        if (blurryImageRect is not null) blurryOriginalScale = blurryImageRect.LocalScale;
        SetBlur(1);
    }

    protected override void Update()
    {
        bool inside = IsAlive(viewfinderImage) && IsAlive(targetAreaImage) && IsAlive(viewfinderRect) && IsAlive(targetAreaRect)
            && AreaTest.IsCentreInside(viewfinderRect!, targetAreaRect!);
        if (inside != isInArea)
        {
            isInArea = inside;
            if (inside) Enter();
            else Leave();
        }
        if (!isInArea && useBreathingEffect)
            SetBlur(0.7f + 0.3f * Math.Clamp((MathF.Sin(Time.GameTime * blurCycleSpeed) + 1) / 2, 0, 1));
    }

    /// <summary>Back to blurred and never focused; a viewfinder already inside counts as a new entry next frame.</summary>
    public void ResetFocus()
    {
        isInArea = false;
        wasFocused = false;
        focusHandle.Stop();
        focusHandle = default;
        SetBlur(1);
    }

    private void Enter()
    {
        focusHandle.Stop();
        focusHandle = StartRoutine(Focus());
        if (IsAlive(audioSource) && focusSuccessSound is not null) audioSource!.PlayOneShot(focusSuccessSound);
        wasFocused = true;
        onFocusSuccess.Invoke();
    }

    private void Leave()
    {
        focusHandle.Stop();
        focusHandle = default;
        SetBlur(1);
        if (wasFocused) onFocusLost.Invoke();
    }

    private IEnumerator Focus()
    {
        float start = blur;
        float elapsed = 0;
        while (elapsed < focusSuccessDuration)
        {
            elapsed += Time.DeltaTime;
            float p = 1 - MathF.Pow(1 - elapsed / focusSuccessDuration, 3);
            SetBlur(start - start * Math.Clamp(p, 0, 1));
            yield return null;
        }
        SetBlur(0);
    }

    private void SetBlur(float amount)
    {
        blur = Math.Clamp(amount, 0, 1);
        if (IsAlive(clearImage) && IsAlive(clearImageRect))
        {
            clearImage!.Color = clearImage.Color.WithAlpha(1 - blur);
            clearImageRect!.LocalScale = clearOriginalScale;
        }
        if (IsAlive(blurryImage) && IsAlive(blurryImageRect))
        {
            blurryImage!.Color = blurryImage.Color.WithAlpha(blur);
            blurryImageRect!.LocalScale = blurryOriginalScale * (1 + blur * (maxBlurScale - 1));
        }
    }
}
