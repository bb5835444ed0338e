// One of the pointer event handler kinds. A behaviour implementing it on a canvas element (or on
// an ancestor of the element hit) receives the event while the behaviour is enabled; see
// EventSystem for how the receiving object is chosen.
namespace Engine.UI;

public interface IPointerClickHandler
{
    /// <summary>Called by the event system when a press and its release land on the same handler object, and the press did not become a drag. The data object is reused: copy what you keep.</summary>
    void OnPointerClick(PointerEventData eventData);
}
