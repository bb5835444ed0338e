// Lightning on a UI image: on TriggerFlash it flickers between the flash colour and halfway back a
// few times, holds the flash colour briefly, then fades to the colour the image had when the
// object woke. A trigger during a flash starts it over. Without a UI image it does nothing.
using System.Collections;
using Engine.Routines;

namespace Game.Chapters.Controllers;

public sealed class C6L11LightningFlashEffect : Behaviour
{
    public Color flashColor = Color.White;

    /// <summary>Seconds of the fade back.</summary>
    public float fadeDuration = 0.5f;

    /// <summary>Flickers before the hold (the editor offers 1 to 5).</summary>
    public int flickerCount = 3;

    private Image? _targetImage;
    private Color _originalColor;
    private RoutineHandle? _currentFlashRoutine;

    protected override void Awake()
    {
        _targetImage = SceneObject.GetComponent<Image>();
        if (_targetImage is not null) _originalColor = _targetImage.Color;
    }

    public void TriggerFlash()
    {
        if (_targetImage is null) return;
        _currentFlashRoutine?.Stop();
        _currentFlashRoutine = StartRoutine(FlashRoutine());
    }

    private IEnumerator FlashRoutine()
    {
        var image = _targetImage!;
        var half = Lerp(_originalColor, flashColor, 0.5f);
        for (int i = 0; i < flickerCount; i++)
        {
            image.Color = flashColor;
            yield return Wait.Seconds(RandomRange.Float(0.02f, 0.08f));
            image.Color = half;
            yield return Wait.Seconds(RandomRange.Float(0.01f, 0.05f));
        }
        image.Color = flashColor;
        yield return Wait.Seconds(0.05f);
        float t = 0;
        while (t < fadeDuration)
        {
            t += Time.DeltaTime;
            image.Color = Lerp(flashColor, _originalColor, Math.Clamp(t / fadeDuration, 0f, 1f));
            yield return null;
        }
        image.Color = _originalColor;
        _currentFlashRoutine = null;
    }

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
