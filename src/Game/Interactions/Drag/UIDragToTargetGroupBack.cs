// The slot drag: a canvas element dropped into the first free slot of its list that lies under
// the pointer becomes that slot's child, sits on the slot's position point and steps the level's
// hub forward; lifting a placed element frees its slot and steps the hub back; a drop on no free
// slot sends the element straight home.
// Rules a reader must know:
// - One occupied-slot set is shared by every slot drag for the whole run of the program; a scene
//   load does not clear it. Slots whose objects are gone stay in it until the next drop attempt
//   of any slot drag purges them; ClearOccupiedTargets empties it.
// - The slot is chosen by the polled pointer position at release, not by where the element is.
// - Sending a placed element home lifts it first, so no slot stays taken by an element at home.
// Reaches: the scene's InteractionManagerNew (the level's hub), found by type at startup.
using System.Collections;
using Engine.Input;
using Engine.Routines;
using Game.SceneFlow;
using Interactions.Drag;

namespace Game.Interactions.Drag;

public class UIDragToTargetGroupBack : UIDrag
{
    private static readonly HashSet<Transform> _occupiedTargets = new();
    private static readonly Predicate<Transform> isGone = static t => !IsAlive(t);

    /// <summary>The slots (canvas elements), in order of preference where they overlap.</summary>
    public List<Transform?> targetList = new();

    /// <summary>The home parent an element that finds no slot returns to.</summary>
    public Transform? originalParent;

    /// <summary>True while the element sits in a slot.</summary>
    public bool isOnTarget;

    private Vector2 _initialLocalPosition;
    private InteractionManagerNew? _interactionManager;
    private Transform? _currentTarget;

    /// <summary>Empties the occupied-slot set that every slot drag shares.</summary>
    public static void ClearOccupiedTargets() => _occupiedTargets.Clear();

    /// <summary>Whether a slot counts as taken by some slot drag (for tests and tools).</summary>
    internal static bool IsOccupied(Transform slot) => _occupiedTargets.Contains(slot);

    /// <summary>How many slots the shared set holds, stale ones included until the next purge.</summary>
    internal static int OccupiedCount => _occupiedTargets.Count;

    /// <summary>The slot the element occupies, or null.</summary>
    internal Transform? CurrentTarget => _currentTarget;

    protected override void Awake()
    {
        var local = Transform.LocalPosition;
        _initialLocalPosition = new Vector2(local.X, local.Y);
    }

    public override void OnStartup()
    {
        base.OnStartup();
        _interactionManager = FindFirstOfType<InteractionManagerNew>();
    }

    public override void OnStartDrag(PointerEventData eventData)
    {
        base.OnStartDrag(eventData);
        if (isOnTarget) Lift();
    }

    public override void OnFinishDrag(PointerEventData eventData)
    {
        base.OnFinishDrag(eventData);
        if (TryTakeSlotUnderPointer())
        {
            isOnTarget = true;
            if (IsAlive(_interactionManager)) _interactionManager!.NextInteraction();
        }
        else
        {
            StartReturn();
        }
    }

    /// <summary>Scene-bound: sends the element home at once (a placed element is lifted first).</summary>
    public void BackToOriginalPosition()
    {
        // Without the lift the slot would stay taken and the element would read as placed while
        // it sits at home, and a save would store it as stuck on the board under its home parent.
        if (isOnTarget) Lift();
        StartReturn();
    }

    /// <summary>
    /// Marks the element as sitting in <paramref name="slot"/> without moving it or stepping the hub:
    /// the sticker loader calls this after putting a sticker back on its saved slot.
    /// </summary>
    public void RestoreOnTargetState(Transform? slot)
    {
        _currentTarget = slot;
        isOnTarget = true;
        if (IsAlive(slot)) _occupiedTargets.Add(slot!);
    }

    private void Lift()
    {
        isOnTarget = false;
        if (_currentTarget is not null)
        {
            _occupiedTargets.Remove(_currentTarget);
            _currentTarget = null;
        }
        if (IsAlive(_interactionManager)) _interactionManager!.BackInteraction();
    }

    private bool TryTakeSlotUnderPointer()
    {
        _occupiedTargets.RemoveWhere(isGone);
        var pointer = Input.PointerPosition;
        for (int i = 0; i < targetList.Count; i++)
        {
            var slot = targetList[i];
            if (!IsAlive(slot))
            {
                Log.Warning("{0}: slot {1} of targetList is missing or destroyed; it cannot take the element", SceneObject.Name, i);
                continue;
            }
            if (_occupiedTargets.Contains(slot!)) continue;
            if (slot is not RectTransform rect)
            {
                Log.Warning("{0}: slot {1} of targetList ({2}) is not a canvas element; it cannot take the element", SceneObject.Name, i, slot!.SceneObject.Name);
                continue;
            }
            if (!CanvasGeometry.RectangleContainsScreenPoint(rect, pointer, null)) continue;

            Transform.SetParent(rect, worldPositionStays: true);
            Transform.LocalPosition = Vector3.Zero;
            _currentTarget = rect;
            _occupiedTargets.Add(rect);
            return true;
        }
        return false;
    }

    private void StartReturn() => StartRoutine(ReturnHome());

    private IEnumerator ReturnHome()
    {
        if (IsAlive(originalParent)) Transform.SetParent(originalParent, worldPositionStays: true);
        else Log.Warning("{0}: originalParent is missing; the element goes home under its current parent", SceneObject.Name);
        Transform.LocalPosition = new Vector3(_initialLocalPosition.X, _initialLocalPosition.Y, 0);
        canDrag = true;
        yield return Wait.NextFrame;
    }
}
