// Thrown inside a render check when the shared window could not open; the check is reported as
// skipped with this reason, not as failed (see DisplayFactAttribute).
namespace Game.Tests.Render;

public sealed class RenderUnavailableException(string reason) : Exception(reason);
