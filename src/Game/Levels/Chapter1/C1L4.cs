// C1L4, "Fading Dream": a night sky with a moon, clouds and stars fades in, then the stars fade
// slowly away. After a wait the hint appears: a sun with a line under it. Tapping the sun fades
// the rest of the dream and then the night itself out, and the next-level button comes.
using Engine.Tweening;
using Game.Interactions.Fade;
using Game.SceneFlow;
using Interactions.Click;

namespace Game.Levels.Chapter1;

public sealed class C1L4 : LevelScene
{
    /// <summary>Seconds after the first frame until the sun appears.</summary>
    public const float HintDelaySeconds = 5f;

    private static readonly Vector2 SkyCenter = new(0, -150);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The night the dream sits in, and the dream itself over it.
        var sky = Ui.Panel("Sky", canvas, SkyCenter, new Vector2(1240, 420), Palette.Ink, radius: 48);
        var dream = Ui.Element("Dream", canvas, SkyCenter, new Vector2(1240, 420));
        Ui.Disc("Moon", dream.Transform, new Vector2(-400, 60), 150, Palette.SoftSand);
        Ui.Panel("CloudLow", dream.Transform, new Vector2(-150, -110), new Vector2(300, 70), Palette.Mist, radius: 35);
        Ui.Panel("CloudHigh", dream.Transform, new Vector2(120, 90), new Vector2(240, 60), Palette.Mist, radius: 30);
        var stars = Ui.Element("Stars", dream.Transform, Vector2.Zero, new Vector2(10, 10));
        foreach (var (x, y, size) in new[] { (-220f, 140f, 20f), (-40f, 20f, 14f), (60f, 160f, 18f), (260f, -40f, 22f), (-300f, -60f, 14f), (160f, -140f, 16f) })
            Ui.Disc("Star", stars.Transform, new Vector2(x, y), size, Palette.Background);

        new SceneObject("DreamFadeIn").AddComponent(new AllChildrenFadeIn
        {
            objectsToFadeIn = dream,
            fadeInTime = 1.5f,
            delayTime = 0.8f,
            triggerAtStart = true,
        });
        // The stars go first, slowly, once the dream has come in.
        stars.AddComponent(new ChildrenFadeOut { fadeOutTime = 2.4f, delayTime = 2.4f });
        var dreamOut = new SceneObject("DreamFadeOut").AddComponent(new AllChildrenFadeOut { objectsToFadeOut = dream, fadeOutTime = 1.2f });
        var nightOut = new SceneObject("NightFadeOut").AddComponent(new ObjectFadeOut
        {
            objectsToFadeOut = [sky.SceneObject],
            fadeOutTime = 1.6f,
            delayTime = 0.3f,
        });

        // The hint: hidden until the wait is over, then it fades in as a whole.
        var hint = Ui.Element("Hint", canvas, Vector2.Zero, new Vector2(10, 10));
        hint.AddComponent(new CanvasGroup { Alpha = 0f });
        hint.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.Fade, EndAlpha = 1f, Duration = 0.8f });
        Ui.Ring("SunGlow", hint.Transform, new Vector2(420, -150), 240, 8, Palette.SoftSand);
        var sun = Ui.Disc("Sun", hint.Transform, new Vector2(420, -150), 170, Palette.Accent, raycastTarget: true);
        var caption = Say.Hint(hint.Transform, "morning is here: tap the sun", "早晨到了，点一下太阳", "HintCaption").Root;
        hint.SetActive(false);
        new SceneObject("HintTimer").AddComponent(new ShowButtonByTime { objectToShow = hint, delayInSeconds = HintDelaySeconds });

        sun.SceneObject.AddComponent(Reactions.Bounce(0.2f, 0.4f));
        var wake = sun.SceneObject.AddComponent(new UIClick { triggerAll = true, oneTimeOnly = true });
        wake.triggerEvent.Bind(dreamOut, static f => f.FadeOut());
        wake.triggerEvent.Bind(nightOut, static f => f.FadeOut());
        wake.triggerEvent.Bind(caption, static c => c.SetActive(false));

        // One object in the list: its fade's end is raised once.
        level.LeadOn(nightOut.afterFadeOut, 0.2f);
    }
}
