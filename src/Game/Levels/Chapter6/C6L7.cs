// C6L7, "Curtain Call": the show is over and three players stand at the front of the stage. A tap
// on each one is a click trigger that plays its bow (a nod forward and back), tints it to rest and
// lights one dot on the level-step hub; a player who has bowed takes no more taps. The third bow
// closes the curtains from both sides and reveals the next-level button.
using Engine.Tweening;
using Game.SceneFlow;
using Interactions.Click;

namespace Game.Levels.Chapter6;

public sealed class C6L7 : LevelScene
{
    public const int Players = 3;

    private const float StageY = -300;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;
        var hint = level.Hint("tap each of them to take a bow", "点一下每个人，让他们鞠躬");

        Ui.Panel("Stage", canvas, new Vector2(0, StageY - 30), new Vector2(1500, 60), Palette.SoftSand, radius: 20);
        Ui.Panel("Valance", canvas, new Vector2(0, 225), new Vector2(1860, 50), Palette.SoftRose, radius: 20);

        var dots = ProgressDots.Row(canvas, Players, -ProgressDots.Spacing, 150);
        var hub = level.Hub(Players, dots, 1.3f);

        Player(canvas, hub, "Player1", -420, Palette.SoftBlue);
        Player(canvas, hub, "Player2", 0, Palette.Accent);
        Player(canvas, hub, "Player3", 420, Palette.SoftGreen);

        // The curtains wait off stage and close over it once everyone has bowed; they stay inside
        // the play area, under the valance.
        var curtains = Ui.Element("Curtains", canvas, Vector2.Zero, Vector2.Zero);
        Curtain(curtains.Transform, "LeftCurtain", -1);
        Curtain(curtains.Transform, "RightCurtain", 1);
        curtains.SetActive(false);
        hub.onSuccess.Bind(curtains, static c => c.SetActive(true));
        level.SuccessLine(hub.onSuccess, hint, "bravo!", "好极了！");
    }

    /// <summary>A player: a gown with a head; a tap bows once, rests, and steps the hub.</summary>
    private static void Player(Transform canvas, InteractionManagerNew hub, string name, float x, Color color)
    {
        var gown = Ui.Panel(name, canvas, new Vector2(x, StageY + 150), new Vector2(170, 300), color, radius: 60, raycastTarget: true);
        Ui.Disc("Head", gown.Transform, new Vector2(0, 210), 120, Palette.SoftSand);
        Ui.Panel("Sash", gown.Transform, new Vector2(0, 30), new Vector2(170, 24), Palette.Background, radius: 12);
        var player = gown.SceneObject;
        player.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.PunchRotation, EndValue = new Vector3(0, 0, -18), Duration = 0.7f, Vibrato = 2, Elasticity = 0.2f, AutoPlay = false });
        player.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.Tint, Target = gown, EndColor = Color.Lerp(color, Palette.Mist, 0.6f), Duration = 0.4f, AutoPlay = false });
        var bow = player.AddComponent(new UIClick { triggerAll = true, oneTimeOnly = true });
        bow.triggerEvent.Bind(hub, static h => h.NextInteraction());
    }

    /// <summary>One curtain, sliding in from its side (<paramref name="side"/> -1 left, 1 right) to meet the other in the middle.</summary>
    private static void Curtain(Transform parent, string name, int side)
    {
        var play = LevelLayout.Play;
        float height = play.Height - 60;
        float y = play.Y + height / 2;
        var curtain = Ui.Panel(name, parent, new Vector2(side * 1440, y), new Vector2(930, height), Palette.SoftRose, radius: 16);
        for (int i = 0; i < 4; i++)
            Ui.Panel($"Fold{i}", curtain.Transform, new Vector2(-360 + i * 240, 0), new Vector2(14, height - 40), Palette.Background.WithAlpha(0.4f), radius: 7);
        curtain.SceneObject.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.AnchoredMove, EndValue = new Vector3(side * 465, y, 0), Duration = 1.1f });
    }
}
