// A thing the edge spawner sends across a level for the player to catch: the template the
// spawner copies. A tap catches it: it bounces, fades as it flies on and takes no more taps (the
// pointer then reaches what is behind it). The level binds what a catch counts to the returned
// click trigger.
using Engine.Tweening;
using Interactions.Click;

namespace Game.Art;

public static class Catchable
{
    /// <summary>A catchable template under <paramref name="templates"/>, the size of <paramref name="shape"/>; returns its tap.</summary>
    public static UIClick Template(Transform templates, string name, Color color, Sprite shape)
    {
        var size = new Vector2(shape.Width, shape.Height);
        var body = Ui.Image(name, templates, Vector2.Zero, size, color, shape, raycastTarget: true);
        var thing = body.SceneObject;
        var group = thing.AddComponent(new CanvasGroup());
        thing.AddComponent(Reactions.Bounce(0.25f, 0.3f));
        thing.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.Fade, Target = group, EndAlpha = 0f, Duration = 0.45f, AutoPlay = false });
        var catchIt = thing.AddComponent(new UIClick { triggerAll = true, oneTimeOnly = true });
        catchIt.triggerEvent.Bind(body, static b => b.RaycastTarget = false);
        return catchIt;
    }
}
