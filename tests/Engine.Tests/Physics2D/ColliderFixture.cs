// Small builders shared by the collider and mouse message tests. The headless screen is 1280x720;
// a camera of size 5 at the origin shows 72 pixels per world unit around the screen's centre.
using System.Numerics;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Physics2D;

internal static class ColliderFixture
{
    public const float PixelsPerUnit = 72f;
    public static readonly Vector2 ScreenCentre = new(640, 360);

    public static Camera MainCamera(Vector2 position, float size = 5f)
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(position, -10f);
        return o.AddComponent(new Camera { OrthographicSize = size });
    }

    public static BoxCollider2D Box(string name, Vector2 position, Vector2 size, float z = 0f, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = new Vector3(position, z);
        return o.AddComponent(new BoxCollider2D { Size = size });
    }

    public static CircleCollider2D Circle(string name, Vector2 position, float radius, float z = 0f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(position, z);
        return o.AddComponent(new CircleCollider2D { Radius = radius });
    }

    /// <summary>The screen pixel of a world point under the default camera (origin, size 5).</summary>
    public static Vector2 Screen(float worldX, float worldY) => ScreenCentre + new Vector2(worldX, worldY) * PixelsPerUnit;
}

/// <summary>Writes every mouse message it gets as "object:Message" into a shared list.</summary>
internal sealed class MouseRecorder : Behaviour
{
    public List<string> Into = new();

    private void Write(string message) => Into.Add(SceneObject.Name + ":" + message);

    protected internal override void OnMouseDown() => Write("Down");
    protected internal override void OnMouseDrag() => Write("Drag");
    protected internal override void OnMouseUp() => Write("Up");
    protected internal override void OnMouseEnter() => Write("Enter");
    protected internal override void OnMouseOver() => Write("Over");
    protected internal override void OnMouseExit() => Write("Exit");
}
