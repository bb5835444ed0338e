/*
 * Checks the screen's orientation settings on a host whose screen starts as 1280 x 720 in
 * LandscapeLeft. Setting a portrait orientation swaps width and height, and setting the same one
 * again must not swap them back. The auto-rotation flags and the range check on the orientation
 * are covered as well.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class ScreenSettingsTests
{
    [Theory]
    [InlineData(ScreenOrientation.Portrait, 720, 1280)]
    [InlineData(ScreenOrientation.PortraitUpsideDown, 720, 1280)]
    [InlineData(ScreenOrientation.LandscapeLeft, 1280, 720)]
    [InlineData(ScreenOrientation.LandscapeRight, 1280, 720)]
    [InlineData(ScreenOrientation.AutoRotation, 1280, 720)] // no sensor: the shape stays
    public void The_screen_turns_with_the_orientation(ScreenOrientation orientation, int width, int height)
    {
        using var host = new TestHost();
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
        Screen.Orientation = orientation;
        Assert.Equal(orientation, Screen.Orientation);
        Assert.Equal((width, height), (Screen.Width, Screen.Height));
        Screen.Orientation = orientation; // a repeat changes nothing
        Assert.Equal((width, height), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void The_auto_rotation_flags_are_kept_and_a_value_outside_the_list_is_refused()
    {
        using var host = new TestHost();
        Assert.True(Screen.AutorotateToPortrait && Screen.AutorotateToPortraitUpsideDown && Screen.AutorotateToLandscapeLeft && Screen.AutorotateToLandscapeRight);
        // Written through the static Screen and read from the runtime's own object, which shows
        // that both reach the same state.
        Screen.AutorotateToLandscapeRight = false;
        Assert.False(host.Runtime.Screen.AutorotateToLandscapeRight);
        // C# lets any integer be cast to an enum, so the setter itself has to reject 42.
        Assert.Throws<ArgumentOutOfRangeException>(() => Screen.Orientation = (ScreenOrientation)42);
    }
}
