// Turns "an object was shown" into a scene event: onShown is raised the first time the object
// becomes active. Some behaviours end by showing an object they were given (a sequencer's
// next-level button, a flash's last picture) rather than by raising an event; a level gives them
// a hidden marker with this signal and leads on from it, so the real next-level button still
// appears only through the loader, in its one place.

namespace Game.Levels.Kit;

internal sealed class ShownSignal : Behaviour
{
    public SceneEvent onShown = new();
    private bool raised;

    /// <summary>A hidden marker <paramref name="name"/> under <paramref name="parent"/> whose first showing raises the returned signal.</summary>
    public static ShownSignal Marker(string name, Transform parent)
    {
        var marker = new SceneObject(name, parent);
        marker.SetActive(false);
        return marker.AddComponent(new ShownSignal());
    }

    protected override void OnEnable()
    {
        if (raised) return;
        raised = true;
        onShown.Invoke();
    }
}
