// Where things go on a level's 1920x1080 reference canvas (origin at the centre, y up). Three
// bands, top to bottom: the heading (caption, title, line), the play area where everything the
// player touches and everything that moves stays, and the foot, which holds one hint line and
// the next-level button at its right end. Nothing from one band reaches into another, so a
// moving thing never crosses a text and the button is always in the same place.

namespace Game.Levels.Kit;

public static class LevelLayout
{
    /// <summary>The whole reference canvas, in reference pixels about its centre.</summary>
    public static readonly Rect Screen = new(-960, -540, 1920, 1080);

    /// <summary>The heading band: the caption, the title and the level's line.</summary>
    public static readonly Rect Heading = new(-960, 260, 1920, 280);

    /// <summary>The play area: what the player touches and what moves stays inside it.</summary>
    public static readonly Rect Play = new(-960, -390, 1920, 650);

    /// <summary>The foot band: one hint line on the left and the next-level button on the right.</summary>
    public static readonly Rect Foot = new(-960, -540, 1920, 150);

    /// <summary>The middle of the play area.</summary>
    public static Vector2 PlayCentre => Play.Center;

    /// <summary>The next-level button's one place, the same in every level.</summary>
    public static readonly Vector2 NextButtonCentre = new(850, -465);

    /// <summary>The next-level button's diameter.</summary>
    public const float NextButtonSize = 130f;

    /// <summary>The foot's hint line, clear of the button.</summary>
    public static readonly Vector2 HintCentre = new(-60, -465);
    public static readonly Vector2 HintBox = new(1560, 60);

    // The heading's three lines.
    internal static readonly Vector2 CaptionCentre = new(-520, 500), CaptionBox = new(800, 50);
    internal static readonly Vector2 TitleCentre = new(0, 410), TitleBox = new(1500, 100);
    internal static readonly Vector2 LineCentre = new(0, 310), LineBox = new(1700, 64);
}
