// Camera images headless: the chain of effects, render textures and what reaches the screen.
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.Rendering;

/// <summary>
/// Tests that read Backend.LastFrame set DrawsFrames before opening the scene. Those that look just
/// at the calls an effect received leave it unset, since effects run either way.
/// </summary>
public sealed class ImageEffectChainTests
{
    /// <summary>An effect that records what it was handed and passes it on, optionally through a material.</summary>
    private sealed class Recorder : Behaviour
    {
        public readonly List<(RenderTexture Source, RenderTexture Destination)> Calls = new();
        public Material? Material;
        public bool Throw;

        protected internal override void OnRenderImage(RenderTexture source, RenderTexture destination)
        {
            // Recorded before the throw, so a failing call is still counted.
            Calls.Add((source, destination));
            if (Throw) throw new InvalidOperationException("broken effect");
            Graphics.Blit(source, destination, Material);
        }
    }

    /// <summary>
    /// Hands back the object as well as the camera, because effects are components on the camera's
    /// own object and run in the order they are added.
    /// </summary>
    private static Camera MainCamera(out SceneObject o)
    {
        o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        return o.AddComponent(new Camera());
    }

    [Fact]
    public void Effects_run_in_component_order_from_the_camera_image_to_the_screen_through_alternating_scratch_images()
    {
        using var host = new TestHost();
        Recorder first = null!, second = null!, third = null!;
        Camera camera = null!;
        host.Open(() =>
        {
            camera = MainCamera(out var o);
            first = o.AddComponent(new Recorder());
            second = o.AddComponent(new Recorder());
            third = o.AddComponent(new Recorder());
        });
        host.Frames(1);

        var screen = host.Runtime.Renderer.ScreenImage;
        Assert.True(screen.IsScreen);
        Assert.Equal((1280, 720), (screen.Width, screen.Height));
        // Calling the scratch images A and B, the first effect goes from A to B, the second from B
        // to A, and the third from A to the screen. Each source is thus the previous destination,
        // and no effect reads the image it writes.
        Assert.Same(first.Calls[0].Destination, second.Calls[0].Source);
        Assert.Same(second.Calls[0].Destination, third.Calls[0].Source);
        Assert.NotSame(first.Calls[0].Source, first.Calls[0].Destination);
        Assert.Same(first.Calls[0].Source, second.Calls[0].Destination); // two scratch images, reused
        Assert.Same(screen, third.Calls[0].Destination);
        // The screen image names the camera whose picture it ends up holding, even though the last
        // write came from an effect's blit.
        Assert.Same(camera, screen.ImageOrigin);
    }

    [Fact]
    public void A_drawn_frame_holds_the_camera_pass_the_blits_and_the_overlay_canvas_on_the_screen_after_them()
    {
        using var host = new TestHost();
        host.Backend.DrawsFrames = true;
        var material = new Material("Blur.fs");
        host.Open(() =>
        {
            MainCamera(out var o).Background = Color.White;
            o.AddComponent(new Recorder { Material = material });
            var canvas = SceneObject.CreateUI("Canvas", null);
            canvas.AddComponent(new Canvas());
            SceneObject.CreateUI("Panel", canvas.Transform).AddComponent(new Image());
        });
        host.Frames(1);

        var kinds = host.Backend.LastFrame.Select(c => c.Kind).ToArray();
        // In order: the camera's scratch image is selected and cleared, the effect blits it to the
        // screen, the screen is selected again, and the panel is drawn over it. The scene has no
        // sprites, so the camera pass itself adds no quad.
        Assert.Equal([DrawKind.Target, DrawKind.Blit, DrawKind.Target, DrawKind.Quad], kinds);
        var frame = host.Backend.LastFrame;
        Assert.False(frame[0].Texture!.IsScreen);
        Assert.True(frame[0].Clear);
        Assert.Same(material, frame[1].Material);
        Assert.True(frame[1].Destination!.IsScreen);
        Assert.True(frame[2].Texture!.IsScreen);
        Assert.False(frame[2].Clear); // the blit has just filled it
    }

    /// <summary>An effect that shows an image of its own in place of the camera's.</summary>
    private sealed class ShowsOwnImage : Behaviour
    {
        /// <summary>
        /// Has to be set before a frame runs, since the effect blits from it without a check.
        /// </summary>
        public RenderTexture? Image;

        /// <summary>
        /// The source is ignored here, which is what makes the camera's image unread when no
        /// earlier effect uses it.
        /// </summary>
        protected internal override void OnRenderImage(RenderTexture source, RenderTexture destination) =>
            Graphics.Blit(Image!, destination);
    }

    // The camera's image is drawn only when an effect reads it; an effect that shows another image
    // makes it wasted work (a full-screen clear and the world's sprites), so the frame leaves it out.
    // The other camera's image, which that effect shows, is still drawn.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_camera_image_is_left_out_only_when_no_effect_reads_it(bool anEarlierEffectReadsIt)
    {
        using var host = new TestHost();
        host.Backend.DrawsFrames = true;
        var memory = new RenderTexture("Memory", 256, 128);
        host.Open(() =>
        {
            MainCamera(out var o);
            // Added before the other effect so that it comes first in the chain and blits from the
            // camera's image. Its output is then replaced, but the read still counts.
            if (anEarlierEffectReadsIt) o.AddComponent(new Recorder());
            o.AddComponent(new ShowsOwnImage { Image = memory });
            new SceneObject("Memory Camera").AddComponent(new Camera { TargetTexture = memory });
            new SceneObject("Sprite").AddComponent(new SpriteRenderer { Sprite = new Sprite("dot", 2, 2) });
        });
        host.Frames(1);

        var frame = host.Backend.LastFrame;
        // Target commands mark the images that drawing is directed into. A texture that is merely
        // the destination of a blit does not appear here, so the scratch image the Recorder writes
        // to is not counted below.
        var targets = frame.Where(c => c.Kind == DrawKind.Target).Select(c => c.Texture!).ToArray();
        Assert.Contains(memory, targets);
        var blits = frame.Where(c => c.Kind == DrawKind.Blit).ToArray();
        // The last blit decides what the screen shows, and in both cases that is the memory image.
        Assert.Same(memory, blits[^1].Texture);
        Assert.True(blits[^1].Destination!.IsScreen);
        // The main camera's own image: a scratch texture of its chain, neither the memory nor the screen.
        var ownImage = targets.Where(t => t != memory && !t.IsScreen).ToArray();
        Assert.Equal(anEarlierEffectReadsIt ? 1 : 0, ownImage.Length);
        // The sprite, seen by the memory camera, and by the main camera when its image is drawn.
        Assert.Equal(anEarlierEffectReadsIt ? 2 : 1, frame.Count(c => c.Kind == DrawKind.Quad));
    }

    [Fact]
    public void Without_effects_or_targets_the_frame_is_drawn_as_before()
    {
        using var host = new TestHost();
        host.Backend.DrawsFrames = true;
        host.Open(() =>
        {
            MainCamera(out _);
            var canvas = SceneObject.CreateUI("Canvas", null);
            canvas.AddComponent(new Canvas());
            SceneObject.CreateUI("Panel", canvas.Transform).AddComponent(new Image());
        });
        host.Frames(1);
        // A single quad for the panel is the whole frame: without an effect or a target texture
        // there is no Target command and no Blit.
        Assert.Equal([DrawKind.Quad], host.Backend.LastFrame.Select(c => c.Kind));
    }

    [Fact]
    public void A_camera_with_a_target_texture_draws_into_it_first_and_a_canvas_image_can_show_it()
    {
        using var host = new TestHost();
        host.Backend.DrawsFrames = true;
        var memory = new RenderTexture("Memory", 256, 128);
        Camera side = null!;
        host.Open(() =>
        {
            MainCamera(out _);
            // The size of 2 gives a view 4 units high, so on a texture 128 pixels high a unit is
            // 128 / 4 = 32 pixels, whatever the window's size.
            side = new SceneObject("Memory Camera").AddComponent(new Camera { TargetTexture = memory, OrthographicSize = 2 });
            var canvas = SceneObject.CreateUI("Canvas", null);
            canvas.AddComponent(new Canvas());
            SceneObject.CreateUI("Photo", canvas.Transform).AddComponent(new Image { Texture = memory });
        });
        host.Frames(1);

        var frame = host.Backend.LastFrame;
        // The side camera's texture must be filled before the canvas samples it, so its Target
        // comes first although the main camera was created earlier. The second Target returns
        // drawing to the screen for the canvas.
        Assert.Equal([DrawKind.Target, DrawKind.Target, DrawKind.Quad], frame.Select(c => c.Kind));
        Assert.Same(memory, frame[0].Texture);
        Assert.True(frame[1].Texture!.IsScreen);
        Assert.Same(memory, frame[2].Texture);
        // The quad takes its picture from Texture, and Sprite stays null, so code reading quads
        // has to handle either source.
        Assert.Null(frame[2].Sprite);
        Assert.Same(side, memory.ImageOrigin);
        Assert.Equal(32f, side.PixelsPerUnit); // measured in the texture's pixels
    }

    [Fact]
    public void A_throwing_effect_is_logged_and_the_chain_goes_on()
    {
        using var host = new TestHost();
        Recorder after = null!;
        host.Open(() =>
        {
            MainCamera(out var o);
            o.AddComponent(new Recorder { Throw = true });
            after = o.AddComponent(new Recorder());
        });
        // Two frames show that the failing effect neither stops the one behind it nor ends the
        // chain for later frames: one call a frame gives two.
        host.Frames(2);
        Assert.Equal(2, after.Calls.Count);
        Assert.Contains(host.Errors, e => e.Contains("broken effect"));
    }

    [Fact]
    public void Blit_outside_an_effect_throws_and_a_material_keeps_its_floats()
    {
        using var host = new TestHost();
        var a = new RenderTexture("A", 4, 4);
        // Nothing is rendering at this point, so there is no effect for the blit to belong to and
        // it is refused instead of being queued.
        Assert.Throws<InvalidOperationException>(() => Graphics.Blit(a, new RenderTexture("B", 4, 4)));

        var material = new Material("Blur.fs");
        // An unset float reads as 0, so the value alone cannot tell unset from zero; HasFloat can.
        // Asking in this order also shows that reading does not create the entry.
        Assert.Equal(0f, material.GetFloat("_BlurAmount"));
        Assert.False(material.HasFloat("_BlurAmount"));
        material.SetFloat("_BlurAmount", 0.01f);
        // Setting the same name again replaces the value, so the later 0.02 is what is read back.
        material.SetFloat("_BlurAmount", 0.02f);
        Assert.Equal(0.02f, material.GetFloat("_BlurAmount"));
        Assert.EndsWith(Path.Combine("assets", "shaders", "Blur.fs"), material.ShaderPath);
        // A shader is given as a bare file name. Anything with a folder part is refused when the
        // material is created, a plain subfolder as much as a step upwards.
        Assert.Throws<ArgumentException>(() => new Material("../secret.fs"));
        Assert.Throws<ArgumentException>(() => new Material("sub/dir.fs"));
    }
}
