// Draws a DrawList in the raylib window. Each frame goes into an off-screen target first and
// is then copied to the window, so the last frame stays readable for screen capture until the
// next one replaces it. The frame runs in two passes: the first uploads sprite textures and
// bakes new glyphs (both replace GPU objects, which must not happen mid-batch), the second only
// draws. Engine points (bottom-left origin, y up) are flipped here, once per vertex.
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

internal sealed class RaylibGraphics : IGraphicsOutput, IOrientationFollower, IDisposable
{
    private readonly RaylibAudio audio;
    private readonly TextureCache textures = new();
    private readonly Dictionary<FontAsset, BakedFont> fonts = new();
    private readonly TextLayout layout = new();
    private readonly RenderTargets renderTargets = new();
    private readonly MaterialShaders shaders = new();
    private float targetHeight;
    private RenderTexture2D target;
    private bool hasTarget;
    private long frame;

    public RaylibGraphics(RaylibAudio audio) => this.audio = audio;

    public int Width => GetScreenWidth();
    public int Height => GetScreenHeight();
    public bool DrawsFrames => true;

    /// <summary>Sprite textures held on the GPU now.</summary>
    public int TextureCount => textures.Count;

    /// <summary>The target holding the last presented frame; default before the first frame.</summary>
    public RenderTexture2D LastFrame => target;
    public bool HasFrame => hasTarget && frame > 0;

    public void Present(DrawList list)
    {
        frame++;
        int width = Math.Max(1, GetScreenWidth());
        int height = Math.Max(1, GetScreenHeight());
        EnsureTarget(width, height);
        PrepareResources(list);

        BeginTextureMode(target);
        targetHeight = height;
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
                case DrawKind.Quad: DrawQuad(command, targetHeight); break;
                case DrawKind.Text: DrawText(command, targetHeight); break;
                case DrawKind.Line: DrawLine(command, targetHeight); break;
                case DrawKind.Target: SwitchTarget(command); break;
                case DrawKind.Blit: DrawBlit(command); break;
            }
        }
        Rlgl.EnableBackfaceCulling();
        EndTextureMode();

        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        // The target's alpha is whatever blending left in it; copy colours as they are, without
        // letting that alpha darken them. Render targets are stored bottom row first, hence -height.
        BeginBlendMode(BlendMode.AlphaPremultiply);
        DrawTextureRec(target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
        EndBlendMode();
        EndDrawing();

        textures.ReleaseIdle(frame);
        renderTargets.ReleaseIdle(frame);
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
            if (command.Texture is { } texture) renderTargets.Prepare(texture, frame);
            if (command.Destination is { } destination) renderTargets.Prepare(destination, frame);
            if (command.Material is { } material) shaders.Prepare(material);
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
        // Render targets are stored bottom row first, sprites top row first.
        float vTop = 0, vBottom = 1;
        if (command.Texture is { } image)
        {
            texture = TextureOf(image).Id;
            (vTop, vBottom) = (1, 0);
        }
        var bl = RaylibColors.FlipY(command.Corner0, height);
        var tl = RaylibColors.FlipY(command.Corner1, height);
        var tr = RaylibColors.FlipY(command.Corner2, height);
        var br = RaylibColors.FlipY(command.Corner3, height);

        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Sprite rows are top row first, so v = 0 is the sprite's top edge.
        Rlgl.TexCoord2f(0, vTop); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(0, vBottom); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(1, vBottom); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(1, vTop); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The GPU texture behind an engine render texture; the frame itself for the screen.</summary>
    private Texture2D TextureOf(Engine.Rendering.RenderTexture image) =>
        renderTargets.TryGet(image, out var rt) ? rt.Texture : target.Texture;

    /// <summary>Ends drawing into the current target and begins drawing into the command's texture.</summary>
    private void SwitchTarget(in DrawCommand command)
    {
        if (command.Texture is not { } texture) return;
        BeginTarget(texture);
        if (command.Clear) ClearBackground(RaylibColors.ToRaylib(command.Color.WithAlpha(1f)));
    }

    private void BeginTarget(Engine.Rendering.RenderTexture texture)
    {
        EndTextureMode();
        if (renderTargets.TryGet(texture, out var rt))
        {
            BeginTextureMode(rt);
            targetHeight = rt.Texture.Height;
        }
        else
        {
            BeginTextureMode(target);
            targetHeight = target.Texture.Height;
        }
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Copies the source over the whole destination through the material, replacing what was there.</summary>
    private void DrawBlit(in DrawCommand command)
    {
        if (command.Texture is not { } source || command.Destination is not { } destination) return;
        var from = TextureOf(source);
        BeginTarget(destination);
        var to = renderTargets.TryGet(destination, out var rt) ? rt.Texture : target.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        bool shaded = command.Material is { } material && shaders.Begin(material);
        DrawTexturePro(from, new Rectangle(0, 0, from.Width, -from.Height), new Rectangle(0, 0, to.Width, to.Height),
            Vector2.Zero, 0, Raylib_cs.Color.White);
        if (shaded) EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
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

    public void FollowOrientation(Engine.Core.ScreenOrientation orientation) => WindowOrientation.Follow(orientation);

    public void Dispose()
    {
        textures.Dispose();
        renderTargets.Dispose();
        shaders.Dispose();
        foreach (var font in fonts.Values) font.Dispose();
        fonts.Clear();
        if (hasTarget) UnloadRenderTexture(target);
        hasTarget = false;
    }
}
