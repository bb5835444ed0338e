// Two operations a level binds to events of forwarded taps; each only writes its log line.

namespace Game.Interactions.Click;

public sealed class CentralizedEventHandler : Behaviour
{
    /// <summary>Logs "Target object clicked".</summary>
    public void HandleTargetObjectClick() => Log.Info("Target object clicked");

    /// <summary>Logs "Pointer entered target object".</summary>
    public void HandleTargetObjectPointerEnter() => Log.Info("Pointer entered target object");
}
