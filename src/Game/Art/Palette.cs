// The game's calm palette: a warm paper background, a soft ink for text and lines, one accent for
// what the player should touch, and a few muted tones for shapes. Levels pick from these instead
// of writing colours inline, so the chapters stay of one piece.

namespace Game.Art;

public static class Palette
{
    /// <summary>Warm off-white paper behind every level.</summary>
    public static readonly Color Background = Color.FromHex("#F3EFE6");

    /// <summary>Soft charcoal for text, outlines and lines.</summary>
    public static readonly Color Ink = Color.FromHex("#3B3A40");

    /// <summary>Muted coral for the thing to touch next.</summary>
    public static readonly Color Accent = Color.FromHex("#E07A5F");

    /// <summary>Dusty blue.</summary>
    public static readonly Color SoftBlue = Color.FromHex("#8FA9C4");

    /// <summary>Sage green.</summary>
    public static readonly Color SoftGreen = Color.FromHex("#9DB89A");

    /// <summary>Pale sand yellow.</summary>
    public static readonly Color SoftSand = Color.FromHex("#E9D8A6");

    /// <summary>Faded rose.</summary>
    public static readonly Color SoftRose = Color.FromHex("#D9A5A0");

    /// <summary>Light grey for disabled or resting shapes.</summary>
    public static readonly Color Mist = Color.FromHex("#C9C6C0");
}
