// The one-shot erase check: the first frame the rubbed share of its scratch card exceeds
// finishProgress, it can clear the whole card, counts one success on the level's success counter
// and raises afterErased. It never re-arms. The card and its progress are found in Start on this
// object or the nearest parent that has them.
// Reaches: InteractCheck.instance (the level's success counter), when the card is rubbed enough.
using Engine.Effects;
using Game.SceneFlow;

namespace Game.Interactions.Erase;

public sealed class EraseCheckSingle : Behaviour
{
    private ScratchCardProgress? m_RubMeter;
    private ScratchCard? m_RubCover;

    /// <summary>The rubbed share (0..1) that must be exceeded, strictly.</summary>
    public float finishProgress = 0.7f;

    /// <summary>The erasure has been handled, for good.</summary>
    public bool finished;

    /// <summary>Clear the whole card at once when the threshold is passed.</summary>
    public bool needClear;

    /// <summary>Raised once, after the success is counted.</summary>
    public SceneEvent afterErased = new();

    protected override void Start()
    {
        ScratchWatch.Find(this, "EraseCheckSingle", out m_RubMeter, out m_RubCover);
    }

    protected override void Update()
    {
        if (!ScratchWatch.JustErased(m_RubMeter, m_RubCover, finishProgress, finished, needClear)) return;
        finished = true;
        if (InteractCheck.instance is { } counter) counter.InteractSuccess();
        else Log.Warning("{0}: EraseCheckSingle found no InteractCheck in the scene to count its success", SceneObject.Name);
        afterErased?.Invoke();
    }
}
