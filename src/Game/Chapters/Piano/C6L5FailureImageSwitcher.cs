// Reveals the failure images of the piano game, one per failure in array order: each fades in
// with a red flash and, with shaking on, every image shown so far shakes. After the last one the
// images start again at the first (loopImages) or only shake.
// Rule: each image's rest colour is taken once at set-up, so a flash that interrupts another one
// still returns to it; empty entries are passed over and never take a failure.
using Engine.Tweening;

namespace Game.Chapters.Piano;

public sealed class C6L5FailureImageSwitcher : Behaviour
{
    /// <summary>The failure images, revealed in order.</summary>
    public SceneObject?[]? images;

    /// <summary>Fade-in time of an image.</summary>
    public float fadeDuration = 0.3f;
    public bool useFlashEffect = true;
    public Color flashColor = new(1, 0, 0, 1);

    /// <summary>After the last image, start again at the first.</summary>
    public bool loopImages;

    public bool enableShake = true;

    /// <summary>Shake every image up to the current one, not only the current one.</summary>
    public bool shakeAllVisible = true;

    /// <summary>Canvas units.</summary>
    public float shakeStrength = 20;
    public float shakeDuration = 0.5f;

    private int _currentIndex = -1;
    private CanvasGroup?[] _canvasGroups = [];
    private Image?[] _imageComponents = [];
    private RectTransform?[] _rectTransforms = [];
    private Color[] restColors = [];
    private Action<int, string>? listener;

    /// <summary>Index of the image shown last; -1 for none.</summary>
    public int CurrentIndex => _currentIndex;

    protected override void OnEnable()
    {
        listener ??= OnFailed;
        PianoShadowGame.OnPlayerFailed += listener;
    }

    protected override void OnDisable()
    {
        if (listener is not null) PianoShadowGame.OnPlayerFailed -= listener;
    }

    protected override void Start()
    {
        if (images is null || images.Length == 0) return;
        int count = images.Length;
        _canvasGroups = new CanvasGroup?[count];
        _imageComponents = new Image?[count];
        _rectTransforms = new RectTransform?[count];
        restColors = new Color[count];
        for (int i = 0; i < count; i++)
        {
            var obj = images[i];
            if (!IsAlive(obj)) continue;
            var group = obj!.GetComponent<CanvasGroup>() ?? obj.AddComponent(new CanvasGroup());
            _canvasGroups[i] = group;
            _imageComponents[i] = obj.GetComponent<Image>();
            _rectTransforms[i] = obj.RectTransform;
            if (_imageComponents[i] is { } image) restColors[i] = image.Color;
            obj.SetActive(false);
            group.Alpha = 0;
        }
    }

    private void OnFailed(int keyId, string keyType)
    {
        int count = _canvasGroups.Length;
        if (count == 0) return;
        int next = NextPresent(_currentIndex + 1);
        if (next >= 0) Reveal(next);
        else if (loopImages && NextPresent(0) is >= 0 and var first) Reveal(first);
        else if (enableShake) Shake();
    }

    /// <summary>Hides every image and puts its alpha back to 0, so the next reveal fades in again from the first.</summary>
    public void ResetAll()
    {
        _currentIndex = -1;
        for (int i = 0; i < _canvasGroups.Length; i++)
        {
            if (_canvasGroups[i] is not { } group || group.IsDestroyed) continue;
            Tweens.StopAll(group);
            group.Alpha = 0;
            group.SceneObject.SetActive(false);
        }
    }

    // The first image at or after `from` that exists, or -1.
    private int NextPresent(int from)
    {
        for (int i = Math.Max(0, from); i < _canvasGroups.Length; i++)
            if (_canvasGroups[i] is { IsDestroyed: false }) return i;
        return -1;
    }

    private void Reveal(int i)
    {
        _currentIndex = i;
        var group = _canvasGroups[i]!;
        group.SceneObject.SetActive(true);
        Tweens.StopAll(group);
        var image = _imageComponents[i];
        if (useFlashEffect && IsAlive(image))
        {
            Tweens.StopAll(image!);
            float flash = 0.3f * fadeDuration;
            Tweens.NewSequence()
                .Then(Tweens.Fade(group, 1, flash))
                .Alongside(Tweens.Tint(image!, flashColor, flash))
                .Then(Tweens.Tint(image!, restColors[i], 0.5f * fadeDuration));
        }
        else
        {
            Tweens.Fade(group, 1, fadeDuration);
        }
        if (enableShake) Shake();
    }

    private void Shake()
    {
        int from = shakeAllVisible ? 0 : _currentIndex;
        for (int i = Math.Max(0, from); i <= _currentIndex; i++)
        {
            var rect = _rectTransforms[i];
            if (!IsAlive(rect)) continue;
            Tweens.StopAll(rect!, complete: true); // a running shake ends at its rest position first
            Tweens.ShakeAnchored(rect!, shakeStrength, shakeDuration, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
        }
    }
}
