using Engine.UI;
using Game.Chapters.Jigsaw;
using Game.SceneFlow;
using static Game.Tests.Interactions.Drag.DropFixture;

namespace Game.Tests.Chapters.Jigsaw;

/// <summary>
/// A scatter over the 1280x720 overlay canvas: a 600x400 boundary at the screen centre whose
/// floating pieces (40x40) are its children, and per batch the puzzle pieces (60x60) asked for,
/// each with its own target 200 px to its right, plus follow-up objects. Later batches' pieces
/// start inactive, as a scene holds them.
/// </summary>
internal sealed class JigsawFixture
{
    public static readonly Vector2 Centre = new(640, 360);

    public C6L8PuzzleScatter Scatter = null!;
    public RectTransform Boundary = null!;
    public InteractionManagerNew Hub = null!;
    public readonly List<List<C6L8UIDragPuzzlePiece>> Pieces = new();
    public readonly List<List<RectTransform>> Floating = new();
    public readonly List<List<SceneObject>> FollowUps = new();

    /// <param name="batches">per batch: puzzle pieces, floating pieces, follow-up objects</param>
    public JigsawFixture Build((int puzzles, int floating, int followUps)[] batches, Action<C6L8PuzzleScatter>? configure = null)
    {
        var canvas = Canvas();
        Hub = Hub();
        Boundary = Area("Boundary", canvas, Centre, new Vector2(600, 400));
        var scatter = new C6L8PuzzleScatter { boundary = Boundary };
        for (int b = 0; b < batches.Length; b++)
        {
            var batch = new C6L8PuzzleScatter.PuzzleBatch { batchName = "B" + b };
            var pieces = new List<C6L8UIDragPuzzlePiece>();
            var floating = new List<RectTransform>();
            var follow = new List<SceneObject>();
            for (int i = 0; i < batches[b].puzzles; i++)
            {
                var home = new Vector2(200 + 100 * i, 120 + 150 * b);
                var target = Area($"Target{b}{i}", canvas, home + new Vector2(200, 0), new Vector2(60, 60));
                var obj = Element($"Piece{b}{i}", canvas, home, new Vector2(60, 60));
                var piece = obj.AddComponent(new C6L8UIDragPuzzlePiece { correctTarget = target });
                if (b > 0) obj.SetActive(false);
                pieces.Add(piece);
                batch.puzzlePieces.Add(piece);
            }
            for (int i = 0; i < batches[b].floating; i++)
            {
                var obj = Element($"Float{b}{i}", Boundary, Centre + new Vector2(30 * i, 10 * b), new Vector2(40, 40));
                floating.Add(obj.RectTransform!);
                batch.floatingPieces.Add(obj.RectTransform);
            }
            for (int i = 0; i < batches[b].followUps; i++)
            {
                var obj = new SceneObject($"Follow{b}{i}");
                obj.SetActive(false);
                follow.Add(obj);
                batch.objectsToActivate.Add(obj);
            }
            scatter.batches.Add(batch);
            Pieces.Add(pieces);
            Floating.Add(floating);
            FollowUps.Add(follow);
        }
        configure?.Invoke(scatter);
        Scatter = new SceneObject("Scatter").AddComponent(scatter);
        return this;
    }

    /// <summary>Drops a piece onto its target through the drag's own end step.</summary>
    public static void Place(C6L8UIDragPuzzlePiece piece)
    {
        piece.Transform.Position = piece.correctTarget!.Position;
        piece.OnFinishDrag(new PointerEventData(0));
    }

    public static void Open(TestHost host, Action build)
    {
        GameStatics.Reset();
        host.Open(build);
        host.Frames();
    }
}
