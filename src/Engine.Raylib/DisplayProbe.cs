// Tells whether a window can open before raylib tries: raylib carries on after a failed display
// connection and then crashes the process, so the backend (and the render checks, to skip)
// ask here first. On Linux the window needs an X server: DISPLAY must be set and the server
// must accept a connection. Other platforms always have a desktop and are not probed.
using System.Net.Sockets;

namespace Engine.Raylib;

internal static class DisplayProbe
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);

    /// <summary>True when a window can open; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool IsAvailable(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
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
        if (Answers(host, number)) return true;
        reason = $"no display: the X server at DISPLAY '{display}' does not answer";
        return false;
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
