// Camera images in the raylib window: Target commands move the drawing between the screen (the
// view in the back buffer, or the off-screen target when the frame is kept) and the GPU targets
// of render textures; Blit commands copy one image over another through a material's shader,
// replacing what was there. Leaving the screen drops its clip to the view and coming back
// restores it, since a clip in window pixels would cut a texture's drawing. A frame always ends
// back on the screen. The window also turns with the screen orientation here.
// Under software GL every full-screen pass and every texture read per pixel costs, so an image
// (drawn by a camera or blitted by an effect) made only to be blurred once is blurred small: made
// at full size, a half or a quarter
// (the wider the blur, the smaller), blurred into an image of half that size and stretched
// (bilinear) over its destination. The drawing at a lower resolution, the bilinear reads and the
// stretch each soften a little on their own, so the blur's radius is narrowed to keep the overall
// spread of the full-size blur. With a radius of next to nothing the image is made straight in
// the blur's destination and not blurred at all.
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineRenderTexture = Engine.Rendering.RenderTexture;
using Material = Engine.Rendering.Material;

namespace Engine.Raylib;

internal sealed partial class RaylibGraphics : IOrientationFollower
{
    private bool inImage; // drawing into a render texture's target, not the screen

    // An image (made by the Target or Blit command `Section`) read only by the blur blit right after it (`Blit`):
    // Draw 0 draws the image straight into the blit's destination; 1, 2 or 4 draws it that many
    // times smaller and blurs it into an image half as big again, with the radius times RadiusScale.
    private readonly record struct BlurPlan(int Section, int Blit, int Draw, float RadiusScale, EngineRenderTexture Destination);
    private readonly List<BlurPlan> blurPlans = new();

    /// <summary>False blurs every camera image at full size, as a reference for the look and the cost of blurring small.</summary>
    internal bool BlursSmall { get; set; } = true;
    // Per drawing reduction (1, 2, 4): the small image drawn and the smaller one blurred.
    private readonly EngineRenderTexture?[] smallImages = new EngineRenderTexture?[6];
    // A radius below this many pixels of the full image moves no colour that can be seen.
    private const float NoRadius = 0.1f;
    // The blur keeps at least this share of its radius after narrowing; a smaller image would
    // need more, and is not used.
    private const float MinRadiusKept = 0.7f;
    // The spread the blur shader gives per axis, as a share of its radius squared (its taps'
    // weighted mean square distance, halved), against which the extra softening is weighed.
    private const float ShaderSpread = 0.243f;

    public void FollowOrientation(ScreenOrientation orientation)
    {
        WindowOrientation.Follow(orientation);
        if (orientation != ScreenOrientation.AutoRotation) view.FollowOrientation(ScreenSettings.IsPortrait(orientation));
    }

    private void PrepareImageResources(in DrawCommand command)
    {
        if (command.Texture is { } texture) renderTargets.Prepare(texture, frame);
        if (command.Destination is { } destination) renderTargets.Prepare(destination, frame);
        if (command.Material is { } material) shaders.Prepare(material);
    }

    /// <summary>Where the frame's screen lies; the frame's commands start on it.</summary>
    private void BeginScreen(Vector2 viewTopLeft, int width, int height, bool inTarget, bool scissored)
    {
        screenOrigin = viewTopLeft;
        screenWidth = width;
        screenHeight = height;
        screenIsTarget = inTarget;
        screenScissored = scissored;
        inImage = false;
    }

    /// <summary>Comes back to the screen if the last commands drew into a texture.</summary>
    private void EndScreen()
    {
        if (inImage) ReturnToScreen();
    }

    private Texture2D TextureOf(EngineRenderTexture image) =>
        renderTargets.TryGet(image, out var rt) ? rt.Texture : target.Texture;

    private void SwitchTarget(in DrawCommand command, int index)
    {
        if (command.Texture is not { } texture) return;
        if (PlanAt(index, section: true) is { } plan)
        {
            if (plan.Draw == 0) DrawInto(plan.Destination);
            else if (plan.Draw == 1) DrawInto(texture);
            else DrawIntoSmall(SmallImage(plan.Draw, 0, texture), texture);
        }
        else DrawInto(texture);
        if (command.Clear) ClearBackground(RaylibColors.ToRaylib(command.Color.WithAlpha(1f)));
    }

    private BlurPlan? PlanAt(int index, bool section)
    {
        for (int i = 0; i < blurPlans.Count; i++)
            if ((section ? blurPlans[i].Section : blurPlans[i].Blit) == index) return blurPlans[i];
        return null;
    }

    /// <summary>Finds the images, drawn by a camera or blitted, that only a blur reads; call before drawing starts.</summary>
    private void PlanBlurs(DrawList list)
    {
        blurPlans.Clear();
        if (!BlursSmall) return;
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            // The image is made by a camera drawing into it, or by a blit that is no blur's to shorten.
            EngineRenderTexture? image = command.Kind switch
            {
                DrawKind.Target when command.Clear => command.Texture,
                DrawKind.Blit when PlanAt(i, section: false) is null => command.Destination,
                _ => null,
            };
            if (image is null || image.IsScreen) continue;
            int blit = i + 1;
            if (command.Kind == DrawKind.Target)
                while (blit < commands.Length && commands[blit].Kind is DrawKind.Quad or DrawKind.Text or DrawKind.Line) blit++;
            if (blit >= commands.Length) continue;
            ref readonly var next = ref commands[blit];
            if (next.Kind != DrawKind.Blit || next.Texture != image || next.Destination is not { } destination || destination == image
                || next.Material is not { } material || !shaders.TryRadius(material, out float radius) || ReadsOf(commands, image) != 1) continue;
            float pixels = radius * image.Width;
            if (pixels < NoRadius)
            {
                if (destination.Width == image.Width && destination.Height == image.Height)
                    blurPlans.Add(new BlurPlan(i, blit, 0, 1, destination));
                continue;
            }
            for (int draw = 4; draw >= 1; draw /= 2)
            {
                float kept = MathF.Sqrt(MathF.Max(0, 1 - ExtraSpread(draw) / (ShaderSpread * pixels * pixels)));
                if (kept < MinRadiusKept) continue;
                if (draw > 1) renderTargets.Prepare(SmallImage(draw, 0, image), frame);
                renderTargets.Prepare(SmallImage(draw, 1, image), frame);
                blurPlans.Add(new BlurPlan(i, blit, draw, kept, destination));
                break;
            }
        }
    }

    // The softening per axis, in full-size pixels squared, that blurring small adds to the blur at
    // full size: the stretch from the blurred image (twice the drawing's reduction) and the
    // bilinear reads in the drawn image, less the reads the full-size blur makes as well.
    private static float ExtraSpread(int draw) => ((2f * draw) * (2f * draw) + draw * draw - 1) / 6f;

    private static int ReadsOf(ReadOnlySpan<DrawCommand> commands, EngineRenderTexture image)
    {
        int reads = 0;
        for (int i = 0; i < commands.Length; i++)
            if (commands[i].Kind is DrawKind.Quad or DrawKind.Blit && commands[i].Texture == image) reads++;
        return reads;
    }

    /// <summary>The small image <paramref name="which"/> (0 drawn, 1 blurred) for <paramref name="image"/> drawn <paramref name="draw"/> times smaller.</summary>
    private EngineRenderTexture SmallImage(int draw, int which, EngineRenderTexture image)
    {
        int slot = (draw == 4 ? 4 : draw == 2 ? 2 : 0) + which;
        int reduce = draw << which;
        int width = Math.Max(1, (image.Width + reduce - 1) / reduce), height = Math.Max(1, (image.Height + reduce - 1) / reduce);
        var small = smallImages[slot] ??= new EngineRenderTexture($"SmallImage{draw}.{which}", width, height);
        if (small.Width != width || small.Height != height) small.Resize(width, height);
        return small;
    }

    /// <summary>Draws into the small target with the coordinates of the full-sized <paramref name="image"/>.</summary>
    private void DrawIntoSmall(EngineRenderTexture small, EngineRenderTexture image)
    {
        DrawInto(small);
        if (!inImage) return;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, image.Width, image.Height, 0, 0, 1));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        viewHeight = image.Height;
    }

    private void DrawInto(EngineRenderTexture texture)
    {
        if (!renderTargets.TryGet(texture, out var rt))
        {
            if (inImage) ReturnToScreen();
            return;
        }
        if (!inImage && screenScissored) EndScissorMode();
        EndTextureMode();
        BeginTextureMode(rt);
        Rlgl.DisableBackfaceCulling();
        inImage = true;
        origin = Vector2.Zero;
        viewHeight = rt.Texture.Height;
    }

    private void ReturnToScreen()
    {
        EndTextureMode();
        if (screenIsTarget) BeginTextureMode(target);
        else if (screenScissored) BeginScissorMode((int)screenOrigin.X, (int)screenOrigin.Y, screenWidth, screenHeight);
        Rlgl.DisableBackfaceCulling();
        inImage = false;
        origin = screenOrigin;
        viewHeight = screenHeight;
    }

    /// <summary>Copies the source over the whole destination through the material, replacing what was there.</summary>
    private void DrawBlit(in DrawCommand command, int index)
    {
        if (command.Texture is not { } source || command.Destination is not { } destination) return;
        if (PlanAt(index, section: true) is { } make)
        {
            var into = make.Draw switch { 0 => make.Destination, 1 => destination, _ => SmallImage(make.Draw, 0, destination) };
            Blit(TextureOf(source), into, command.Material);
            return;
        }
        if (PlanAt(index, section: false) is { } plan)
        {
            if (plan.Draw == 0) return; // the image was drawn straight into the destination
            var drawn = plan.Draw == 1 ? source : SmallImage(plan.Draw, 0, source);
            var blurred = SmallImage(plan.Draw, 1, source);
            Blit(TextureOf(drawn), blurred, command.Material, plan.RadiusScale);
            Blit(TextureOf(blurred), destination, null);
            return;
        }
        Blit(TextureOf(source), destination, command.Material);
    }

    private void Blit(Texture2D from, EngineRenderTexture destination, Material? material, float radiusScale = 1)
    {
        DrawInto(destination);
        var area = inImage
            ? new Rectangle(0, 0, TextureOf(destination).Width, TextureOf(destination).Height)
            : new Rectangle(screenOrigin.X, screenOrigin.Y, screenWidth, screenHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        bool shaded = material is not null && shaders.Begin(material, radiusScale);
        // Targets are stored bottom row first: a negative source height keeps the image upright.
        DrawTexturePro(from, new Rectangle(0, 0, from.Width, -from.Height), area, Vector2.Zero, 0, Raylib_cs.Color.White);
        if (shaded) EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }
}
