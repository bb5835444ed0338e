// Reading DISPLAY values before a window is tried, and telling displays that cannot take a window
// from one that can, before raylib (which crashes on them) is asked to open one.
using System.Net.Sockets;
using Engine.Raylib;

namespace Game.Tests.Render;

/// <summary>
/// Checks DisplayProbe in two stages: TryParse on plain strings, then IsAvailable against a missing
/// display, a number nobody listens on and a socket that drops its clients. The last two use the
/// same number, so the silent check has to come before the test binds its own socket there.
/// </summary>
public class DisplayProbeTests
{
    [Theory]
    [InlineData(":0", true, "", 0)]
    [InlineData(":99.0", true, "", 99)]
    [InlineData("unix:3", true, "unix", 3)]
    [InlineData("buildhost:12.1", true, "buildhost", 12)]
    [InlineData("0", false, "", 0)]
    [InlineData(":", false, "", 0)]
    [InlineData(":x", false, "", 0)]
    [InlineData(":-1", false, "", 0)]
    public void Display_values_parse_into_host_and_number(string display, bool valid, string host, int number)
    {
        Assert.Equal(valid, DisplayProbe.TryParse(display, out string h, out int n));
        // The host and number in rows marked false are not compared.
        if (valid) Assert.Equal((host, number), (h, n));
    }

    [Fact]
    public void No_display_one_that_does_not_answer_and_one_that_refuses_the_client_are_each_told_apart()
    {
        // Elsewhere the test returns early and counts as passed, not skipped.
        if (!OperatingSystem.IsLinux()) return;
        Assert.False(DisplayProbe.IsAvailable(null, out string unset));
        Assert.Contains("DISPLAY is not set", unset);

        // A socket that takes X connections and closes them at once, as an overloaded server may.
        int number = FreeDisplayNumber();
        string path = $"/tmp/.X11-unix/X{number}";
        Assert.False(DisplayProbe.IsAvailable($":{number}", out string silent));
        Assert.Contains("does not answer", silent);

        // Bind fails if the directory is missing; creating one that exists does nothing.
        Directory.CreateDirectory("/tmp/.X11-unix");
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        server.Bind(new UnixDomainSocketEndPoint(path));
        try
        {
            server.Listen(8);
            // Accept blocks, so it loops on its own thread while the probe connects from this one.
            // Closing the server makes Accept throw, which ends the loop through one of the
            // catches.
            var refusing = new Thread(() =>
            {
                try
                {
                    while (true) server.Accept().Dispose();
                }
                catch (SocketException) { }
                catch (ObjectDisposedException) { }
            }) { IsBackground = true };
            refusing.Start();

            Assert.False(DisplayProbe.IsAvailable($":{number}", out string refused));
            Assert.Contains("refused the connection", refused);
            server.Close();
            // The wait is bounded, and the thread is a background one, so a stuck Accept cannot
            // hang the run.
            refusing.Join(TimeSpan.FromSeconds(5));
        }
        finally
        {
            // Also reached when an assertion fails before the close; File.Delete accepts a file
            // that is already gone.
            File.Delete(path);
        }
    }

    private static int FreeDisplayNumber()
    {
        // Starts between 700 and 899 by process id, so parallel runs tend to start apart: id 4321
        // gives 700 + 121 = 821. It then counts up past numbers with a socket or lock file.
        for (int n = 700 + Environment.ProcessId % 200; ; n++)
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) return n;
    }
}
