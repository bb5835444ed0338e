// C5L5, "What Hides Below": an old card lies in the flour bin, white with dust. Shaking it back
// and forth (dragging it left and right inside the bin) knocks the flour off a little with every
// movement until grandma's recipe underneath shows; then it lies still, its name appears and the
// next-level button comes.
// The shaking needed is given in reference pixels and turned into screen pixels for the window
// the game runs in: counted in screen pixels alone, a 600x900 window asked for twice the shaking
// of a 1280x720 one, and a full 4K screen for a third of it.
using Game.Chapters.Photo;

namespace Game.Levels.Chapter5;

public sealed class C5L5 : LevelScene
{
    public static readonly Vector2 CardHome = new(0, -60);
    public static readonly Vector2 CardSize = new(420, 300);

    /// <summary>How far the card may be shaken from its home, in reference pixels.</summary>
    public static readonly Vector2 Reach = new(320, 50);

    /// <summary>Weighted pointer travel (reference pixels) that knocks all the flour off.</summary>
    public const float TravelToReveal = 1800f;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        Ui.Panel("Bin", canvas, CardHome, new Vector2(CardSize.X + Reach.X * 2 + 60, CardSize.Y + Reach.Y * 2 + 60), Palette.SoftSand, radius: 36);
        Ui.Panel("BinInside", canvas, CardHome, new Vector2(CardSize.X + Reach.X * 2 + 30, CardSize.Y + Reach.Y * 2 + 30), Color.Lerp(Palette.SoftSand, Palette.Background, 0.55f), radius: 26);
        var low = Ui.Element("ReachLow", canvas, CardHome - Reach, new Vector2(2, 2)).RectTransform!;
        var high = Ui.Element("ReachHigh", canvas, CardHome + Reach, new Vector2(2, 2)).RectTransform!;

        var card = Ui.Panel("Card", canvas, CardHome, CardSize, Palette.Background, radius: 14, raycastTarget: true);
        var t = card.Transform;
        var recipe = new[]
        {
            Ui.Panel("Bowl", t, new Vector2(0, -50), new Vector2(220, 90), Palette.SoftBlue, radius: 40),
            Ui.Disc("DumplingA", t, new Vector2(-60, 20), 70, Palette.SoftSand),
            Ui.Disc("DumplingB", t, new Vector2(10, 34), 70, Palette.SoftSand),
            Ui.Disc("DumplingC", t, new Vector2(76, 18), 70, Palette.SoftSand),
            Ui.Panel("Steam", t, new Vector2(10, 104), new Vector2(12, 50), Palette.Mist, radius: 6),
            Ui.Panel("RecipeLineA", t, new Vector2(0, -118), new Vector2(300, 10), Palette.Mist, radius: 5),
        };
        var flour = new[]
        {
            Ui.Panel("Flour", t, Vector2.Zero, CardSize - new Vector2(12, 12), Color.Lerp(Palette.Background, Color.White, 0.6f), radius: 10),
            Ui.Disc("FlourHeapA", t, new Vector2(-110, 60), 150, Color.Lerp(Palette.Mist, Color.White, 0.6f)),
            Ui.Disc("FlourHeapB", t, new Vector2(100, -50), 180, Color.Lerp(Palette.Mist, Color.White, 0.6f)),
        };
        var shake = card.SceneObject.AddComponent(new UIDragShakeReveal
        {
            boundaryBottomLeft = low,
            boundaryTopRight = high,
            shakeDistanceToFullReveal = TravelToReveal,
            fadeInImages = recipe,
            fadeOutImages = flour,
        });
        card.SceneObject.AddComponent(new TravelInReferencePixels { shake = shake, referencePixels = TravelToReveal });

        var name = Say.Text("RecipeName", canvas, new Vector2(0, -330), new Vector2(900, 50), "grandma's dumplings", "奶奶的饺子", 34, Palette.Accent);
        name.SetActive(false);
        var hint = level.Hint("shake the card left and right", "左右摇一摇这张卡片");
        shake.onRevealComplete.Bind(shake, static s => s.canDrag = false);
        shake.onRevealComplete.Bind(name.Root, static n => n.SetActive(true));
        shake.onRevealComplete.Bind(hint.Root, static h => h.SetActive(false));
        level.LeadOn(shake.onRevealComplete);
    }

    /// <summary>Keeps the shaking that reveals the recipe the same for the player whatever the window's size.</summary>
    private sealed class TravelInReferencePixels : Behaviour
    {
        public UIDragShakeReveal? shake;
        public float referencePixels;
        private Canvas? canvas;

        protected override void Start() => canvas = Canvas.FindRoot(Transform);

        // Every frame, so a window resized while the card is being shaken still asks the same.
        protected override void LateUpdate()
        {
            if (IsAlive(shake) && IsAlive(canvas) && canvas!.ScaleFactor > 0)
                shake!.shakeDistanceToFullReveal = referencePixels * canvas.ScaleFactor;
        }
    }
}
