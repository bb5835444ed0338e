// Small builders for the canvas elements levels are made of: a full-screen overlay canvas laid
// out for 1920x1080, panels and shapes, texts. They only create objects and set fields, so a
// level file reads as a list of what is on screen.
using Engine.Text;

namespace Game.Art;

public static class Ui
{
    /// <summary>The resolution every level is laid out for; the scaler fits it to the window.</summary>
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);

    /// <summary>The shape of the reference area; the window shows all of it, scaled to fit.</summary>
    public static float ReferenceAspect => ReferenceResolution.X / ReferenceResolution.Y;

    /// <summary>A root canvas over the screen; higher sort orders draw on top.</summary>
    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var root = SceneObject.CreateUI(name, null);
        root.AddComponent(new Canvas { SortOrder = sortOrder });
        root.AddComponent(new CanvasScaler { ReferenceResolution = ReferenceResolution, MatchWidthOrHeight = 0.5f });
        return root;
    }

    /// <summary>A canvas element placed by its centre relative to the parent's centre, in reference pixels.</summary>
    public static SceneObject Element(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var obj = SceneObject.CreateUI(name, parent);
        var rect = obj.RectTransform!;
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        return obj;
    }

    /// <summary>An element that stretches over its whole parent.</summary>
    public static SceneObject Fill(string name, Transform parent)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform!.StretchToParent();
        return obj;
    }

    /// <summary>An image; with no sprite it is a plain rectangle of the colour.</summary>
    public static Image Image(string name, Transform parent, Vector2 center, Vector2 size, Color color, Sprite? sprite = null, bool raycastTarget = false)
    {
        var obj = Element(name, parent, center, size);
        return obj.AddComponent(new Image { Sprite = sprite, Color = color, RaycastTarget = raycastTarget });
    }

    /// <summary>A rounded panel whose corner radius is in reference pixels.</summary>
    public static Image Panel(string name, Transform parent, Vector2 center, Vector2 size, Color color, float radius = 24f, bool raycastTarget = false) =>
        Image(name, parent, center, size, color, Shapes.RoundedRectangle((int)size.X, (int)size.Y, radius), raycastTarget);

    /// <summary>A disc of the given diameter.</summary>
    public static Image Disc(string name, Transform parent, Vector2 center, float diameter, Color color, bool raycastTarget = false) =>
        Image(name, parent, center, new Vector2(diameter), color, Shapes.Circle((int)diameter), raycastTarget);

    /// <summary>A ring of the given diameter and band thickness.</summary>
    public static Image Ring(string name, Transform parent, Vector2 center, float diameter, float thickness, Color color) =>
        Image(name, parent, center, new Vector2(diameter), color, Shapes.Ring((int)diameter, thickness));

    /// <summary>A text in a box; it takes no pointer input.</summary>
    public static Label Text(string name, Transform parent, Vector2 center, Vector2 box, string text, float fontSize, Color color,
        TextAlign align = TextAlign.MiddleCenter)
    {
        var obj = Element(name, parent, center, box);
        return obj.AddComponent(new Label { Text = text, FontSize = fontSize, Color = color, Align = align, RaycastTarget = false });
    }
}
