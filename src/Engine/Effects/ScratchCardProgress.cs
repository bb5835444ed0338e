// Reads how much of a scratch card has been rubbed away: the card on the same object, found
// when it is first asked. It holds no count of its own, so it is never out of step with the card.
// A progress without a card on its object reports 0 and warns once.
using Engine.Core;
using Engine.Scenes;

namespace Engine.Effects;

public sealed class ScratchCardProgress : Behaviour
{
    private ScratchCard? card;

    /// <summary>The card this progress reads: the one on its own object.</summary>
    public ScratchCard? Card
    {
        get
        {
            if (card is null || card.IsDestroyed) card = GetComponent<ScratchCard>();
            return card;
        }
    }

    /// <summary>The share of the card's cover rubbed away, 0 to 1; 0 without a card.</summary>
    public float ErasedShare
    {
        get
        {
            if (Card is { } c) return c.ErasedShare;
            Log.WarningOnce(this, "{0}: a ScratchCardProgress needs a ScratchCard on the same object; it reports 0", SceneObject.Name);
            return 0f;
        }
    }
}
