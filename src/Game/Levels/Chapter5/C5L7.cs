// C5L7, "Soup for Supper": the soup is on, and its four things fly through the kitchen: a tomato,
// a carrot, an egg and a leaf of greens. Tapping the pot's lid lifts it and starts the edge
// spawner; each tap on a passing thing catches it (a bounce, then it fades as it flies on) and
// counts one step on the stepped success counter. Each step's own event raises the soup in the
// pot by one band, and the fourth catch stops the spawner, lets the steam rise and reveals the
// next-level button.
using Engine.Tweening;
using Game.Interactions.Spawn;
using Game.SceneFlow;
using Interactions.Click;

namespace Game.Levels.Chapter5;

public sealed class C5L7 : LevelScene
{
    /// <summary>Things to catch before the soup is done.</summary>
    public const int CatchCount = 4;

    private const float ThingSize = 120;

    private static readonly Vector2 PotCentre = new(0, -290);
    private static readonly Vector2 PotSize = new(560, 170);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;
        var hint = level.Hint("lift the lid, then catch what flies by for the soup", "掀开锅盖，接住飞过的东西来煮汤");

        // The pot, low in the play area; the things fly above it and never over it.
        var pot = Ui.Panel("Pot", canvas, PotCentre, PotSize, Palette.SoftBlue, radius: 40);
        Ui.Panel("Rim", canvas, PotCentre + new Vector2(0, PotSize.Y / 2), new Vector2(PotSize.X + 40, 26), Palette.Ink, radius: 13);
        Ui.Panel("LeftGrip", canvas, PotCentre + new Vector2(-PotSize.X / 2 - 30, 30), new Vector2(60, 24), Palette.Ink, radius: 12);
        Ui.Panel("RightGrip", canvas, PotCentre + new Vector2(PotSize.X / 2 + 30, 30), new Vector2(60, 24), Palette.Ink, radius: 12);

        // The soup rises one band for each catch: each step of the counter raises its own event.
        var counter = new SceneObject("InteractCheckSteps").AddComponent(new InteractCheckSteps { targetNum = CatchCount });
        float band = (PotSize.Y - 40) / CatchCount;
        for (int i = 0; i < CatchCount; i++)
        {
            var soup = Ui.Panel($"Soup{i}", pot.Transform, new Vector2(0, -PotSize.Y / 2 + 20 + band * (i + 0.5f)), new Vector2(PotSize.X - 60, band), Palette.SoftRose, radius: 10);
            var pop = Reactions.Bounce(0.12f);
            pop.AutoPlay = true;
            soup.SceneObject.AddComponent(pop);
            soup.SceneObject.SetActive(false);
            var step = new SceneEvent();
            step.Bind(soup.SceneObject, static o => o.SetActive(true));
            counter.stepSuccess.Add(step);
        }

        // The steam of a finished soup.
        var steamAt = PotCentre + new Vector2(0, 140);
        var steam = Ui.Element("Steam", canvas, steamAt, new Vector2(300, 80));
        for (int i = 0; i < 3; i++)
            Ui.Panel($"Wisp{i}", steam.Transform, new Vector2(-90 + i * 90, 0), new Vector2(26, 80), Palette.Mist, radius: 13);
        steam.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.AnchoredMove, EndValue = new Vector3(steamAt.X, steamAt.Y + 30, 0), Duration = 1.2f, Loops = -1, LoopMode = LoopMode.Yoyo });
        steam.SetActive(false);

        // The kitchen air the things cross: the play area above the pot, less half a thing at the top.
        var play = LevelLayout.Play;
        float skyBottom = PotCentre.Y + PotSize.Y / 2 + 60;
        float skyTop = play.Max.Y - ThingSize / 2 - 10;
        var sky = Ui.Element("Sky", canvas, new Vector2(0, (skyBottom + skyTop) / 2), new Vector2(play.Width, skyTop - skyBottom - ThingSize));

        var templates = Ui.Element("Templates", canvas, Vector2.Zero, Vector2.Zero);
        templates.SetActive(false);
        var tomato = Thing(templates.Transform, "Tomato", Palette.Accent, Shapes.Circle((int)ThingSize), counter);
        Ui.Panel("Stalk", tomato, new Vector2(0, 56), new Vector2(40, 16), Palette.SoftGreen, radius: 8);
        var carrot = Thing(templates.Transform, "Carrot", Palette.SoftSand, Shapes.RoundedRectangle((int)(ThingSize * 1.3f), (int)(ThingSize * 0.5f), 30), counter);
        Ui.Panel("Top", carrot, new Vector2(-86, 0), new Vector2(30, 40), Palette.SoftGreen, radius: 10);
        var egg = Thing(templates.Transform, "Egg", Palette.Background, Shapes.RoundedRectangle((int)(ThingSize * 0.8f), (int)ThingSize, 46), counter);
        Ui.Ring("Shell", egg, Vector2.Zero, ThingSize * 0.8f, 6, Palette.Mist);
        var greens = Thing(templates.Transform, "Greens", Palette.SoftGreen, Shapes.RoundedRectangle((int)ThingSize, (int)(ThingSize * 0.7f), 40), counter);
        Ui.Panel("Vein", greens, Vector2.Zero, new Vector2(90, 8), Palette.Background, radius: 4);

        var spawner = new SceneObject("Spawner").AddComponent(new UIRandomSpawnMove
        {
            canvasRectTransform = sky.RectTransform,
            spawnTemplates = [tomato.SceneObject, carrot.SceneObject, egg.SceneObject, greens.SceneObject],
            spawnInterval = 0.9f,
            minSpeed = 220f,
            maxSpeed = 360f,
            spawnFromTop = false,
            spawnFromBottom = false,
        });

        // The lid: one tap lifts it off and the things start flying.
        // Lid and knob both take the tap: a thin lid alone is easy to miss with a finger.
        var lid = Ui.Panel("Lid", canvas, PotCentre + new Vector2(0, PotSize.Y / 2 + 42), new Vector2(PotSize.X - 20, 60), Palette.Ink, radius: 28, raycastTarget: true);
        Ui.Panel("Knob", lid.Transform, new Vector2(0, 44), new Vector2(100, 40), Palette.Ink, radius: 18, raycastTarget: true);
        var lift = lid.SceneObject.AddComponent(new UIClick { oneTimeOnly = true });
        lift.triggerEvent.Bind(lid.SceneObject, static o => o.SetActive(false));
        lift.triggerEvent.Bind(spawner, static s => s.StartSpawn());

        counter.afterInteractSuccess.Bind(spawner, static s => s.StopSpawn());
        counter.afterInteractSuccess.Bind(steam, static s => s.SetActive(true));
        level.SuccessLine(counter.afterInteractSuccess, hint, "the soup is ready!", "汤煮好了！");
        level.LeadOn(counter.afterInteractSuccess, 0.6f);
    }

    /// <summary>A passing thing's template: a tap catches it (see <see cref="Catchable"/>) and counts one step.</summary>
    private static Transform Thing(Transform templates, string name, Color color, Sprite shape, InteractCheckSteps counter)
    {
        var catchIt = Catchable.Template(templates, name, color, shape);
        catchIt.triggerEvent.Bind(counter, static c => c.InteractSuccess());
        return catchIt.Transform;
    }
}
