// Forwards the press and the pointer's entry on its own canvas element to a central
// UI_ClickOtherObject, so that several elements can share one reaction. Without a live
// centralClickHandler it does nothing.
using Interactions.Click;

namespace Game.Interactions.Click;

public sealed class TargetObjectEvents : Behaviour, IPointerDownHandler, IPointerEnterHandler
{
    /// <summary>The handler the press and the entry are forwarded to.</summary>
    public UI_ClickOtherObject? centralClickHandler;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsAlive(centralClickHandler)) centralClickHandler!.TargetClicked();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (IsAlive(centralClickHandler)) centralClickHandler!.TargetPointerEntered();
    }
}
