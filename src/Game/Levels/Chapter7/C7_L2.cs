// C7_L2, "Two Photos": the park again, and a red frame over it. The player drags the frame onto
// something worth keeping and taps the shutter beside the picture: the frame's part of the screen
// becomes a photo, which appears as a print on the right. The second tap takes the second photo;
// with both prints there, the next-level button comes. The photos live in memory only.
using Engine.Tweening;
using Game.Chapters.Photo;
using Game.Interactions.Drag;

namespace Game.Levels.Chapter7;

public sealed class C7_L2 : LevelScene
{
    public static readonly Vector2 PictureCentre = new(-330, -60), PictureSize = new(880, 480);
    public static readonly Vector2 FrameSize = new(260, 180);
    public static readonly Vector2 ShutterAt = new(230, -60);
    public static readonly Vector2[] PrintsAt = [new(620, 80), new(620, -180)];
    public static readonly Vector2 PrintSize = new(300, 210);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        Ui.Panel("PictureMount", canvas, PictureCentre, PictureSize + new Vector2(24, 24), Palette.Ink.WithAlpha(0.8f), radius: 10);
        var picture = Ui.Image("Park", canvas, PictureCentre, PictureSize, Color.White, Scenery.Park((int)PictureSize.X / 2, (int)PictureSize.Y / 2));
        var flash = Ui.Image("Flash", canvas, PictureCentre, PictureSize, Color.White.WithAlpha(0));

        var frame = Ui.Image("CaptureFrame", canvas, PictureCentre + new Vector2(-200, -90), FrameSize, Palette.Accent,
            Outline((int)FrameSize.X, (int)FrameSize.Y, 8), raycastTarget: true);
        var reach = (PictureSize - FrameSize) / 2;
        frame.SceneObject.AddComponent(new UIDragLimitArea
        {
            leftBoundary = Marker(canvas, "FrameLeft", PictureCentre - new Vector2(reach.X, 0)),
            rightBoundary = Marker(canvas, "FrameRight", PictureCentre + new Vector2(reach.X, 0)),
            bottomBoundary = Marker(canvas, "FrameBottom", PictureCentre - new Vector2(0, reach.Y)),
            topBoundary = Marker(canvas, "FrameTop", PictureCentre + new Vector2(0, reach.Y)),
        });

        var photos = new Image[2];
        for (int i = 0; i < 2; i++)
        {
            Ui.Panel($"Print{i + 1}", canvas, PrintsAt[i], PrintSize, Palette.Background, radius: 8);
            Ui.Panel($"PrintEmpty{i + 1}", canvas, PrintsAt[i], PrintSize - new Vector2(24, 24), Palette.Mist.WithAlpha(0.6f), radius: 6);
            photos[i] = Ui.Image($"Photo{i + 1}", canvas, PrintsAt[i], PrintSize - new Vector2(24, 24), Color.White);
            photos[i].Enabled = false; // no sprite yet: it would draw as a plain white card
        }
        var tool = new SceneObject("PhotoCaptureTool").AddComponent(new PhotoCaptureTool
        {
            captureFrame = frame.RectTransform,
            photo1Image = photos[0],
            photo2Image = photos[1],
        });

        var shutter = Ui.Disc("Shutter", canvas, ShutterAt, 130, Palette.Ink, raycastTarget: true);
        Ui.Ring("ShutterRing", shutter.Transform, Vector2.Zero, 96, 8, Palette.Background);
        Ui.Disc("ShutterButton", shutter.Transform, Vector2.Zero, 56, Palette.Accent);
        var click = shutter.SceneObject.AddComponent(new Button());

        var hint = level.Hint("move the red frame, then tap the shutter", "移动红框，再按快门");
        var done = Say.Text("BothTaken", canvas, new Vector2(620, -340), new Vector2(420, 44), "two photos to keep!", "两张照片，留作纪念！", 30, Palette.Accent);
        done.SetActive(false);
        var roll = tool.SceneObject.AddComponent(new PhotoRoll { tool = tool, photos = photos, flash = flash, shutter = shutter, shown = done.Root, hidden = hint.Root });
        click.OnClick.Bind(roll, static r => r.Shoot());
        level.LeadOn(roll.onBothTaken);
    }

    private static Transform Marker(Transform canvas, string name, Vector2 at) => Ui.Element(name, canvas, at, new Vector2(2, 2)).Transform;

    /// <summary>A rectangle outline <paramref name="thickness"/> pixels wide, white so the image's colour tints it.</summary>
    internal static Sprite Outline(int width, int height, int thickness)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (x >= thickness && x < width - thickness && y >= thickness && y < height - thickness) continue;
                int i = (y * width + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = 255;
            }
        return new Sprite("FrameOutline", width, height, pixels);
    }

    /// <summary>
    /// The shutter's roll of two: the first tap takes photo 1, the second photo 2. A print shows as
    /// soon as its photo exists; both there raise onBothTaken once.
    /// </summary>
    private sealed class PhotoRoll : Behaviour
    {
        public PhotoCaptureTool? tool;
        public Image[] photos = [];
        public Image? flash, shutter;
        public SceneObject? shown, hidden;
        public SceneEvent onBothTaken = new();
        private bool finished;

        public void Shoot()
        {
            if (tool is null || finished) return;
            if (tool.photo1Texture is null) tool.TakePhoto1();
            else if (tool.photo2Texture is null) tool.TakePhoto2();
            else return;
            if (flash is not null)
                Tweens.NewSequence().Delayed(0.05f).Then(Tweens.Fade(flash, 0.8f, 0.05f)).Then(Tweens.Fade(flash, 0, 0.35f));
        }

        protected override void LateUpdate()
        {
            if (tool is null || finished) return;
            if (tool.photo1Texture is not null) photos[0].Enabled = true;
            if (tool.photo2Texture is not null) photos[1].Enabled = true;
            if (!tool.BothPhotosTaken()) return;
            finished = true;
            shown?.SetActive(true);
            hidden?.SetActive(false);
            if (shutter is not null) shutter.Color = Palette.Mist;
            onBothTaken.Invoke();
        }
    }
}
