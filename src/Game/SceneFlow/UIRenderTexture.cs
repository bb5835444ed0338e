// A camera image effect: with both a material and a render texture, the camera's image is
// replaced by that texture drawn through the material; with either missing, the camera's image
// passes on unchanged.

namespace Game.SceneFlow;

public sealed class UIRenderTexture : Behaviour
{
    /// <summary>The material the render texture is drawn through.</summary>
    public Material? EffectMaterial;

    /// <summary>The image shown instead of the camera's.</summary>
    public RenderTexture? uiRenderTexture;

    protected override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (EffectMaterial is not null && uiRenderTexture is not null) Graphics.Blit(uiRenderTexture, destination, EffectMaterial);
        else Graphics.Blit(source, destination);
    }
}
