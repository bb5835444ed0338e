using Engine.Rendering;
using Engine.UI;
using Game.SceneFlow;

namespace Game.Tests.Interactions.Drag;

/// <summary>
/// An overlay canvas over the 1280x720 headless screen with no scaler, so an element's local
/// units are screen pixels and its local position is its screen point minus the screen centre.
/// Drags grab an element at its centre and begin with a sideways step past the drag threshold;
/// the element follows the pointer from the press on, so its centre stays under the pointer.
/// </summary>
internal static class DragFixture
{
    public static readonly Vector2 Centre = new(640, 360);

    /// <summary>The first step of every drag, past the 10-pixel threshold.</summary>
    public static readonly Vector2 GrabStep = new(11, 0);

    public static Transform Canvas()
    {
        var root = SceneObject.CreateUI("Canvas", null);
        root.AddComponent(new Canvas());
        root.RectTransform!.SizeDelta = new Vector2(1280, 720);
        root.Transform.Position = new Vector3(Centre, 0);
        return root.Transform;
    }

    /// <summary>A main camera like the levels' (for behaviours that read the pointer through it).</summary>
    public static Camera MainCamera()
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.LocalPosition = new Vector3(0, 0, -10);
        return obj.AddComponent(new Camera { OrthographicSize = 5.4f });
    }

    /// <summary>An element with an image that takes the pointer, placed by its local position.</summary>
    public static SceneObject Element(string name, Transform parent, Vector2 local, Vector2? size = null)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform!.SizeDelta = size ?? new Vector2(40, 40);
        obj.RectTransform.AnchoredPosition = local;
        obj.AddComponent(new Image());
        return obj;
    }

    /// <summary>An invisible marker object, placed by its local position.</summary>
    public static Transform Marker(string name, Transform parent, Vector2 local)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform!.SizeDelta = Vector2.Zero;
        obj.RectTransform.AnchoredPosition = local;
        return obj.Transform;
    }

    public static InteractCheck Counter(int target)
    {
        InteractCheck.instance = null;
        return new SceneObject("InteractCheck").AddComponent(new InteractCheck { targetNum = target });
    }

    public static Vector2 ScreenOf(SceneObject obj) => new(obj.Transform.Position.X, obj.Transform.Position.Y);

    public static Vector2 LocalOf(SceneObject obj) => new(obj.Transform.LocalPosition.X, obj.Transform.LocalPosition.Y);

    /// <summary>Presses on the element's centre and takes the first step, so its drag has begun.</summary>
    public static void Grab(this TestHost host, SceneObject element)
    {
        var at = ScreenOf(element);
        host.Input.PointerPosition = at;
        host.Input.SetButton(0, true);
        host.Frames();
        host.Input.PointerPosition = at + GrabStep;
        host.Frames();
    }

    /// <summary>Moves the grabbed element's free position to a local point (before any clamp).</summary>
    public static void MoveGrabbedTo(this TestHost host, Vector2 local)
    {
        host.Input.PointerPosition = Centre + local;
        host.Frames();
    }

    /// <summary>Grabs the element, moves it toward a local point and lets go there.</summary>
    public static void DragTo(this TestHost host, SceneObject element, Vector2 local)
    {
        host.Grab(element);
        host.MoveGrabbedTo(local);
        host.Release();
    }
}
