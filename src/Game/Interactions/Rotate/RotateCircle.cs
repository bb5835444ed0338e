// A wheel held to spin (a 2D collider takes the mouse messages): it speeds up while held and
// coasts down when released. Every full turn made while held shows the next windmill; once all
// are shown the wheel locks spinning (a release no longer stops it) and every further full turn
// raises onRotateComplete.
// Rule: turns made while coasting count toward the next full turn only once the wheel is held
// again, and then one full turn is counted however far totalRotation has grown.

namespace Game.Interactions.Rotate;

public sealed class RotateCircle : Behaviour
{
    /// <summary>Top spin speed, degrees per second.</summary>
    public float maxSpeed = 100f;

    /// <summary>Degrees per second gained each second while held.</summary>
    public float acceleration = 30f;

    /// <summary>Degrees per second lost each second while coasting.</summary>
    public float deceleration = 50f;

    /// <summary>Shown one per full turn, in array order.</summary>
    public SceneObject?[] windMills = [];

    private int activatedCount;

    /// <summary>Degrees turned since the last counted full turn.</summary>
    public float totalRotation;

    /// <summary>Spinning up: set on mouse down, cleared on mouse up unless lastActive.</summary>
    public bool isRotating;

    private float currentSpeed;

    /// <summary>All windmills are shown; releasing no longer stops the spin-up.</summary>
    public bool lastActive;

    /// <summary>Raised for each full turn counted with all windmills shown.</summary>
    public SceneEvent onRotateComplete = new();

    /// <summary>How many windmills are shown.</summary>
    internal int ActivatedCount => activatedCount;

    /// <summary>The current spin speed, degrees per second.</summary>
    internal float CurrentSpeed => currentSpeed;

    protected override void Start()
    {
        if (windMills is null)
        {
            Log.Warning("{0}: windMills is not set; the wheel counts its turns with no windmill to show", this);
            windMills = [];
        }
    }

    protected override void OnMouseDown() => isRotating = true;

    protected override void OnMouseUp()
    {
        if (!lastActive) isRotating = false;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (isRotating)
        {
            currentSpeed = MathF.Min(currentSpeed + acceleration * dt, maxSpeed);
            Spin(currentSpeed * dt);
            if (totalRotation >= 360f)
            {
                totalRotation %= 360f;
                var mills = windMills ?? [];
                if (activatedCount < mills.Length)
                {
                    mills[activatedCount]?.SetActive(true);
                    activatedCount++;
                }
                if (activatedCount == mills.Length)
                {
                    lastActive = true;
                    onRotateComplete.Invoke();
                }
            }
        }
        else if (currentSpeed > 0f)
        {
            currentSpeed = MathF.Max(currentSpeed - deceleration * dt, 0f);
            Spin(currentSpeed * dt);
        }
    }

    private void Spin(float degrees)
    {
        Transform.Rotate(new Vector3(0f, 0f, degrees));
        totalRotation += degrees;
    }
}
