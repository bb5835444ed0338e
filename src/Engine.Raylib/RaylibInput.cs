// Reads raylib's keyboard, mouse and touch state into the engine's snapshot once a frame.
// Raylib reports positions from the top-left, y down; they are flipped here to the engine's
// bottom-left, y up. Raylib polls events in EndDrawing, so a snapshot read at the start of a
// frame sees everything up to the end of the previous one. Points are then taken into the view
// (the part of the window the game draws in), so the bars around it act at the view's edge.
using System.Numerics;
using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

internal sealed class RaylibInput : IInputSource
{
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    private readonly RaylibView view;

    public RaylibInput(RaylibView view) => this.view = view;

    public void Read(InputSnapshot into)
    {
        for (int k = 1; k < KeyMap.Length; k++) into.KeysHeld[k] = KeyMap[k] != KeyboardKey.Null && IsKeyDown(KeyMap[k]);

        float height = GetScreenHeight();
        var fit = view.Current;
        into.PointerPosition = fit.ToView(RaylibColors.FlipY(GetMousePosition(), height));
        into.ButtonsHeld[0] = IsMouseButtonDown(MouseButton.Left);
        into.ButtonsHeld[1] = IsMouseButtonDown(MouseButton.Right);
        into.ButtonsHeld[2] = IsMouseButtonDown(MouseButton.Middle);

        into.Contacts.Clear();
        int touches = GetTouchPointCount();
        for (int i = 0; i < touches; i++)
            into.Contacts.Add(new TouchContact(GetTouchPointId(i), fit.ToView(RaylibColors.FlipY(GetTouchPosition(i), height))));

        into.Axes = KeyAxes.From(into.KeysHeld);
    }

    /// <summary>The raylib key for an engine key; Null for keys with no raylib counterpart.</summary>
    internal static KeyboardKey ToRaylib(Key key) => KeyMap[(int)key];

    private static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[(int)Key.Count];
        for (int i = 0; i < 26; i++) map[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) map[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        return map;
    }
}
