// C6L3, "Before the Show": backstage, four things wait to be done before the curtain rises: the
// costume, the microphone, the stage light and the programmes. A tap does a task: the thing
// bounces and rests, a tick appears beside it, and its flag is set on the older task list
// (InteractionManager). With every flag set the list raises its event; the level switches the
// list off at the first raise, says the show can begin and reveals the next-level button.
using Engine.Tweening;
using Game.SceneFlow;
using Interactions.Click;

namespace Game.Levels.Chapter6;

public sealed class C6L3 : LevelScene
{
    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        Ui.Panel("Floor", canvas, new Vector2(0, -280), new Vector2(1500, 40), Palette.SoftSand, radius: 16);
        var tasks = new SceneObject("InteractionManager").AddComponent(new InteractionManager
        {
            interactionList = [false, false, false, false],
        });

        Task(canvas, tasks, 0, "Costume", new Vector2(-540, -60), Palette.SoftRose, "costume", "戏服", static p =>
        {
            Ui.Panel("Hanger", p, new Vector2(0, 70), new Vector2(120, 14), Palette.Background, radius: 6);
            Ui.Panel("Dress", p, new Vector2(0, -10), new Vector2(110, 140), Palette.Background, radius: 30);
        });
        Task(canvas, tasks, 1, "Microphone", new Vector2(-180, -60), Palette.SoftBlue, "microphone", "话筒", static p =>
        {
            Ui.Disc("MicHead", p, new Vector2(0, 40), 70, Palette.Background);
            Ui.Panel("MicStand", p, new Vector2(0, -30), new Vector2(16, 110), Palette.Background, radius: 6);
        });
        Task(canvas, tasks, 2, "StageLight", new Vector2(180, -60), Palette.SoftSand, "stage light", "舞台灯", static p =>
        {
            Ui.Disc("Lamp", p, new Vector2(0, 20), 100, Palette.Background);
            Ui.Panel("LampFoot", p, new Vector2(0, -60), new Vector2(90, 18), Palette.Background, radius: 6);
        });
        Task(canvas, tasks, 3, "Programmes", new Vector2(540, -60), Palette.SoftGreen, "programmes", "节目单", static p =>
        {
            Ui.Panel("SheetBack", p, new Vector2(14, -6), new Vector2(100, 130), Palette.Mist, radius: 8);
            Ui.Panel("Sheet", p, new Vector2(-8, 8), new Vector2(100, 130), Palette.Background, radius: 8);
        });

        var hint = level.Hint("tap each thing to get it ready", "把每样东西点一下，准备好");
        var ready = level.SuccessLine("Ready", "everything is ready: on with the show!", "都准备好了，演出开始！").Root;

        // The list raises its event in every frame once all is done: the first listener stops it.
        tasks.onInteractionFinished.Bind(tasks, static t => t.Enabled = false);
        tasks.onInteractionFinished.Swap(hint.Root, ready);
        level.LeadOn(tasks.onInteractionFinished);
    }

    /// <summary>A thing to get ready, its caption, and the tick its one tap shows; the tap sets flag <paramref name="id"/>.</summary>
    private static void Task(Transform canvas, InteractionManager tasks, int id, string name, Vector2 center, Color color,
        string caption, string captionChinese, Action<Transform> draw)
    {
        var body = Ui.Panel(name, canvas, center, new Vector2(220, 220), color, radius: 40, raycastTarget: true);
        draw(body.Transform);
        Say.Text($"{name}Caption", canvas, center + new Vector2(0, -160), new Vector2(320, 44), caption, captionChinese, 30, Palette.Ink);
        var tick = Ui.Disc($"{name}Tick", canvas, center + new Vector2(95, 95), 56, Palette.Accent);
        Ui.Text($"{name}TickMark", tick.Transform, Vector2.Zero, new Vector2(56, 56), "✓", 34, Palette.Background);
        tick.SceneObject.SetActive(false);

        var thing = body.SceneObject;
        thing.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.PunchScale, EndValue = new Vector3(0.15f, 0.15f, 0), Duration = 0.35f, Vibrato = 6, Elasticity = 0.6f, AutoPlay = false });
        thing.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.Tint, Target = body, EndColor = Palette.Mist, Duration = 0.3f, AutoPlay = false });
        var tap = thing.AddComponent(new UIClick { triggerAll = true, oneTimeOnly = true });
        tap.triggerEvent.Bind(tick.SceneObject, static o => o.SetActive(true));
        tap.triggerEvent.Bind(tasks, t => t.InteractionFinished(id));
    }
}
