// Draws a DrawList in the raylib window. Each frame goes into an off-screen target first and
// is then copied to the window, so the last frame stays readable for screen capture until the
// next one replaces it. The frame runs in two passes: the first uploads sprite textures and
// bakes new glyphs (both replace GPU objects, which must not happen mid-batch), the second only
// draws. Engine points (bottom-left origin, y up) are flipped here, once per vertex. The target
// is the view's size (the game's shape fitted into the window); the copy puts it in the middle of
// the window and the bars around it take the scene's background.
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

internal sealed partial class RaylibGraphics : IGraphicsOutput, IDisposable
{
    private readonly RaylibAudio audio;
    private readonly RaylibView view;
    private readonly TextureCache textures = new();
    private readonly Dictionary<FontAsset, BakedFont> fonts = new();
    private readonly TextLayout layout = new();
    private RenderTexture2D target;
    private bool hasTarget;
    private long frame;

    public RaylibGraphics(RaylibAudio audio, RaylibView view)
    {
        this.audio = audio;
        this.view = view;
    }

    public int Width => view.Current.Width;
    public int Height => view.Current.Height;
    public bool DrawsFrames => true;

    /// <summary>Sprite textures held on the GPU now.</summary>
    public int TextureCount => textures.Count;

    /// <summary>The target holding the last presented frame; default before the first frame.</summary>
    public RenderTexture2D LastFrame => target;
    public bool HasFrame => hasTarget && frame > 0;

    public void Present(DrawList list)
    {
        frame++;
        var fit = view.Current;
        int width = fit.Width, height = fit.Height;
        EnsureTarget(width, height);
        PrepareResources(list);

        BeginTextureMode(target);
        var background = list.Background.WithAlpha(1f); // the screen has nothing behind it
        ClearBackground(RaylibColors.ToRaylib(background));
        // Mirrored sprites (negative scale) reverse the winding; nothing here may be culled.
        Rlgl.DisableBackfaceCulling();
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawKind.Quad: DrawQuad(command, height); break;
                case DrawKind.Text: DrawText(command, height); break;
                case DrawKind.Line: DrawLine(command, height); break;
            }
        }
        Rlgl.EnableBackfaceCulling();
        EndTextureMode();

        BeginDrawing();
        ClearBackground(RaylibColors.ToRaylib(background));
        // The target's alpha is whatever blending left in it; copy colours as they are, without
        // letting that alpha darken them. Render targets are stored bottom row first, hence -height.
        BeginBlendMode(BlendMode.AlphaPremultiply);
        var topLeft = new Vector2(fit.X, GetScreenHeight() - fit.Y - height);
        DrawTextureRec(target.Texture, new Rectangle(0, 0, width, -height), topLeft, Raylib_cs.Color.White);
        EndBlendMode();
        EndDrawing();

        textures.ReleaseIdle(frame);
        audio.EndFrame();
    }

    private void EnsureTarget(int width, int height)
    {
        if (hasTarget && target.Texture.Width == width && target.Texture.Height == height) return;
        if (hasTarget) UnloadRenderTexture(target);
        target = LoadRenderTexture(width, height);
        hasTarget = true;
    }

    private void PrepareResources(DrawList list)
    {
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            if (command.Kind == DrawKind.Quad && command.Sprite is { } sprite) textures.Upload(sprite, frame);
            else if (command.Kind == DrawKind.Text && command.Font is { } font && !string.IsNullOrEmpty(command.Text))
                FontFor(font).Prepare(command.Text);
        }
    }

    private BakedFont FontFor(FontAsset asset)
    {
        if (!fonts.TryGetValue(asset, out var baked))
        {
            baked = new BakedFont(asset);
            fonts.Add(asset, baked);
        }
        return baked;
    }

    private void DrawQuad(in DrawCommand command, float height)
    {
        var color = RaylibColors.ToRaylib(command.Color);
        uint texture = command.Sprite is { } sprite ? textures.Get(sprite) : Rlgl.GetTextureIdDefault();
        var bl = RaylibColors.FlipY(command.Corner0, height);
        var tl = RaylibColors.FlipY(command.Corner1, height);
        var tr = RaylibColors.FlipY(command.Corner2, height);
        var br = RaylibColors.FlipY(command.Corner3, height);

        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Sprite rows are top row first, so v = 0 is the sprite's top edge.
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void DrawLine(in DrawCommand command, float height)
    {
        float width = command.LineWidth > 0 ? command.LineWidth : 1f;
        DrawLineEx(RaylibColors.FlipY(command.Corner0, height), RaylibColors.FlipY(command.Corner1, height), width, RaylibColors.ToRaylib(command.Color));
    }

    private void DrawText(in DrawCommand command, float height)
    {
        if (command.Font is null || string.IsNullOrEmpty(command.Text) || !(command.FontSize > 0)) return;
        var font = FontFor(command.Font);
        string text = command.Text;
        float size = command.FontSize;
        var box = command.Box;
        layout.Layout(text, size, command.Wrap, box.Width, font);

        var (column, row) = TextLayout.Split(command.Align);
        float lineHeight = size * TextLayout.LineSpacing;
        float blockHeight = layout.Count * lineHeight;
        float boxTop = box.Y + box.Height; // y-up
        float top = row switch
        {
            0 => boxTop,
            1 => box.Y + box.Height * 0.5f + blockHeight * 0.5f,
            _ => box.Y + blockHeight,
        };
        var tint = RaylibColors.ToRaylib(command.Color);
        float glyphInset = (lineHeight - size) * 0.5f;

        for (int l = 0; l < layout.Count; l++)
        {
            ref readonly var line = ref layout[l];
            float x = column switch
            {
                0 => box.X,
                1 => box.X + (box.Width - line.Width) * 0.5f,
                _ => box.X + box.Width - line.Width,
            };
            float yDown = height - (top - l * lineHeight) + glyphInset;
            for (int i = line.Start; i < line.End;)
            {
                int cp = TextLayout.ReadCodepoint(text, i, out int length);
                i += length;
                if (cp < 32) continue;
                if (cp != ' ') font.DrawGlyph(cp, new Vector2(x, yDown), size, tint);
                x += font.AdvanceOf(cp, size);
            }
        }
    }

    public void Dispose()
    {
        textures.Dispose();
        foreach (var font in fonts.Values) font.Dispose();
        fonts.Clear();
        if (hasTarget) UnloadRenderTexture(target);
        hasTarget = false;
    }
}
