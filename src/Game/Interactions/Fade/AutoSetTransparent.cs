// Makes the canvas group on its own object fully transparent when the object wakes, once.

namespace Game.Interactions.Fade;

public sealed class AutoSetTransparent : Behaviour
{
    protected override void Awake()
    {
        if (GetComponent<CanvasGroup>() is { } group) group.Alpha = 0f;
        else Log.Warning("{0}: there is no canvas group on this object to make transparent; add one", this);
    }
}
