using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Builds overlay canvases and image elements placed by their screen centre, and records pointer events.</summary>
internal static class PointerFixture
{
    public const int ScreenWidth = 1280, ScreenHeight = 720;

    /// <summary>An overlay canvas covering the 1280x720 headless screen; its rect is set by hand here.</summary>
    public static Transform Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var root = SceneObject.CreateUI(name, null);
        root.AddComponent(new Canvas { SortOrder = sortOrder });
        var rect = root.RectTransform!;
        rect.SizeDelta = new Vector2(ScreenWidth, ScreenHeight);
        rect.Position = new Vector3(ScreenWidth / 2f, ScreenHeight / 2f, 0);
        return root.Transform;
    }

    /// <summary>An element with an image whose centre sits at <paramref name="centre"/> in screen pixels (parent at the screen centre).</summary>
    public static SceneObject Element(string name, Transform parent, Vector2 centre, Vector2 size, bool image = true)
    {
        var obj = SceneObject.CreateUI(name, parent);
        var rect = obj.RectTransform!;
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre - new Vector2(ScreenWidth / 2f, ScreenHeight / 2f);
        if (image) obj.AddComponent<Image>();
        return obj;
    }

    /// <summary>An element placed relative to its parent's centre.</summary>
    public static SceneObject Child(string name, Transform parent, Vector2 offset, Vector2 size, bool image = true)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform!.SizeDelta = size;
        obj.RectTransform.AnchoredPosition = offset;
        if (image) obj.AddComponent<Image>();
        return obj;
    }

    public static void Press(this TestHost host, Vector2 at)
    {
        host.Input.PointerPosition = at;
        host.Input.SetButton(0, true);
        host.Frames();
    }

    public static void MoveTo(this TestHost host, Vector2 at)
    {
        host.Input.PointerPosition = at;
        host.Frames();
    }

    public static void Lift(this TestHost host)
    {
        host.Input.SetButton(0, false);
        host.Frames();
    }

    /// <summary>A sprite whose left half is fully transparent and right half opaque.</summary>
    public static Sprite HalfTransparent(int width = 8, int height = 4)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = width / 2; x < width; x++)
                pixels[(y * width + x) * 4 + 3] = 255;
        return new Sprite("half", width, height, pixels);
    }
}

/// <summary>Records every pointer event kind into a shared list as "name:Kind", with the delta for drags.</summary>
internal class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> log = new();
    public string label = "";

    private string Name => label.Length > 0 ? label : SceneObject.Name;

    public void OnPointerDown(PointerEventData e) => log.Add($"{Name}:Down");
    public void OnPointerUp(PointerEventData e) => log.Add($"{Name}:Up");
    public void OnPointerClick(PointerEventData e) => log.Add($"{Name}:Click");
    public void OnPointerEnter(PointerEventData e) => log.Add($"{Name}:Enter");
    public void OnPointerExit(PointerEventData e) => log.Add($"{Name}:Exit");
    public void OnBeginDrag(PointerEventData e) => log.Add($"{Name}:BeginDrag");
    public void OnDrag(PointerEventData e) => log.Add($"{Name}:Drag({e.Delta.X},{e.Delta.Y})");
    public void OnEndDrag(PointerEventData e) => log.Add($"{Name}:EndDrag");
}

/// <summary>Takes presses only.</summary>
internal sealed class PressRecorder : Behaviour, IPointerDownHandler
{
    public List<string> log = new();
    public string label = "";
    public void OnPointerDown(PointerEventData e) => log.Add($"{(label.Length > 0 ? label : SceneObject.Name)}:Down");
}

/// <summary>Takes clicks only.</summary>
internal sealed class ClickRecorder : Behaviour, IPointerClickHandler
{
    public List<string> log = new();
    public void OnPointerClick(PointerEventData e) => log.Add($"{SceneObject.Name}:Click");
}
