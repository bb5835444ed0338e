// One key of the piano shadow game: it darkens with a shadow when the game activates it and
// waits for a press; a press in time flashes green and reports a hit, a press on a key without a
// shadow flashes red and reports a wrong press, a shadow that runs out flashes grey and reports
// a timeout. Every flash ends in the resting look.
// Rule: only the shadow is state; a flashing key counts as idle, so a press on it is wrong.
using System.Collections;
using Engine.Routines;
using Engine.Tweening;

namespace Game.Chapters.Piano;

public sealed class PianoKey : Behaviour, IPointerDownHandler
{
    public enum KeyType { White = 0, Black = 1 }

    /// <summary>Overwritten by the game with the key's index in its list.</summary>
    public int keyId;
    public KeyType type = KeyType.White;

    /// <summary>The resting colour; a black key rests at alpha 0, invisible but still pressable.</summary>
    public Color normalColor = new(1, 1, 1, 1);
    public Color activeColor = new(0, 0, 0, 0.6f);
    public Color successColor = new(0, 1, 0, 1);
    public Color errorColor = new(1, 0, 0, 1);
    public Color timeoutColor = new(0.5f, 0.5f, 0.5f, 1);

    private Image? _image;
    private bool _isActive;
    internal Action<int>? _onSuccess;
    private Action<PianoKey>? _onTimeout;
    internal Action<PianoKey>? _onWrongClick;
    private RoutineHandle _timeoutTimer;
    private Action? applyRestingLook;

    /// <summary>True while the key carries a shadow.</summary>
    public bool IsActive => _isActive;

    /// <summary>The name passed with a failure: "White" or "Black".</summary>
    public string TypeName => type == KeyType.Black ? "Black" : "White";

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        if (_image is not null)
        {
            _image.AlphaHitThreshold = 0.1f;
            _image.RaycastTarget = true;
        }
        applyRestingLook = ApplyRestingLook;
        ApplyRestingLook();
    }

    public void Init(int id, Action<int> onSuccess, Action<PianoKey> onWrongClick)
    {
        keyId = id;
        _onSuccess = onSuccess;
        _onWrongClick = onWrongClick;
    }

    /// <summary>Gives the key a shadow for <paramref name="duration"/> scaled seconds (the darkening included); ignored while it has one.</summary>
    public void Activate(float duration, Action<PianoKey> onTimeout)
    {
        if (_isActive) return;
        _isActive = true;
        _onTimeout = onTimeout;
        if (_image is not null)
        {
            Tweens.StopAll(_image);
            Tweens.Tint(_image, activeColor, 0.2f);
        }
        _timeoutTimer.Stop();
        _timeoutTimer = StartRoutine(TimeOut(duration));
    }

    public void OnPointerDown(PointerEventData eventData) => HandleClick();

    public void HandleClick()
    {
        if (_image is not null) Tweens.StopAll(_image);
        if (_isActive)
        {
            _isActive = false;
            _timeoutTimer.Stop();
            Flash(successColor, 0.1f, yoyo: false);
            _onSuccess?.Invoke(keyId);
            return;
        }
        Flash(errorColor, 0.05f, yoyo: true);
        _onWrongClick?.Invoke(this);
    }

    /// <summary>No shadow, no timeout, no flash: the resting look at once.</summary>
    public void ResetKey()
    {
        _isActive = false;
        _timeoutTimer.Stop();
        if (_image is not null) Tweens.StopAll(_image);
        ApplyRestingLook();
    }

    private IEnumerator TimeOut(float duration)
    {
        yield return Wait.Seconds(duration);
        if (!_isActive) yield break;
        _isActive = false;
        if (_image is not null) Tweens.StopAll(_image);
        Flash(timeoutColor, 0.1f, yoyo: false);
        _onTimeout?.Invoke(this);
    }

    private void Flash(Color color, float seconds, bool yoyo)
    {
        if (_image is null) return;
        var tween = Tweens.Tint(_image, color, seconds);
        if (yoyo) tween.Looping(2, LoopMode.Yoyo);
        tween.OnDone(applyRestingLook);
    }

    private void ApplyRestingLook()
    {
        if (!IsAlive(_image)) return;
        _image!.Color = type == KeyType.Black ? normalColor.WithAlpha(0) : normalColor;
    }
}
