// Tells whether a window can open before raylib tries: raylib carries on after a failed display
// connection and then crashes the process, so the backend (and the render checks, to skip)
// ask here first. On Linux the window needs an X server: DISPLAY must be set, the server must
// complete the X handshake (a server that takes the connection and then refuses the client is as
// good as none) and it must offer OpenGL (GLX). The handshake is made through the X client library
// itself, the way the window will make it, on a thread of its own so that a server that never
// answers cannot hang the caller. Other platforms always have a desktop and are not probed.
// Rule: an X server may drop a client that connects just as another connection of the same
// process closes; so the backend keeps the probe's connection (Connect) open until the window has
// its own, and the probe itself tries a few times, a moment apart.
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

internal static class DisplayProbe
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan HandshakeTimeout = TimeSpan.FromSeconds(10);
    private const int HandshakeAttempts = 3;
    private static readonly TimeSpan HandshakeRetryWait = TimeSpan.FromMilliseconds(50);

    /// <summary>True when a window can open; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool IsAvailable(out string reason) =>
        IsAvailable(Environment.GetEnvironmentVariable("DISPLAY"), out reason);

    /// <summary>As <see cref="IsAvailable(out string)"/>, for the given DISPLAY value.</summary>
    internal static bool IsAvailable(string? display, out string reason)
    {
        using var connection = Connect(display, out reason);
        return connection is not null;
    }

    /// <summary>
    /// Opens a connection to the display the window will use and keeps it until disposed; null when no
    /// window can open there, with <paramref name="reason"/> saying why.
    /// </summary>
    public static DisplayConnection? Connect(out string reason) =>
        Connect(Environment.GetEnvironmentVariable("DISPLAY"), out reason);

    private static DisplayConnection? Connect(string? display, out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return new DisplayConnection(0, 0);
        if (string.IsNullOrWhiteSpace(display))
        {
            reason = "no display: DISPLAY is not set";
            return null;
        }
        if (!TryParse(display, out string host, out int number))
        {
            reason = $"no display: DISPLAY '{display}' is not of the form [host]:number[.screen]";
            return null;
        }
        for (int attempt = 1; ; attempt++)
        {
            var opened = Handshake(display, out reason, out bool lasting);
            if (opened is not null || lasting || attempt == HandshakeAttempts)
            {
                // A refusal is worded by whether anything listens there at all.
                if (opened is null && !lasting && !Answers(host, number))
                    reason = $"no display: the X server at DISPLAY '{display}' does not answer";
                return opened;
            }
            Thread.Sleep(HandshakeRetryWait);
        }
    }

    // One X connection made with the client library on a worker thread; lasting is set for failures
    // that another try cannot mend (no library, no GLX).
    private static DisplayConnection? Handshake(string display, out string reason, out bool lasting)
    {
        DisplayConnection? opened = null;
        string? failure = null;
        bool isLasting = false;
        var worker = new Thread(() => opened = TryOpenDisplay(display, out failure, out isLasting)) { IsBackground = true, Name = "Display probe" };
        worker.Start();
        if (!worker.Join(HandshakeTimeout))
        {
            reason = $"no display: the X server at DISPLAY '{display}' took the connection but did not complete the handshake";
            lasting = true;
            return null;
        }
        reason = failure ?? "";
        lasting = isLasting;
        return opened;
    }

    // Only the X client library is asked, never the OpenGL one: the GL dispatch library keeps what it
    // learns of a display connection by its address, and a later connection at the same address (the
    // window's own) would inherit the probe's entry.
    private static unsafe DisplayConnection? TryOpenDisplay(string display, out string? failure, out bool lasting)
    {
        lasting = true;
        failure = null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            failure = "no display: the X client library (libX11.so.6) is not installed";
            return null;
        }
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)
            || !NativeLibrary.TryGetExport(x11, "XQueryExtension", out var query))
        {
            failure = "no display: the X client library (libX11.so.6) lacks XOpenDisplay";
            return null;
        }
        // Loaded only to see that it is there; nothing of it is called (see above).
        if (!NativeLibrary.TryLoad("libGL.so.1", out _))
        {
            failure = "no OpenGL: the OpenGL library (libGL.so.1) is not installed";
            return null;
        }
        var openDisplay = (delegate* unmanaged<byte*, nint>)open;
        var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)query;
        byte[] name = System.Text.Encoding.UTF8.GetBytes(display + "\0");
        nint handle;
        fixed (byte* p = name) handle = openDisplay(p);
        if (handle == 0)
        {
            failure = $"no display: the X server at DISPLAY '{display}' refused the connection";
            lasting = false;
            return null;
        }
        var connection = new DisplayConnection(handle, close);
        int opcode, eventBase, errorBase, hasGlx;
        fixed (byte* glx = "GLX\0"u8) hasGlx = queryExtension(handle, glx, &opcode, &eventBase, &errorBase);
        if (hasGlx != 0) return connection;
        connection.Dispose();
        failure = $"no OpenGL: the X server at DISPLAY '{display}' offers no GLX";
        return null;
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
