namespace Engine.Core;

/// <summary>Which way up the screen is. AutoRotation lets the device's sensor choose among the allowed orientations.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}
