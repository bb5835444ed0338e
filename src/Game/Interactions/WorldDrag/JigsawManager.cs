// The scene's jigsaw counter: pieces add to currentNum as they are placed, and the first frame
// on which currentNum equals totalNum raises afterJigsaw, once. The last manager to wake is the
// instance, and it is never cleared (a scene without its own keeps the previous one).

namespace Game.Interactions.WorldDrag;

public class JigsawManager : Behaviour
{
    /// <summary>The manager that woke last.</summary>
    public static JigsawManager? instance;

    /// <summary>Pieces to place.</summary>
    public int totalNum;

    /// <summary>Pieces placed so far.</summary>
    public int currentNum;

    private bool finished;

    /// <summary>Raised once, on the first frame when every piece is placed.</summary>
    public SceneEvent afterJigsaw = new();

    protected override void Awake() => instance = this;

    protected override void Update() => OnFrame();

    /// <summary>Raises afterJigsaw when the count equals the total (equality only), once.</summary>
    protected virtual void OnFrame()
    {
        if (currentNum != totalNum || finished) return;
        afterJigsaw.Invoke();
        finished = true;
    }
}
