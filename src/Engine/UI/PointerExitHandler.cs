// One of the pointer event handler kinds. A behaviour implementing it on a canvas element (or on
// an ancestor of the element hit) receives the event while the behaviour is enabled; see
// EventSystem for how the receiving object is chosen.
namespace Engine.UI;

public interface IPointerExitHandler
{
    /// <summary>Called by the event system when the pointer leaves the element, or a finger over it lifts. The data object is reused: copy what you keep.</summary>
    void OnPointerExit(PointerEventData eventData);
}
