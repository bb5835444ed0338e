// The runtime's 2D collider service: the list of active and enabled colliders, point queries
// over it, and (through MouseMessages) the mouse messages of the main camera's pointer. The list
// follows the lifecycle's active-and-enabled event, so nothing scans the scene; a query tests
// every listed collider and orders only the ones it hits (ColliderOrder: nearest to the camera,
// smaller z, first; at equal z the later in the hierarchy first), and (through TriggerContacts)
// the trigger contacts after each fixed step. It does not simulate bodies. A query allocates
// nothing unless it returns a new array.
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Physics2D;

public sealed class Physics2DSystem
{
    private struct Hit
    {
        public Collider2D Collider;
        public float Z;
    }

    private readonly BehaviourList colliders = new(
        static b => ((Collider2D)b).systemSlot,
        static (b, slot) => ((Collider2D)b).systemSlot = slot);
    private readonly SceneManager scenes;
    private readonly MouseMessages mouse;
    private readonly TriggerContacts triggers = new();
    private Hit[] hits = new Hit[8];
    private int hitCount;

    /// <summary>
    /// Made by the runtime, whose lifecycle tells it which colliders are active and enabled; the scenes
    /// rank the active one first, the input and the renderer's main camera drive the mouse messages.
    /// </summary>
    internal Physics2DSystem(Lifecycle lifecycle, SceneManager scenes, InputSystem input, SceneRenderer renderer)
    {
        this.scenes = scenes;
        mouse = new MouseMessages(input, renderer);
        lifecycle.ActiveAndEnabledChanged += OnActiveAndEnabledChanged;
    }

    private void OnActiveAndEnabledChanged(Behaviour behaviour, bool activeAndEnabled)
    {
        if (behaviour is not Collider2D collider) return;
        if (activeAndEnabled) colliders.Add(collider);
        else colliders.Remove(collider);
    }

    /// <summary>The topmost active collider whose shape holds <paramref name="worldPoint"/> (world x, y), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 worldPoint)
    {
        Collect(worldPoint);
        if (hitCount == 0) return null;
        int best = 0;
        var active = scenes.Active;
        for (int i = 1; i < hitCount; i++)
            if (ColliderOrder.CompareTopmostFirst(hits[i].Collider, hits[i].Z, hits[best].Collider, hits[best].Z, active) < 0) best = i;
        var top = hits[best].Collider;
        ReleaseHits();
        return top;
    }

    /// <summary>
    /// Clears <paramref name="results"/> and fills it with every active collider that holds
    /// <paramref name="worldPoint"/>, topmost first; returns how many. Allocates nothing once the list has room.
    /// </summary>
    public int OverlapPointAll(Vector2 worldPoint, List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Collect(worldPoint);
        SortHits();
        for (int i = 0; i < hitCount; i++) results.Add(hits[i].Collider);
        ReleaseHits();
        return results.Count;
    }

    /// <summary>Every active collider that holds <paramref name="worldPoint"/>, topmost first, as a new array (empty when none).</summary>
    public Collider2D[] OverlapPointAll(Vector2 worldPoint)
    {
        Collect(worldPoint);
        if (hitCount == 0) return [];
        SortHits();
        var result = new Collider2D[hitCount];
        for (int i = 0; i < hitCount; i++) result[i] = hits[i].Collider;
        ReleaseHits();
        return result;
    }

    /// <summary>Sends this frame's mouse messages; called by the runtime once a frame, right after pointer events.</summary>
    internal void SendMouseMessages() => mouse.Process(this);

    /// <summary>Finds the trigger contacts and sends their messages; called by the runtime after each fixed step's FixedUpdate.</summary>
    internal void StepTriggerContacts() => triggers.Step(colliders);

    private void Collect(Vector2 worldPoint)
    {
        colliders.Compact();
        hitCount = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is not Collider2D c || c.IsDestroyed || !c.OverlapsWorldPoint(worldPoint)) continue;
            if (hitCount == hits.Length) Array.Resize(ref hits, hits.Length * 2);
            hits[hitCount++] = new Hit { Collider = c, Z = c.Transform.Position.Z };
        }
    }

    // Insertion sort: hits at one point are few, and it is stable, so colliders of one object keep list order.
    private void SortHits()
    {
        var active = scenes.Active;
        for (int i = 1; i < hitCount; i++)
        {
            var moving = hits[i];
            int j = i - 1;
            while (j >= 0 && ColliderOrder.CompareTopmostFirst(hits[j].Collider, hits[j].Z, moving.Collider, moving.Z, active) > 0)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = moving;
        }
    }

    private void ReleaseHits()
    {
        // Hold no reference to a collider past the query.
        Array.Clear(hits, 0, hitCount);
        hitCount = 0;
    }
}
