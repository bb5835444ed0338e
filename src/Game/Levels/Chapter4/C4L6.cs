// C4L6, "Shake the Photos": two old photos lie face-dark on the table. The one on the left is a
// print in the room (a sprite with a collider); the one on the right is a card on the canvas.
// Dragging either back and forth clears its dark film a little with every movement until the
// picture shows; each shown photo lights one of two dots on the level-step hub, the second
// brings the next-level button.
// The film is a dark sepia with a sheen across it, as an undeveloped print is, so it reads as a
// photo still to come rather than as a black hole in the picture.
// The print's film only ever thins by a thousandth per moving frame, so it counts as shown once
// it is thin enough to see through; the rest of the film then lifts by itself.
using Engine.Physics2D;
using Game.Interactions.WorldDrag;
using Interactions.Drag;

namespace Game.Levels.Chapter4;

// The print is a world sprite under the canvas: the canvas backdrop gives way to the camera's own.
public sealed class C4L6() : LevelScene(drawsWorld: true)
{
    /// <summary>Where the print lies (world units) and where the card lies (reference pixels).</summary>
    public static readonly Vector2 PrintHome = new(-4.3f, -0.3f);
    public static readonly Vector2 CardHome = new(430, -30);

    // Each photo's hint below it, and below that the caption it shows once developed (reference y).
    private const float HintY = -255, CaptionY = -320;

    /// <summary>Both photos' size, reference pixels.</summary>
    public static readonly Vector2 PhotoSize = new(420, 340);

    /// <summary>The lowest a photo's edge may go (reference y): above the hints, so a photo never covers a hint or a caption.</summary>
    public const float PhotoFloor = HintY + 32;

    // Where a photo's centre may be (reference pixels): a photo let go anywhere stays whole in the
    // play area above the hints. After PhotoSize, which it is made from.
    private static readonly Rect PhotoRoom = new(
        LevelLayout.Play.X + PhotoSize.X / 2, PhotoFloor + PhotoSize.Y / 2,
        LevelLayout.Play.Width - PhotoSize.X, LevelLayout.Play.Y + LevelLayout.Play.Height - PhotoFloor - PhotoSize.Y);

    /// <summary>Film alpha at which the print counts as shown (it starts at 1).</summary>
    public const float PrintShownAt = 0.7f;

    /// <summary>The undeveloped film: a dark warm brown, the colour of a print before it shows.</summary>
    public static readonly Color FilmColor = Color.Lerp(Palette.Ink, Palette.Accent, 0.3f);

    // The glossy band across a film, as bright as it is at its strongest.
    private static readonly Color SheenColor = Color.White.WithAlpha(0.09f);

    /// <summary>Alpha the card's film loses per second of movement.</summary>
    public const float CardFadeSpeed = 0.25f;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        var dots = ProgressDots.Row(canvas, 2, -40, 200);
        var hub = level.Hub(2, dots, revealDelaySeconds: 0.6f);

        var print = Print(canvas);
        var card = Card(canvas);

        print.onShown.Bind(hub, static h => h.NextInteraction());
        card.onShown.Bind(hub, static h => h.NextInteraction());
    }

    /// <summary>The print on the left: a white border, a beach at sunset, a dark film over it.</summary>
    private static PhotoReveal Print(Transform canvas)
    {
        var photo = Sprite("Print", null, WorldSprites.ToReference(new Vector3(PrintHome, 0)), Shapes.RoundedRectangle((int)PhotoSize.X, (int)PhotoSize.Y, 12), Color.Lerp(Palette.Mist, Palette.Background, 0.35f), 1);
        photo.AddComponent(new BoxCollider2D { Size = new Vector2(4.2f, 3.4f) });
        var t = photo.Transform;
        var picture = Sprite("PrintSky", t, new Vector2(0, 10), Shapes.Rectangle(370, 270), Palette.SoftBlue, 1);
        var sun = Sprite("PrintSun", picture.Transform, new Vector2(60, 10), Shapes.Circle(90), Palette.SoftSand, 1);
        var sea = Sprite("PrintSea", picture.Transform, new Vector2(0, -85), Shapes.Rectangle(370, 100), Color.Lerp(Palette.SoftBlue, Palette.Ink, 0.35f), 1);
        var sand = Sprite("PrintSand", picture.Transform, new Vector2(0, -120), Shapes.Rectangle(370, 30), Palette.SoftSand, 1);
        var film = Sprite("PrintFilm", t, new Vector2(0, 10), Shapes.Rectangle(370, 270), FilmColor, 1);
        var sheen = Sprite("PrintSheen", film.Transform, Vector2.Zero, Shapes.Rectangle(80, 260), SheenColor, 1);
        sheen.Transform.LocalEulerAngles = new Vector3(0, 0, -30);
        var shake = photo.AddComponent(new DragShake
        {
            black = film.GetComponent<SpriteRenderer>(),
            picture = picture.GetComponent<SpriteRenderer>(),
        });
        float x = WorldSprites.ToReference(new Vector3(PrintHome, 0)).X;
        Say.Text("PrintHint", canvas, new Vector2(x, HintY), new Vector2(620, 44), "←  shake the photo  →", "←  摇一摇照片  →", 30, Palette.Ink);
        var caption = Say.Text("PrintCaption", canvas, new Vector2(x, CaptionY), new Vector2(620, 40), "the summer by the sea", "那年夏天的海", 28, Palette.Accent).Root;
        caption.SetActive(false);
        return photo.AddComponent(new PhotoReveal
        {
            print = shake,
            film = film.GetComponent<SpriteRenderer>(),
            details = [sun.GetComponent<SpriteRenderer>()!, sea.GetComponent<SpriteRenderer>()!, sand.GetComponent<SpriteRenderer>()!],
            sheen = sheen.GetComponent<SpriteRenderer>(),
            caption = caption,
        });
    }

    /// <summary>The card on the right: a border, a family under a tree, a dark film that lifts as it is shaken.</summary>
    private static PhotoReveal Card(Transform canvas)
    {
        var border = Ui.Panel("Card", canvas, CardHome, PhotoSize, Palette.Background, radius: 12, raycastTarget: true);
        var t = border.Transform;
        Ui.Panel("CardRim", t, Vector2.Zero, new Vector2(420, 340), Palette.Mist.WithAlpha(0.6f), radius: 12);
        Ui.Panel("CardPaper", t, Vector2.Zero, new Vector2(408, 328), Palette.Background, radius: 10);
        var grass = Color.Lerp(Palette.SoftGreen, Palette.Ink, 0.1f);
        var faint = 0.15f;
        var parts = new[]
        {
            Ui.Image("CardSky", t, new Vector2(0, 10), new Vector2(370, 270), Palette.SoftSand.WithAlpha(faint)),
            Ui.Image("CardGrass", t, new Vector2(0, -95), new Vector2(370, 60), grass.WithAlpha(faint)),
            Ui.Disc("CardTree", t, new Vector2(-90, 40), 150, Palette.SoftGreen.WithAlpha(faint)),
            Ui.Image("CardTrunk", t, new Vector2(-90, -50), new Vector2(24, 110), Palette.Ink.WithAlpha(faint)),
            Ui.Disc("CardPersonA", t, new Vector2(50, -20), 56, Palette.SoftRose.WithAlpha(faint)),
            Ui.Disc("CardPersonB", t, new Vector2(120, -35), 40, Palette.Accent.WithAlpha(faint)),
        };
        var film = Ui.Image("CardFilm", t, new Vector2(0, 10), new Vector2(370, 270), FilmColor);
        var sheen = Ui.Image("CardSheen", film.Transform, Vector2.Zero, new Vector2(80, 260), SheenColor);
        sheen.Transform.LocalEulerAngles = new Vector3(0, 0, -30);
        var shake = border.SceneObject.AddComponent(new UIDragShake
        {
            fadeInImages = parts,
            fadeOutImages = [sheen, film], // the last one decides when the photo shows
            fadeSpeed = CardFadeSpeed,
        });
        Say.Text("CardHint", canvas, new Vector2(CardHome.X, HintY), new Vector2(620, 44), "←  shake this one too  →", "←  这张也摇一摇  →", 30, Palette.Ink);
        var caption = Say.Text("CardCaption", canvas, new Vector2(CardHome.X, CaptionY), new Vector2(620, 40), "all of us under the old tree", "老树下的我们", 28, Palette.Accent).Root;
        caption.SetActive(false);
        var reveal = border.SceneObject.AddComponent(new PhotoReveal { card = shake, caption = caption });
        // Raised on every movement once the film is gone: the reveal counts the first one only.
        shake.onSuccessDrag.Bind(reveal, static r => r.Show());
        return reveal;
    }

    private static SceneObject Sprite(string name, Transform? parent, Vector2 center, Sprite sprite, Color color, int order) =>
        (parent is null ? WorldSprites.Add(name, null, center, sprite, color, order) : WorldSprites.AddLocal(name, parent, center, sprite, color, order)).SceneObject;

    /// <summary>
    /// Counts a photo as shown once, locks it and lifts the rest of its film, and keeps the photo
    /// inside the play area wherever it is dragged. For the print it also watches the film and
    /// keeps the picture's details level with the picture, which the shaking raises to the top.
    /// </summary>
    private sealed class PhotoReveal : Behaviour
    {
        public DragShake? print;
        public UIDragShake? card;
        public SpriteRenderer? film;
        public SpriteRenderer[] details = [];
        public SpriteRenderer? sheen;
        public SceneObject? caption;
        public SceneEvent onShown = new();

        private bool shown;

        // Seconds the rest of the film takes to lift.
        private const float LiftSeconds = 0.6f;

        public void Show()
        {
            if (shown) return;
            shown = true;
            if (print is not null)
            {
                print.canDrag = false;
                print.Enabled = false;
            }
            if (card is not null)
            {
                card.canDrag = false;
                card.Enabled = false;
            }
            caption?.SetActive(true);
            onShown.Invoke();
        }

        protected override void LateUpdate()
        {
            KeepInPlay();
            if (print is null || film is null) return;
            // The shake darkens the film to black as it thins it; the film keeps its sepia, only
            // its thinning is taken from the shake.
            film.Color = FilmColor.WithAlpha(film.Color.A);
            if (!shown && film.Color.A <= PrintShownAt) Show();
            if (shown && film.Color.A > 0f)
                film.Color = film.Color.WithAlpha(MathF.Max(0f, film.Color.A - PrintShownAt / LiftSeconds * Time.DeltaTime));
            var order = print.picture?.SortingOrder ?? 1;
            for (int i = 0; i < details.Length; i++) details[i].SortingOrder = order;
            // The sheen lies on the film: it thins with it and stays above it.
            if (sheen is not null)
            {
                sheen.Color = SheenColor.WithAlpha(SheenColor.A * film.Color.A);
                sheen.SortingOrder = film.SortingOrder;
            }
        }

        // After the frame's drag: the card is placed in canvas (reference) pixels, the print in world units.
        private void KeepInPlay()
        {
            if (card is not null)
            {
                var local = Transform.LocalPosition;
                var kept = Clamp(new Vector2(local.X, local.Y));
                if (kept.X != local.X || kept.Y != local.Y) Transform.LocalPosition = new Vector3(kept, local.Z);
                return;
            }
            var world = Transform.Position;
            var at = WorldSprites.ToReference(world);
            var inside = Clamp(at);
            if (inside != at) Transform.Position = WorldSprites.ToWorld(inside) with { Z = world.Z };
        }

        private static Vector2 Clamp(Vector2 at) => Vector2.Clamp(at, PhotoRoom.Min, PhotoRoom.Max);
    }
}
