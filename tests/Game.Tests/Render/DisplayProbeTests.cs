// Reading DISPLAY values before a window is tried.
using Engine.Raylib;

namespace Game.Tests.Render;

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
        if (valid) Assert.Equal((host, number), (h, n));
    }
}
