// A canvas button: a click on its element (press and release over it, not dragged) raises
// OnClick while the button is interactable and no canvas group above it switches interaction off.
// It draws nothing itself; pair it with an Image for the pointer to hit.
using Engine.Scenes;

namespace Engine.UI;

public sealed class Button : Behaviour, IPointerClickHandler
{
    /// <summary>Raised when a press and its release both land on the button.</summary>
    public SceneEvent OnClick { get; } = new();

    /// <summary>While false, clicks are ignored.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Called by the event system on a click; raises OnClick when the button takes clicks.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        OnClick.Invoke();
    }

    private bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is not null && !group.Interactable) return false;
        }
        return true;
    }
}
