// The weighing dial without the pressure: holding the object's sprite (a 2D collider takes the
// mouse messages) turns the needle up toward 270 degrees and a release lets it fall back; speed
// bands change its speed and show one back object each. No sliders, no restart.
// Rule: nothing but the scene's reload resets the angle or the shown back objects; at 270 or more
// finalEvent is raised every frame.

namespace Game.Interactions.LongPress;

public sealed class FirstWeigh : Behaviour
{
    /// <summary>Holding turns the needle only while set.</summary>
    public bool canRotate;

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


    /// <summary>True while the press is held and turning the needle.</summary>
    internal bool IsRotating => isRotating;

    protected override void Start()
    {
        m_SpriteRenderer = GetComponent<SpriteRenderer>();
        if (m_SpriteRenderer is null) Log.Warning("{0}: there is no sprite renderer on the dial, so a press shows no sprite", this);
        else defaultSprite = m_SpriteRenderer.Sprite;
        if (rotateObject is null) Log.Warning("{0}: rotateObject is not set, so no needle turns", this);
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
        if (rotateAngle > 0f && rotateAngle < WeighBands.FullAngle && !isRotating)
        {
            rotateAngle += WeighBands.Turn(rotateObject, -(rotateSpeed * Time.DeltaTime));
        }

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
        backObjects[band]?.SetActive(true);
    }
}
