// A jigsaw piece: released within targetDis (in x and y) of its slot it shows the slot's picture
// (targetPos's object), locks, counts one placed piece on the scene's JigsawManager, hides itself,
// shows targetActive and raises afterDrag, in that order; elsewhere it goes home when needBack.
// Reaches: JigsawManager.instance (the scene's piece counter), when a piece is placed.

namespace Game.Interactions.WorldDrag;

public class DragJigsaw : Drag
{
    /// <summary>Drop radius in world units, in x and y; a drop at exactly this distance fails.</summary>
    public float targetDis = 1f;

    /// <summary>Raised when the piece is placed.</summary>
    public SceneEvent afterDrag = new();

    /// <summary>Activated when the piece is placed, when set.</summary>
    public SceneObject? targetActive;

    /// <summary>Whether a drop elsewhere sends the piece home.</summary>
    public bool needBack;


    protected override void OnRelease()
    {
        isDragging = false;
        if (IsDroppedOnTarget(targetDis))
        {
            targetPos!.SceneObject.SetActive(true);
            canDrag = false;
            var manager = JigsawManager.instance;
            if (EngineObject.IsAlive(manager)) manager!.currentNum += 1;
            else Log.Warning("{0}: no JigsawManager in the scene to count the placed piece", SceneObject.Name);
            SceneObject.SetActive(false);
            targetActive?.SetActive(true);
            afterDrag.Invoke();
            return;
        }
        if (needBack) Transform.Position = originalPos;
    }
}
