// The yardstick for the window's frames: plain Raylib-cs calls that draw one recorded draw
// list's quads, glyphs and lines straight to the screen, with nothing of the engine between.
// Textures and fonts are loaded once up front; glyph positions are worked out once with a
// simple greedy layout (the same glyphs in about the same places), so a frame is only the
// drawing: BeginDrawing, the quads, DrawTextCodepoint per glyph, the lines, EndDrawing.
using System.Numerics;
using Engine.Rendering;
using Engine.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Bench;

internal sealed unsafe class PlainLoop : IDisposable
{
    private const int FontSize = 64;

    private readonly record struct Glyph(bool Fallback, int Codepoint, Vector2 TopLeft, float Size, Color Tint);

    private readonly DrawCommand[] commands;
    private readonly Color background;
    private readonly Dictionary<Sprite, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Glyph> glyphs = new();
    private readonly List<(int Command, int First, int Count)> texts = new();
    private readonly Font primary, fallback;
    private readonly int height;

    public PlainLoop(DrawCommand[] commands, Engine.Core.Color background, int height)
    {
        this.commands = commands;
        this.height = height;
        this.background = ToRaylib(background.WithAlpha(1));
        var codepoints = new SortedSet<int>();
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        foreach (var command in commands)
        {
            if (command.Kind == DrawKind.Quad && command.Sprite is { } sprite && !textures.ContainsKey(sprite))
            {
                fixed (byte* pixels = sprite.Pixels)
                {
                    var texture = LoadTextureFromImage(new Image { Data = pixels, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
                    SetTextureFilter(texture, TextureFilter.Bilinear);
                    textures[sprite] = texture;
                }
            }
            if (command.Kind == DrawKind.Text && command.Text is { } text)
                foreach (var rune in text.EnumerateRunes()) codepoints.Add(rune.Value);
        }
        var all = codepoints.ToArray();
        primary = LoadFontEx(Fonts.Default.PrimaryPath, FontSize, all, all.Length);
        fallback = LoadFontEx(Fonts.Default.FallbackPath!, FontSize, all, all.Length);
        SetTextureFilter(primary.Texture, TextureFilter.Bilinear);
        SetTextureFilter(fallback.Texture, TextureFilter.Bilinear);
        for (int i = 0; i < commands.Length; i++)
            if (commands[i].Kind == DrawKind.Text) LayOut(i);
    }

    public int GlyphCount => glyphs.Count;

    public void Frame()
    {
        BeginDrawing();
        ClearBackground(background);
        Rlgl.DisableBackfaceCulling();
        int text = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case DrawKind.Quad: Quad(c); break;
                case DrawKind.Line:
                    DrawLineEx(Flip(c.Corner0), Flip(c.Corner1), c.LineWidth > 0 ? c.LineWidth : 1, ToRaylib(c.Color));
                    break;
                case DrawKind.Text:
                    var (_, first, count) = texts[text++];
                    for (int g = first; g < first + count; g++)
                    {
                        var glyph = glyphs[g];
                        DrawTextCodepoint(glyph.Fallback ? fallback : primary, glyph.Codepoint, glyph.TopLeft, glyph.Size, glyph.Tint);
                    }
                    break;
            }
        }
        Rlgl.EnableBackfaceCulling();
        EndDrawing();
    }

    private void Quad(in DrawCommand c)
    {
        var color = ToRaylib(c.Color);
        uint id = c.Sprite is { } s ? textures[s].Id : Rlgl.GetTextureIdDefault();
        Vector2 bl = Flip(c.Corner0), tl = Flip(c.Corner1), tr = Flip(c.Corner2), br = Flip(c.Corner3);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Greedy: break at '\n' and before the char that would cross the box (when wrapping).
    private void LayOut(int index)
    {
        ref readonly var c = ref commands[index];
        int first = glyphs.Count;
        string text = c.Text ?? "";
        if (c.VisibleLength > 0) text = text[..c.VisibleLength];
        float size = c.FontSize, lineHeight = size * 1.2f;
        var lines = new List<List<(bool, int, float)>> { new() };
        float x = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp == '\n') { lines.Add(new()); x = 0; continue; }
            bool useFallback = Advance(primary, cp) == 0;
            float advance = Advance(useFallback ? fallback : primary, cp) * size / FontSize;
            if (c.Wrap && x > 0 && x + advance > c.Box.Width) { lines.Add(new()); x = 0; }
            lines[^1].Add((useFallback, cp, x));
            x += advance;
        }
        int column = (int)c.Align % 3, row = (int)c.Align / 3;
        float block = lines.Count * lineHeight;
        float top = row switch { 0 => c.Box.Y + c.Box.Height, 1 => c.Box.Y + (c.Box.Height + block) / 2, _ => c.Box.Y + block };
        var tint = ToRaylib(c.Color);
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float width = line.Count == 0 ? 0 : line[^1].Item3 + size / 2;
            float left = column switch { 0 => c.Box.X, 1 => c.Box.X + (c.Box.Width - width) / 2, _ => c.Box.X + c.Box.Width - width };
            float yDown = height - (top - l * lineHeight) + (lineHeight - size) / 2;
            foreach (var (useFallback, cp, offset) in line)
                if (cp != ' ') glyphs.Add(new Glyph(useFallback, cp, new Vector2(left + offset, yDown), size, tint));
        }
        texts.Add((index, first, glyphs.Count - first));
    }

    private static float Advance(Font font, int cp)
    {
        int i = GetGlyphIndex(font, cp);
        var glyph = font.Glyphs[i];
        if (glyph.Value != cp) return 0;
        return glyph.AdvanceX > 0 ? glyph.AdvanceX : (glyph.Image.Width > 0 ? font.Recs[i].Width : 0);
    }

    private Vector2 Flip(Vector2 p) => new(p.X, height - p.Y);

    private static Color ToRaylib(Engine.Core.Color c)
    {
        var k = c.Clamped();
        return new Color((byte)(k.R * 255 + 0.5f), (byte)(k.G * 255 + 0.5f), (byte)(k.B * 255 + 0.5f), (byte)(k.A * 255 + 0.5f));
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) UnloadTexture(texture);
        UnloadFont(primary);
        UnloadFont(fallback);
    }
}
