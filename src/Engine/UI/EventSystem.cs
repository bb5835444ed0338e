// Placeholder: pointer events on canvas elements are written in their own change. The runtime
// calls Process once a frame, after fixed steps and before Start.
namespace Engine.UI;

public sealed class EventSystem
{
    internal void Process() { }
}
