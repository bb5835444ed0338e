// C5L6, "Hold On": a teapot and an empty cup. Pressing anywhere and holding plays the pouring
// (an animator state): the pot tips, tea runs, the cup fills over three seconds. Letting go early
// sets the pot down and the cup back to empty (the idle state), and a line in the hint's place
// says why; holding until the cup is full finishes the pouring once and reveals the next-level
// button.
using Engine.Animation;
using Game.Chapters.Controllers;

namespace Game.Levels.Chapter5;

public sealed class C5L6 : LevelScene
{
    /// <summary>Seconds of holding that fill the cup.</summary>
    public const float PourSeconds = 3f;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        Ui.Panel("Tray", canvas, new Vector2(0, -350), new Vector2(1000, 36), Palette.SoftSand, radius: 16);
        var set = Ui.Element("TeaSet", canvas, new Vector2(0, -60), new Vector2(10, 10));
        var pot = Ui.Element("Teapot", set.Transform, new Vector2(-260, 40), new Vector2(10, 10));
        Ui.Panel("PotBody", pot.Transform, Vector2.Zero, new Vector2(240, 180), Palette.SoftBlue, radius: 70);
        Ui.Panel("PotLid", pot.Transform, new Vector2(0, 100), new Vector2(110, 30), Palette.SoftBlue, radius: 14);
        Ui.Ring("PotHandle", pot.Transform, new Vector2(-130, 10), 110, 16, Palette.SoftBlue);
        Ui.Panel("PotSpout", pot.Transform, new Vector2(150, 30), new Vector2(110, 30), Palette.SoftBlue, radius: 14);
        var stream = Ui.Panel("Stream", set.Transform, new Vector2(-25, -20), new Vector2(18, 200), Palette.SoftRose, radius: 9).SceneObject;
        stream.SetActive(false);
        var cup = Ui.Element("Cup", set.Transform, new Vector2(40, -150), new Vector2(10, 10));
        Ui.Disc("CupRim", cup.Transform, Vector2.Zero, 230, Palette.Background);
        Ui.Ring("CupEdge", cup.Transform, Vector2.Zero, 230, 12, Palette.Ink.WithAlpha(0.5f));
        var tea = Ui.Disc("Tea", cup.Transform, Vector2.Zero, 190, Palette.SoftRose);
        tea.Transform.LocalScale = Vector3.Zero;
        Ui.Ring("CupHandle", cup.Transform, new Vector2(135, 0), 80, 14, Palette.Ink.WithAlpha(0.5f));

        var animator = set.AddComponent(new Animator { Controller = Pouring() });
        var hold = new SceneObject("HoldToPour").AddComponent(new C5L6AnimateController
        {
            targetAnimator = animator,
            needPress = true,
        });

        var hint = level.Hint("press and hold anywhere until the cup is full", "按住屏幕不放，直到把茶倒满");
        var full = level.SuccessLine("CupFull", "a full cup of tea!", "满满一杯茶！").Root;
        // Letting go early empties the cup again: say why, where the hint is.
        var setDown = Say.Text("LetGoLine", canvas, LevelLayout.HintCentre, LevelLayout.HintBox,
            "you let go, so the pot was set down: hold on until the cup is full",
            "一松手，茶壶就放下了：按住不放，直到把茶倒满", 30, Palette.Accent).Root;
        var why = new SceneObject("LetGoTeller").AddComponent(new WhyLine { line = setDown, hint = hint.Root });
        new SceneObject("PourTeller").AddComponent(new PourTeller { hold = hold, why = why });

        hold.onAnimationComplete.Bind(hold, static h => h.needPress = false);
        hold.onAnimationComplete.Bind(why, static w => w.Enabled = false);
        hold.onAnimationComplete.Bind(setDown, static o => o.SetActive(false));
        hold.onAnimationComplete.Swap(hint.Root, full);
        level.LeadOn(hold.onAnimationComplete);
    }

    /// <summary>Idle: pot upright, no stream, an empty cup. ActionAnim: tip, pour and fill, then set the pot down.</summary>
    private static AnimatorController Pouring()
    {
        var idle = new AnimationClip(0.1f, "Idle")
            .AddCurve("Teapot", AnimatedProperty.RotationZ, AnimationCurve.Constant(0))
            .AddCurve("Stream", AnimatedProperty.Active, AnimationCurve.Constant(0))
            .AddCurve("Cup/Tea", AnimatedProperty.LocalScale, AnimationCurve.Constant(0));
        var pour = new AnimationClip(PourSeconds, "ActionAnim")
            .AddCurve("Teapot", AnimatedProperty.RotationZ, new AnimationCurve().AddKey(0, 0).AddKey(0.4f, -28).AddKey(2.7f, -28).AddKey(3f, 0))
            .AddCurve("Stream", AnimatedProperty.Active, new AnimationCurve().AddKey(0, 0).AddKey(0.35f, 0).AddKey(0.4f, 1).AddKey(2.7f, 1).AddKey(2.75f, 0))
            .AddCurve("Cup/Tea", AnimatedProperty.LocalScale, AnimationCurve.Linear(0.4f, 0.05f, 2.7f, 1f));
        var controller = new AnimatorController { Name = "Pouring" };
        controller.AddState("Idle", idle);
        controller.AddState("ActionAnim", pour);
        return controller;
    }
}
