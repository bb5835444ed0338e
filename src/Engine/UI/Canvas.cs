// The root of a tree of canvas elements. A root canvas drawn over the screen (overlay, and the
// camera mode, which this 2D engine treats the same) covers the screen exactly: its rect is the
// screen divided by ScaleFactor, centred, scaled by ScaleFactor, so an element's world x and y are
// screen pixels. A world-space canvas keeps the transform it is given and is seen through the main
// camera. A canvas below another canvas draws as part of it. Canvases do not draw themselves; the
// scene renderer walks them after the world's sprites.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

public enum CanvasRenderMode { ScreenSpaceOverlay, ScreenSpaceCamera, WorldSpace }

public sealed class Canvas : Behaviour
{
    private float scaleFactor = 1f;

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set
        {
            if (value != renderMode) SceneChanges.Mark();
            renderMode = value;
        }
    }
    private CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Canvases draw in this order (higher on top), then in hierarchy order.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (value != sortOrder) SceneChanges.Mark();
            sortOrder = value;
        }
    }
    private int sortOrder;

    /// <summary>Screen pixels per canvas unit (greater than 0), set each frame by a canvas scaler on the same object.</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set
        {
            if (!(value > 0) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "a canvas scale factor is a positive, finite number");
            if (value != scaleFactor) SceneChanges.Mark();
            scaleFactor = value;
        }
    }

    /// <summary>
    /// The camera the level names for this canvas (null: none). Behaviours that convert between screen
    /// and canvas points use it for canvases not drawn as an overlay; drawing does not read it.
    /// </summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>True when this canvas covers the screen (not world space).</summary>
    public bool IsScreenSpace => RenderMode != CanvasRenderMode.WorldSpace;

    /// <summary>True when no active, enabled canvas lies above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (FindOn(t.SceneObject) is { } c && c.IsActiveAndEnabled) return false;
            return true;
        }
    }

    /// <summary>The nearest active, enabled canvas on <paramref name="element"/>'s object or above it, or null.</summary>
    public static Canvas? FindNearest(Transform? element)
    {
        for (var t = element; t is not null; t = t.Parent)
            if (FindOn(t.SceneObject) is { } c && c.IsActiveAndEnabled) return c;
        return null;
    }

    /// <summary>The root canvas that draws <paramref name="element"/>, or null.</summary>
    public static Canvas? FindRoot(Transform? element)
    {
        Canvas? found = null;
        for (var t = element; t is not null; t = t.Parent)
            if (FindOn(t.SceneObject) is { } c && c.IsActiveAndEnabled) found = c;
        return found;
    }

    private static Canvas? FindOn(SceneObject obj)
    {
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Canvas c && !c.IsDestroyed) return c;
        return null;
    }

    protected internal override void OnEnable() => ApplyScreenLayout();

    // Runs before the render, and also in headless frames that draw nothing, so pointer events
    // and game code see a canvas that fits the current screen.
    protected internal override void LateUpdate() => ApplyScreenLayout();

    /// <summary>Fits a root screen-space canvas to the screen, after asking its scaler for the scale factor.</summary>
    internal void ApplyScreenLayout()
    {
        var runtime = Runtime.Current;
        ApplyScreenLayout(runtime.ScreenWidth, runtime.ScreenHeight);
    }

    /// <summary>Fits a root screen-space canvas to a screen of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    internal void ApplyScreenLayout(int width, int height)
    {
        if (!IsScreenSpace || !IsRootCanvas) return;
        var rt = RectTransform;
        if (rt is null)
        {
            Log.WarningOnce(this, "{0}: a canvas needs a rect transform (make its object with SceneObject.CreateUI); it is not drawn", SceneObject.Name);
            return;
        }
        if (GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler && scaler.ScaleFactorFor(width, height) is > 0 and var s)
            scaleFactor = s;

        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(width, height) / scaleFactor;
        rt.Rotation = Quaternion.Identity;
        rt.Position = new Vector3(width * 0.5f, height * 0.5f, 0f);
        rt.LocalScale = new Vector3(scaleFactor, scaleFactor, scaleFactor);
    }
}
