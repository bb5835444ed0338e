// One star of the clock's sky: before its first frame it picks a random size, place, colour and
// orbit speed, then circles its target at every fixed step, so its motion does not depend on the
// frame rate. With isFace it keeps its place and only takes a larger size.
// Rule: the random draws come in a fixed order (size, x, y, speed, then r, g, b, a), so a seeded
// run replays the same sky; a configured speed is always replaced.

namespace Game.Prototypes.Clock;

public sealed class StarRotate : Behaviour
{
    /// <summary>The centre of the orbit.</summary>
    public SceneObject? target;

    /// <summary>Orbit speed in degrees per second; replaced by a random value in [2, 5] before the first frame.</summary>
    public float speed;

    /// <summary>Keeps its place and takes a larger size.</summary>
    public bool isFace;

    /// <summary>The renderer that takes the random colour.</summary>
    public SpriteRenderer? star;

    private float initX, initY, size;

    protected override void Start()
    {
        if (isFace) size = RandomRange.Float(0.8f, 1.2f);
        else
        {
            size = RandomRange.Float(0.05f, 0.2f);
            initX = RandomRange.Float(-10f, 10f);
            initY = RandomRange.Float(-7.5f, 12.5f);
            Transform.LocalPosition = new Vector3(initX, initY, 0f);
        }
        speed = RandomRange.Float(2f, 5f);
        Transform.LocalScale = new Vector3(size);
        float r = RandomRange.Float(0f, 1f), g = RandomRange.Float(0f, 1f), b = RandomRange.Float(0f, 1f), a = RandomRange.Float(0f, 1f);
        if (star is not null) star.Color = new Color(r, g, b, a);
    }

    protected override void FixedUpdate()
    {
        if (target is null) return;
        Transform.RotateAround(target.Transform.Position, Vector3.UnitZ, speed * Time.DeltaTime);
    }
}
