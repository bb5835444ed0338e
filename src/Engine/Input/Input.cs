// The input facade behaviours read: the current runtime's input of this frame.
using System.Numerics;
using Engine.Core;

namespace Engine.Input;

public static class Input
{
    private static InputSystem System => Runtime.Current.Input;

    public static bool GetKey(Key key) => System.GetKey(key);
    public static bool GetKeyDown(Key key) => System.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => System.GetKeyUp(key);

    /// <summary>Pointer position in screen pixels, origin bottom-left.</summary>
    public static Vector2 PointerPosition => System.PointerPosition;

    public static bool GetMouseButton(int button) => System.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => System.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => System.GetMouseButtonUp(button);

    public static int TouchCount => System.TouchCount;
    public static Touch GetTouch(int index) => System.GetTouch(index);

    /// <summary>The raw axis "Horizontal" or "Vertical", in -1..1; 0 for any other name.</summary>
    public static float GetAxisRaw(string axis) => axis switch
    {
        "Horizontal" => System.Axes.X,
        "Vertical" => System.Axes.Y,
        _ => 0f,
    };
}
