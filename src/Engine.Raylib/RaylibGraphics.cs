// Draws a DrawList in the raylib window, straight to the back buffer into the view (the game's
// shape fitted into the window, clipped to it; the bars around it take the scene's background).
// A full-screen copy per frame would cost as much as the drawing itself under software GL, so
// only a frame kept for capture (KeepNextFrame) is drawn into the view-sized off-screen target
// and copied to the window from there; a capture of a frame nobody kept draws the last list
// again into that target. The frame runs in two passes: the first uploads sprite textures and
// bakes new glyphs (both replace GPU objects, which must not happen mid-batch), the second only
// draws. Engine points (bottom-left origin, y up) become window points here, once per vertex.
// A frame equal to the last one drawn is not drawn again (only input is read), so a still screen
// costs next to nothing; raylib's own frame time then stops, and the loop must time itself.
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

internal sealed partial class RaylibGraphics : IGraphicsOutput, IDisposable
{
    private readonly RaylibView view;
    private readonly TextureCache textures = new();
    private readonly Dictionary<FontAsset, BakedFont> fonts = new();
    private readonly TextLayout lines = new();
    private readonly LaidOutText scratchLayout = new();
    private readonly RenderTargets renderTargets = new();
    private readonly MaterialShaders shaders = new();
    private RenderTexture2D target;
    private bool hasTarget;
    private long frame;
    // Frames are compared with the last one drawn; a still screen is redrawn only every so often.
    private const int RedrawStillEvery = 30;
    private readonly DrawListMemory previous = new();
    private int framesUndrawn;
    private bool keepNext;
    // The frame the target holds (0: none). The last presented list and its view are kept so a
    // capture can draw that frame again; the runtime refills its list only at the next render.
    private long targetFrame;
    private DrawList? last;
    private ViewFit lastFit;
    // Where the view's top-left corner lies in the surface being drawn, and the view's height:
    // engine points (origin bottom-left of the view, y up) map to (origin.X + x, origin.Y + height - y).
    private Vector2 origin;
    private float viewHeight;
    // The screen's surface for this frame (see SwitchTarget): where the view lies in it, and
    // whether the frame goes to the back buffer (clipped to the view) or into the target.
    private Vector2 screenOrigin;
    private int screenWidth, screenHeight;
    private bool screenIsTarget, screenScissored;

    public RaylibGraphics(RaylibView view)
    {
        this.view = view;
    }

    public int Width => view.Current.Width;
    public int Height => view.Current.Height;
    public bool DrawsFrames => true;

    /// <summary>Sprite textures held on the GPU now.</summary>
    public int TextureCount => textures.Count;

    public bool HasFrame => last is not null;

    /// <summary>True while an off-screen target is held (made by the first kept or captured frame).</summary>
    public bool HasOffscreenTarget => hasTarget;

    /// <summary>Releases every sprite texture and the off-screen target and forgets the last frame, as a window just opened has none.</summary>
    internal void Clear()
    {
        textures.Dispose();
        if (hasTarget) UnloadRenderTexture(target);
        hasTarget = false;
        keepNext = false;
        last = null;
        previous.Forget();
        frame = targetFrame = 0;
    }

    public void Present(DrawList list)
    {
        frame++;
        last = list;
        var fit = view.Current;
        bool unchanged = previous.MatchesOrKeep(list) && fit == lastFit && !keepNext;
        lastFit = fit;
        // A still screen is not drawn again: the window keeps showing it, and only input is read.
        // It is still redrawn now and then, in case the window system lost what it showed.
        if (unchanged && framesUndrawn < RedrawStillEvery)
        {
            framesUndrawn++;
            PollInputEvents();
            // Textures in use are marked at every redraw, far more often than idle ones are let go.
            textures.ReleaseIdle(frame);
            return;
        }
        framesUndrawn = 0;
        PrepareResources(list);
        if (keepNext)
        {
            keepNext = false;
            DrawIntoTarget(list, lastFit);
            BeginDrawing();
            ClearBackground(BackgroundOf(list));
            // The target's alpha is whatever blending left in it; copy colours as they are, without
            // letting that alpha darken them. Render targets are stored bottom row first, hence -height.
            BeginBlendMode(BlendMode.AlphaPremultiply);
            var topLeft = new Vector2(lastFit.X, GetScreenHeight() - lastFit.Y - lastFit.Height);
            DrawTextureRec(target.Texture, new Rectangle(0, 0, lastFit.Width, -lastFit.Height), topLeft, Raylib_cs.Color.White);
            EndBlendMode();
            EndDrawing();
        }
        else
        {
            BeginDrawing();
            ClearBackground(BackgroundOf(list)); // the bars, and the view under the commands
            int topY = GetScreenHeight() - lastFit.Y - lastFit.Height;
            bool bars = lastFit.X > 0 || lastFit.Y > 0 || lastFit.Width != GetScreenWidth() || topY != 0;
            // Nothing drawn may spill onto the bars.
            if (bars) BeginScissorMode(lastFit.X, topY, lastFit.Width, lastFit.Height);
            BeginScreen(new Vector2(lastFit.X, topY), lastFit.Width, lastFit.Height, inTarget: false, bars);
            DrawCommands(list, new Vector2(lastFit.X, topY), lastFit.Height);
            EndScreen();
            if (bars) EndScissorMode();
            EndDrawing();
        }
        textures.ReleaseIdle(frame);
        renderTargets.ReleaseIdle(frame);
    }

    /// <summary>The next presented frame is drawn through the off-screen target and stays there.</summary>
    public void KeepNextFrame() => keepNext = true;

    /// <summary>
    /// The off-screen target holding the last presented frame: the kept one, or else that frame's
    /// list drawn again into it (the screen is not touched).
    /// </summary>
    /// <exception cref="InvalidOperationException">No frame has been presented yet.</exception>
    public RenderTexture2D LastFrameTarget()
    {
        if (last is null) throw new InvalidOperationException("no frame has been drawn yet");
        if (targetFrame != frame)
        {
            PrepareResources(last);
            DrawIntoTarget(last, lastFit);
        }
        return target;
    }

    private void DrawIntoTarget(DrawList list, ViewFit fit)
    {
        EnsureTarget(fit.Width, fit.Height);
        BeginTextureMode(target);
        ClearBackground(BackgroundOf(list));
        BeginScreen(Vector2.Zero, fit.Width, fit.Height, inTarget: true, scissored: false);
        DrawCommands(list, Vector2.Zero, fit.Height);
        EndScreen();
        EndTextureMode();
        targetFrame = frame;
    }

    // The screen has nothing behind it.
    private static Raylib_cs.Color BackgroundOf(DrawList list) => RaylibColors.ToRaylib(list.Background.WithAlpha(1f));

    private void DrawCommands(DrawList list, Vector2 viewTopLeft, int height)
    {
        origin = viewTopLeft;
        viewHeight = height;
        // Mirrored sprites (negative scale) reverse the winding; nothing here may be culled.
        Rlgl.DisableBackfaceCulling();
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawKind.Quad: DrawQuad(command); break;
                case DrawKind.Text: DrawText(command); break;
                case DrawKind.Line: DrawLine(command); break;
                case DrawKind.Target: SwitchTarget(command, i); break;
                case DrawKind.Blit: DrawBlit(command, i); break;
            }
        }
        Rlgl.EnableBackfaceCulling();
    }

    private Vector2 ToSurface(Vector2 p) => new(origin.X + p.X, origin.Y + viewHeight - p.Y);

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
            if (command.Texture is not null || command.Destination is not null || command.Material is not null) PrepareImageResources(command);
            if (command.Kind == DrawKind.Quad && command.Sprite is { } sprite) textures.Upload(sprite, frame);
            else if (command.Kind == DrawKind.Text && command.Font is { } font && !string.IsNullOrEmpty(command.Text))
            {
                // A text laid out before has had its code points baked; only a new one is looked at.
                var baked = FontFor(font);
                if (command.Layout?.State is LaidOutText laid && laid.HasTextOf(command.Text, baked)) continue;
                baked.Prepare(command.Text);
            }
        }
        PlanBlurs(list);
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

    private void DrawQuad(in DrawCommand command)
    {
        var color = RaylibColors.ToRaylib(command.Color);
        uint texture = command.Sprite is { } sprite ? textures.Get(sprite) : Rlgl.GetTextureIdDefault();
        // Sprite rows are top row first, so v = 0 is the sprite's top edge; render textures are
        // stored bottom row first, so for them it is the other way round.
        float vTop = 0, vBottom = 1;
        if (command.Texture is { } image)
        {
            texture = TextureOf(image).Id;
            (vTop, vBottom) = (1, 0);
        }
        var bl = ToSurface(command.Corner0);
        var tl = ToSurface(command.Corner1);
        var tr = ToSurface(command.Corner2);
        var br = ToSurface(command.Corner3);

        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0, vTop); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(0, vBottom); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(1, vBottom); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(1, vTop); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawLine(in DrawCommand command)
    {
        float width = command.LineWidth > 0 ? command.LineWidth : 1f;
        DrawLineEx(ToSurface(command.Corner0), ToSurface(command.Corner1), width, RaylibColors.ToRaylib(command.Color));
    }

    private void DrawText(in DrawCommand command)
    {
        if (command.Font is null || string.IsNullOrEmpty(command.Text) || !(command.FontSize > 0)) return;
        var font = FontFor(command.Font);
        var laid = LayoutOf(command);
        if (!laid.IsCurrentFor(command, font)) laid.Build(command, font, lines);
        var box = command.Box;
        var topLeft = new Vector2(origin.X + box.X, origin.Y + viewHeight - (box.Y + box.Height));
        laid.Draw(topLeft, command.VisibleLength > 0 ? command.VisibleLength : int.MaxValue, RaylibColors.ToRaylib(command.Color));
    }

    // A label's own layout, kept in its slot; a command without one shares a scratch layout that
    // is made again each time.
    private LaidOutText LayoutOf(in DrawCommand command)
    {
        if (command.Layout is not { } slot) return scratchLayout;
        if (slot.State is LaidOutText laid) return laid;
        laid = new LaidOutText();
        slot.State = laid;
        return laid;
    }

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
