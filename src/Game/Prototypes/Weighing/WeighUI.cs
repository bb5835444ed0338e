// The press-and-hold weighing scene on a canvas element: while held, pressure builds, the needle
// turns, the feet climb one after the other, the shadow grows and the background grows opaque;
// two pressure bands show overlays, freeze the motion, then let it go on at a reduced speed. A
// release before both feet are up runs everything back. At the needle's maximum the final
// overlays show, afterSuccess is raised once and nothing more happens.
// Rule: the frame's steps run in a fixed order and a success frame still finishes its held steps.
using Engine.Tweening;

namespace Game.Prototypes.Weighing;

/// <summary>
/// The pointer handlers only set two flags; Update reads them each frame and passes the frame time
/// to Held, to Released or to neither. Both work on the same running state: pressure, needle angle,
/// shadow scale, background alpha and the three public speeds. Each settles the speeds from the
/// pressure first and moves the parts afterwards, so a change of band acts on needle, shadow and
/// feet within that same frame. Start has to record positions and speeds before any of this,
/// because the frames overwrite them.
/// </summary>
public sealed class WeighUI : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    // Rotate
    public Transform? rotateScale;
    public float rotateSpeed = 1f;
    /// <summary>
    /// Degrees turned so far, counted alongside the needle's rotation rather than read back from
    /// the transform.
    /// </summary>
    public float rotateAngle;
    public float rotateMax = 130f;
    private float _originalRotateSpeed;

    // Move
    public Transform? leftFeet, rightFeet;
    public Transform? leftFeetTarget, rightFeetTarget;
    public float moveSpeed = 1f;
    private float _originalMoveSpeed;
    private float _pressureRotateSpeed, _pressureMoveSpeed, _pressureShadowScaleSpeed;

    // Images
    public SceneObject? red02, boy02;
    public SceneObject? red03, people;
    /// <summary>
    /// Both are false until the first press, so neither branch of Update runs; after that exactly
    /// one is true.
    /// </summary>
    private bool _isPointerDown, _isPointerUp;
    private Vector3 _originalLeftFeetPos, _originalRightFeetPos, _leftFeetTargetPos, _rightFeetTargetPos;

    // Pressure
    public float pressureThreshold = 3f;
    /// <summary>
    /// With the defaults a hold reaches the threshold after about 5 s (3 / 0.6) and this value
    /// about 5 s later.
    /// </summary>
    public float pressureMax = 6f;
    public float pressureNumSpeed = 0.6f;
    public float pressureNumRatio = 0.6f;
    /// <summary>松开后 pressureNum 每秒减少的量</summary>
    public float pressureReleaseDecreaseSpeed = 1f;
    public float pressureNum;
    public bool moveSuccess;
    private bool rotateSuccess;
    public SceneEvent afterSuccess = new();

    // Bg
    public Image? bg;
    public float bgColorChangeSpeed;
    public float bgColorA;

    // Shadow
    public Transform? shadow;
    public Transform? shadowMoveTarget;
    public float shadowScaleSpeed;
    public float shadowScaleMax = 2f;
    private float _originalShadowSpeed;
    private float _shadowScaleY = 1f;
    private Vector3 _originalShadowPos;
    /// <summary>
    /// True from the shadow's slide to its target until the left foot moves again, so each slide
    /// starts once instead of on every frame.
    /// </summary>
    public bool shadowUp;

    private bool complete;

    /// <summary>True once the needle has reached rotateMax; the scene is then done.</summary>
    public bool RotateSuccess => rotateSuccess;

    protected override void Start()
    {
        // Worked out once from the starting values, 0.6 × 1 = 0.6 by default; later changes to the
        // ratio or the speeds do not reach these three.
        _pressureRotateSpeed = pressureNumRatio * rotateSpeed;
        _pressureMoveSpeed = pressureNumRatio * moveSpeed;
        _pressureShadowScaleSpeed = pressureNumRatio * shadowScaleSpeed;
        Tweens.Reserve(500, 50);

        // Every transform the frames move must be there; one missing reference stops the scene
        // with a warning rather than a frame that throws.
        complete = References.Require(this, rotateScale, nameof(rotateScale), "the weighing scene does not play")
            & References.Require(this, leftFeet, nameof(leftFeet), "the weighing scene does not play")
            & References.Require(this, rightFeet, nameof(rightFeet), "the weighing scene does not play")
            & References.Require(this, leftFeetTarget, nameof(leftFeetTarget), "the weighing scene does not play")
            & References.Require(this, rightFeetTarget, nameof(rightFeetTarget), "the weighing scene does not play")
            & References.Require(this, shadow, nameof(shadow), "the weighing scene does not play")
            & References.Require(this, shadowMoveTarget, nameof(shadowMoveTarget), "the weighing scene does not play");
        // The checks are joined with & rather than &&, so every missing reference gets its own
        // warning. While complete is false, Update never touches the references.
        if (!complete) return;
        _originalLeftFeetPos = leftFeet!.Position;
        _originalRightFeetPos = rightFeet!.Position;
        // The world positions are taken once, so moving the target objects later does not shift
        // where the feet stop.
        _leftFeetTargetPos = leftFeetTarget!.Position;
        _rightFeetTargetPos = rightFeetTarget!.Position;
        _originalShadowPos = shadow!.Position;

        // Taken before Held can write 0 into the live speeds; Released restores them from here.
        _originalMoveSpeed = moveSpeed;
        _originalRotateSpeed = rotateSpeed;
        _originalShadowSpeed = shadowScaleSpeed;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _isPointerDown = true;
        _isPointerUp = false;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _isPointerDown = false;
        _isPointerUp = true;
    }

    public void OnPointerClick(PointerEventData eventData) { }
    public void OnPointerEnter(PointerEventData eventData) { }
    public void OnPointerExit(PointerEventData eventData) { }

    protected override void Update()
    {
        if (rotateSuccess || !complete) return;
        float dt = Time.DeltaTime;
        // Once moveSuccess is set, a release runs neither branch: pressure, needle and shadow stay
        // as they are until the next press.
        if (_isPointerDown && !_isPointerUp) Held(dt);
        else if (_isPointerUp && !_isPointerDown && !moveSuccess) Released(dt);
    }

    private void Held(float dt)
    {
        // Pressure band.
        if (pressureNum < pressureThreshold)
        {
            // This band sets no speeds and uses what the last frame left. That is the reduced set
            // if a new press comes before Released has restored the full one.
            pressureNum += pressureNumSpeed * dt;
            FadeBackgroundIn(dt);
        }
        else if (pressureNum < pressureMax)
        {
            FadeBackgroundIn(dt);
            pressureNum += pressureNumSpeed * dt;
            // With zero speeds the needle, shadow and feet steps below add nothing, while the
            // pressure still climbs out of the band.
            moveSpeed = 0f;
            rotateSpeed = 0f;
            shadowScaleSpeed = 0f;
            red02?.SetActive(true);
            boy02?.SetActive(true);
        }
        else
        {
            // Trims the overshoot of the last step, for example 5.995 + 0.6 × 0.02 = 6.007 back to
            // 6.
            pressureNum = pressureMax;
            TakeReducedSpeeds();
            red03?.SetActive(true);
            people?.SetActive(true);
        }

        // Needle.
        if (rotateAngle < rotateMax)
        {
            rotateAngle += rotateSpeed * dt;
            rotateScale!.Rotate(new Vector3(0, 0, rotateSpeed * dt));
        }
        else
        {
            rotateAngle = rotateMax;
            // Runs on the frame after the angle reaches the maximum. Update returns early from the
            // next frame on, which keeps afterSuccess to a single call.
            rotateSuccess = true;
            boy02?.SetActive(true);
            people?.SetActive(true);
            red03?.SetActive(true);
            afterSuccess?.Invoke();
        }

        // Shadow growth.
        if (_shadowScaleY < shadowScaleMax) _shadowScaleY += shadowScaleSpeed * dt;
        shadow!.LocalScale = new Vector3(0.1f, _shadowScaleY, 1f);

        // Feet, the left first.
        if (_leftFeetTargetPos.Y - leftFeet!.Position.Y > 0.1f)
        {
            leftFeet.Translate(new Vector3(0, moveSpeed * dt, 0));
            shadowUp = false;
            // The right foot waits here while the left is still more than 0.1 below its target.
            return;
        }
        if (_rightFeetTargetPos.Y - rightFeet!.Position.Y > 0.1f)
        {
            if (!shadowUp)
            {
                Tweens.Move(shadow, shadowMoveTarget!.Position, 0.5f);
                shadowUp = true;
            }
            rightFeet.Translate(new Vector3(0, moveSpeed * dt, 0));
            return;
        }
        // Reached only when neither foot is more than 0.1 below its target; nothing here clears it
        // again.
        moveSuccess = true;
    }

    private void Released(float dt)
    {
        // Compared before the decrease, so the crossing frame still counts as above: 3.01 - 0.02
        // gives 2.99 but takes the reduced speeds, and the next frame restores the full ones.
        bool wasAboveThreshold = pressureNum > pressureThreshold;
        pressureNum -= pressureReleaseDecreaseSpeed * dt;
        if (wasAboveThreshold)
        {
            // A release out of the frozen band would otherwise keep the speeds at 0, and nothing
            // would run back.
            TakeReducedSpeeds();
            red03?.SetActive(false);
            people?.SetActive(false);
        }
        else
        {
            moveSpeed = _originalMoveSpeed;
            rotateSpeed = _originalRotateSpeed;
            shadowScaleSpeed = _originalShadowSpeed;
            red02?.SetActive(false);
            boy02?.SetActive(false);
        }
        if (bgColorA > 0f)
        {
            bgColorA -= bgColorChangeSpeed * dt;
            if (bg is not null) bg.Color = new Color(1f, 1f, 1f, bgColorA);
        }
        if (pressureNum <= 0f) pressureNum = 0f;

        // Feet come down, the right first.
        if (rightFeet!.Position.Y > _originalRightFeetPos.Y)
            rightFeet.Translate(new Vector3(0, -moveSpeed * dt, 0));
        else if (leftFeet!.Position.Y > _originalLeftFeetPos.Y)
        {
            leftFeet.Translate(new Vector3(0, -moveSpeed * dt, 0));
            // shadowUp is still true only on the first frame of the left foot's descent, so one
            // slide back is started.
            if (shadowUp) Tweens.Move(shadow!, _originalShadowPos, 0.5f);
            shadowUp = false;
        }

        // Needle back.
        if (rotateAngle > 0f)
        {
            rotateAngle -= rotateSpeed * dt;
            rotateScale!.Rotate(new Vector3(0, 0, -rotateSpeed * dt));
        }
        else rotateAngle = 0f;

        // Shadow shrink.
        if (_shadowScaleY > 1f) _shadowScaleY -= shadowScaleSpeed * dt;
        else _shadowScaleY = 1f;
        shadow!.LocalScale = new Vector3(0.1f, _shadowScaleY, 1f);
    }

    private void FadeBackgroundIn(float dt)
    {
        // The pressureNumSpeed factor makes alpha rise in proportion to pressure: at a change
        // speed of 0.1, going from 0 to 6 adds about 0.6. The fade on release goes without that
        // factor.
        bgColorA += bgColorChangeSpeed * pressureNumSpeed * dt;
        if (bg is not null) bg.Color = new Color(1f, 1f, 1f, bgColorA);
    }

    private void TakeReducedSpeeds()
    {
        moveSpeed = _pressureMoveSpeed;
        rotateSpeed = _pressureRotateSpeed;
        shadowScaleSpeed = _pressureShadowScaleSpeed;
    }
}
