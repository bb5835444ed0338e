// A weight piece for the balance beam: dragged and dropped near its pan it adds its weight to the
// beam's right side and hangs on the pan's line; pressed again it comes off and goes home.
// Rules a reader must know:
// - A press comes before a drag begins, so dragging a placed piece first takes it off.
// - While the beam tilts, the piece is held at home during drags, a drag end does nothing at all
//   and a press does not take it off; `canDrag` false switches off every step.
// - A piece already counted on the beam is never counted a second time: dropping it on the pan
//   again (possible after a press during a tilt left it counted) adds nothing.
// Reaches: RotateBalance.instance (the scene's beam), at each press and drag event.
using Interactions.Drag;

namespace Game.Interactions.Balance;

public sealed class UIDragWeight : UIDrag, IPointerDownHandler
{
    /// <summary>The piece's weight, added to the beam's right side while placed.</summary>
    public float weight;

    /// <summary>The piece's home (local position); replaced by its local position before its first frame.</summary>
    public Vector3 originPos;

    /// <summary>The pan's drop point; a BalanceLineUI on it hangs the placed pieces.</summary>
    public RectTransform? dropArea;

    /// <summary>Drop radius in world units (screen pixels on an overlay canvas), default 100; a drop counts only strictly inside it.</summary>
    public float dropThreshold = 100f;

    private bool isPlaced;
    private BalanceLineUI? balanceLineUI;

    /// <summary>True while the piece's weight is counted on the beam.</summary>
    internal bool IsPlaced => isPlaced;

    public override void OnStartup()
    {
        base.OnStartup();
        originPos = Transform.LocalPosition;
        if (EngineObject.IsAlive(dropArea)) balanceLineUI = dropArea!.GetComponent<BalanceLineUI>();
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => OnPress(eventData);

    /// <summary>On a press: a placed piece comes off the beam and goes home, unless the beam is tilting or dragging is off.</summary>
    public void OnPress(PointerEventData eventData)
    {
        var beam = Beam();
        if (beam is null || beam.rotating || !canDrag || !isPlaced) return;
        beam.rightWeight -= weight;
        isPlaced = false;
        if (EngineObject.IsAlive(balanceLineUI)) balanceLineUI!.weights.Remove(SceneObject);
        Transform.LocalPosition = originPos;
        beam.BalanceDetect();
    }

    public override void OnStartDrag(PointerEventData eventData)
    {
        if (!canDrag) return;
        if (Beam() is { rotating: true })
        {
            Transform.LocalPosition = originPos;
            return;
        }
        base.OnStartDrag(eventData);
    }

    public override void OnContinueDrag(PointerEventData eventData)
    {
        if (!canDrag) return;
        if (Beam() is { rotating: true })
        {
            Transform.LocalPosition = originPos;
            return;
        }
        base.OnContinueDrag(eventData);
    }

    public override void OnFinishDrag(PointerEventData eventData)
    {
        if (!canDrag) return;
        var beam = Beam();
        if (beam is { rotating: true }) return;

        // Without a beam the piece is a plain drag: it is never placed.
        if (beam is not null && EngineObject.IsAlive(dropArea))
        {
            var here = Transform.Position;
            var pan = dropArea!.Position;
            float d = Vector2.Distance(new Vector2(here.X, here.Y), new Vector2(pan.X, pan.Y));
            if (d < dropThreshold)
            {
                if (!isPlaced)
                {
                    beam.rightWeight += weight;
                    isPlaced = true;
                }
                beam.BalanceDetect();
                if (EngineObject.IsAlive(balanceLineUI) && !balanceLineUI!.weights.Contains(SceneObject))
                    balanceLineUI.weights.Add(SceneObject);
            }
            else
            {
                Transform.LocalPosition = originPos;
            }
        }
        base.OnFinishDrag(eventData);
    }

    /// <summary>The scene's beam, or null (warned once) when the scene has none.</summary>
    private RotateBalance? Beam()
    {
        var beam = RotateBalance.instance;
        if (EngineObject.IsAlive(beam)) return beam;
        Log.WarningOnce(this, "{0}: the scene has no balance beam (RotateBalance); the piece drags but is never placed", this);
        return null;
    }
}
