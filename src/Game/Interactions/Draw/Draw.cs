// Finger drawing: the object follows the pointer's world point every frame; each press copies the
// brush template under attachTarget as a new stroke starting with two points at the press, and
// while the press is held and moving, one point is appended at the pointer each frame. Strokes
// are never removed. Points are world positions of the main camera (z 0), so the brush's line
// renderer draws in world space.
using Engine.Input;

namespace Game.Interactions.Draw;

public sealed class Draw : Behaviour
{
    /// <summary>The camera that turns the pointer into world points; set to the main camera in Start.</summary>
    public Camera? m_camera;

    /// <summary>The stroke template: carries a line renderer with at least two points.</summary>
    public SceneObject? brush;

    private LineRenderer? currentLineRenderer;
    private Vector2 lastPos;

    /// <summary>The parent of every new stroke; none leaves strokes at the scene's root.</summary>
    public Transform? attachTarget;

    /// <summary>The stroke being drawn, or null between strokes.</summary>
    public LineRenderer? CurrentStroke => currentLineRenderer;

    protected override void Start()
    {
        m_camera = Camera.Main;
        if (m_camera is null) Log.Warning("{0}: Draw found no main camera; it draws nothing", SceneObject.Name);
        if (brush is null || brush.GetComponent<LineRenderer>() is null)
            Log.Warning("{0}: Draw needs a brush template with a LineRenderer; it draws nothing", SceneObject.Name);
    }

    protected override void Update()
    {
        if (m_camera is null || !IsAlive(m_camera)) return;
        var world = PointerWorld();
        Transform.Position = new Vector3(world.X, world.Y, 0);
        DrawLine();
    }

    private void DrawLine()
    {
        if (Input.GetMouseButtonDown(0)) CreateBrush();
        if (Input.GetMouseButton(0))
        {
            var p = PointerWorld();
            if (Vector2.DistanceSquared(p, lastPos) >= 1e-10f)
            {
                AddPoint(p);
                lastPos = p;
            }
        }
        else currentLineRenderer = null;
    }

    private void CreateBrush()
    {
        currentLineRenderer = null;
        if (brush is null) return;
        var stroke = Instantiate(brush);
        stroke.Transform.Position = brush.Transform.Position;
        stroke.Transform.Rotation = brush.Transform.Rotation;
        if (attachTarget is not null) stroke.Transform.SetParent(attachTarget, true);
        // The template is usually kept inactive; the stroke itself is shown.
        if (!stroke.ActiveSelf) stroke.SetActive(true);
        var line = stroke.GetComponent<LineRenderer>();
        if (line is null || line.PositionCount < 2) return;
        currentLineRenderer = line;
        var p = PointerWorld();
        line.SetPosition(0, new Vector3(p.X, p.Y, 0));
        line.SetPosition(1, new Vector3(p.X, p.Y, 0));
    }

    private void AddPoint(Vector2 pointPos)
    {
        // Between strokes (a press held from before this behaviour was enabled) there is nothing to extend.
        var line = currentLineRenderer;
        if (line is null) return;
        line.PositionCount += 1;
        line.SetPosition(line.PositionCount - 1, new Vector3(pointPos.X, pointPos.Y, 0));
    }

    private Vector2 PointerWorld()
    {
        var p = Input.PointerPosition;
        var w = m_camera!.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0));
        return new Vector2(w.X, w.Y);
    }
}
