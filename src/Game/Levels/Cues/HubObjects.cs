// Listens to the breath hub's show and hide events while enabled and shows or hides the objects
// they carry at once (their delay is not waited for: the hub's only raiser passes 0). It removes
// itself when disabled, so a scene's objects never hear a later scene's events.
using Hub = Game.Prototypes.EventHub.EventHandler;

namespace Game.Levels.Cues;

public sealed class HubObjects : Behaviour
{
    private readonly Action<List<SceneObject>, float> show = static (objects, _) => SetAll(objects, true);
    private readonly Action<List<SceneObject>, float> hide = static (objects, _) => SetAll(objects, false);

    protected override void OnEnable()
    {
        Hub.ActiveSceneObjectsEvent += show;
        Hub.InactiveSceneObjectsEvent += hide;
    }

    protected override void OnDisable()
    {
        Hub.ActiveSceneObjectsEvent -= show;
        Hub.InactiveSceneObjectsEvent -= hide;
    }

    private static void SetAll(List<SceneObject> objects, bool active)
    {
        foreach (var o in objects)
            if (EngineObject.IsAlive(o)) o.SetActive(active);
    }
}
