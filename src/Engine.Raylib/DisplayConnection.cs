// One open connection to the X server, held by the backend while raylib opens the window's own:
// closing it just before would risk the server dropping the window's connection (see DisplayProbe).
// Disposing closes it, once, from any thread. Where no display is probed it holds nothing.
namespace Engine.Raylib;

internal sealed unsafe class DisplayConnection(nint handle, nint closeDisplay) : IDisposable
{
    private nint handle = handle;

    public void Dispose()
    {
        nint open = Interlocked.Exchange(ref handle, 0);
        if (open != 0) ((delegate* unmanaged<nint, int>)closeDisplay)(open);
    }
}
