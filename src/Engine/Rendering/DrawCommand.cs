// One thing to draw, in screen pixels with the origin at the bottom-left and y up. The scene
// fills a draw list of these each frame; a backend turns them into pixels. Colours are
// unclamped here and clamped by the backend.
using System.Numerics;
using Engine.Core;
using Engine.Text;

namespace Engine.Rendering;

public enum DrawKind
{
    /// <summary>A quad: a sprite (or plain colour when Sprite is null) mapped onto four corners.</summary>
    Quad,
    /// <summary>A text laid out in an axis-aligned box.</summary>
    Text,
    /// <summary>A line from Corner0 to Corner1 of a given width.</summary>
    Line,
    /// <summary>What follows draws into Texture (the screen when Texture.IsScreen), cleared to Color first when Clear is set.</summary>
    Target,
    /// <summary>Texture's image copied over the whole of Destination through Material (a plain copy without one).</summary>
    Blit,
}

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public struct DrawCommand
{
    public DrawKind Kind;
    public Color Color;

    /// <summary>Quad corners: bottom-left, top-left, top-right, bottom-right. For lines, the two ends.</summary>
    public Vector2 Corner0, Corner1, Corner2, Corner3;

    public Sprite? Sprite;

    /// <summary>A quad's image when it shows a render texture instead of a sprite; the target of Target; the source of Blit.</summary>
    public RenderTexture? Texture;
    /// <summary>The image a Blit writes.</summary>
    public RenderTexture? Destination;
    public Material? Material;
    /// <summary>For Target: clear the texture to Color before drawing.</summary>
    public bool Clear;

    public string? Text;
    public FontAsset? Font;
    /// <summary>Font size in screen pixels.</summary>
    public float FontSize;
    public TextAlign Align;
    /// <summary>The text's box in screen pixels.</summary>
    public Rect Box;
    /// <summary>Wrap lines at the box's width.</summary>
    public bool Wrap;
    /// <summary>
    /// UTF-16 units of Text shown, from its start; 0 shows it whole. The text is laid out whole,
    /// so letters typed one by one appear where they will stay.
    /// </summary>
    public int VisibleLength;
    /// <summary>Where the backend may keep this text's layout between frames; null: laid out each frame.</summary>
    public TextLayoutSlot? Layout;

    /// <summary>Line width in screen pixels.</summary>
    public float LineWidth;
}
