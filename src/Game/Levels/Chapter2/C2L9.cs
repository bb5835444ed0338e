// C2L9, "Passing By": a closed window in the middle of the room. Tapping it opens the shutters
// and starts the edge spawner: birds, leaves and balloons fly past from either side, across the
// play area. Each tap on a passing thing catches it (a small bounce, then it fades as it flies
// on) and lights one of five dots on the level-step hub; the fifth stops the spawner, the foot
// says so and the next-level button appears. Things already in the air fly on out.
using Game.Interactions.Spawn;
using Game.SceneFlow;
using Interactions.Click;

namespace Game.Levels.Chapter2;

public sealed class C2L9 : LevelScene
{
    /// <summary>Things to catch before the level is done.</summary>
    public const int CatchCount = 5;

    private static readonly Vector2 WindowCentre = new(0, -140);
    private static readonly Vector2 WindowSize = new(520, 360);

    /// <summary>Size of a passing thing, in reference pixels: big enough to catch with a finger.</summary>
    private const float ThingSize = 130;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;
        var hint = level.Hint("tap the window open, then catch five things as they fly by", "点开窗户，接住五个飞过的东西").Root;
        var caught = Say.Text("Caught", canvas, LevelLayout.HintCentre, LevelLayout.HintBox, "five caught!", "接住五个了！", 36, Palette.Accent).Root;
        caught.SetActive(false);

        // The window: a pane of sky behind two shutters; the tap goes to the frame.
        var window = Ui.Panel("Window", canvas, WindowCentre, WindowSize + new Vector2(28, 28), Palette.Ink, radius: 22, raycastTarget: true);
        // A pale sky, so that the blue birds still stand out when they pass in front of it.
        Ui.Panel("PaneBack", window.Transform, Vector2.Zero, WindowSize, Palette.Background, radius: 14);
        Ui.Panel("Pane", window.Transform, Vector2.Zero, WindowSize, Palette.SoftBlue.WithAlpha(0.35f), radius: 14);
        var shutters = Ui.Element("Shutters", window.Transform, Vector2.Zero, WindowSize);
        Ui.Panel("LeftShutter", shutters.Transform, new Vector2(-WindowSize.X / 4, 0), new Vector2(WindowSize.X / 2 - 6, WindowSize.Y), Palette.SoftSand, radius: 12);
        Ui.Panel("RightShutter", shutters.Transform, new Vector2(WindowSize.X / 4, 0), new Vector2(WindowSize.X / 2 - 6, WindowSize.Y), Palette.SoftSand, radius: 12);
        Ui.Disc("Latch", shutters.Transform, Vector2.Zero, 34, Palette.Accent);

        // One dot for every thing caught.
        var dots = ProgressDots.Row(canvas, CatchCount, -(CatchCount - 1) * ProgressDots.Spacing / 2, 130);
        var hub = level.Hub(CatchCount, dots, 0.5f);

        // The sky the things cross: the play area, less half a thing at the top and the bottom.
        // They come in from the sides only, so each path stays between the sky's top and bottom
        // and nothing flies over the heading or the hint.
        var play = LevelLayout.Play;
        var sky = Ui.Element("Sky", canvas, play.Center, new Vector2(play.Width, play.Height - ThingSize - 20));

        var templates = Ui.Element("Templates", canvas, Vector2.Zero, Vector2.Zero);
        templates.SetActive(false);
        var bird = Thing(templates.Transform, "Bird", Palette.SoftBlue, Shapes.Circle((int)ThingSize), hub);
        Ui.Disc("Eye", bird, new Vector2(26, 22), 20, Palette.Ink);
        Ui.Panel("Beak", bird, new Vector2(70, 4), new Vector2(36, 22), Palette.Accent, radius: 8);
        Ui.Panel("Wing", bird, new Vector2(-14, -14), new Vector2(70, 36), Palette.Background, radius: 18);
        var leaf = Thing(templates.Transform, "Leaf", Palette.SoftGreen, Shapes.RoundedRectangle((int)ThingSize, (int)(ThingSize * 0.7f), 40), hub);
        Ui.Panel("Vein", leaf, Vector2.Zero, new Vector2(100, 8), Palette.Background, radius: 4);
        var balloon = Thing(templates.Transform, "Balloon", Palette.SoftRose, Shapes.Circle((int)ThingSize), hub);
        Ui.Panel("String", balloon, new Vector2(0, -88), new Vector2(6, 56), Palette.Ink, radius: 3);
        Ui.Disc("Shine", balloon, new Vector2(-28, 30), 26, Palette.Background);

        var spawner = new SceneObject("Spawner").AddComponent(new UIRandomSpawnMove
        {
            canvasRectTransform = sky.RectTransform,
            spawnTemplates = [bird.SceneObject, leaf.SceneObject, balloon.SceneObject],
            spawnInterval = 0.8f,
            minSpeed = 260f,
            maxSpeed = 420f,
            spawnFromTop = false,
            spawnFromBottom = false,
        });

        var open = window.SceneObject.AddComponent(new UIClick { oneTimeOnly = true });
        open.triggerEvent.Bind(shutters, static s => s.SetActive(false));
        open.triggerEvent.Bind(spawner, static s => s.StartSpawn());

        hub.onSuccess.Bind(spawner, static s => s.StopSpawn());
        // The foot stops asking for catches and says the five are in.
        hub.onSuccess.Bind(hint, static h => h.SetActive(false));
        hub.onSuccess.Bind(caught, static c => c.SetActive(true));
    }

    /// <summary>A passing thing's template: a tap catches it (see <see cref="Catchable"/>) and lights the hub's next dot.</summary>
    private static Transform Thing(Transform templates, string name, Color color, Sprite shape, InteractionManagerNew hub)
    {
        var catchIt = Catchable.Template(templates, name, color, shape);
        catchIt.triggerEvent.Bind(hub, static h => h.NextInteraction());
        return catchIt.Transform;
    }
}
