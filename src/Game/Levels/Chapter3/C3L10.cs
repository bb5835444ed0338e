// C3L10, "People Arrive": an evening house with its door closed. Tapping the door lights the
// welcome sign above it; then there is nothing to do but wait, and six seconds later the people
// come, one after another. When they are all there the next-level button appears.
using Engine.Tweening;
using Game.Levels.Cues;
using Game.Prototypes.Cutting;

namespace Game.Levels.Chapter3;

public sealed class C3L10 : LevelScene
{
    public static readonly Vector2 DoorCentre = new(0, -190);
    public const int People = 3;
    private const float ArriveSeconds = 0.6f, ArriveGapSeconds = 0.8f;

    /// <summary>From the first person's arrival to the end of the last one's fade.</summary>
    public const float AllThereSeconds = ArriveGapSeconds * (People - 1) + ArriveSeconds;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        Ui.Panel("House", canvas, new Vector2(0, -120), new Vector2(520, 380), Palette.SoftSand, radius: 20);
        var door = Ui.Panel("Door", canvas, DoorCentre, new Vector2(150, 240), Palette.SoftBlue, radius: 16, raycastTarget: true);
        Ui.Disc("Knob", door.Transform, new Vector2(45, 0), 22, Palette.Ink);
        var knock = door.SceneObject.AddComponent(new Button());

        var sign = Ui.Element("Welcome", canvas, new Vector2(0, 120), new Vector2(360, 80));
        Ui.Panel("WelcomeBoard", sign.Transform, Vector2.Zero, new Vector2(360, 80), Palette.Accent, radius: 16);
        Say.Text("WelcomeWord", sign.Transform, Vector2.Zero, new Vector2(340, 60), "welcome", "欢迎", 36, Palette.Background);
        sign.SetActive(false);

        // The people wait hidden together and, once shown, fade in one after another.
        var people = Ui.Element("People", canvas, new Vector2(0, -190), new Vector2(10, 10));
        Color[] colors = [Palette.SoftGreen, Palette.SoftRose, Palette.Ink.WithAlpha(0.6f)];
        float[] xs = [-560, -380, 380];
        Graphic? lastHead = null;
        for (int i = 0; i < People; i++)
        {
            var person = Ui.Element("Person" + i, people.Transform, new Vector2(xs[i], 0), new Vector2(110, 260));
            var body = Ui.Panel("Body", person.Transform, new Vector2(0, -30), new Vector2(100, 180), colors[i].WithAlpha(0f), radius: 50);
            var head = Ui.Disc("Head", person.Transform, new Vector2(0, 95), 80, colors[i].WithAlpha(0f));
            lastHead = head;
            foreach (var part in new Graphic[] { body, head })
                part.SceneObject.AddComponent(new TweenAnimation
                {
                    Kind = TweenAnimationKind.Fade, Target = part, EndAlpha = colors[i].A, Duration = ArriveSeconds, Delay = i * ArriveGapSeconds,
                });
        }
        people.SetActive(false);

        new SceneObject("LevelControl").AddComponent(new LevelControl_3_10 { word = sign, people = people });

        var hint = level.Hint("tap the door", "点一下门", "KnockHint").Root;
        var wait = level.Hint("now wait a little…", "现在，等一等……", "WaitHint").Root;
        wait.SetActive(false);
        var arrived = level.SuccessLine("Arrived", "everyone is here!", "大家都来了！").Root;

        knock.OnClick.Bind(sign, static s => s.SetActive(true));
        knock.OnClick.Swap(hint, wait);
        knock.OnClick.Bind(knock, static k => k.Enabled = false);

        // Everyone is there once the last one has faded in.
        float lastAlpha = colors[^1].A - 0.01f;
        var came = new SceneObject("ArrivalWatch").AddComponent(new ConditionCue { condition = () => lastHead!.Color.A >= lastAlpha });
        came.met.Swap(wait, arrived);
        level.LeadOn(came.met);
    }
}
