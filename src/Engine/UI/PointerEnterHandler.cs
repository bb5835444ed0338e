// One of the pointer event handler kinds. A behaviour implementing it on a canvas element (or on
// an ancestor of the element hit) receives the event while the behaviour is enabled; see
// EventSystem for how the receiving object is chosen.
namespace Engine.UI;

public interface IPointerEnterHandler
{
    /// <summary>Called by the event system when the pointer comes over the element (the mouse also without a press). The data object is reused: copy what you keep.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
