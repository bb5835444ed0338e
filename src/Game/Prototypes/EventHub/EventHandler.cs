// The hub of static code events for the breath prototypes: a raiser per event passes its
// arguments to every subscriber in order of subscription, and does nothing without subscribers.
// The events are static and outlive the scene; a subscriber removes itself when it is disabled.
// The name clashes with the framework's delegate of the same name, hence this namespace.

namespace Game.Prototypes.EventHub;

public sealed class EventHandler : Behaviour
{
    public static event Action<List<SceneObject>, float>? ActiveSceneObjectsEvent;
    public static event Action<List<SceneObject>, float>? InactiveSceneObjectsEvent;
    public static event Action<SceneObject, float, List<SceneObject>>? CameraTransEvent;
    public static event Action? OnTestEvent01;

    public static void CallActiveSceneObjects(List<SceneObject> activeObjects, float delayTime) =>
        ActiveSceneObjectsEvent?.Invoke(activeObjects, delayTime);

    public static void CallInactiveSceneObjects(List<SceneObject> inactiveObjects, float delayTime) =>
        InactiveSceneObjectsEvent?.Invoke(inactiveObjects, delayTime);

    public static void CallCameraTransEvent(SceneObject targetCam, float speed, List<SceneObject> activeObj) =>
        CameraTransEvent?.Invoke(targetCam, speed, activeObj);

    public static void CallOnTestEvent01() => OnTestEvent01?.Invoke();
}
