// Tells whether a window can open before raylib tries: raylib carries on after a failed display
// connection and then crashes the process, so the backend (and the render checks, to skip)
// ask here first. On Linux the window needs an X server: DISPLAY must be set, the server must
// accept a connection and complete the X handshake (a server that takes the connection and then
// refuses the client is as good as none), and it must offer OpenGL (GLX). The handshake is made
// through the X client library itself, the way the window will make it, on a thread of its own
// so that a server that never answers cannot hang the caller. Other platforms always have a
// desktop and are not probed.
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

internal static class DisplayProbe
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);

    /// <summary>True when a window can open; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool IsAvailable(out string reason) =>
        IsAvailable(Environment.GetEnvironmentVariable("DISPLAY"), out reason);

    /// <summary>As <see cref="IsAvailable(out string)"/>, for the given DISPLAY value.</summary>
    internal static bool IsAvailable(string? display, out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        if (string.IsNullOrWhiteSpace(display))
        {
            reason = "no display: DISPLAY is not set";
            return false;
        }
        if (!TryParse(display, out string host, out int number))
        {
            reason = $"no display: DISPLAY '{display}' is not of the form [host]:number[.screen]";
            return false;
        }
        if (!Answers(host, number))
        {
            reason = $"no display: the X server at DISPLAY '{display}' does not answer";
            return false;
        }
        return Handshakes(display, out reason);
    }

    private static readonly TimeSpan HandshakeTimeout = TimeSpan.FromSeconds(10);

    // Opens and closes one X connection with the client library, and asks for GLX on it.
    private static bool Handshakes(string display, out string reason)
    {
        string? failure = null;
        var worker = new Thread(() => failure = TryOpenDisplay(display)) { IsBackground = true, Name = "Display probe" };
        worker.Start();
        if (!worker.Join(HandshakeTimeout))
        {
            reason = $"no display: the X server at DISPLAY '{display}' took the connection but did not complete the handshake";
            return false;
        }
        reason = failure ?? "";
        return failure is null;
    }

    /// <summary>Null when the display opens and offers GLX; otherwise why not.</summary>
    // Only the X client library is asked, never the OpenGL one: the GL dispatch library keeps what it
    // learns of a display connection by its address, and a later connection at the same address (the
    // window's own) would inherit the probe's stale entry, without a GL driver behind it.
    private static unsafe string? TryOpenDisplay(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "no display: the X client library (libX11.so.6) is not installed";
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)
            || !NativeLibrary.TryGetExport(x11, "XQueryExtension", out var query))
            return "no display: the X client library (libX11.so.6) lacks XOpenDisplay";
        // Loaded only to see that it is there; nothing of it is called (see above).
        if (!NativeLibrary.TryLoad("libGL.so.1", out _))
            return "no OpenGL: the OpenGL library (libGL.so.1) is not installed";
        var openDisplay = (delegate* unmanaged<byte*, nint>)open;
        var closeDisplay = (delegate* unmanaged<nint, int>)close;
        var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)query;
        byte[] name = System.Text.Encoding.UTF8.GetBytes(display + "\0");
        nint connection;
        fixed (byte* p = name) connection = openDisplay(p);
        if (connection == 0) return $"no display: the X server at DISPLAY '{display}' refused the connection";
        try
        {
            int opcode, eventBase, errorBase;
            int hasGlx;
            fixed (byte* glx = "GLX\0"u8) hasGlx = queryExtension(connection, glx, &opcode, &eventBase, &errorBase);
            return hasGlx != 0 ? null : $"no OpenGL: the X server at DISPLAY '{display}' offers no GLX";
        }
        finally
        {
            closeDisplay(connection);
        }
    }

    /// <summary>Splits "[host]:number[.screen]" (host empty or "unix" for the local socket).</summary>
    internal static bool TryParse(string display, out string host, out int number)
    {
        host = "";
        number = 0;
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out number);
    }

    private static bool Answers(string host, int number)
    {
        try
        {
            if (host.Length == 0 || host == "unix")
            {
                using var local = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                return TryConnect(local, new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
            }
            using var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp);
            return TryConnect(tcp, host, 6000 + number);
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static bool TryConnect(Socket socket, System.Net.EndPoint endPoint)
    {
        using var cancel = new CancellationTokenSource(ConnectTimeout);
        try
        {
            socket.ConnectAsync(endPoint, cancel.Token).AsTask().GetAwaiter().GetResult();
            return true;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            return false;
        }
    }

    private static bool TryConnect(Socket socket, string host, int port)
    {
        using var cancel = new CancellationTokenSource(ConnectTimeout);
        try
        {
            socket.ConnectAsync(host, port, cancel.Token).AsTask().GetAwaiter().GetResult();
            return true;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            return false;
        }
    }
}
