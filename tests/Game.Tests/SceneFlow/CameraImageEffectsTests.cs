// The two camera effects, headless: a blit is a plain copy of where an image came from, so the
// screen's image tells which picture reached it.
using Engine.Rendering;
using Game.SceneFlow;

namespace Game.Tests.SceneFlow;

public sealed class CameraImageEffectsTests : SceneFlowTest
{
    /// <summary>
    /// Shared by the tests because only its identity is compared, never its content.
    /// </summary>
    private static readonly RenderTexture Memory = new("Memory", 64, 64);

    /// <summary>
    /// The effects are added while the scene is built, on the camera's own object, and the order of
    /// the calls in addEffects becomes the component order. One frame is run so that the renderer
    /// has a screen image to inspect.
    /// </summary>
    private static (TestHost Host, Camera Camera) Open(Action<SceneObject> addEffects)
    {
        var host = new TestHost();
        Camera camera = null!;
        host.Open(() =>
        {
            var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera = o.AddComponent(new Camera());
            addEffects(o);
        });
        host.Frames(1);
        return (host, camera);
    }

    /// <summary>
    /// The origin follows the source through a blit, with or without a material, so both halves
    /// expect the camera. A frame must pass after the material is cleared, because the screen image
    /// is only renewed by rendering.
    /// </summary>
    [Fact]
    public void TestImageEffect_passes_the_camera_image_through_its_material_and_without_one_copies_it()
    {
        var material = new Material("Faded.fs");
        var (host, camera) = Open(o => o.AddComponent(new TestImageEffect { EffectMaterial = material }));
        using var _ = host;
        Assert.Same(camera, host.Runtime.Renderer.ScreenImage.ImageOrigin);

        camera.SceneObject.GetComponent<TestImageEffect>()!.EffectMaterial = null;
        host.Frames(1);
        Assert.Same(camera, host.Runtime.Renderer.ScreenImage.ImageOrigin); // a copy, never black
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Only the first row has both references. With either one missing the camera image must still
    /// arrive, so an incomplete setup leaves the picture as it was.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void UIRenderTexture_shows_its_texture_only_with_both_references_and_otherwise_the_camera_image(
        bool withMaterial, bool withTexture, bool showsTexture)
    {
        var (host, camera) = Open(o => o.AddComponent(new UIRenderTexture
        {
            EffectMaterial = withMaterial ? new Material("Faded.fs") : null,
            uiRenderTexture = withTexture ? Memory : null,
        }));
        using var _ = host;
        object? origin = host.Runtime.Renderer.ScreenImage.ImageOrigin;
        if (showsTexture) Assert.Same(Memory, origin);
        else Assert.Same(camera, origin);
    }

    /// <summary>
    /// UIRenderTexture swaps the camera image for Memory and TestImageEffect passes on what it
    /// receives. Memory reaches the screen only if the second effect reads the first one's output;
    /// had it read the camera directly, the origin would be the camera.
    /// </summary>
    [Fact]
    public void Effects_run_in_component_order_each_reading_what_the_one_before_wrote()
    {
        var (host, camera) = Open(o =>
        {
            o.AddComponent(new UIRenderTexture { EffectMaterial = new Material("Faded.fs"), uiRenderTexture = Memory });
            o.AddComponent(new TestImageEffect { EffectMaterial = new Material("Blur.fs") });
        });
        using var _ = host;
        Assert.Same(Memory, host.Runtime.Renderer.ScreenImage.ImageOrigin);

        // A disabled effect is left out of the chain.
        camera.SceneObject.GetComponent<UIRenderTexture>()!.Enabled = false;
        // With the first effect out of the chain, the second becomes the first and reads the
        // camera itself.
        host.Frames(1);
        Assert.Same(camera, host.Runtime.Renderer.ScreenImage.ImageOrigin);
    }
}
