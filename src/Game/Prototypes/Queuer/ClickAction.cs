// A callback with a delay, as the queue's sketches planned; nothing uses it yet.
namespace Game.Prototypes.Queuer;

public sealed class ClickAction
{
    public Action? Action;
    public float DelayTime;
}
