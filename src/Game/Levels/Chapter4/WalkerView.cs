// The view of the walking level, written into its virtual camera every frame after the walker's
// steps and before the camera hands itself to the main camera. W and S draw the view out and in,
// and the walker walks off the screen fast, so the view follows the walker sideways and the zoom
// is held to a range where the walker and the house are both in the play band and the whole
// height of the path stays between the heading and the foot.
// Rules: at the opening size with a 16:9 view it stays at the centre, so nothing moves before the
// zoom is used; the nearest size grows as the walker goes back west, to keep the house in sight.
namespace Game.Levels.Chapter4;

public sealed class WalkerView : Behaviour
{
    /// <summary>How far W may draw the view out, in orthographic size units.</summary>
    public const float FarthestSize = 8f;

    /// <summary>Room kept between the band edges and what must stay in view, in world units.</summary>
    private const float Margin = 0.12f;

    public VirtualCamera? lens;
    public Transform? walker;
    public float walkerRadius;
    /// <summary>The house's right edge, in world units: the far end of what must stay in view.</summary>
    public float houseRight;
    /// <summary>The path's top and bottom edges, in world units.</summary>
    public float pathTop, pathBottom;
    /// <summary>Half the width of the paper the level is laid out on, in world units.</summary>
    public float sceneHalfWidth;

    // Where the play band sits on the screen, as a share of half the screen's height.
    private static float PlayTop => LevelLayout.Play.Max.Y / (LevelLayout.Screen.Height / 2f);
    private static float PlayBottom => LevelLayout.Play.Min.Y / (LevelLayout.Screen.Height / 2f);

    /// <summary>The nearest size at which the path's whole height fits the play band.</summary>
    public float PathFitSize => (pathTop - pathBottom + 2f * Margin) / (PlayTop - PlayBottom);

    /// <summary>The nearest size the view may take with the walker where it stands now.</summary>
    public float NearestSize
    {
        get
        {
            float both = walker is null ? 0f : (houseRight - (walker.Position.X - walkerRadius) + 2f * Margin) / (2f * Aspect);
            return MathF.Max(PathFitSize, both);
        }
    }

    private static float Aspect => Camera.Main is { } camera && camera.Aspect > 0f ? camera.Aspect : 16f / 9f;

    protected override void Update()
    {
        if (!EngineObject.IsAlive(lens) || !EngineObject.IsAlive(walker)) return;
        float size = Math.Clamp(lens!.OrthographicSize, NearestSize, FarthestSize);
        lens.OrthographicSize = size;

        // The path's middle held at the play band's middle, so heading and foot stay clear of it.
        float y = (pathTop + pathBottom) / 2f - (PlayTop + PlayBottom) / 2f * size;

        float halfWidth = size * Aspect;
        float x = walker!.Position.X;
        float paperEdge = sceneHalfWidth - halfWidth;
        x = paperEdge > 0f ? Math.Clamp(x, -paperEdge, paperEdge) : 0f;
        // Then the house and the walker both in view, which the nearest size leaves room for.
        float leftmost = houseRight + Margin - halfWidth;
        float rightmost = walker.Position.X - walkerRadius - Margin + halfWidth;
        if (leftmost <= rightmost) x = Math.Clamp(x, leftmost, rightmost);

        var at = lens.Transform.Position;
        lens.Transform.Position = new Vector3(x, y, at.Z);
    }
}
