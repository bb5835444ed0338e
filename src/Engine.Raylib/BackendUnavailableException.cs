// Thrown when the desktop backend cannot start at all (no display to open a window on).
namespace Engine.Raylib;

public sealed class BackendUnavailableException(string message) : Exception(message);
