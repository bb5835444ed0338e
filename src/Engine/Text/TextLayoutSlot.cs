// Where a backend keeps one label's laid-out text between frames, so that a text is laid out
// once and then drawn from that layout until its text, font, size, box size, wrap or alignment
// changes (moving the box keeps it). The label owns the slot and hands it out with its draw
// command; the engine never looks inside. A command without a slot is laid out every frame.
namespace Engine.Text;

public sealed class TextLayoutSlot
{
    /// <summary>The backend's layout, of the backend's own type; null until it draws the text.</summary>
    internal object? State { get; set; }
}
