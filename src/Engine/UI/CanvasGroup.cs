// Settings shared by a canvas subtree: an alpha that multiplies into everything drawn on its
// object and below (groups nest by multiplying), and whether that subtree takes the pointer.
// The alpha is clamped to 0..1 where it is applied, so an overshooting fade never turns negative
// alphas of nested groups positive; a subtree whose alpha reaches 0 is not drawn at all.
using Engine.Scenes;

namespace Engine.UI;

public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies into the alpha of everything below (applied clamped to 0..1).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, nothing in the subtree takes the pointer.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set
        {
            if (value != blocksRaycasts) SceneChanges.Mark();
            blocksRaycasts = value;
        }
    }
    private bool blocksRaycasts = true;

    /// <summary>When false, controls in the subtree do not respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The alpha as applied: clamped to 0..1, and 0 for NaN.</summary>
    internal float AppliedAlpha
    {
        get
        {
            float a = Alpha;
            return a > 0 ? (a < 1 ? a : 1) : 0;
        }
    }
}
