// A weighing dial with a memory and a breaking point. Holding the object's sprite (a 2D collider
// takes the mouse messages) turns the needle up toward 270 degrees; released, the needle falls
// back. Speed bands change the needle's speed and show one back object each; the first time a
// band's object shows, the pressure is armed: it fills while the press is held and drains while
// it is released, and when it reaches 1 the level restarts through GameManager.instance.
// Rule: nothing but the scene's reload resets the angle, the shown back objects or the pressure;
// at 270 or more finalEvent is raised every frame.
// Reaches: GameManager.instance, to restart the level when the pressure is full.
using Game.SceneFlow;

namespace Game.Interactions.LongPress;

public sealed class FirstWeighAutoback : Behaviour
{
    /// <summary>Holding turns the needle only while set.</summary>
    public bool canRotate;

    /// <summary>Shows <see cref="sliderValue"/> whenever it changes.</summary>
    public Slider? pressureSlider;

    /// <summary>Set every frame to rotateAngle / 270.</summary>
    public Slider? weightSlider;

    /// <summary>Pressure units per second, filling while held and draining while released.</summary>
    public float sliderSpeed;

    /// <summary>The pressure: starts at 0, the level restarts at 1 or more; may end one step below 0.</summary>
    public float sliderValue;

    /// <summary>Shown on the object's sprite renderer while pressed.</summary>
    public Sprite? activeSprite;

    /// <summary>Replaced before the first frame by the sprite the renderer shows; shown again on release.</summary>
    public Sprite? defaultSprite;

    private SpriteRenderer? m_SpriteRenderer;

    /// <summary>Degrees per second forward while held and back while released; the bands overwrite it while changeSpeed is set.</summary>
    public float rotateSpeed;

    /// <summary>Band speeds in degrees per second; at least 4 entries when changeSpeed is set.</summary>
    public float[] gradientSpeed = [];

    /// <summary>Enables the speed bands.</summary>
    public bool changeSpeed;

    private bool isRotating;

    /// <summary>The needle's angle from its start in degrees, counted up while held.</summary>
    public float rotateAngle;

    /// <summary>The needle, turned about its own z axis.</summary>
    public Transform? rotateObject;

    /// <summary>Entry k is shown when band k is reached and never hidden again; 5 entries when changeSpeed is set.</summary>
    public List<SceneObject?> backObjects = new();

    /// <summary>Raised every frame in which the needle is at 270 or more.</summary>
    public SceneEvent finalEvent = new();

    /// <summary>The pressure is armed.</summary>
    public bool triggerSlider;


    /// <summary>True while the press is held and turning the needle.</summary>
    internal bool IsRotating => isRotating;

    protected override void Start()
    {
        m_SpriteRenderer = GetComponent<SpriteRenderer>();
        if (m_SpriteRenderer is null) Log.Warning("{0}: there is no sprite renderer on the dial, so a press shows no sprite", this);
        else defaultSprite = m_SpriteRenderer.Sprite;
        if (rotateObject is null) Log.Warning("{0}: rotateObject is not set, so no needle turns", this);
        if (weightSlider is null) Log.Warning("{0}: weightSlider is not set, so the weight is not shown", this);
        if (pressureSlider is null) Log.Warning("{0}: pressureSlider is not set, so the pressure is not shown", this);
    }

    protected override void OnMouseDown()
    {
        if (m_SpriteRenderer is not null) m_SpriteRenderer.Sprite = activeSprite;
    }

    protected override void OnMouseDrag()
    {
        // Tested before the step, so the needle can pass 270 by one step.
        if (rotateAngle <= WeighBands.FullAngle && canRotate)
        {
            isRotating = true;
            rotateAngle += WeighBands.Turn(rotateObject, rotateSpeed * Time.DeltaTime);
        }
    }

    protected override void OnMouseUp()
    {
        isRotating = false;
        if (m_SpriteRenderer is not null) m_SpriteRenderer.Sprite = defaultSprite;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (weightSlider is not null) weightSlider.Value = rotateAngle / WeighBands.FullAngle;

        if (rotateAngle > 0f && rotateAngle < WeighBands.FullAngle && !isRotating)
        {
            rotateAngle += WeighBands.Turn(rotateObject, -(rotateSpeed * dt));
        }

        if (isRotating && sliderValue < 1f && triggerSlider)
        {
            sliderValue += sliderSpeed * dt;
            ShowPressure();
        }

        if (sliderValue > 0f && !isRotating)
        {
            sliderValue -= sliderSpeed * dt;
            ShowPressure();
        }
        else if (sliderValue <= 0f)
        {
            triggerSlider = false;
        }

        if (sliderValue >= 1f) RestartLevel();

        if (changeSpeed) ApplyBand();

        if (rotateAngle >= WeighBands.FullAngle)
        {
            finalEvent.Invoke();
            isRotating = false;
        }
    }

    private void ApplyBand()
    {
        int band = WeighBands.Apply(this, rotateAngle, gradientSpeed, backObjects, ref rotateSpeed);
        if (band < 0) return;
        var shown = backObjects[band];
        if (shown is null) return;
        if (WeighBands.Arms(band) && !shown.ActiveSelf) triggerSlider = true;
        shown.SetActive(true);
    }

    private void RestartLevel()
    {
        var manager = GameManager.instance;
        if (IsAlive(manager))
        {
            manager!.Restart();
            return;
        }
        Log.WarningOnce(this, "{0}: the pressure is full but there is no GameManager to restart the level", this);
    }

    private void ShowPressure()
    {
        if (pressureSlider is not null) pressureSlider.Value = sliderValue;
    }
}
