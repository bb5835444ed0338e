// The one-shot erase check: the first frame the rubbed share of its scratch card exceeds
// finishProgress, it can clear the whole card, counts one success on the level's success counter
// and raises afterErased. It never re-arms. The card and its progress are found in Start on this
// object or the nearest parent that has them.
using Engine.Core;
using Engine.Effects;
using Engine.Scenes;
using Game.SceneFlow;

namespace Game.Interactions;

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
        m_RubMeter = GetComponentInParent<ScratchCardProgress>();
        m_RubCover = GetComponentInParent<ScratchCard>();
        if (m_RubMeter is null || m_RubCover is null)
            Log.Warning("{0}: an EraseCheckSingle needs a ScratchCard and a ScratchCardProgress on its object or a parent; it watches nothing",
                SceneObject.Name);
    }

    protected override void Update()
    {
        if (m_RubMeter is null || m_RubCover is null) return;
        if (!(m_RubMeter.ErasedShare > finishProgress) || finished) return;
        if (needClear) m_RubCover.RevealAll();
        finished = true;
        if (InteractCheck.instance is { } counter) counter.InteractSuccess();
        else Log.Warning("{0}: EraseCheckSingle found no InteractCheck in the scene to count its success", SceneObject.Name);
        afterErased?.Invoke();
    }
}
