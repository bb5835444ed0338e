// A text on a canvas. Its box is the element's rectangle in screen pixels (the bounds of its
// corners when rotated) and its size scales with the element, so at a canvas scale factor of s a
// FontSize of 32 draws 32 * s pixels tall. Layout, glyph baking and the CJK fallback are the
// backend's; this only describes what to draw, and keeps a slot where the backend keeps the
// layout between frames. An empty text draws nothing. A text typed letter by letter is one
// string shown up to a length (ShowPrefix), so typing allocates nothing per letter.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Text;

public sealed class Label : Graphic
{
    private string whole = "";
    private int visibleLength; // of whole; equal to its length when shown whole
    private string? shownPart; // whole's visible prefix, made when Text is read mid-typing
    private TextLayoutSlot? layoutSlot;

    /// <summary>The text on screen; setting it shows the new text whole.</summary>
    public string Text
    {
        get => visibleLength >= whole.Length ? whole : shownPart ??= whole[..visibleLength];
        set => ShowPrefix(value ?? "", int.MaxValue);
    }

    /// <summary>The string whose first <see cref="VisibleLength"/> units show; the same as Text when it shows whole.</summary>
    public string WholeText => whole;

    /// <summary>How many UTF-16 units of <see cref="WholeText"/> show, from its start.</summary>
    public int VisibleLength => visibleLength;

    /// <summary>
    /// Shows the first <paramref name="length"/> UTF-16 units of <paramref name="text"/> (clamped
    /// to 0..its length). Calling it again with the same string and a longer length types on
    /// without allocating or laying the text out again.
    /// </summary>
    public void ShowPrefix(string text, int length)
    {
        text ??= "";
        length = Math.Clamp(length, 0, text.Length);
        if (ReferenceEquals(text, whole) && length == visibleLength) return;
        whole = text;
        visibleLength = length;
        shownPart = null;
    }

    /// <summary>The font; <see cref="Fonts.Default"/> when null.</summary>
    public FontAsset? Font { get; set; }

    /// <summary>Size in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlign Align { get; set; } = TextAlign.MiddleCenter;

    /// <summary>Breaks lines at the box's width.</summary>
    public bool Wrap { get; set; } = true;

    // A copy lays its text out in a slot of its own.
    internal override void OnCloned()
    {
        base.OnCloned();
        layoutSlot = null;
    }

    private protected override void AddCommands(DrawList list, RectTransform rt, in Matrix4x4 m, Color color)
    {
        var text = whole;
        if (visibleLength == 0) return;
        var r = rt.Rect;
        var a = Project(r.X, r.Y, m);
        var b = Project(r.X, r.Y + r.Height, m);
        var c = Project(r.X + r.Width, r.Y + r.Height, m);
        var d = Project(r.X + r.Width, r.Y, m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        // The element's y axis as it reaches the screen: its length is canvas units to pixels.
        float scale = new Vector2(m.M21, m.M22).Length();
        var command = new DrawCommand
        {
            Kind = DrawKind.Text,
            Color = color,
            Text = text,
            Font = Font ?? Fonts.Default,
            FontSize = FontSize * scale,
            Align = Align,
            Box = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y),
            Wrap = Wrap,
            VisibleLength = visibleLength < text.Length ? visibleLength : 0,
            Layout = layoutSlot ??= new TextLayoutSlot(),
        };
        list.Add(command);
    }
}
