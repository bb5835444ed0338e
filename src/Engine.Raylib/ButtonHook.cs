// Hears the window's mouse-button messages as they come, so that no press or release is lost
// between two frames (raylib keeps only the state at the end of its poll, and a quick tap is
// over by then). raylib keeps its window library's functions to itself, so the hook finds the
// one it needs in the loaded library's symbol table, checks that table against two functions
// raylib does export, and puts its own handler in front of raylib's, which it then calls, so
// raylib sees every message as before. Where any of this cannot be done or checked (another
// platform, another build of raylib) nothing is installed and input falls back to the state
// read once a frame; the reason is written once as an info line.
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Core;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

internal static unsafe class ButtonHook
{
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;
    private static PressQueue? queue;

    /// <summary>True while the hook records into a queue.</summary>
    public static bool IsInstalled => queue is not null;

    /// <summary>Installs the hook for the open window, recording into <paramref name="into"/>; false (with the reason) when it cannot.</summary>
    public static bool TryInstall(PressQueue into, out string reason)
    {
        if (!OperatingSystem.IsLinux()) { reason = "button messages are read once a frame on this platform"; return false; }
        if (queue is not null) { queue = into; reason = ""; return true; }
        try
        {
            if (!TryResolve(out nint currentContext, out nint setMouseButtonCallback, out reason)) return false;
            nint window = ((delegate* unmanaged[Cdecl]<nint>)currentContext)();
            if (window == 0) { reason = "the window has no current context"; return false; }
            queue = into;
            var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setMouseButtonCallback;
            previous = set(window, &OnMouseButton);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }
    }

    /// <summary>Stops recording (the window that carried the hook is closing).</summary>
    public static void Uninstall()
    {
        queue = null;
        previous = null;
    }

    private static bool TryResolve(out nint currentContext, out nint setMouseButtonCallback, out string reason)
    {
        currentContext = setMouseButtonCallback = 0;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out nint library))
        {
            reason = "the raylib library could not be found again";
            return false;
        }
        nint initWindow = NativeLibrary.GetExport(library, "InitWindow");
        nint closeWindow = NativeLibrary.GetExport(library, "CloseWindow");
        string? path = MappedFile(initWindow);
        if (path is null) { reason = "the raylib library's file is not in the process's map"; return false; }

        string[] names = ["InitWindow", "CloseWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];
        Span<ulong> values = stackalloc ulong[names.Length];
        if (!ElfSymbols.TryFind(path, names, values)) { reason = $"{path} carries no symbol table with the window functions"; return false; }
        // Both exported functions must sit where the table says, shifted by one load offset;
        // otherwise the file is not the library in memory and no address from it is trusted.
        nint bias = initWindow - (nint)values[0];
        if (closeWindow - (nint)values[1] != bias) { reason = $"{path} does not match the library in memory"; return false; }
        currentContext = bias + (nint)values[2];
        setMouseButtonCallback = bias + (nint)values[3];
        reason = "";
        return true;
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process, from /proc/self/maps.</summary>
    private static string? MappedFile(nint address)
    {
        ulong at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-'), space = line.IndexOf(' ');
            if (dash < 0 || space < dash) continue;
            if (!ulong.TryParse(line.AsSpan(0, dash), System.Globalization.NumberStyles.HexNumber, null, out ulong from)) continue;
            if (!ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), System.Globalization.NumberStyles.HexNumber, null, out ulong to)) continue;
            if (at < from || at >= to) continue;
            int slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..];
        }
        return null;
    }

    // Runs inside raylib's event poll, on the game's thread. raylib's own handler runs first, so
    // the position read here is the one raylib holds for this message.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (previous != null) previous(window, button, action, mods);
        queue?.Record(button, action != 0, GetMousePosition());
    }
}
