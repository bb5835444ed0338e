// Small builders shared by the rendering and canvas tests.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.Rendering;

internal static class RenderFixture
{
    /// <summary>
    /// The size is half the height of the view in world units: the default 5 shows 10 units, which
    /// is 108 pixels per unit on a screen 1080 pixels tall.
    /// </summary>
    public static Camera MainCamera(Vector2 position, float size = 5f, string tag = Camera.MainCameraTag)
    {
        var o = new SceneObject("Main Camera") { Tag = tag };
        // The depth of -10 is relied on by the virtual camera tests, which expect it to survive
        // when the position is driven.
        o.Transform.Position = new Vector3(position, -10f);
        return o.AddComponent(new Camera { OrthographicSize = size, Background = new Color(0.2f, 0.3f, 0.4f) });
    }

    /// <summary>An overlay canvas laid out for 1920x1080, matching width and height evenly.</summary>
    public static Canvas OverlayCanvas(string name = "Canvas", int sortOrder = 0, bool scaler = true)
    {
        var o = SceneObject.CreateUI(name, null);
        var canvas = o.AddComponent(new Canvas { SortOrder = sortOrder });
        // With both axes weighted evenly, a 960x540 screen is half the reference in each direction
        // and the scale comes out at 0.5.
        if (scaler) o.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1920, 1080), MatchWidthOrHeight = 0.5f });
        return canvas;
    }

    /// <summary>An element anchored at its parent's centre, with its pivot at its centre.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 anchoredPosition, Vector2 size)
    {
        // The ! rests on CreateUI giving its object a RectTransform, which a plain SceneObject
        // does not have.
        var rt = SceneObject.CreateUI(name, parent).RectTransform!;
        rt.AnchoredPosition = anchoredPosition;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>
    /// Leaves Sprite null, so a test that tells images apart by their sprite must set one itself. A
    /// null colour means white.
    /// </summary>
    public static Image ImageAt(string name, Transform parent, Vector2 anchoredPosition, Vector2 size, Color? color = null)
    {
        var rt = Element(name, parent, anchoredPosition, size);
        return rt.SceneObject.AddComponent(new Image { Color = color ?? Color.White });
    }

    /// <summary>
    /// Four bytes per pixel, each 255, make an opaque white image. Its world size is pixels /
    /// pixelsPerUnit, so the defaults give one unit. Each call builds a new instance, which lets
    /// tests identify a sprite by reference.
    /// </summary>
    public static Sprite Square(int pixels = 100, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        var data = new byte[pixels * pixels * 4];
        Array.Fill(data, (byte)255);
        return new Sprite("Square", pixels, pixels, data) { PixelsPerUnit = pixelsPerUnit, Pivot = pivot ?? new Vector2(0.5f, 0.5f) };
    }

    /// <summary>
    /// Measures the straight-line distance, not each component. A NaN coordinate fails, because NaN
    /// &lt;= tolerance is false.
    /// </summary>
    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The corners go from min up the left side to max, then down the right side, with y pointing
    /// up.
    /// </summary>
    public static void AssertCorners(in DrawCommand command, Vector2 min, Vector2 max, float tolerance = 1e-3f)
    {
        AssertNear(min, command.Corner0, tolerance);
        AssertNear(new Vector2(min.X, max.Y), command.Corner1, tolerance);
        AssertNear(max, command.Corner2, tolerance);
        AssertNear(new Vector2(max.X, min.Y), command.Corner3, tolerance);
    }
}
