// The screen's orientation and the auto-rotation flags, a setting of the engine. A backend that
// can follow the orientation implements IOrientationFollower and is told at once when it changes
// (the desktop window turns taller than wide for portrait). The flags are only kept: a desktop
// has no sensor to rotate by. Nothing here resets with a scene load.
using Engine.Hosting;

namespace Engine.Core;

public sealed class ScreenSettings
{
    private readonly IBackend backend;
    private ScreenOrientation orientation = ScreenOrientation.LandscapeLeft;

    internal ScreenSettings(IBackend backend) => this.backend = backend;

    /// <summary>The orientation asked for; landscape left until something sets another.</summary>
    public ScreenOrientation Orientation
    {
        get => orientation;
        set
        {
            if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "not a screen orientation");
            orientation = value;
            // A follower may ignore a repeat; telling it every time keeps a window the player
            // resized by hand in step with what the game last asked for.
            (backend.Graphics as IOrientationFollower)?.FollowOrientation(value);
        }
    }

    /// <summary>Auto-rotation flags, read by a device with a sensor when Orientation is AutoRotation.</summary>
    public bool AutorotateToPortrait { get; set; } = true;
    public bool AutorotateToPortraitUpsideDown { get; set; } = true;
    public bool AutorotateToLandscapeLeft { get; set; } = true;
    public bool AutorotateToLandscapeRight { get; set; } = true;

    /// <summary>True for the two portrait orientations.</summary>
    public static bool IsPortrait(ScreenOrientation o) => o is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
}

/// <summary>The screen facade behaviours use: the current runtime's screen settings and size.</summary>
public static class Screen
{
    private static ScreenSettings Settings => Runtime.Current.Screen;

    public static ScreenOrientation Orientation
    {
        get => Settings.Orientation;
        set => Settings.Orientation = value;
    }

    public static bool AutorotateToPortrait { get => Settings.AutorotateToPortrait; set => Settings.AutorotateToPortrait = value; }
    public static bool AutorotateToPortraitUpsideDown { get => Settings.AutorotateToPortraitUpsideDown; set => Settings.AutorotateToPortraitUpsideDown = value; }
    public static bool AutorotateToLandscapeLeft { get => Settings.AutorotateToLandscapeLeft; set => Settings.AutorotateToLandscapeLeft = value; }
    public static bool AutorotateToLandscapeRight { get => Settings.AutorotateToLandscapeRight; set => Settings.AutorotateToLandscapeRight = value; }

    /// <summary>The screen's size in pixels.</summary>
    public static int Width => Runtime.Current.ScreenWidth;
    public static int Height => Runtime.Current.ScreenHeight;
}
