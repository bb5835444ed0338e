// The edge spawner: once started, every spawnInterval scaled seconds it copies a random template
// under the canvas, puts the copy 100 units outside a random enabled edge and sends it at a
// random speed toward a random point one canvas diagonal beyond the opposite edge, so every path
// crosses the canvas. Nothing starts it by itself; a level binds StartSpawn and StopSpawn.
// Stopping leaves flying items alone; destroying the spawner takes all its items with it.
// Rule: positions are anchored positions relative to the canvas centre, so templates must be
// canvas elements anchored at the centre of the canvas.
using System.Collections;
using Engine.Routines;

namespace Game.Interactions.Spawn;

public sealed class UIRandomSpawnMove : Behaviour
{
    /// <summary>How far outside its edge, in canvas units, an item starts.</summary>
    private const float StartMargin = 100f;

    // Said both when spawning cannot start and when the canvas goes away while it runs.
    private const string NoCanvasWarning = "UIRandomSpawnMove: 没有找到Canvas的RectTransform！";

    // Spawn Settings

    /// <summary>The canvas the items fly over and are created under; the nearest canvas above when not set.</summary>
    public RectTransform? canvasRectTransform;

    /// <summary>Each item is a copy of one of these, drawn at random; every entry must be set.</summary>
    public SceneObject?[]? spawnTemplates;

    /// <summary>Scaled seconds between two items.</summary>
    public float spawnInterval = 1f;

    // Movement Settings

    /// <summary>Lowest item speed, canvas units per second.</summary>
    public float minSpeed = 50f;

    /// <summary>Highest item speed, canvas units per second (included).</summary>
    public float maxSpeed = 200f;

    // Spawn Edges

    public bool spawnFromLeft = true;
    public bool spawnFromRight = true;
    public bool spawnFromTop = true;
    public bool spawnFromBottom = true;

    private readonly List<SpawnedItem> activeItems = new();
    private RoutineHandle? spawnHandle;
    private bool isSpawning;

    /// <summary>The items alive now, in creation order.</summary>
    internal IReadOnlyList<SpawnedItem> ActiveItems => activeItems;

    internal bool IsSpawning => isSpawning;

    protected override void Awake()
    {
        if (canvasRectTransform is null && Canvas.FindNearest(Transform) is { } canvas)
            canvasRectTransform = canvas.RectTransform;
    }

    /// <summary>Begins spawning, the first item at once; ignored while spawning. Scene-bound.</summary>
    public void StartSpawn()
    {
        if (isSpawning) return;
        if (spawnTemplates is null || spawnTemplates.Length == 0)
        {
            Log.Warning("UIRandomSpawnMove: 没有设置Template！");
            return;
        }
        if (canvasRectTransform is null)
        {
            Log.Warning(NoCanvasWarning);
            return;
        }
        isSpawning = true;
        spawnHandle = StartRoutine(SpawnRoutine());
    }

    /// <summary>Stops spawning; items already flying go on. Scene-bound; also runs when the spawner is destroyed.</summary>
    public void StopSpawn()
    {
        if (!isSpawning) return;
        isSpawning = false;
        if (spawnHandle is { } handle)
        {
            StopRoutine(handle);
            spawnHandle = null;
        }
    }

    private IEnumerator SpawnRoutine()
    {
        while (isSpawning)
        {
            SpawnRandomItem();
            yield return Wait.Seconds(spawnInterval);
        }
    }

    private void SpawnRandomItem()
    {
        var canvas = canvasRectTransform;
        if (!IsAlive(canvas))
        {
            // The canvas went away while spawning: nothing can be placed any more.
            Log.Warning(NoCanvasWarning);
            StopSpawn();
            return;
        }
        var templates = spawnTemplates!;
        var template = templates[RandomRange.Int(0, templates.Length)];
        // Scene data that left an entry empty, or gave a template that is no canvas element (a
        // transform cannot be swapped for another afterwards): this item is skipped, spawning goes on.
        if (!IsAlive(template) || template!.RectTransform is null)
        {
            // One warning per spawner, not one per interval.
            Log.WarningOnce(this, "UIRandomSpawnMove: {0} has an empty or non-canvas entry in spawnTemplates; fill it with a canvas element", SceneObject.Name);
            return;
        }

        var copy = Instantiate(template, canvas);
        var rect = copy.RectTransform!;
        var size = canvas!.Rect.Size;

        var edge = GetRandomSpawnEdge();
        var far = GetOppositeEdge(edge);
        var start = GetEdgePosition(edge, size, isStartPosition: true);
        rect.AnchoredPosition = start;
        var end = GetEdgePosition(far, size, isStartPosition: false);
        var path = end - start;
        float length = path.Length();
        var direction = length > 1e-5f ? path / length : Vector2.Zero;
        float speed = RandomRange.Float(minSpeed, maxSpeed);

        var item = copy.GetComponent<SpawnedItem>() ?? copy.AddComponent(new SpawnedItem());
        item.Initialize(rect, direction, speed, canvas, () => RemoveItem(item));
        activeItems.Add(item);
    }

    private SpawnEdge GetRandomSpawnEdge()
    {
        Span<SpawnEdge> enabled = stackalloc SpawnEdge[4];
        int count = 0;
        if (spawnFromLeft) enabled[count++] = SpawnEdge.Left;
        if (spawnFromRight) enabled[count++] = SpawnEdge.Right;
        if (spawnFromTop) enabled[count++] = SpawnEdge.Top;
        if (spawnFromBottom) enabled[count++] = SpawnEdge.Bottom;
        return count == 0 ? SpawnEdge.Left : enabled[RandomRange.Int(0, count)];
    }

    internal static SpawnEdge GetOppositeEdge(SpawnEdge edge) => edge switch
    {
        SpawnEdge.Left => SpawnEdge.Right,
        SpawnEdge.Right => SpawnEdge.Left,
        SpawnEdge.Top => SpawnEdge.Bottom,
        SpawnEdge.Bottom => SpawnEdge.Top,
        _ => SpawnEdge.Right,
    };

    /// <summary>
    /// A point beyond <paramref name="edge"/> at a random place along it: 100 units out for a start,
    /// one canvas diagonal out for an aim point.
    /// </summary>
    internal static Vector2 GetEdgePosition(SpawnEdge edge, Vector2 canvasSize, bool isStartPosition)
    {
        float w = canvasSize.X, h = canvasSize.Y;
        float margin = isStartPosition ? StartMargin : MathF.Sqrt(w * w + h * h);
        return edge switch
        {
            SpawnEdge.Left => new Vector2(-w / 2 - margin, RandomRange.Float(-h / 2, h / 2)),
            SpawnEdge.Right => new Vector2(w / 2 + margin, RandomRange.Float(-h / 2, h / 2)),
            SpawnEdge.Top => new Vector2(RandomRange.Float(-w / 2, w / 2), h / 2 + margin),
            SpawnEdge.Bottom => new Vector2(RandomRange.Float(-w / 2, w / 2), -h / 2 - margin),
            _ => Vector2.Zero,
        };
    }

    private void RemoveItem(SpawnedItem item) => activeItems.Remove(item);

    protected override void OnDestroy()
    {
        StopSpawn();
        // Their callbacks are not run: the list is emptied here in one go.
        for (int i = 0; i < activeItems.Count; i++)
        {
            var item = activeItems[i];
            if (IsAlive(item)) Destroy(item.SceneObject);
        }
        activeItems.Clear();
    }
}
