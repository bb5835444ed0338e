// Scales a screen-space canvas with the screen: the canvas is laid out for ReferenceResolution
// and grows or shrinks with the real screen's width, height, or a blend of the two. The blend is
// taken on a log scale, so a screen twice as wide and half as tall scales by 1 at a match of 0.5.
// It only computes the factor; the canvas on the same object asks for it each time it fits
// itself to the screen (enable, every LateUpdate and every render), so a resized window follows.
using System.Numerics;
using Engine.Core;
using Engine.Scenes;

namespace Engine.UI;

public sealed class CanvasScaler : Behaviour
{

    /// <summary>The resolution the canvas is laid out for, in canvas units; both sides greater than 0.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 scales with the width, 1 with the height, in between blends (logarithmically); clamped to 0..1.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Screen pixels per canvas unit for a screen of the given size; 0 when no factor can be computed.</summary>
    public float ScaleFactorFor(int screenWidth, int screenHeight)
    {
        var reference = ReferenceResolution;
        if (!(reference.X > 0) || !(reference.Y > 0))
        {
            Log.WarningOnce(this, "{0}: the canvas scaler's reference resolution {1}x{2} must be positive; the canvas keeps its scale",
                SceneObject.Name, reference.X, reference.Y);
            return 0f;
        }
        if (screenWidth <= 0 || screenHeight <= 0) return 0f; // a minimized window: keep the last factor
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        float logWidth = MathF.Log2(screenWidth / reference.X);
        float logHeight = MathF.Log2(screenHeight / reference.Y);
        float factor = MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
        return float.IsFinite(factor) ? factor : 0f;
    }

    protected internal override void OnEnable()
    {
        // The canvas may have fitted itself before this scaler was enabled.
        if (GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas) canvas.ApplyScreenLayout();
    }
}
