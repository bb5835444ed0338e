// A canvas slider whose end stops are marker objects, compared by their local coordinates (so
// the markers share the slider's parent). It succeeds when let go exactly on the chosen stop: the
// movement copies the stop's coordinate when it clamps, so a slider pushed against or past the
// stop passes and one let go anywhere short of it fails. Both axis flags mean y only, as for
// UIDragRange. A missing marker that a step needs is reported once and that step is skipped.
using Interactions.Drag;

namespace Game.Interactions.Drag;

public class UIDragRangeInTarget : UIDrag
{
    /// <summary>Markers whose local x (xMax/xMin) and local y (yMax/yMin) are the end stops.</summary>
    public Transform? xMaxTarget, xMinTarget, yMaxTarget, yMinTarget;

    /// <summary>Which axes the slider moves along.</summary>
    public bool xMove, yMove;

    /// <summary>Which end stop counts as success: the first one set, in the order x max, x min, y max, y min.</summary>
    public bool xMaxCheck, xMinCheck, yMaxCheck, yMinCheck;

    private Vector2 _startLocalPos;

    /// <summary>The base startup, then records the start of the local x and y.</summary>
    public override void OnStartup()
    {
        base.OnStartup();
        var p = Transform.LocalPosition;
        _startLocalPos = new Vector2(p.X, p.Y);
    }

    /// <summary>The base movement, then the stops of each moving axis.</summary>
    public override void OnContinueDrag(PointerEventData eventData)
    {
        base.OnContinueDrag(eventData);
        // Both axes take the position the base movement left, so with both flags the y step still
        // sees where the pointer took the slider and the slider moves along y.
        var p = Transform.LocalPosition;
        if (xMove && HasMarkers(xMaxTarget, xMinTarget))
        {
            float x = p.X;
            if (x > xMaxTarget!.LocalPosition.X) x = xMaxTarget.LocalPosition.X;
            else if (x < xMinTarget!.LocalPosition.X) x = xMinTarget.LocalPosition.X;
            Transform.LocalPosition = new Vector3(x, _startLocalPos.Y, Transform.LocalPosition.Z);
        }
        if (yMove && HasMarkers(yMaxTarget, yMinTarget))
        {
            float y = p.Y;
            if (y > yMaxTarget!.LocalPosition.Y) y = yMaxTarget.LocalPosition.Y;
            else if (y < yMinTarget!.LocalPosition.Y) y = yMinTarget.LocalPosition.Y;
            Transform.LocalPosition = new Vector3(_startLocalPos.X, y, Transform.LocalPosition.Z);
        }
    }

    /// <summary>The base drag end, then the test of the chosen stop: exactly on it raises afterDragEnd and locks.</summary>
    public override void OnFinishDrag(PointerEventData eventData)
    {
        base.OnFinishDrag(eventData);
        var p = Transform.LocalPosition;
        bool onStop;
        if (xMaxCheck)
        {
            if (!HasMarkers(xMaxTarget, xMaxTarget)) return;
            onStop = p.X == xMaxTarget!.LocalPosition.X;
        }
        else if (xMinCheck)
        {
            if (!HasMarkers(xMinTarget, xMinTarget)) return;
            onStop = p.X == xMinTarget!.LocalPosition.X;
        }
        else if (yMaxCheck)
        {
            if (!HasMarkers(yMaxTarget, yMaxTarget)) return;
            onStop = p.Y == yMaxTarget!.LocalPosition.Y;
        }
        else if (yMinCheck)
        {
            if (!HasMarkers(yMinTarget, yMinTarget)) return;
            onStop = p.Y == yMinTarget!.LocalPosition.Y;
        }
        else return;

        if (!onStop) return;
        afterDragEnd.Invoke();
        canDrag = false;
    }

    private bool HasMarkers(Transform? a, Transform? b)
    {
        if (EngineObject.IsAlive(a) && EngineObject.IsAlive(b)) return true;
        Log.WarningOnce(this, "{0}: UIDragRangeInTarget is missing an end-stop marker for an axis it moves or checks; that step is skipped", SceneObject.Name);
        return false;
    }
}
