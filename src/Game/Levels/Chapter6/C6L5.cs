// C6L5, "Piano Shadows": a keyboard of seven keys on the stage. Now and then, faster and faster,
// a shadow falls on a key; a tap on the key while it is dark plays the note and lights one of the
// ten dots above the keyboard. A shadow that runs out, or a tap on a key without one, brings a
// grey cloud over the stage, shaking. The tenth note caught ends the piece: the shadows stop
// and the next-level button comes.
// The catches are counted by a listener on each key that comes before the key itself, so it
// sees the shadow before the key's own press handler takes it away.
using Game.Chapters.Piano;
using Game.SceneFlow;

namespace Game.Levels.Chapter6;

public sealed class C6L5 : LevelScene
{
    public const int KeyCount = 7, NotesToCatch = 10;
    public const float KeyWidth = 150f, KeyHeight = 330f;
    public static readonly Vector2 KeyboardCentre = new(0, -150);

    private static readonly Vector2[] Clouds = [new(-740, 120), new(740, 120), new(-740, -120), new(740, -120)];

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        var dots = ProgressDots.Row(canvas, NotesToCatch, -(NotesToCatch - 1) / 2f * ProgressDots.Spacing, 170);
        var hub = level.Hub(NotesToCatch, dots);

        Ui.Panel("KeyBed", canvas, KeyboardCentre, new Vector2(KeyCount * KeyWidth + 40, KeyHeight + 40), Palette.Ink, radius: 18);
        var keys = new List<PianoKey?>();
        for (int i = 0; i < KeyCount; i++)
        {
            var at = KeyboardCentre + new Vector2((i - (KeyCount - 1) / 2f) * KeyWidth, 0);
            var key = Ui.Panel($"Key{i}", canvas, at, new Vector2(KeyWidth - 10, KeyHeight), Color.White, radius: 12, raycastTarget: true).SceneObject;
            // First in component order: it must see the shadow before the key's own press handler.
            key.AddComponent(new NoteCatch { hub = hub });
            keys.Add(key.AddComponent(new PianoKey()));
        }
        var game = new SceneObject("PianoShadowGame").AddComponent(new PianoShadowGame { allKeys = keys });

        var clouds = new SceneObject?[Clouds.Length];
        for (int i = 0; i < Clouds.Length; i++) clouds[i] = Cloud(canvas, i);
        new SceneObject("FailureImages").AddComponent(new C6L5FailureImageSwitcher { images = clouds, flashColor = Palette.Accent });

        var hint = level.Hint("tap each key while its shadow is on it", "影子落在哪个琴键上，就点一下它");
        var end = game.SceneObject.AddComponent(new EndOfPiece { game = game });
        hub.onSuccess.Bind(end, static e => e.Finish());
        hub.onSuccess.Bind(hint.Root, static h => h.SetActive(false));
    }

    /// <summary>A grey cloud that comes over the stage on a failure.</summary>
    private static SceneObject Cloud(Transform canvas, int i)
    {
        var cloud = Ui.Element($"Cloud{i}", canvas, Clouds[i], new Vector2(220, 130));
        var puff = Color.Lerp(Palette.Mist, Palette.Ink, 0.25f);
        // The cloud's own image is its body: the flash tints it.
        cloud.AddComponent(new Image { Sprite = Shapes.RoundedRectangle(200, 80, 40), Color = puff });
        cloud.RectTransform!.SizeDelta = new Vector2(200, 80);
        Ui.Disc("PuffA", cloud.Transform, new Vector2(-40, 40), 90, puff);
        Ui.Disc("PuffB", cloud.Transform, new Vector2(30, 50), 110, puff);
        return cloud;
    }

    /// <summary>Counts a press on a key that carries a shadow as a caught note.</summary>
    private sealed class NoteCatch : Behaviour, IPointerDownHandler
    {
        public InteractionManagerNew? hub;
        private PianoKey? key;

        protected override void Awake() => key = GetComponent<PianoKey>();

        public void OnPointerDown(PointerEventData eventData)
        {
            if (key is { IsActive: true } && IsAlive(hub)) hub!.NextInteraction();
        }
    }

    /// <summary>Ends the piece: no more shadows, and every key back at rest.</summary>
    private sealed class EndOfPiece : Behaviour
    {
        public PianoShadowGame? game;

        public void Finish()
        {
            if (!IsAlive(game)) return;
            for (int i = 0; i < game!.allKeys.Count; i++)
                if (IsAlive(game.allKeys[i])) game.allKeys[i]!.ResetKey();
            game.SceneObject.SetActive(false);
        }
    }
}
