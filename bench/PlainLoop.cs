// The yardstick for the window's frames: plain Raylib-cs calls that draw one recorded draw
// list's quads, glyphs and lines straight to the screen, with nothing of the engine between.
// Textures and fonts are loaded once up front; glyph positions are worked out once with a
// simple greedy layout (the same glyphs in about the same places), so a frame is only the
// drawing: BeginDrawing, the quads, DrawTextCodepoint per glyph, the lines, EndDrawing.
// Camera images are drawn as the list gives them, literally: each render texture a raylib
// render texture, a Target command a switch (and clear), a Blit a full-size copy through the
// material's own shader file with its floats set. The engine's window may do less for the same
// list (it blurs small what only a blur reads), never more.
using System.Numerics;
using Engine.Rendering;
using Engine.Text;
using Raylib_cs;
using Material = Engine.Rendering.Material;
using static Raylib_cs.Raylib;

namespace Bench;

/// <summary>
/// Replays a fixed draw list through raylib, with loading and layout kept apart from drawing. The
/// constructor copies the commands, loads the sprites, render textures and shaders they name, then
/// the fonts, and lays out the text; Frame walks the copy in order and hands quads, copies and
/// target changes to Quad, Blit and SwitchTo. The list measures y upwards and raylib downwards, so
/// Flip converts with currentHeight, which must match the image being drawn into. Construction,
/// Frame and Dispose all need the raylib window open.
/// </summary>
internal sealed unsafe class PlainLoop : IDisposable
{
    /// <summary>
    /// The pixel size the font atlases are made at; LayOut scales advances from it, so an advance
    /// of 32 becomes 20 for text of size 40.
    /// </summary>
    private const int FontSize = 64;

    private readonly record struct Glyph(bool Fallback, int Codepoint, Vector2 TopLeft, float Size, Color Tint);

    private readonly DrawCommand[] commands;
    private readonly Color background;
    private readonly Dictionary<Sprite, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Glyph> glyphs = new();
    /// <summary>
    /// One entry per Text command, in command order, each a range of glyphs; Frame steps through
    /// them with a counter instead of searching by command.
    /// </summary>
    private readonly List<(int Command, int First, int Count)> texts = new();
    private readonly Font primary, fallback;
    private readonly int height;
    private readonly Dictionary<Engine.Rendering.RenderTexture, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Locations run parallel to the material's property indices; -1 marks a property the shader
    /// has no uniform for.
    /// </summary>
    private readonly Dictionary<Material, (Shader Shader, int[] Locations)> shaders = new(ReferenceEqualityComparer.Instance);
    private int currentHeight;

    public PlainLoop(DrawCommand[] commands, Engine.Core.Color background, int height)
    {
        // A copy: the recorder goes on refilling its array with the game's later frames, whose
        // sprites this loop never loaded.
        this.commands = (DrawCommand[])commands.Clone();
        this.height = height;
        this.background = ToRaylib(background.WithAlpha(1));
        var codepoints = new SortedSet<int>();
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        foreach (var command in commands)
        {
            if (command.Kind == DrawKind.Quad && command.Sprite is { } sprite && !textures.ContainsKey(sprite))
            {
                // Pinned only for the upload, which copies the pixels to the GPU; the memory stays
                // the sprite's, so the Image is not unloaded.
                fixed (byte* pixels = sprite.Pixels)
                {
                    var texture = LoadTextureFromImage(new Image { Data = pixels, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
                    SetTextureFilter(texture, TextureFilter.Bilinear);
                    textures[sprite] = texture;
                }
            }
            foreach (var image in new[] { command.Texture, command.Destination })
                if (image is { IsScreen: false } && !targets.ContainsKey(image)) targets[image] = LoadRenderTexture(image.Width, image.Height);
            // The first command that uses a material compiles its shader; the null vertex path
            // selects raylib's default vertex shader.
            if (command.Material is { } material && !shaders.ContainsKey(material))
            {
                var shader = LoadShader(null, material.ShaderPath);
                var locations = new int[material.PropertyCount];
                for (int p = 0; p < locations.Length; p++) locations[p] = GetShaderLocation(shader, material.PropertyName(p));
                shaders[material] = (shader, locations);
            }
            if (command.Kind == DrawKind.Text && command.Text is { } text)
                foreach (var rune in text.EnumerateRunes()) codepoints.Add(rune.Value);
        }
        // The atlases hold only the codepoints asked for, so all the text is scanned before the
        // fonts load, and the layout waits until their advances can be read.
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
        currentHeight = height;
        // Whether a texture mode is open: raylib does not nest them, so SwitchTo ends one before
        // beginning the next and the last is closed before EndDrawing.
        bool inTexture = false;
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
                case DrawKind.Target when c.Texture is { } into:
                    inTexture = SwitchTo(into, inTexture);
                    if (c.Clear) ClearBackground(ToRaylib(c.Color.WithAlpha(1)));
                    break;
                case DrawKind.Blit when c.Texture is { } from && c.Destination is { } to:
                    // The destination stays current after the copy, so later quads land in it
                    // until another Target or Blit switches.
                    inTexture = SwitchTo(to, inTexture);
                    Blit(from, to, c.Material);
                    break;
                case DrawKind.Text:
                    // Each Text command must take exactly one entry, even one without glyphs, or
                    // every later text would draw another's range.
                    var (_, first, count) = texts[text++];
                    for (int g = first; g < first + count; g++)
                    {
                        var glyph = glyphs[g];
                        DrawTextCodepoint(glyph.Fallback ? fallback : primary, glyph.Codepoint, glyph.TopLeft, glyph.Size, glyph.Tint);
                    }
                    break;
            }
        }
        if (inTexture) EndTextureMode();
        Rlgl.EnableBackfaceCulling();
        EndDrawing();
    }

    /// <summary>
    /// Returns whether a texture mode is now open, which the caller must pass back next time. The
    /// screen, or an image with no render texture, ends at the window.
    /// </summary>
    private bool SwitchTo(Engine.Rendering.RenderTexture image, bool inTexture)
    {
        if (inTexture) EndTextureMode();
        if (image.IsScreen || !targets.TryGetValue(image, out var rt))
        {
            currentHeight = height;
            return false;
        }
        BeginTextureMode(rt);
        Rlgl.DisableBackfaceCulling();
        currentHeight = rt.Texture.Height;
        return true;
    }

    private void Blit(Engine.Rendering.RenderTexture from, Engine.Rendering.RenderTexture to, Material? material)
    {
        if (from.IsScreen || !targets.TryGetValue(from, out var source)) return;
        var area = new Rectangle(0, 0, to.IsScreen ? GetScreenWidth() : to.Width, to.IsScreen ? height : to.Height);
        // Blending applies when a batch is drawn, not when it is queued: the earlier quads are
        // flushed while it is on, and the copy below is flushed before it comes back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Without a material the default shader has id 0, which makes this a plain copy.
        var (shader, locations) = material is not null && shaders.TryGetValue(material, out var found) ? found : default;
        bool shaded = shader.Id != 0;
        if (shaded)
        {
            BeginShaderMode(shader);
            // Values are read from the shared material each frame, so a float changed after
            // construction takes effect here.
            for (int p = 0; p < locations.Length && p < material!.PropertyCount; p++)
                if (locations[p] >= 0) SetShaderValue(shader, locations[p], material.PropertyValue(p), ShaderUniformDataType.Float);
        }
        // Render textures are stored bottom row first: a negative source height keeps the image upright.
        DrawTexturePro(source.Texture, new Rectangle(0, 0, source.Texture.Width, -source.Texture.Height), area, Vector2.Zero, 0, Color.White);
        if (shaded) EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Quad(in DrawCommand c)
    {
        var color = ToRaylib(c.Color);
        // With neither a sprite nor a loaded render texture, raylib's white default texture leaves
        // the plain colour. The sprite lookup throws for a sprite the constructor did not load.
        uint id = c.Sprite is { } s ? textures[s].Id
            : c.Texture is { } shown && targets.TryGetValue(shown, out var rt) ? rt.Texture.Id
            : Rlgl.GetTextureIdDefault();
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
        // Zero or less keeps the whole text; a positive length counts UTF-16 units and must not
        // exceed the text's length.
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
            // In a box 100 wide with advances of 30, three characters fit and the fourth, ending
            // at 120, starts a new line. The x > 0 test lets a character wider than the box stand
            // alone instead of leaving an empty line before it.
            if (c.Wrap && x > 0 && x + advance > c.Box.Width) { lines.Add(new()); x = 0; }
            lines[^1].Add((useFallback, cp, x));
            x += advance;
        }
        // Align is read as a 3 by 3 grid, row by row from the top left: 5 gives column 2, right,
        // and row 1, middle.
        int column = (int)c.Align % 3, row = (int)c.Align / 3;
        float block = lines.Count * lineHeight;
        // The block's top edge with y upwards: for a box at 100 of height 200 and a block of 96,
        // it is 300, 248 or 196.
        float top = row switch { 0 => c.Box.Y + c.Box.Height, 1 => c.Box.Y + (c.Box.Height + block) / 2, _ => c.Box.Y + block };
        var tint = ToRaylib(c.Color);
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            // The last glyph's own advance is not stored, so half the font size stands for it:
            // offset 180 at size 40 gives 200.
            float width = line.Count == 0 ? 0 : line[^1].Item3 + size / 2;
            float left = column switch { 0 => c.Box.X, 1 => c.Box.X + (c.Box.Width - width) / 2, _ => c.Box.X + c.Box.Width - width };
            // Turns y downwards and centres the glyph in its line: height 720, top 248, second
            // line, size 40 gives 720 - 200 + 4 = 524.
            float yDown = height - (top - l * lineHeight) + (lineHeight - size) / 2;
            foreach (var (useFallback, cp, offset) in line)
                if (cp != ' ') glyphs.Add(new Glyph(useFallback, cp, new Vector2(left + offset, yDown), size, tint));
        }
        texts.Add((index, first, glyphs.Count - first));
    }

    /// <summary>
    /// Zero means the font lacks the character: GetGlyphIndex then gives another glyph's index,
    /// which the Value check catches. A glyph without an advance falls back to its atlas width.
    /// </summary>
    private static float Advance(Font font, int cp)
    {
        int i = GetGlyphIndex(font, cp);
        var glyph = font.Glyphs[i];
        if (glyph.Value != cp) return 0;
        return glyph.AdvanceX > 0 ? glyph.AdvanceX : (glyph.Image.Width > 0 ? font.Recs[i].Width : 0);
    }

    /// <summary>
    /// At height 720 a y of 100 becomes 620; in a render texture 256 high it becomes 156.
    /// </summary>
    private Vector2 Flip(Vector2 p) => new(p.X, currentHeight - p.Y);

    private static Color ToRaylib(Engine.Core.Color c)
    {
        var k = c.Clamped();
        // Adding 0.5 rounds to the nearest byte, 0.5 giving 128, and the clamp keeps the cast
        // within 0 to 255.
        return new Color((byte)(k.R * 255 + 0.5f), (byte)(k.G * 255 + 0.5f), (byte)(k.B * 255 + 0.5f), (byte)(k.A * 255 + 0.5f));
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) UnloadTexture(texture);
        foreach (var rt in targets.Values) UnloadRenderTexture(rt);
        foreach (var (shader, _) in shaders.Values) UnloadShader(shader);
        UnloadFont(primary);
        UnloadFont(fallback);
    }
}
