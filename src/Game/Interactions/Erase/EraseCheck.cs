// Watches a scratch card that the player rubs away. When the rubbed share passes finishProgress
// it can clear the whole card, raises afterErased[0] and, with needRecover, lays the cover back
// on after recoverTime, raising the next entry from afterErasedIndex at each restoration, so the
// player rubs again. The card and its progress are found in Start on this object or the nearest
// parent that has them.
using System.Collections;
using Engine.Effects;
using Engine.Routines;

namespace Game.Interactions.Erase;

public sealed class EraseCheck : Behaviour
{
    private ScratchCardProgress? m_RubMeter;
    private ScratchCard? m_RubCover;

    /// <summary>The rubbed share (0..1) that must be exceeded, strictly.</summary>
    public float finishProgress = 0.6f;

    /// <summary>The current erasure has been handled; cleared at the end of a recovery.</summary>
    public bool finished;

    /// <summary>Clear the whole card at once when the threshold is passed.</summary>
    public bool needClear;

    /// <summary>Lay the cover back on recoverTime after the erasure.</summary>
    public bool needRecover;

    /// <summary>Scaled seconds between the erasure and the restoration.</summary>
    public float recoverTime;

    /// <summary>Entry 0 is raised at every erasure; the entries from afterErasedIndex on, one per restoration.</summary>
    public SceneEvent[] afterErased = Array.Empty<SceneEvent>();

    /// <summary>The entry of afterErased raised at the next restoration.</summary>
    public int afterErasedIndex;

    protected override void Start()
    {
        ScratchWatch.Find(this, "EraseCheck", out m_RubMeter, out m_RubCover);
    }

    protected override void Update()
    {
        if (!ScratchWatch.JustErased(m_RubMeter, m_RubCover, finishProgress, finished, needClear)) return;
        finished = true;
        Raise(0);
        if (needRecover) StartRoutine(Recover(recoverTime));
    }

    /// <summary>Waits <paramref name="time"/> scaled seconds, lays the cover back on, then re-arms the check 0.1 s later.</summary>
    private IEnumerator Recover(float time)
    {
        yield return Wait.Seconds(time);
        Log.Info("Recover");
        m_RubCover!.RestoreCover();
        Raise(afterErasedIndex);
        afterErasedIndex += 1;
        Log.Info("{0}", m_RubMeter!.ErasedShare);
        yield return Wait.Seconds(0.1f);
        finished = false;
    }

    // An entry the scene left unset is passed over quietly; an index past the end of a list that
    // has entries means the scene ran out of restoration events, which is worth one warning each
    // time (the cover still comes back).
    private void Raise(int index)
    {
        if (index >= 0 && index < afterErased.Length)
        {
            afterErased[index]?.Invoke();
            return;
        }
        if (afterErased.Length == 0) return;
        Log.Warning("{0}: EraseCheck has no afterErased entry {1} to raise", SceneObject.Name, index);
    }
}
