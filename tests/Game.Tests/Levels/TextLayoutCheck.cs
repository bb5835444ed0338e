// Reads one drawn frame as a player reads it: every visible text is laid out exactly as the
// raylib backend lays it out, and is faulted when its ink runs out of its box, off the screen, or
// under anything drawn after it (a sprite's transparent pixels do not count, so a text inside a
// ring is fine). The result names each fault in words a level's author can act on.
using Engine.Raylib;
using Engine.Rendering;

namespace Game.Tests.Levels;

internal static class TextLayoutCheck
{
    /// <summary>Below this alpha a text or a shape counts as not drawn.</summary>
    private const float Invisible = 0.05f;

    /// <summary>Pixels of slack before an edge counts as crossed: antialiasing, rounding.</summary>
    private const float Slack = 2f;

    /// <summary>The ink rectangle of a text command, in screen pixels (y up).</summary>
    public static Rect Ink(in DrawCommand text, IGlyphMetrics metrics)
    {
        var layout = new TextLayout();
        float size = text.FontSize;
        var box = text.Box;
        layout.Layout(text.Text!, size, text.Wrap, box.Width, metrics);
        var (column, row) = TextLayout.Split(text.Align);
        float lineHeight = size * TextLayout.LineSpacing;
        float blockHeight = layout.Count * lineHeight;
        float top = row switch
        {
            0 => box.Y + box.Height,
            1 => box.Y + box.Height * 0.5f + blockHeight * 0.5f,
            _ => box.Y + blockHeight,
        };
        float inset = (lineHeight - size) * 0.5f;
        float minX = float.MaxValue, maxX = float.MinValue;
        for (int l = 0; l < layout.Count; l++)
        {
            ref readonly var line = ref layout[l];
            if (line.Width <= 0) continue;
            float x = column switch
            {
                0 => box.X,
                1 => box.X + (box.Width - line.Width) * 0.5f,
                _ => box.X + box.Width - line.Width,
            };
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x + line.Width);
        }
        if (minX > maxX) return new Rect(box.Center.X, box.Center.Y, 0, 0);
        float inkTop = top - inset;
        float inkBottom = top - (layout.Count - 1) * lineHeight - inset - size;
        return new Rect(minX, inkBottom, maxX - minX, inkTop - inkBottom);
    }

    /// <summary>The faults of one frame, each a sentence; empty when every text reads cleanly.</summary>
    public static List<string> Faults(DrawCommand[] frame, Vector2 screen, IGlyphMetrics metrics)
    {
        var faults = new List<string>();
        for (int i = 0; i < frame.Length; i++)
        {
            ref readonly var text = ref frame[i];
            if (text.Kind != DrawKind.Text || string.IsNullOrWhiteSpace(text.Text) || text.Color.A < Invisible) continue;
            var ink = Ink(text, metrics);
            string name = Quote(text.Text!);
            var box = text.Box;
            if (ink.X < box.X - Slack || ink.Max.X > box.Max.X + Slack || ink.Y < box.Y - Slack || ink.Max.Y > box.Max.Y + Slack)
                faults.Add($"{name} runs out of its box ({Show(ink)} in {Show(box)})");
            if (ink.X < -Slack || ink.Y < -Slack || ink.Max.X > screen.X + Slack || ink.Max.Y > screen.Y + Slack)
                faults.Add($"{name} runs off the screen ({Show(ink)})");
            var inside = Shrink(ink, Slack);
            for (int j = i + 1; j < frame.Length; j++)
                if (Covers(frame[j], inside, metrics))
                {
                    faults.Add($"{name} is drawn over by {Describe(frame[j])}");
                    break;
                }
        }
        return faults;
    }

    /// <summary>
    /// The heading texts (those of <paramref name="heading"/>) that share their place with anything
    /// else, drawn before or after them. What lies under the last solid quad behind a text (the
    /// paper of the canvas, or a band of it) is hidden and does not count, nor does a wash over
    /// the whole screen behind it (a tinted backdrop).
    /// </summary>
    public static List<string> CrowdedHeading(DrawCommand[] frame, IReadOnlyCollection<string> heading, Vector2 screen, IGlyphMetrics metrics)
    {
        var faults = new List<string>();
        for (int i = 0; i < frame.Length; i++)
        {
            ref readonly var text = ref frame[i];
            if (text.Kind != DrawKind.Text || text.Text is null || !heading.Contains(text.Text) || text.Color.A < Invisible) continue;
            var ink = Ink(text, metrics);
            int from = 0;
            for (int k = i - 1; k >= 0 && from == 0; k--)
                if (IsSolidBehind(frame[k], ink)) from = k + 1;
            var inside = Shrink(ink, Slack);
            for (int j = from; j < frame.Length; j++)
                if (j != i && !(j < i && FillsScreen(frame[j], screen)) && Covers(frame[j], inside, metrics))
                {
                    faults.Add($"{Quote(text.Text)} shares the heading with {Describe(frame[j])}");
                    break;
                }
        }
        return faults;
    }

    private static bool FillsScreen(in DrawCommand c, Vector2 screen)
    {
        if (c.Kind != DrawKind.Quad) return false;
        var min = Vector2.Min(Vector2.Min(c.Corner0, c.Corner1), Vector2.Min(c.Corner2, c.Corner3));
        var max = Vector2.Max(Vector2.Max(c.Corner0, c.Corner1), Vector2.Max(c.Corner2, c.Corner3));
        return min.X <= 1 && min.Y <= 1 && max.X >= screen.X - 1 && max.Y >= screen.Y - 1;
    }

    // A quad that hides all that lies under the ink: opaque over the whole of it (a plain quad, or
    // a sprite whose pixels are solid there, such as a world backdrop).
    private static bool IsSolidBehind(in DrawCommand c, Rect ink)
    {
        if (c.Kind != DrawKind.Quad || c.Texture is not null || c.Color.A < 0.99f) return false;
        const int Steps = 4;
        for (int a = 0; a <= Steps; a++)
            for (int b = 0; b <= Steps; b++)
            {
                var p = new Vector2(ink.X + ink.Width * a / Steps, ink.Y + ink.Height * b / Steps);
                if (AlphaAt(c, p) < 0.99f) return false;
            }
        return true;
    }

    /// <summary>The quad's opacity at a screen point: 0 outside it.</summary>
    private static float AlphaAt(in DrawCommand q, Vector2 point)
    {
        var across = q.Corner3 - q.Corner0;
        var up = q.Corner1 - q.Corner0;
        float det = across.X * up.Y - across.Y * up.X;
        if (MathF.Abs(det) < 1e-3f) return 0;
        var p = point - q.Corner0;
        float u = (p.X * up.Y - p.Y * up.X) / det;
        float v = (across.X * p.Y - across.Y * p.X) / det;
        if (u < 0 || u > 1 || v < 0 || v > 1) return 0;
        float alpha = q.Sprite is { } s ? s.AlphaAt((int)(u * (s.Width - 1)), (int)(v * (s.Height - 1))) : 1f;
        return alpha * q.Color.A;
    }

    private static bool Covers(in DrawCommand c, Rect text, IGlyphMetrics metrics)
    {
        if (c.Color.A < Invisible) return false;
        switch (c.Kind)
        {
            case DrawKind.Text:
                return !string.IsNullOrWhiteSpace(c.Text) && Intersects(Shrink(Ink(c, metrics), Slack), text);
            case DrawKind.Line:
            {
                float half = MathF.Max(c.LineWidth, 1f) * 0.5f;
                var min = Vector2.Min(c.Corner0, c.Corner1) - new Vector2(half);
                var max = Vector2.Max(c.Corner0, c.Corner1) + new Vector2(half);
                return Intersects(new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y), text);
            }
            case DrawKind.Quad:
                return QuadCovers(c, text);
            default:
                return false;
        }
    }

    // A quad covers the text where one of a grid of points over their common rectangle falls on
    // a pixel of the quad that shows.
    private static bool QuadCovers(in DrawCommand q, Rect text)
    {
        var min = Vector2.Min(Vector2.Min(q.Corner0, q.Corner1), Vector2.Min(q.Corner2, q.Corner3));
        var max = Vector2.Max(Vector2.Max(q.Corner0, q.Corner1), Vector2.Max(q.Corner2, q.Corner3));
        float x0 = MathF.Max(min.X, text.X), x1 = MathF.Min(max.X, text.Max.X);
        float y0 = MathF.Max(min.Y, text.Y), y1 = MathF.Min(max.Y, text.Max.Y);
        if (x1 - x0 < 1 || y1 - y0 < 1) return false;
        const int Steps = 8;
        for (int a = 0; a <= Steps; a++)
            for (int b = 0; b <= Steps; b++)
                if (AlphaAt(q, new Vector2(x0 + (x1 - x0) * a / Steps, y0 + (y1 - y0) * b / Steps)) >= 0.1f) return true;
        return false;
    }

    private static bool Intersects(Rect a, Rect b) => a.Width > 0 && a.Height > 0 && a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    private static Rect Shrink(Rect r, float by) => new(r.X + by, r.Y + by, MathF.Max(0, r.Width - 2 * by), MathF.Max(0, r.Height - 2 * by));

    private static string Describe(in DrawCommand c) => c.Kind switch
    {
        DrawKind.Text => "the text " + Quote(c.Text!),
        DrawKind.Line => "a line",
        _ => c.Sprite is { } s ? $"the sprite '{s.Name}' at {Show(c.Corner0)}" : $"a plain quad at {Show(c.Corner0)}",
    };

    private static string Quote(string text) => "\"" + text.Replace("\n", " / ") + "\"";

    private static string Show(Rect r) => FormattableString.Invariant($"[{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}]");

    private static string Show(Vector2 p) => FormattableString.Invariant($"({p.X:0},{p.Y:0})");
}
