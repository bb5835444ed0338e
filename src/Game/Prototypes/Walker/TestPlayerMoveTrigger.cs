// An area that fires once when the walker (tagged "Player") enters: it shows its objects in list
// order and links the walker to the camera, so W and S zoom from then on.
using Engine.Physics2D;

namespace Game.Prototypes.Walker;

public sealed class TestPlayerMoveTrigger : Behaviour
{
    public List<SceneObject?> objectsToTrigger = new();
    public bool isTriggered;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var obj = other.SceneObject;
        if (obj.Tag != TopDownMovement.PlayerTag || isTriggered) return;
        foreach (var shown in objectsToTrigger) shown?.SetActive(true);
        isTriggered = true;
        var walker = obj.GetComponent<TopDownMovement>();
        if (walker is not null) walker.linkedToCamera = true;
        else Log.Warning("{0}: {1} is tagged \"Player\" but has no TopDownMovement to link to the camera", this, obj.Name);
    }
}
