using Engine.Physics2D;
using Engine.Rendering;

namespace Game.Tests.Interactions.WorldDrag;

/// <summary>
/// A main camera of size 5 at the origin over the 1280x720 headless screen: 72 screen pixels per
/// world unit around the screen's centre. One fixed step per frame, so trigger contacts follow
/// each frame's moves at once. Pointer helpers work in world units.
/// </summary>
internal sealed class WorldFixture : IDisposable
{
    public const float PixelsPerUnit = 72f;
    public readonly TestHost Host;

    public WorldFixture(Action build)
    {
        GameStatics.Reset();
        Host = new TestHost();
        Host.Runtime.Clock.FixedDeltaTime = TestHost.Step;
        Host.Open(() =>
        {
            var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.AddComponent(new Camera { OrthographicSize = 5f });
            build();
        });
        Host.Frames(1);
    }

    public static Vector2 Screen(Vector2 world) => new Vector2(640, 360) + world * PixelsPerUnit;

    public static T Thing<T>(string name, Vector3 at, T drag, float radius = 0.5f) where T : Behaviour
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.AddComponent(new CircleCollider2D { Radius = radius });
        return o.AddComponent(drag);
    }

    public static BoxCollider2D Trigger(string name, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0);
        return o.AddComponent(new BoxCollider2D { Size = size, IsTrigger = true });
    }

    public void Press(Vector2 world)
    {
        Host.Input.PointerPosition = Screen(world);
        Host.Input.SetButton(0, true);
        Host.Frames(1);
    }

    public void MoveTo(Vector2 world, int frames = 1)
    {
        Host.Input.PointerPosition = Screen(world);
        Host.Frames(frames);
    }

    public void Release()
    {
        Host.Input.SetButton(0, false);
        Host.Frames(1);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in steps, waits there and releases.</summary>
    public void DragTo(Vector2 from, Vector2 to, int steps = 8)
    {
        Press(from);
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Host.Frames(2);
        Release();
    }

    public void Dispose() => Host.Dispose();
}
