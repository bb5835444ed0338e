using Engine.UI;
using Game.SceneFlow;

namespace Game.Tests.Interactions.Drag;

/// <summary>
/// An overlay canvas over the 1280x720 headless screen at scale 1, elements placed by their screen
/// centre, and pointer steps.
/// </summary>
internal static class DropFixture
{
    public const int ScreenWidth = 1280, ScreenHeight = 720;
    private static readonly Vector2 screenCentre = new(ScreenWidth / 2f, ScreenHeight / 2f);

    public static Transform Canvas(string name = "Canvas")
    {
        var root = SceneObject.CreateUI(name, null);
        root.AddComponent(new Canvas());
        root.RectTransform!.SizeDelta = new Vector2(ScreenWidth, ScreenHeight);
        root.RectTransform.Position = new Vector3(screenCentre, 0);
        return root.Transform;
    }

    /// <summary>An element whose centre sits at <paramref name="screen"/> pixels, under a parent centred on the screen.</summary>
    public static SceneObject Element(string name, Transform parent, Vector2 screen, Vector2 size, bool image = true)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform!.SizeDelta = size;
        obj.RectTransform.AnchoredPosition = screen - screenCentre;
        if (image) obj.AddComponent(new Image());
        return obj;
    }

    /// <summary>An element without a graphic (a slot or a home parent) at a screen centre.</summary>
    public static RectTransform Area(string name, Transform parent, Vector2 screen, Vector2 size) =>
        Element(name, parent, screen, size, image: false).RectTransform!;

    public static InteractionManagerNew Hub(int target = 100) =>
        new SceneObject("Hub").AddComponent(new InteractionManagerNew { targetInteractionIndex = target });

    public static Vector2 ScreenOf(Transform t) => new(t.Position.X, t.Position.Y);

    public static void Press(this TestHost host, Vector2 at)
    {
        host.Input.PointerPosition = at;
        host.Input.SetButton(0, true);
        host.Frames();
    }

    /// <summary>Moves a held pointer in a few steps, so the drag begins and follows.</summary>
    public static void MoveTo(this TestHost host, Vector2 to, int steps = 4)
    {
        var from = host.Input.PointerPosition;
        for (int i = 1; i <= steps; i++)
        {
            host.Input.PointerPosition = Vector2.Lerp(from, to, i / (float)steps);
            host.Frames();
        }
    }

    public static void Release(this TestHost host)
    {
        host.Input.SetButton(0, false);
        host.Frames();
    }

    /// <summary>
    /// The first movement that begins a drag (just past the engine's 10 px threshold). The element
    /// follows that movement too: its grab offset is taken against the press point.
    /// </summary>
    public static readonly Vector2 Kick = new(0, 12);

    /// <summary>
    /// Grabs at <paramref name="grab"/>, begins the drag with <see cref="Kick"/>, and moves on until the
    /// grabbed point of the element, under the pointer, sits at <paramref name="to"/>; releases there.
    /// </summary>
    public static void DragTo(this TestHost host, Vector2 grab, Vector2 to)
    {
        host.Press(grab);
        host.MoveTo(grab + Kick, steps: 1);
        host.MoveTo(to);
        host.Release();
    }

    public static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
