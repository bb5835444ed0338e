// The floating jigsaw, played in batches, strictly one after another: a batch's decorative
// pieces drift and spin inside the boundary and bounce off its edges while its puzzle pieces wait
// to be placed; once every present puzzle piece of the batch is placed, its floating stops,
// onBatchCompleted is raised, its follow-up objects switch on one per actionInterval and, after
// nextBatchDelay, the next batch starts; after the last one onAllBatchesCompleted is raised.
// Rule: the floating pieces and the boundary share one centre (their anchored positions are
// measured from the boundary's centre, in its units); a piece beyond a wall is always sent back
// inward, so one that overshot by more than a step, or is wider than the boundary, never jitters.
using System.Collections;
using Engine.Routines;

namespace Game.Chapters.Jigsaw;

public sealed class C6L8PuzzleScatter : Behaviour
{
    /// <summary>One batch: decorative pieces, the pieces the player places, and what switches on after.</summary>
    public sealed class PuzzleBatch
    {
        /// <summary>Only used in log lines.</summary>
        public string batchName = "";
        public List<RectTransform?> floatingPieces = new();
        public List<C6L8UIDragPuzzlePiece?> puzzlePieces = new();
        public List<SceneObject?> objectsToActivate = new();

        /// <summary>Counted placements of this batch.</summary>
        public int placedCount;

        /// <summary>The present puzzle pieces; a missing entry could never be placed, so it is not waited for.</summary>
        public int TotalPuzzlePieces
        {
            get
            {
                int total = 0;
                for (int i = 0; i < puzzlePieces.Count; i++)
                    if (IsAlive(puzzlePieces[i])) total++;
                return total;
            }
        }

        public bool IsCompleted => placedCount >= TotalPuzzlePieces;
    }

    /// <summary>The drift of one decorative piece.</summary>
    public sealed class PieceData
    {
        /// <summary>Anchored-position units per second.</summary>
        public Vector2 velocity;

        /// <summary>Spin in degrees per second; its sign is the direction.</summary>
        public float rotateDir;
        public bool isFloating;
        public Vector2 originalPos;
        public Transform? originalParent;
        public int originalSiblingIndex;
    }

    public List<PuzzleBatch> batches = new();

    /// <summary>Lowest and highest speed of a floating piece, anchored-position units per second.</summary>
    public float minSpeed = 30;
    public float maxSpeed = 80;

    /// <summary>Largest spin, degrees per second.</summary>
    public float rotateSpeed = 20;

    /// <summary>The rectangle the floating pieces bounce in; without it they drift in straight lines.</summary>
    public RectTransform? boundary;

    /// <summary>When set, each floating piece moves under it (world pose kept) as it starts to float.</summary>
    public Transform? floatingParent;

    public bool autoStart;

    /// <summary>Scaled seconds before the automatic start.</summary>
    public float autoStartDelay;

    /// <summary>Scaled seconds between the last follow-up object of a batch and the start of the next.</summary>
    public float nextBatchDelay = 0.5f;

    /// <summary>Scaled seconds waited after each follow-up object.</summary>
    public float actionInterval = 0.3f;

    public SceneEvent onAllBatchesCompleted = new();

    /// <summary>Raised with the 0-based index of the batch just filled.</summary>
    public SceneEvent<int> onBatchCompleted = new();

    /// <summary>Raised with the index of the batch being started.</summary>
    public SceneEvent<int> onBatchStarted = new();

    public readonly Dictionary<RectTransform, PieceData> pieceDataDict = new();
    public readonly Dictionary<C6L8UIDragPuzzlePiece, int> puzzleToBatchIndex = new();
    public int currentBatchIndex;

    protected override void Start()
    {
        InitializeAllPieces();
        RegisterPuzzlePieces();
        if (autoStart) StartRoutine(StartFloatAfterDelay(autoStartDelay));
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // The dictionary's own enumerator is a struct: a steady frame allocates nothing.
        foreach (var (piece, data) in pieceDataDict)
        {
            if (!data.isFloating || piece.IsDestroyed) continue;
            var p = piece.AnchoredPosition;
            data.velocity = CheckBoundaryAndBounce(piece, p + data.velocity * dt, data.velocity);
            piece.AnchoredPosition = p + data.velocity * dt;
            piece.Rotate(new Vector3(0, 0, data.rotateDir * dt));
        }
    }

    /// <summary>Starts batch 0 (again, without resetting the counts).</summary>
    public void StartFloat()
    {
        currentBatchIndex = 0;
        StartCurrentBatch();
    }

    /// <summary>Called by a piece when it snaps; only a placement of the current batch counts.</summary>
    public void OnPuzzlePlaced(C6L8UIDragPuzzlePiece piece)
    {
        if (!puzzleToBatchIndex.TryGetValue(piece, out int index) || index != currentBatchIndex) return;
        var batch = batches[index];
        batch.placedCount++;
        int total = batch.TotalPuzzlePieces;
        Log.Info($"批次 {index} ({batch.batchName}): 拼图完成 {batch.placedCount}/{total}");
        if (batch.placedCount < total) return;
        Log.Info($"批次 {index} ({batch.batchName}) 全部完成！");
        StopBatchFloat(index);
        onBatchCompleted.Invoke(index);
        StartRoutine(ExecuteBatchActions(index));
    }

    /// <summary>Takes a placement back from the piece's batch, whichever batch is current; never below 0.</summary>
    public void OnPuzzleRemoved(C6L8UIDragPuzzlePiece piece)
    {
        if (!puzzleToBatchIndex.TryGetValue(piece, out int index)) return;
        var batch = batches[index];
        batch.placedCount = Math.Max(0, batch.placedCount - 1);
    }

    /// <summary>Stops the floating of one batch's pieces where they are.</summary>
    public void StopBatchFloat(int index)
    {
        if (index < 0 || index >= batches.Count) return;
        var pieces = batches[index].floatingPieces;
        for (int i = 0; i < pieces.Count; i++)
            if (IsAlive(pieces[i]) && pieceDataDict.TryGetValue(pieces[i]!, out var data)) data.isFloating = false;
    }

    public void StopAllFloat()
    {
        foreach (var data in pieceDataDict.Values) data.isFloating = false;
    }

    /// <summary>Puts the decorative pieces and the counts back; puzzle pieces, follow-ups and a running batch routine stay as they are.</summary>
    public void ResetAllPieces()
    {
        currentBatchIndex = 0;
        for (int i = 0; i < batches.Count; i++) batches[i].placedCount = 0;
        foreach (var (piece, data) in pieceDataDict)
        {
            data.isFloating = false;
            if (piece.IsDestroyed) continue;
            if (IsAlive(data.originalParent))
            {
                piece.SetParent(data.originalParent, worldPositionStays: true);
                piece.SetSiblingIndex(data.originalSiblingIndex);
            }
            piece.AnchoredPosition = data.originalPos;
            piece.Rotation = Quaternion.Identity;
        }
    }

    private void InitializeAllPieces()
    {
        for (int b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            batch.placedCount = 0;
            for (int i = 0; i < batch.floatingPieces.Count; i++)
            {
                var piece = batch.floatingPieces[i];
                if (!IsAlive(piece)) continue;
                pieceDataDict[piece!] = new PieceData
                {
                    originalPos = piece!.AnchoredPosition,
                    originalParent = piece.Parent,
                    originalSiblingIndex = piece.GetSiblingIndex(),
                };
            }
        }
    }

    private void RegisterPuzzlePieces()
    {
        for (int b = 0; b < batches.Count; b++)
        {
            var pieces = batches[b].puzzlePieces;
            for (int i = 0; i < pieces.Count; i++)
            {
                var piece = pieces[i];
                if (!IsAlive(piece)) continue;
                piece!.puzzleScatter = this;
                puzzleToBatchIndex[piece] = b;
            }
        }
    }

    private void StartCurrentBatch()
    {
        if (currentBatchIndex >= batches.Count) return;
        var batch = batches[currentBatchIndex];
        Log.Info($"开始批次 {currentBatchIndex}: {batch.batchName}");
        onBatchStarted.Invoke(currentBatchIndex);
        for (int i = 0; i < batch.floatingPieces.Count; i++)
            if (IsAlive(batch.floatingPieces[i])) StartPieceFloat(batch.floatingPieces[i]!);
        for (int i = 0; i < batch.puzzlePieces.Count; i++)
            if (IsAlive(batch.puzzlePieces[i])) batch.puzzlePieces[i]!.SceneObject.SetActive(true);
    }

    private void StartPieceFloat(RectTransform piece)
    {
        if (!pieceDataDict.TryGetValue(piece, out var data)) return;
        // The draws come in this order: angle, speed, spin.
        float angle = RandomRange.Float(0, 360) * MathF.PI / 180f;
        float speed = RandomRange.Float(minSpeed, maxSpeed);
        data.velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        data.rotateDir = RandomRange.Float(-1, 1) * rotateSpeed;
        data.isFloating = true;
        BringToFront(piece);
    }

    private void BringToFront(RectTransform piece)
    {
        if (IsAlive(floatingParent)) piece.SetParent(floatingParent, worldPositionStays: true);
        piece.SetAsLastSibling();
    }

    /// <summary>The velocity after the walls and the speed limits, for a piece about to move to <paramref name="proposed"/>.</summary>
    internal Vector2 CheckBoundaryAndBounce(RectTransform piece, Vector2 proposed, Vector2 velocity)
    {
        if (!IsAlive(boundary)) return velocity;
        var bounds = boundary!.Size;
        var size = piece.Size;
        float hx = bounds.X / 2 - size.X / 2;
        float hy = bounds.Y / 2 - size.Y / 2;
        if (proposed.X <= -hx || proposed.X >= hx)
        {
            velocity.X = Inward(proposed.X, hx, velocity.X);
            velocity.Y += RandomRange.Float(-10, 10);
        }
        if (proposed.Y <= -hy || proposed.Y >= hy)
        {
            velocity.Y = Inward(proposed.Y, hy, velocity.Y);
            velocity.X += RandomRange.Float(-10, 10);
        }
        float s = velocity.Length();
        if (s > maxSpeed) velocity = WithLength(velocity, s, maxSpeed);
        else if (s < minSpeed) velocity = WithLength(velocity, s, minSpeed);
        return velocity;
    }

    // At the far wall the component points back toward the near one; with no room between the walls
    // (a piece wider than the boundary) the side of the centre decides.
    private static float Inward(float position, float half, float component)
    {
        bool pastHigh = position >= half, pastLow = position <= -half;
        if (pastHigh && pastLow) return position > 0 ? -MathF.Abs(component) : MathF.Abs(component);
        return pastHigh ? -MathF.Abs(component) : MathF.Abs(component);
    }

    private static Vector2 WithLength(Vector2 v, float length, float wanted) =>
        length <= 0.00001f ? Vector2.Zero : v * (wanted / length);

    private IEnumerator StartFloatAfterDelay(float seconds)
    {
        yield return Wait.Seconds(seconds);
        currentBatchIndex = 0;
        StartCurrentBatch();
    }

    private IEnumerator ExecuteBatchActions(int index)
    {
        var objects = batches[index].objectsToActivate;
        Log.Info($"批次 {index}: 开始依次激活 {objects.Count} 个物体");
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (IsAlive(obj))
            {
                obj!.SetActive(true);
                Log.Info("激活 " + obj.Name);
            }
            yield return Wait.Seconds(actionInterval);
        }
        Log.Info($"批次 {index}: 所有物体激活完成");
        currentBatchIndex++;
        if (currentBatchIndex >= batches.Count)
        {
            Log.Info("所有批次完成！");
            onAllBatchesCompleted.Invoke();
            yield break;
        }
        yield return Wait.Seconds(nextBatchDelay);
        StartCurrentBatch();
    }
}
