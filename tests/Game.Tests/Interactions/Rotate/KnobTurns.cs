// Scripted knob turns for headless tests: a turn is a press near the knob's edge, then a drag
// along an arc around the knob's centre in several steps (one frame each), then the release.
// Angles follow the screen: positive sweeps go counter-clockwise.
using Engine.UI;
using Game.Art;

namespace Game.Tests.Interactions.Rotate;

// Imported inside the namespace, so that `Rotate` names the knob rather than this test folder.
using Game.Interactions.Rotate;

internal static class KnobTurns
{
    /// <summary>The headless screen's centre, where a canvas element at the reference centre lands.</summary>
    public static readonly Vector2 ScreenCentre = new(640, 360);

    /// <summary>Presses at <paramref name="fromDegrees"/> on a circle of <paramref name="radius"/> screen pixels, drags <paramref name="counterClockwiseDegrees"/> around in <paramref name="steps"/> frames, releases.</summary>
    public static void Turn(TestHost host, Vector2 centre, float radius, float fromDegrees, float counterClockwiseDegrees, int steps = 12)
    {
        host.Input.PointerPosition = OnCircle(centre, radius, fromDegrees);
        host.Input.SetButton(0, true);
        host.Frames();
        for (int i = 1; i <= steps; i++)
        {
            host.Input.PointerPosition = OnCircle(centre, radius, fromDegrees + counterClockwiseDegrees * i / steps);
            host.Frames();
        }
        host.Input.SetButton(0, false);
        host.Frames();
    }

    /// <summary>A turn of a canvas element found by name, pressing 60 screen pixels from its centre.</summary>
    public static void TurnObject(TestHost host, string name, float counterClockwiseDegrees, int steps = 12, float radius = 60f)
    {
        var obj = EngineObject.Find(name) ?? throw new InvalidOperationException($"no active object named {name}");
        var p = obj.Transform.Position;
        Turn(host, new Vector2(p.X, p.Y), radius, 0f, counterClockwiseDegrees, steps);
    }

    public static Vector2 OnCircle(Vector2 centre, float radius, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return centre + radius * new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    /// <summary>A canvas with <paramref name="knob"/> on a 300-pixel disc (200 on the headless screen) at its centre.</summary>
    public static T Knob<T>(T knob) where T : Rotate
    {
        var canvas = Ui.Canvas("Canvas").Transform;
        var disc = Ui.Disc("Knob", canvas, Vector2.Zero, 300, Palette.Accent, raycastTarget: true);
        return disc.SceneObject.AddComponent(knob);
    }

    /// <summary>A pointer event at a screen point, for calling a knob's steps directly.</summary>
    public static PointerEventData At(Vector2 screen) => new(0) { Position = screen };
}
