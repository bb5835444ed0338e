// One of the pointer event handler kinds. A behaviour implementing it on a canvas element (or on
// an ancestor of the element hit) receives the event while the behaviour is enabled; see
// EventSystem for how the receiving object is chosen.
namespace Engine.UI;

public interface IDragHandler
{
    /// <summary>Called by the event system when a drag that began on the element moved in this frame; the data's Delta is the movement since the previous event. The data object is reused: copy what you keep.</summary>
    void OnDrag(PointerEventData eventData);
}
