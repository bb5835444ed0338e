// C5L3, "It Bursts": a wrapped present sits on the kitchen table and trembles as if something
// inside wants out. A tap on it bursts the wrapping apart: the pieces fly outward with a spin,
// fade and are gone, and the birthday cake they hid is there, with its line; the cake showing
// brings the next-level button.
// The burst is given in reference pixels and turned into screen pixels when the level starts, so
// the pieces stay inside the play area whatever the window's size.
using Game.Chapters.Fragments;

namespace Game.Levels.Chapter5;

public sealed class C5L3 : LevelScene
{
    /// <summary>The wrapping is a grid of pieces this big (reference pixels) about this centre.</summary>
    public const int Columns = 5, Rows = 3;
    public const float PieceSize = 84f;
    public static readonly Vector2 PresentCentre = new(0, -30);

    /// <summary>How far a piece flies, in reference pixels.</summary>
    public const float BurstReference = 150f;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        Ui.Panel("Table", canvas, new Vector2(0, -196), new Vector2(1100, 40), Palette.Mist, radius: 20);

        var cake = Cake(canvas);
        var present = Ui.Element("Present", canvas, PresentCentre, new Vector2(Columns * PieceSize, Rows * PieceSize));
        // The present's whole box takes the tap, also between its pieces.
        present.AddComponent(new Image { Color = Color.Clear, RaycastTarget = true });
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
                Piece(present.Transform, column, row);

        var burst = present.AddComponent(new FragmentController { activateAfterExplode = cake, activateDelay = 0.2f });
        present.AddComponent(new BurstInReferencePixels { controller = burst, referencePixels = BurstReference });

        var hint = level.Hint("tap the trembling present", "点一下发抖的礼物");
        var shown = cake.AddComponent(new ShownSignal());
        shown.onShown.Bind(hint.Root, static h => h.SetActive(false));
        level.LeadOn(shown.onShown);
    }

    /// <summary>One piece of the wrapping: rose paper, with the sand ribbon across the middle row and column.</summary>
    private static void Piece(Transform present, int column, int row)
    {
        var at = new Vector2((column - (Columns - 1) / 2f) * PieceSize, (row - (Rows - 1) / 2f) * PieceSize);
        bool ribbon = column == Columns / 2 || row == Rows / 2;
        Ui.Panel($"Piece{row}{column}", present, at, new Vector2(PieceSize - 6, PieceSize - 6),
            ribbon ? Palette.SoftSand : Palette.SoftRose, radius: 10);
    }

    /// <summary>The cake the wrapping hides, with its line below, hidden until the burst is over.</summary>
    private static SceneObject Cake(Transform canvas)
    {
        var cake = Ui.Element("Cake", canvas, PresentCentre, new Vector2(420, 300));
        var t = cake.Transform;
        Ui.Panel("Plate", t, new Vector2(0, -140), new Vector2(360, 24), Color.Lerp(Palette.Background, Color.White, 0.7f), radius: 12);
        Ui.Panel("Sponge", t, new Vector2(0, -78), new Vector2(280, 100), Palette.SoftSand, radius: 18);
        Ui.Panel("Icing", t, new Vector2(0, -22), new Vector2(290, 30), Color.Lerp(Palette.SoftRose, Palette.Background, 0.4f), radius: 14);
        Ui.Panel("Candle", t, new Vector2(0, 28), new Vector2(16, 70), Palette.SoftBlue, radius: 6);
        Ui.Disc("Flame", t, new Vector2(0, 76), 26, Palette.Accent);
        Say.Text("Wish", t, new Vector2(0, -230), new Vector2(600, 50), "happy birthday!", "生日快乐！", 34, Palette.Accent);
        cake.SetActive(false);
        return cake;
    }

    /// <summary>Sets the burst's flight from reference pixels to the canvas's screen pixels once the canvas is laid out.</summary>
    private sealed class BurstInReferencePixels : Behaviour
    {
        public FragmentController? controller;
        public float referencePixels;

        protected override void Start()
        {
            var canvas = Canvas.FindRoot(Transform);
            if (controller is not null && canvas is not null) controller.explodeForce = referencePixels * canvas.ScaleFactor;
        }
    }
}
