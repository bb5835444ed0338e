// Mouse messages on scene objects with 2D colliders, driven by the primary button (the mouse, or
// the first touch standing in for it) and the pointer as the main camera sees it. Once a frame:
// 1. exit to the object left and enter to the one now under the pointer (the topmost collider's
//    object; trigger colliders count too);
// 2. down to the object under a press; drag to the pressed object every later frame the press is
//    held, moved or not and wherever the pointer is; up to the pressed object on release, wherever
//    the release is (also for a release missed while no camera looked);
// 3. over to the object under the pointer, every frame, the enter frame included.
// A message goes to every enabled behaviour of the object that overrides its hook, in component
// order; one that throws is logged as an error and the rest still get theirs. Without a main camera
// nothing is sent and what is hovered or pressed is kept until a camera looks again. The pointer
// outside the camera's viewport is over nothing. Canvas elements do not block these messages.
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Physics2D;

internal sealed class MouseMessages
{
    private static readonly Action<Behaviour>[] hooks =
    [
        static b => b.OnMouseDown(),
        static b => b.OnMouseDrag(),
        static b => b.OnMouseUp(),
        static b => b.OnMouseEnter(),
        static b => b.OnMouseOver(),
        static b => b.OnMouseExit(),
    ];

    private readonly InputSystem input;
    private readonly SceneRenderer renderer;
    private SceneObject? hovered;
    private SceneObject? pressed;

    public MouseMessages(InputSystem input, SceneRenderer renderer)
    {
        this.input = input;
        this.renderer = renderer;
    }

    public void Process(Physics2DSystem physics)
    {
        // An object destroyed since the last frame takes no more messages.
        if (!EngineObject.IsAlive(hovered)) hovered = null;
        if (!EngineObject.IsAlive(pressed)) pressed = null;

        var camera = renderer.MainCamera;
        if (camera is null) return;

        var screen = input.PointerPosition;
        SceneObject? under = null;
        if (camera.PixelRect.Contains(screen))
        {
            var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
            under = physics.OverlapPoint(new Vector2(world.X, world.Y))?.SceneObject;
        }

        if (under != hovered)
        {
            var left = hovered;
            hovered = under;
            if (left is not null) Send(left, MouseMessage.Exit);
            if (under is not null) Send(under, MouseMessage.Enter);
        }

        bool down = input.GetMouseButtonDown(0), held = input.GetMouseButton(0);
        if (down)
        {
            // A press whose release was never seen ends before the new one begins.
            if (pressed is not null) SendUp();
            pressed = under;
            if (under is not null) Send(under, MouseMessage.Down);
        }
        else if (pressed is not null && held) Send(pressed, MouseMessage.Drag);
        if (pressed is not null && !held) SendUp();

        if (hovered is not null) Send(hovered, MouseMessage.Over);
    }

    private void SendUp()
    {
        var target = pressed!;
        pressed = null;
        Send(target, MouseMessage.Up);
    }

    private static void Send(SceneObject target, MouseMessage message)
    {
        var components = target.components;
        // Components added by a handler wait for the next message.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour { enabledCalled: true, IsDestroyed: false } b) continue;
            if (!MouseHooks.Handles(b.GetType(), message)) continue;
            try
            {
                hooks[(int)message](b);
            }
            catch (Exception ex)
            {
                Log.Error("{0}.{1} threw: {2}", b, MouseHooks.NameOf(message), ex);
            }
        }
    }
}
