using Engine.Animation;
using Engine.UI;
using Game.Interactions.Balance;

namespace Game.Tests.Interactions.Balance;

/// <summary>
/// A small balance on an overlay canvas at scale 1 (world x, y = screen pixels): a 400-pixel beam
/// centred at (640, 400) with an anchor at its right tip, a line hanging from that anchor, and
/// weight pieces resting at the bottom of the screen. Tests pick the parts they need.
/// </summary>
internal sealed class BalanceFixture
{
    public static readonly Vector2 BeamCentre = new(640, 400);
    public const float HalfBeam = 200f;

    public RotateBalance Beam = null!;
    public RectTransform RightTip = null!;
    public BalanceLineUI Line = null!;
    public Transform Canvas = null!;
    public readonly List<UIDragWeight> Pieces = new();
    public int Balanced;

    /// <summary>The line's hanging point now, in screen pixels.</summary>
    public Vector2 LinePoint => Flat(Line.Transform.Position);

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    /// <summary>The beam's z angle in degrees, -180..180, counter-clockwise positive.</summary>
    public float BeamAngle
    {
        get
        {
            float z = Beam.Transform.LocalEulerAngles.Z;
            return z > 180f ? z - 360f : z;
        }
    }

    public void BuildBeam(float left, float right = 0f, bool withLine = true)
    {
        Canvas = MakeCanvas();
        var beamObject = Element("Beam", Canvas, BeamCentre, new Vector2(2 * HalfBeam, 20));
        Beam = beamObject.AddComponent(new RotateBalance { leftWeight = left, rightWeight = right });
        Beam.onBalanceAchieved.AddListener(() => Balanced++);
        var tip = SceneObject.CreateUI("RightTip", beamObject.Transform);
        tip.RectTransform!.AnchoredPosition = new Vector2(HalfBeam, 0);
        RightTip = tip.RectTransform;
        if (!withLine) return;
        var line = Element("Line", Canvas, BeamCentre + new Vector2(HalfBeam, -30), new Vector2(6, 60));
        Line = line.AddComponent(new BalanceLineUI { targetPoint = RightTip });
    }

    /// <summary>A piece of 60x60 pixels at a screen point, dropping onto the line unless told otherwise.</summary>
    public UIDragWeight AddPiece(float weight, Vector2 at, bool onLine = true)
    {
        var obj = Element("Piece" + Pieces.Count, Canvas, at, new Vector2(60, 60));
        obj.AddComponent(new Image());
        var piece = obj.AddComponent(new UIDragWeight { weight = weight, dropArea = onLine ? Line.RectTransform : null });
        Pieces.Add(piece);
        return piece;
    }

    public static Transform MakeCanvas()
    {
        var root = SceneObject.CreateUI("Canvas", null);
        root.AddComponent(new Canvas());
        root.RectTransform!.SizeDelta = new Vector2(1280, 720);
        return root.Transform;
    }

    /// <summary>An element whose centre sits at a screen point (parent at the screen centre).</summary>
    public static SceneObject Element(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform!.SizeDelta = size;
        obj.RectTransform.AnchoredPosition = centre - new Vector2(640, 360);
        return obj;
    }

    /// <summary>An animator with only the run button's bool, so tests can read it.</summary>
    public static Animator RunAnimator()
    {
        var controller = new AnimatorController { Name = "Run" }.AddBool(UIClickScaleRun.IsRunningParameter);
        controller.AddState("Idle", null);
        return new Animator { Controller = controller };
    }
}

internal static class DragSteps
{
    /// <summary>
    /// Drags whatever is at <paramref name="from"/> so that it ends at <paramref name="to"/>: the drag
    /// begins 12 pixels to the right (past the engine's threshold), and the piece, which keeps the
    /// point pressed under the finger, is let go at the destination.
    /// </summary>
    public static void DragPiece(this Engine.Hosting.TestHost host, Vector2 from, Vector2 to, int moveFrames = 10)
    {
        var grab = new Vector2(12, 0);
        host.Input.PointerPosition = from;
        host.Input.SetButton(0, true);
        host.Frames();
        host.Input.PointerPosition = from + grab;
        host.Frames();
        for (int i = 1; i <= moveFrames; i++)
        {
            host.Input.PointerPosition = Vector2.Lerp(from + grab, to, i / (float)moveFrames);
            host.Frames();
        }
        host.Input.SetButton(0, false);
        host.Frames();
    }
}

/// <summary>Clears the game's static singletons, which outlive a test's runtime.</summary>
public abstract class BalanceTest : IDisposable
{
    protected readonly Engine.Hosting.TestHost host;
    internal readonly BalanceFixture f = new();

    protected BalanceTest()
    {
        GameStatics.Reset();
        host = new Engine.Hosting.TestHost();
    }

    public void Dispose() => host.Dispose();
}
