// Three logging operations for scene events to call, and an event for the scene to bind; the
// code never raises it. Its own namespace keeps it apart from the click triggers' namespace.

namespace Game.Prototypes.Experiments;

public sealed class Click : Behaviour
{
    public SceneEvent myEvents = new();

    public void Function1() => Log.Info("Function 1");
    public void Function2() => Log.Info("Function 2");
    public void Function3() => Log.Info("Function 3");
}
