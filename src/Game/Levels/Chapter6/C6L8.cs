// C6L8, "Scattered Pieces": after the show, a photo of the stage has come apart. On the left its
// scraps drift and spin in the air, bouncing off the edges; among them, two pieces at a time are
// real, and the player drags each onto its place in the frame on the right (a faint outline shows
// where). Every two pieces placed, that batch's scraps settle, a sparkle lights by the frame, the
// photo behind the pieces shows a little more, the next batch's scraps drift in one by one and
// its two pieces join them. The sixth piece placed brings the next-level button.
// A piece let go anywhere but its own place goes back to where it waited in the air: left lying
// on another place it would hide that place's piece, or be hidden under it, and the frame could
// never be filled.
using Game.Chapters.Jigsaw;
using Interactions.Click;

namespace Game.Levels.Chapter6;

public sealed class C6L8 : LevelScene
{
    public const int Batches = 3, PiecesPerBatch = 2, ScrapsPerBatch = 4;
    public const float PieceSize = 150f;

    /// <summary>How close (reference pixels) a piece must be let go to its place to go in.</summary>
    public const float SnapReference = 75f;

    /// <summary>The drift area on the left and the photo frame on the right (reference pixels).</summary>
    public static readonly Vector2 AirCentre = new(-430, -40), AirSize = new(780, 540);
    public static readonly Vector2 FrameCentre = new(460, -40);

    // The six places of the frame, three across and two down, in batch order.
    private static readonly Vector2[] Places =
    [
        new(-160, 80), new(0, 80), new(160, 80),
        new(-160, -80), new(0, -80), new(160, -80),
    ];

    // Where each piece waits in the air (about the air's centre), in batch order.
    private static readonly Vector2[] Starts =
    [
        new(-180, 90), new(170, -100), new(150, 110), new(-170, -90), new(0, 130), new(-10, -130),
    ];

    private static readonly Color[] Tints = [Palette.SoftBlue, Palette.SoftRose, Palette.SoftGreen, Palette.SoftSand, Palette.Accent, Palette.Mist];

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        var air = Ui.Panel("Air", canvas, AirCentre, AirSize, Color.Lerp(Palette.SoftBlue, Palette.Background, 0.7f), radius: 30);
        var frame = Ui.Panel("Frame", canvas, FrameCentre, new Vector2(PieceSize * 3 + 60, PieceSize * 2 + 60), Color.Lerp(Palette.SoftSand, Palette.Ink, 0.3f), radius: 16);
        // The photo behind the pieces: the stage's curtain, boards and spotlight, fading in batch by batch.
        var photo = new List<Graphic?>
        {
            Ui.Image("PhotoCurtain", frame.Transform, new Vector2(0, 40), new Vector2(PieceSize * 3, PieceSize * 2 - 80), Palette.SoftRose),
            Ui.Image("PhotoBoards", frame.Transform, new Vector2(0, -PieceSize + 40), new Vector2(PieceSize * 3, 80), Palette.SoftSand),
            Ui.Disc("PhotoLight", frame.Transform, new Vector2(0, 60), 120, Palette.Background.WithAlpha(0.8f)),
        };

        var dots = ProgressDots.Row(canvas, Batches * PiecesPerBatch, FrameCentre.X - 2.5f * ProgressDots.Spacing, -330);
        level.Hub(Batches * PiecesPerBatch, dots);

        var scatter = new C6L8PuzzleScatter { boundary = air.RectTransform, autoStart = true, autoStartDelay = 0.5f };
        for (int b = 0; b < Batches; b++)
        {
            var batch = new C6L8PuzzleScatter.PuzzleBatch { batchName = "stage " + (b + 1) };
            for (int s = 0; s < ScrapsPerBatch; s++) batch.floatingPieces.Add(Scrap(air.Transform, b, s));
            for (int p = 0; p < PiecesPerBatch; p++) batch.puzzlePieces.Add(Piece(canvas, frame.Transform, b * PiecesPerBatch + p, b > 0));
            scatter.batches.Add(batch);
        }
        // A finished batch lights its sparkle, then the next batch's scraps drift in one by one.
        for (int b = 0; b < Batches; b++)
        {
            var followUps = scatter.batches[b].objectsToActivate;
            followUps.Add(Sparkle(canvas, b));
            if (b + 1 < Batches)
                foreach (var scrap in scatter.batches[b + 1].floatingPieces) followUps.Add(scrap!.SceneObject);
        }
        var jigsaw = new SceneObject("PuzzleScatter").AddComponent(scatter);
        new SceneObject("ProgressPicture").AddComponent(new C6_L8_BatchProgressImageFader
        {
            puzzleScatter = jigsaw,
            images = photo,
            startAlpha = 0.15f,
        });

        level.Hint("drag each real piece onto its place in the frame", "把真正的拼图块拖到相框里它的位置");
    }

    /// <summary>
    /// A drifting scrap of paper: it only bounces when touched, so a player who tries it first
    /// sees it answer and is not part of the photo; later batches' scraps wait hidden.
    /// </summary>
    private static RectTransform Scrap(Transform air, int batch, int index)
    {
        var at = new Vector2(-260 + index * 170, 200 - batch * 170 - (index % 2) * 40);
        var color = Color.Lerp(Tints[(batch * ScrapsPerBatch + index) % Tints.Length], Palette.Background, 0.45f);
        var scrap = index % 2 == 0
            ? Ui.Panel($"Scrap{batch}{index}", air, at, new Vector2(70, 56), color, radius: 8, raycastTarget: true)
            : Ui.Disc($"Scrap{batch}{index}", air, at, 60, color, raycastTarget: true);
        scrap.SceneObject.AddComponent(Reactions.Bounce());
        scrap.SceneObject.AddComponent(new UIClick { triggerAll = true });
        if (batch > 0) scrap.SceneObject.SetActive(false);
        return scrap.RectTransform!;
    }

    /// <summary>A real piece: a tile with its own mark, waiting in the air, and its faint outline in the frame.</summary>
    private static C6L8UIDragPuzzlePiece Piece(Transform canvas, Transform frame, int i, bool later)
    {
        var place = Ui.Panel($"Place{i}", frame, Places[i], new Vector2(PieceSize - 8, PieceSize - 8), Palette.Background.WithAlpha(0.18f), radius: 12);
        Mark(place.Transform, i, 0.35f);
        var tile = Ui.Panel($"Piece{i}", canvas, AirCentre + Starts[i], new Vector2(PieceSize - 8, PieceSize - 8), Tints[i], radius: 12, raycastTarget: true);
        Mark(tile.Transform, i, 1f);
        if (later) tile.SceneObject.SetActive(false);
        var piece = tile.SceneObject.AddComponent(new C6L8UIDragPuzzlePiece { correctTarget = place.RectTransform });
        // After the piece's own handler, so it sees whether the drop snapped.
        tile.SceneObject.AddComponent(new BackWhenMissed { piece = piece });
        return piece;
    }

    /// <summary>
    /// Sends a piece that was let go away from its place back to where it waited. At each drag's
    /// start it also sets the piece's snap radius, counted in screen pixels, for the window's scale:
    /// a fixed radius took a piece let go on its neighbour's place in a small window and asked for
    /// a near-exact drop on a large one.
    /// </summary>
    private sealed class BackWhenMissed : Behaviour, IBeginDragHandler, IEndDragHandler
    {
        public C6L8UIDragPuzzlePiece? piece;
        // Kept in the canvas's reference units, so a window resized meanwhile still finds it.
        private Vector2 home;
        private Canvas? canvas;

        protected override void Start()
        {
            home = RectTransform!.AnchoredPosition;
            canvas = Canvas.FindRoot(Transform);
        }

        public void OnBeginDrag(PointerEventData eventData)
        {
            if (IsAlive(piece) && IsAlive(canvas) && canvas!.ScaleFactor > 0) piece!.snapDistance = SnapReference * canvas.ScaleFactor;
        }

        public void OnEndDrag(PointerEventData eventData)
        {
            if (IsAlive(piece) && !piece!.isOnTarget) RectTransform!.AnchoredPosition = home;
        }
    }

    /// <summary>The mark that tells a piece and its place apart: one, two or three dots in a row or a column.</summary>
    private static void Mark(Transform on, int i, float alpha)
    {
        int count = i % 3 + 1;
        bool column = i >= 3;
        for (int k = 0; k < count; k++)
        {
            float offset = (k - (count - 1) / 2f) * 36;
            Ui.Disc($"Mark{k}", on, column ? new Vector2(0, offset) : new Vector2(offset, 0), 26, Palette.Background.WithAlpha(alpha));
        }
    }

    /// <summary>A sparkle by the frame, shown when its batch is done.</summary>
    private static SceneObject? Sparkle(Transform canvas, int batch)
    {
        var at = FrameCentre + new Vector2(300, 150 - batch * 150);
        var sparkle = Ui.Disc($"Sparkle{batch}", canvas, at, 34, Palette.Accent).SceneObject;
        sparkle.SetActive(false);
        return sparkle;
    }
}
