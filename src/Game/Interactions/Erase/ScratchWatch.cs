// What the two erase checks share: finding the scratch card and its progress on the check's object
// or the nearest parent, and the strict threshold test that also clears the card when asked.
// Rule: a check with no card warns once at start and then watches nothing.
using Engine.Effects;

namespace Game.Interactions.Erase;

internal static class ScratchWatch
{
    /// <summary>Looks the card and its progress up from <paramref name="owner"/>; warns, naming <paramref name="kind"/>, when either is missing.</summary>
    public static void Find(Behaviour owner, string kind, out ScratchCardProgress? meter, out ScratchCard? cover)
    {
        meter = owner.GetComponentInParent<ScratchCardProgress>();
        cover = owner.GetComponentInParent<ScratchCard>();
        if (meter is null || cover is null)
            Log.Warning("{0}: an {1} needs a ScratchCard and a ScratchCardProgress on its object or a parent; it watches nothing",
                owner.SceneObject.Name, kind);
    }

    /// <summary>
    /// True the first frame the rubbed share exceeds <paramref name="finishProgress"/> while not
    /// <paramref name="finished"/>; the card is then cleared at once when <paramref name="needClear"/>.
    /// </summary>
    public static bool JustErased(ScratchCardProgress? meter, ScratchCard? cover, float finishProgress, bool finished, bool needClear)
    {
        if (meter is null || cover is null) return false;
        if (!(meter.ErasedShare > finishProgress) || finished) return false;
        if (needClear) cover.RevealAll();
        return true;
    }
}
