// One of the pointer event handler kinds. A behaviour implementing it on a canvas element (or on
// an ancestor of the element hit) receives the event while the behaviour is enabled; see
// EventSystem for how the receiving object is chosen.
namespace Engine.UI;

public interface IPointerDownHandler
{
    /// <summary>Called by the event system when a press lands on the element (the finger goes down or the primary button is pressed). The data object is reused: copy what you keep.</summary>
    void OnPointerDown(PointerEventData eventData);
}
