// C6L11, "Lightning": a storm over the hall, seen through its tall window. Each tap on the clouds
// calls a stroke of lightning: the sky flickers white and fades back to its dusk blue, the cloud
// shudders, and one of three dots lights. After the third stroke the storm passes and the
// next-level button appears.
using Engine.Tweening;
using Game.Chapters.Controllers;
using Game.SceneFlow;
using Interactions.Click;

namespace Game.Levels.Chapter6;

public sealed class C6L11 : LevelScene
{
    public static readonly Color Dusk = Color.FromHex("#4A5A78");
    private static readonly Vector2 Window = new(0, -40);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        Ui.Panel("WindowFrame", canvas, Window, new Vector2(1140, 470), Palette.SoftSand, radius: 28);
        var sky = Ui.Panel("Sky", canvas, Window, new Vector2(1080, 410), Dusk, radius: 20);
        var flash = sky.SceneObject.AddComponent(new C6L11LightningFlashEffect());
        Ui.Panel("WindowBar", canvas, Window, new Vector2(14, 410), Palette.SoftSand, radius: 6);
        Ui.Panel("Sill", canvas, Window + new Vector2(0, -250), new Vector2(1220, 30), Palette.SoftSand, radius: 12);

        var dots = ProgressDots.Row(canvas, 3, -80, -340);
        var hub = level.Hub(3, dots);

        Cloud(canvas, "CloudLeft", Window + new Vector2(-330, 90), flash, hub);
        Cloud(canvas, "CloudMiddle", Window + new Vector2(40, 95), flash, hub);
        Cloud(canvas, "CloudRight", Window + new Vector2(350, 70), flash, hub);

        var hint = level.Hint("tap the clouds to call the lightning", "点一下乌云，召来闪电");
        var passed = level.SuccessLine("StormPassed", "the storm has passed!", "暴风雨过去了！").Root;
        hub.onSuccess.Swap(hint.Root, passed);
    }

    /// <summary>A cloud of three puffs; a tap calls a flash and a step, at most once a second.</summary>
    private static void Cloud(Transform canvas, string name, Vector2 center, C6L11LightningFlashEffect flash, InteractionManagerNew hub)
    {
        var body = Ui.Panel(name, canvas, center, new Vector2(240, 90), Palette.Mist, radius: 45, raycastTarget: true);
        // The puffs rise above the body, where a player taps a cloud as often as on its middle.
        Ui.Disc($"{name}PuffLeft", body.Transform, new Vector2(-55, 30), 100, Palette.Mist, raycastTarget: true);
        Ui.Disc($"{name}PuffRight", body.Transform, new Vector2(45, 40), 120, Palette.Mist, raycastTarget: true);
        body.SceneObject.AddComponent(new TweenAnimation
        {
            Kind = TweenAnimationKind.ShakeAnchored,
            ShakeStrength = 10f,
            Duration = 0.4f,
            Vibrato = 12,
            AutoPlay = false,
        });
        var tap = body.SceneObject.AddComponent(new UIClickNeedCoolDown { triggerAll = true, clickInterval = 1f });
        tap.triggerEvent.Bind(flash, static f => f.TriggerFlash());
        tap.triggerEvent.Bind(hub, static h => h.NextInteraction());
    }
}
