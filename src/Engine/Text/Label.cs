// A text on a canvas. Its box is the element's rectangle in screen pixels (the bounds of its
// corners when rotated) and its size scales with the element, so at a canvas scale factor of s a
// FontSize of 32 draws 32 * s pixels tall. Layout, glyph baking and the CJK fallback are the
// backend's; this only describes what to draw. An empty text draws nothing.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Text;

public sealed class Label : Graphic
{
    public string Text { get; set; } = "";

    /// <summary>The font; <see cref="Fonts.Default"/> when null.</summary>
    public FontAsset? Font { get; set; }

    /// <summary>Size in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlign Align { get; set; } = TextAlign.MiddleCenter;

    /// <summary>Breaks lines at the box's width.</summary>
    public bool Wrap { get; set; } = true;

    private protected override void AddCommands(DrawList list, RectTransform rt, in Matrix4x4 m, Color color)
    {
        var text = Text;
        if (string.IsNullOrEmpty(text)) return;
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
        };
        list.Add(command);
    }
}
