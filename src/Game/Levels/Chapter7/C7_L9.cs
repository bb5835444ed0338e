// C7_L9, "Last Photo": the camera stands on its tripod before an empty bench, and the three
// little ones wait at the sides. A tap on each one is a click trigger that plays its hop onto the
// bench and counts one success; a little one on the bench takes no more taps. With all three
// seated the shutter button lights up; its tap flashes the picture white, and the next-level
// button appears.
using Engine.Tweening;
using Game.SceneFlow;
using Interactions.Click;

namespace Game.Levels.Chapter7;

public sealed class C7_L9 : LevelScene
{
    public const int LittleOnes = 3;

    private const float BenchY = -120;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;
        var callHint = level.Hint("tap each little one to bring them into the picture", "点一下每个小家伙，让他们进到画面里", "CallHint");
        var shootHint = level.Hint("press the shutter", "按下快门", "ShootHint");
        shootHint.Root.SetActive(false);

        // The picture: the bench inside the viewfinder's frame.
        Ui.Panel("Viewfinder", canvas, new Vector2(0, -40), new Vector2(790, 470), Palette.Ink, radius: 26);
        Ui.Panel("Picture", canvas, new Vector2(0, -40), new Vector2(760, 440), Color.Lerp(Palette.Background, Palette.SoftBlue, 0.35f), radius: 20);
        Ui.Panel("Bench", canvas, new Vector2(0, BenchY - 70), new Vector2(600, 40), Palette.SoftSand, radius: 16);

        var seated = new SceneObject("InteractCheck").AddComponent(new InteractCheck { targetNum = LittleOnes });

        LittleOne(canvas, seated, "LittleOne1", new Vector2(-800, -250), new Vector2(-200, BenchY), Palette.SoftGreen);
        LittleOne(canvas, seated, "LittleOne2", new Vector2(-640, -250), new Vector2(0, BenchY), Palette.SoftRose);
        LittleOne(canvas, seated, "LittleOne3", new Vector2(780, -250), new Vector2(200, BenchY), Palette.SoftBlue);

        // The shutter waits, resting, until everyone is seated.
        var shutter = Ui.Disc("Shutter", canvas, new Vector2(640, 100), 150, Palette.Mist);
        Ui.Ring("ShutterRing", shutter.Transform, Vector2.Zero, 110, 10, Palette.Background);
        var press = shutter.SceneObject.AddComponent(new UIClick { triggerAll = true, oneTimeOnly = true });
        shutter.SceneObject.AddComponent(Reactions.Bounce(0.2f));
        seated.afterInteractSuccess.Bind(shutter, static s => { s.Color = Palette.Accent; s.RaycastTarget = true; });
        seated.afterInteractSuccess.Swap(callHint.Root, shootHint.Root);

        // The flash over the picture, fading out again.
        var flash = Ui.Panel("Flash", canvas, new Vector2(0, -40), new Vector2(760, 440), Palette.Background, radius: 20);
        flash.SceneObject.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.Fade, Target = flash, EndAlpha = 0f, Duration = 0.8f });
        flash.SceneObject.SetActive(false);
        press.triggerEvent.Bind(flash.SceneObject, static f => f.SetActive(true));
        press.triggerEvent.Bind(shutter, static s => { s.Color = Palette.Mist; s.RaycastTarget = false; });
        level.SuccessLine(press.triggerEvent, shootHint, "all of us, together!", "大家都在一起！");
        level.LeadOn(press.triggerEvent, 1f);
    }

    /// <summary>A little one at the side; a tap hops it to its place on the bench, counts once and takes no more taps.</summary>
    private static void LittleOne(Transform canvas, InteractCheck seated, string name, Vector2 side, Vector2 seat, Color color)
    {
        var body = Ui.Disc(name, canvas, side, 130, color, raycastTarget: true);
        Ui.Disc("LeftEye", body.Transform, new Vector2(-22, 14), 18, Palette.Ink);
        Ui.Disc("RightEye", body.Transform, new Vector2(22, 14), 18, Palette.Ink);
        var one = body.SceneObject;
        one.AddComponent(Reactions.Bounce(0.2f));
        one.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.AnchoredMove, EndValue = new Vector3(seat.X, seat.Y, 0), Duration = 0.6f, AutoPlay = false });
        var hop = one.AddComponent(new UIClick { triggerAll = true, oneTimeOnly = true });
        hop.triggerEvent.Bind(seated, static s => s.InteractSuccess());
    }
}
