// A camera image effect: every image the camera draws passes through EffectMaterial. Without a
// material the image is copied unchanged, never left black.

namespace Game.SceneFlow;

public sealed class TestImageEffect : Behaviour
{
    /// <summary>The material every camera image is drawn through; null passes it on unchanged.</summary>
    public Material? EffectMaterial;

    protected override void OnRenderImage(RenderTexture source, RenderTexture destination) =>
        Graphics.Blit(source, destination, EffectMaterial);
}
