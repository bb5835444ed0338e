// An area that answers every entry of the walker (tagged "Player"): it shows its text and raises
// onTrigger.
using Engine.Physics2D;

namespace Game.Prototypes.Walker;

public sealed class TriggerTest : Behaviour
{
    public SceneObject? triggerText;
    public SceneEvent onTrigger = new();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Tag != TopDownMovement.PlayerTag) return;
        if (triggerText is not null) triggerText.SetActive(true);
        onTrigger?.Invoke();
    }
}
