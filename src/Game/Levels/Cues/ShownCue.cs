// Raises its event the first time its object becomes active: lets a level react when a behaviour
// shows an object (people appear, a final picture shows) without that behaviour knowing.

namespace Game.Levels.Cues;

public sealed class ShownCue : Behaviour
{
    public SceneEvent shown = new();
    private bool raised;

    protected override void OnEnable()
    {
        if (raised) return;
        raised = true;
        shown.Invoke();
    }
}
