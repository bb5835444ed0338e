// C6L2, "Flashes": the singer takes a bow and the press are waiting. A tap on the camera starts
// the flashes: three lamps flash white and gold one after another, each a few times, every flash
// shorter than the one before, faster and faster. After the last flash the photo develops in the
// middle of the stage and the next-level button appears.
using Engine.Tweening;
using Game.Chapters.Sequencers;
using Interactions.Click;

namespace Game.Levels.Chapter6;

public sealed class C6L2 : LevelScene
{
    public const float FirstFlashSeconds = 0.8f;
    public const int FlashesPerLamp = 2;

    /// <summary>The warm gold of a flash's glow: brighter than the paper's sand, so a flash reads on the cream.</summary>
    private static readonly Color FlashGold = Color.FromHex("#F4C64E");

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        Ui.Panel("Stage", canvas, new Vector2(0, -210), new Vector2(1300, 50), Palette.SoftSand, radius: 18);
        Ui.Disc("SingerHead", canvas, new Vector2(0, 40), 90, Palette.Ink);
        Ui.Panel("SingerBody", canvas, new Vector2(0, -90), new Vector2(130, 180), Palette.SoftRose, radius: 40);

        float[] lampX = [-480, 0, 480];
        var flashes = new List<SceneObject?>();
        for (int i = 0; i < lampX.Length; i++)
        {
            var at = new Vector2(lampX[i], 170);
            Ui.Disc($"Lamp{i}", canvas, at, 60, Palette.Mist);
            flashes.Add(Flash(canvas, i, at));
        }

        var photo = Ui.Element("Photo", canvas, new Vector2(0, -45), new Vector2(300, 330));
        Ui.Panel("PhotoShadow", photo.Transform, new Vector2(10, -10), new Vector2(300, 330), Palette.Mist, radius: 12);
        Ui.Panel("PhotoPaper", photo.Transform, Vector2.Zero, new Vector2(300, 330), Color.White, radius: 12);
        Ui.Panel("PhotoPicture", photo.Transform, new Vector2(0, 25), new Vector2(250, 240), Palette.SoftBlue, radius: 6);
        Ui.Disc("PhotoSingerHead", photo.Transform, new Vector2(0, 80), 60, Palette.Ink);
        Ui.Panel("PhotoSingerBody", photo.Transform, new Vector2(0, -10), new Vector2(90, 110), Palette.SoftRose, radius: 28);
        photo.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.PunchScale, EndValue = new Vector3(0.1f, 0.1f, 0), Duration = 0.4f, Vibrato = 5 });
        var developed = photo.AddComponent(new ShownSignal());
        photo.SetActive(false);

        var flash = new SceneObject("Flashes").AddComponent(new C6L2FlashController
        {
            targetObjects = flashes,
            lastSceneObject = photo,
            initialInterval = FirstFlashSeconds,
            loopsPerObject = FlashesPerLamp,
        });

        var camera = Ui.Panel("Camera", canvas, new Vector2(560, -320), new Vector2(200, 120), Palette.SoftBlue, radius: 24, raycastTarget: true);
        Ui.Disc("Lens", camera.Transform, new Vector2(0, -5), 80, Palette.Ink);
        // The shutter button stands above the body and is where a player presses first.
        Ui.Panel("Shutter", camera.Transform, new Vector2(-60, 68), new Vector2(50, 16), Palette.Ink, radius: 6, raycastTarget: true);
        camera.SceneObject.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.PunchScale, EndValue = new Vector3(0.12f, 0.12f, 0), Duration = 0.3f, Vibrato = 6, AutoPlay = false });
        camera.SceneObject.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.Tint, Target = camera, EndColor = Palette.Mist, Duration = 0.3f, AutoPlay = false });
        var shoot = camera.SceneObject.AddComponent(new UIClick { triggerAll = true, oneTimeOnly = true });
        shoot.triggerEvent.Bind(flash, static f => f.StartFlash());

        var hint = level.Hint("tap the camera and watch the flashes", "点一下相机，看闪光灯");
        var done = level.SuccessLine("PhotoTaken", "what a photo!", "拍得真好！").Root;
        developed.onShown.Swap(hint.Root, done);
        level.LeadOn(developed.onShown);
    }

    /// <summary>
    /// One lamp's flash, drawn over the lamp: a white-hot core in a gold glow that fades out into
    /// a halo, with four short rays. A pale disc alone read as a spot of paint, not as light.
    /// </summary>
    private static SceneObject Flash(Transform canvas, int index, Vector2 at)
    {
        var flash = Ui.Element($"Flash{index}", canvas, at, new Vector2(10, 10));
        // The halo stays inside the play area, below the heading.
        Ui.Disc($"Flash{index}Halo", flash.Transform, Vector2.Zero, 176, FlashGold.WithAlpha(0.25f));
        Ui.Disc($"Flash{index}Glow", flash.Transform, Vector2.Zero, 124, FlashGold.WithAlpha(0.6f));
        Ui.Panel($"Flash{index}RayAcross", flash.Transform, Vector2.Zero, new Vector2(170, 10), Color.White, radius: 5);
        Ui.Panel($"Flash{index}RayUp", flash.Transform, Vector2.Zero, new Vector2(10, 150), Color.White, radius: 5);
        Ui.Disc($"Flash{index}Core", flash.Transform, Vector2.Zero, 74, Color.White);
        return flash;
    }
}
