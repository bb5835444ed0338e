// A press on an outer element that reaches an inner image: while the inner image's world
// position lies within 100 units (screen pixels on an overlay canvas) of this element's, in the
// x-y plane, every press here is delivered to the press handlers of the inner image's object.
// Where the pointer is does not enter the test, only where the two elements are.

namespace Game.Interactions.Click;

public sealed class UI_ClickThroughOuterImage : Behaviour, IPointerDownHandler
{
    /// <summary>Below this distance between the two elements a press is forwarded.</summary>
    public const float ForwardDistance = 100f;

    /// <summary>The image whose object receives the forwarded presses.</summary>
    public Image? innerImage;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsAlive(innerImage))
        {
            Log.Warning("{0}: innerImage is not set; set it to the image that presses here should reach", this);
            return;
        }
        var inner = innerImage!.Transform.Position;
        var own = Transform.Position;
        if (Vector2.Distance(new Vector2(inner.X, inner.Y), new Vector2(own.X, own.Y)) < ForwardDistance)
            EventSystem.ForwardPress(eventData, innerImage.SceneObject);
    }
}
