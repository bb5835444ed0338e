// C5L1, "Taking Turns": four at the table and one dish going round. A tap on the pot starts
// passing the dish from place to place (a visibility cycle, one place a little over a second);
// a tap on the dish while it stands at someone's place serves them, and their plate fills (a
// count on the success counter). With
// all four served the dish goes back and the next-level button appears.
using Engine.Tweening;
using Game.Chapters.Sequencers;
using Interactions.Click;

namespace Game.Levels.Chapter5;

public sealed class C5L1 : LevelScene
{
    public const float SecondsAtEachPlace = 1.2f;
    private static readonly float[] PlaceX = [-480, -160, 160, 480];
    private static readonly Color[] Faces = [Palette.SoftRose, Palette.SoftBlue, Palette.SoftGreen, Palette.Accent];

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The four at the table, then the table and their empty plates.
        for (int i = 0; i < 4; i++)
        {
            Ui.Disc($"Head{i}", canvas, new Vector2(PlaceX[i], 60), 110, Faces[i]);
            Ui.Panel($"Shoulders{i}", canvas, new Vector2(PlaceX[i], -40), new Vector2(170, 90), Faces[i], radius: 40);
        }
        Ui.Panel("Table", canvas, new Vector2(0, -180), new Vector2(1360, 170), Palette.SoftSand, radius: 30);
        var plates = new List<SceneObject>();
        var dishes = new List<SceneObject?>();
        for (int i = 0; i < 4; i++)
        {
            var at = new Vector2(PlaceX[i], -180);
            Ui.Ring($"Plate{i}", canvas, at, 140, 10, Palette.Background);
            dishes.Add(Dish(canvas, i, at + new Vector2(0, 10)));
            // Over the passing dish, so a serving shows at once.
            var food = Ui.Disc($"Served{i}", canvas, at, 96, Palette.Accent).SceneObject;
            food.SetActive(false);
            plates.Add(food);
        }
        var served = level.Counter(4);
        var cycle = new SceneObject("PassTheDish").AddComponent(new ObjectCycle
        {
            targetObjects = dishes,
            switchInterval = SecondsAtEachPlace,
        });
        for (int i = 0; i < 4; i++)
        {
            var serve = dishes[i]!.AddComponent(new UIClick { triggerAll = true, oneTimeOnly = true });
            serve.triggerEvent.Bind(plates[i], static o => o.SetActive(true));
            serve.triggerEvent.Bind(served, static c => c.InteractSuccess());
        }

        // The pot in the middle of the table starts the dish on its way.
        var pot = Ui.Panel("Pot", canvas, new Vector2(0, -330), new Vector2(200, 90), Palette.SoftBlue, radius: 36, raycastTarget: true);
        Ui.Panel("PotLid", pot.Transform, new Vector2(0, 50), new Vector2(120, 24), Palette.SoftBlue, radius: 12, raycastTarget: true);
        pot.SceneObject.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.PunchScale, EndValue = new Vector3(0.15f, 0.15f, 0), Duration = 0.35f, Vibrato = 6, AutoPlay = false });
        pot.SceneObject.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.Tint, Target = pot, EndColor = Palette.Mist, Duration = 0.3f, AutoPlay = false });
        var start = pot.SceneObject.AddComponent(new UIClick { triggerAll = true, oneTimeOnly = true });
        start.triggerEvent.Bind(cycle, static c => c.StartCycling());

        var startHint = level.Hint("tap the pot to pass the dish around", "点一下汤锅，把菜传下去", "StartHint");
        var serveHint = level.Hint("tap the dish when it reaches someone", "菜传到谁面前，就点一下", "ServeHint");
        serveHint.SetActive(false);
        start.triggerEvent.Swap(startHint.Root, serveHint.Root);

        var allServed = level.SuccessLine("AllServed", "everyone has been served!", "每个人都有菜了！").Root;
        served.afterInteractSuccess.Bind(cycle, static c => c.StopCycling(true));
        served.afterInteractSuccess.Swap(serveHint.Root, allServed);
    }

    /// <summary>The passing dish as it stands at place <paramref name="index"/>: a bowl that takes a tap.</summary>
    private static SceneObject Dish(Transform canvas, int index, Vector2 at)
    {
        var dish = Ui.Disc($"Dish{index}", canvas, at, 150, Palette.SoftGreen, raycastTarget: true);
        Ui.Disc($"Dish{index}Food", dish.Transform, new Vector2(0, 6), 90, Palette.SoftSand);
        return dish.SceneObject;
    }
}
