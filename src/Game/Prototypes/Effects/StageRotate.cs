// The turning stage: while isRotating, the card spins about its own y axis; at 270 degrees and
// every 360 after it shows the next picture, and after the last one it turns once more and stops.

namespace Game.Prototypes.Effects;

public sealed class StageRotate : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float rotateSpeed;
    public float rotateAngle;
    public bool isRotating;
    public Sprite?[] sprites = [];
    public int currentSpriteIndex;
    public float rotateAngleThreshold = 270f;
    private SpriteRenderer? spriteRenderer;

    protected override void Start()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        References.Require(this, spriteRenderer, "a sprite renderer on its object", "the pictures do not change");
    }

    protected override void Update()
    {
        if (!isRotating) return;
        float step = rotateSpeed * Time.DeltaTime;
        Transform.Rotate(new Vector3(0, step, 0));
        rotateAngle += step;
        if (rotateAngleThreshold <= rotateAngle) ChangeImage();
    }

    /// <summary>Moves the threshold on a turn and shows the next picture, or stops after the last.</summary>
    public void ChangeImage()
    {
        rotateAngleThreshold += 360f;
        if (currentSpriteIndex < sprites.Length)
        {
            if (spriteRenderer is not null) spriteRenderer.Sprite = sprites[currentSpriteIndex];
            currentSpriteIndex++;
        }
        else isRotating = false;
    }
}
