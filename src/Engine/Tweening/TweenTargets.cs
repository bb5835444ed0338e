// Reads the start values of a tween and writes its eased progress into the target, per kind.
// Built-in targets (graphics, sprites, canvas groups, transforms) are reached through a switch
// on the kind, so none of them needs a closure per tween. Alpha and single-coordinate tweens
// write only their own channel and read the others fresh, so they compose with other tweens.
// A new kind goes into both switches: a kind missing from either throws, which the tween engine
// logs as an error and stops the tween, so a forgotten case cannot silently animate nothing.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tweening;

internal static class TweenTargets
{
    /// <summary>Reads the start values as the tween really starts (after its delay).</summary>
    public static void ReadStart(TweenCore c)
    {
        switch (c.Kind)
        {
            case TweenKind.Float: c.From.X = c.Getter!(); break;
            case TweenKind.GraphicColor: c.From = ToVector(((Graphic)c.Subject!).Color); break;
            case TweenKind.GraphicAlpha: c.From.X = ((Graphic)c.Subject!).Color.A; break;
            case TweenKind.SpriteColor: c.From = ToVector(((SpriteRenderer)c.Subject!).Color); break;
            case TweenKind.SpriteAlpha: c.From.X = ((SpriteRenderer)c.Subject!).Color.A; break;
            case TweenKind.GroupAlpha: c.From.X = ((CanvasGroup)c.Subject!).Alpha; break;
            case TweenKind.Move: c.From = new Vector4(ReadPosition(c), 0); break;
            case TweenKind.MoveCoordinate: c.From.X = Coordinate(ReadPosition(c), c.Axis); break;
            case TweenKind.MoveAnchored: c.From = new Vector4(((RectTransform)c.Subject!).AnchoredPosition, 0, 0); break;
            case TweenKind.Rotate:
                var t = (Transform)c.Subject!;
                if (c.RotateMode == RotateMode.FullTurn)
                    c.From = new Vector4(c.Space == Space.World ? t.EulerAngles : t.LocalEulerAngles, 0);
                else
                    c.FromRotation = c.Space == Space.World ? t.Rotation : t.LocalRotation;
                break;
            case TweenKind.Scale:
            case TweenKind.PunchScale: c.From = new Vector4(((Transform)c.Subject!).LocalScale, 0); break;
            case TweenKind.PunchPosition:
            case TweenKind.ShakePosition: c.From = new Vector4(ReadRestPosition((Transform)c.Subject!), 0); break;
            case TweenKind.PunchRotation: c.FromRotation = ((Transform)c.Subject!).LocalRotation; break;
            case TweenKind.ShakeAnchored: c.From = new Vector4(((RectTransform)c.Subject!).AnchoredPosition, 0, 0); break;
            default: throw NoTarget(c.Kind); // calls and sequences never come here
        }
        if (c.Kind is TweenKind.ShakePosition or TweenKind.ShakeAnchored) Shaking.DrawPoints(c);
    }

    /// <summary>Writes the value at eased progress <paramref name="p"/> (0 start, 1 end; may overshoot).</summary>
    public static void Write(TweenCore c, float p)
    {
        switch (c.Kind)
        {
            case TweenKind.Float: c.Setter!(Lerp(c.From.X, c.To.X, p)); break;
            case TweenKind.GraphicColor: ((Graphic)c.Subject!).Color = ToColor(Lerp4(c.From, c.To, p)); break;
            case TweenKind.GraphicAlpha:
                var g = (Graphic)c.Subject!;
                g.Color = g.Color.WithAlpha(Lerp(c.From.X, c.To.X, p));
                break;
            case TweenKind.SpriteColor: ((SpriteRenderer)c.Subject!).Color = ToColor(Lerp4(c.From, c.To, p)); break;
            case TweenKind.SpriteAlpha:
                var s = (SpriteRenderer)c.Subject!;
                s.Color = s.Color.WithAlpha(Lerp(c.From.X, c.To.X, p));
                break;
            case TweenKind.GroupAlpha: ((CanvasGroup)c.Subject!).Alpha = Lerp(c.From.X, c.To.X, p); break;
            case TweenKind.Move: WritePosition(c, Lerp3(c.From, c.To, p)); break;
            case TweenKind.MoveCoordinate:
                WritePosition(c, WithCoordinate(ReadPosition(c), c.Axis, Lerp(c.From.X, c.To.X, p)));
                break;
            case TweenKind.MoveAnchored:
                ((RectTransform)c.Subject!).AnchoredPosition = p == 1 ? new Vector2(c.To.X, c.To.Y) : Vector2.Lerp(new Vector2(c.From.X, c.From.Y), new Vector2(c.To.X, c.To.Y), p);
                break;
            case TweenKind.Rotate: WriteRotation(c, p); break;
            case TweenKind.Scale: ((Transform)c.Subject!).LocalScale = Lerp3(c.From, c.To, p); break;
            case TweenKind.PunchPosition: WriteShiftedPosition(c, Shaking.Punch(c, p)); break;
            case TweenKind.PunchScale: ((Transform)c.Subject!).LocalScale = Xyz(c.From) + Shaking.Punch(c, p); break;
            case TweenKind.PunchRotation:
                var turn = Shaking.Punch(c, p);
                ((Transform)c.Subject!).LocalRotation = turn == Vector3.Zero ? c.FromRotation : c.FromRotation * Euler.ToQuaternion(turn);
                break;
            case TweenKind.ShakePosition: WriteShiftedPosition(c, new Vector3(Shaking.Shake(c, p), 0)); break;
            case TweenKind.ShakeAnchored:
                ((RectTransform)c.Subject!).AnchoredPosition = new Vector2(c.From.X, c.From.Y) + Shaking.Shake(c, p);
                break;
            default: throw NoTarget(c.Kind);
        }
    }

    private static InvalidOperationException NoTarget(TweenKind kind) =>
        new($"tween kind {kind} has no target: add it to both switches of TweenTargets");

    private static void WriteRotation(TweenCore c, float p)
    {
        var t = (Transform)c.Subject!;
        if (c.RotateMode == RotateMode.FullTurn)
        {
            var euler = Lerp3(c.From, c.To, p);
            if (c.Space == Space.World) t.EulerAngles = euler;
            else t.LocalEulerAngles = euler;
            return;
        }
        var q = p == 1 ? c.ToRotation : Quaternion.Slerp(c.FromRotation, c.ToRotation, p);
        if (c.Space == Space.World) t.Rotation = q;
        else t.LocalRotation = q;
    }

    // A canvas element keeps its anchored position as its own value and derives the local one from it
    // with rounding; punches and shakes move it by its anchored position, so at rest it is exactly
    // where it started (writing the local position back would leave it a few millionths off).
    private static Vector3 ReadRestPosition(Transform t) =>
        t is RectTransform rect ? new Vector3(rect.AnchoredPosition, rect.LocalPosition.Z) : t.LocalPosition;

    private static void WriteShiftedPosition(TweenCore c, Vector3 offset)
    {
        var t = (Transform)c.Subject!;
        var at = Xyz(c.From) + offset;
        if (t is not RectTransform rect)
        {
            t.LocalPosition = at;
            return;
        }
        // Setting the local position also sets the anchored one, so the depth goes first.
        if (rect.LocalPosition.Z != at.Z) rect.LocalPosition = new Vector3(0, 0, at.Z);
        rect.AnchoredPosition = new Vector2(at.X, at.Y);
    }

    private static Vector3 ReadPosition(TweenCore c)
    {
        var t = (Transform)c.Subject!;
        return c.Space == Space.World ? t.Position : t.LocalPosition;
    }

    private static void WritePosition(TweenCore c, Vector3 value)
    {
        var t = (Transform)c.Subject!;
        if (c.Space == Space.World) t.Position = value;
        else t.LocalPosition = value;
    }

    private static float Coordinate(Vector3 v, Axis axis) => axis switch { Axis.X => v.X, Axis.Y => v.Y, _ => v.Z };

    private static Vector3 WithCoordinate(Vector3 v, Axis axis, float value) => axis switch
    {
        Axis.X => new Vector3(value, v.Y, v.Z),
        Axis.Y => new Vector3(v.X, value, v.Z),
        _ => new Vector3(v.X, v.Y, value),
    };

    // The end is written exactly, not as a + (b - a) * 1, so a finished tween reads back its end value.
    private static float Lerp(float a, float b, float t) => t == 1 ? b : a + (b - a) * t;
    private static Vector4 Lerp4(Vector4 a, Vector4 b, float t) => t == 1 ? b : Vector4.Lerp(a, b, t);
    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
    private static Vector3 Lerp3(Vector4 a, Vector4 b, float t) => t == 1 ? Xyz(b) : Vector3.Lerp(Xyz(a), Xyz(b), t);
    public static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
