// A line hanging from a pan of the beam: it follows its anchor point (staying upright while the
// beam turns) and hangs the weight pieces placed on it in a column below itself.
// Rule: the layout is in world units, which are screen pixels on a canvas drawn over the screen;
// the first piece hangs 30 below the line and each further one 100 lower than the one before.

namespace Game.Interactions.Balance;

public sealed class BalanceLineUI : Behaviour
{
    /// <summary>How far below the line the first piece hangs (world units).</summary>
    public const float FirstPieceDrop = 30f;

    /// <summary>The distance between two pieces of the column (world units).</summary>
    public const float PieceSpacing = 100f;

    /// <summary>The sibling index the first piece gets; each further entry one less, so earlier pieces draw under later ones on a crowded parent.</summary>
    public const int FirstSiblingNumber = 100;

    /// <summary>The point the line hangs from; none leaves the line where it is.</summary>
    public RectTransform? targetPoint;

    /// <summary>Pieces hanging on this line, in placement order; written by the weight pieces, not by scene data.</summary>
    public List<SceneObject?> weights = new();

    /// <summary>How far below targetPoint the line sits (world units), default 30.</summary>
    public float offset = 30f;

    private RectTransform? rectTransform;

    protected override void Start()
    {
        rectTransform = RectTransform;
        if (rectTransform is null)
            Log.Warning("{0}: the line is not a canvas element; it neither follows its anchor nor hangs pieces", this);
    }

    protected override void Update()
    {
        if (rectTransform is null) return;
        if (EngineObject.IsAlive(targetPoint))
        {
            var anchor = targetPoint!.Position;
            rectTransform.Position = new Vector3(anchor.X, anchor.Y - offset, anchor.Z);
        }
        WeightPos();
    }

    /// <summary>
    /// Hangs every live piece of <see cref="weights"/> under the line in list order. Destroyed
    /// entries take no place in the column; entries that are not canvas elements do, unmoved.
    /// </summary>
    public void WeightPos()
    {
        if (rectTransform is null) return;
        var line = rectTransform.Position;
        int placed = 0;
        int sibling = FirstSiblingNumber;
        for (int i = 0; i < weights.Count; i++)
        {
            var piece = weights[i];
            if (EngineObject.IsAlive(piece))
            {
                if (piece!.RectTransform is { } rect)
                {
                    rect.Position = new Vector3(line.X, line.Y - (placed * PieceSpacing + FirstPieceDrop), line.Z);
                    rect.SetSiblingIndex(sibling);
                }
                placed++;
            }
            sibling--;
        }
    }

    /// <summary>Hangs the line from another anchor from the next frame on.</summary>
    public void SwitchPos(RectTransform target) => targetPoint = target;
}
