// C7_L1, "The Viewfinder": an evening in the park, seen blurred, breathing softly in and out of
// focus. The player drags the round viewfinder over the picture; when its centre comes onto the
// bird on the branch it turns green and the park comes sharp. A tap on the viewfinder there is
// the shutter: a flash, the photo is taken, and the next-level button comes. A tap anywhere else
// does nothing but leave the viewfinder grey. The viewfinder stays on the picture: let go over
// the heading it would lie across the title.
using Engine.Tweening;
using Game.Chapters.Viewfinder;

namespace Game.Levels.Chapter7;

public sealed class C7_L1 : LevelScene
{
    public static readonly Vector2 PictureCentre = new(0, -60), PictureSize = new(960, 520);
    public static readonly Vector2 ViewfinderStart = new(-330, -170);
    public const float ViewfinderSize = 200f, TargetSize = 150f;

    /// <summary>The bird, in reference pixels about the canvas centre.</summary>
    public static Vector2 BirdAt => PictureCentre - PictureSize / 2 + Scenery.Bird * PictureSize;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        Ui.Panel("PictureMount", canvas, PictureCentre, PictureSize + new Vector2(24, 24), Palette.Ink.WithAlpha(0.8f), radius: 10);
        int w = (int)PictureSize.X / 2, h = (int)PictureSize.Y / 2;
        var clear = Ui.Image("Park", canvas, PictureCentre, PictureSize, Color.White, Scenery.Park(w, h));
        var blurry = Ui.Image("ParkBlurred", canvas, PictureCentre, PictureSize, Color.White, Scenery.Park(w, h, blurPixels: 9));
        var flash = Ui.Image("Flash", canvas, PictureCentre, PictureSize, Color.White.WithAlpha(0));
        // The subject's area: nothing to see, only the place the viewfinder's centre must reach.
        var target = Ui.Image("Subject", canvas, BirdAt, new Vector2(TargetSize, TargetSize), Color.Clear);

        var viewfinder = Ui.Image("Viewfinder", canvas, ViewfinderStart, new Vector2(ViewfinderSize, ViewfinderSize), Color.White,
            Shapes.Ring((int)ViewfinderSize, 12), raycastTarget: true);
        Ui.Disc("ShutterDot", viewfinder.Transform, Vector2.Zero, 22, Palette.Accent.WithAlpha(0.85f));
        var button = viewfinder.SceneObject.AddComponent(new C7_L1_DragToClickButton
        {
            targetAreaImage = target,
            inAreaColor = Palette.SoftGreen,
            disabledColor = Palette.Mist,
        });
        // After the button's own drag handler, so it bounds the move the button has just made.
        viewfinder.SceneObject.AddComponent(new KeepOnPicture());
        new SceneObject("FocusArea").AddComponent(new C7_L1_CameraFocusArea
        {
            clearImage = clear,
            blurryImage = blurry,
            viewfinderImage = viewfinder,
            targetAreaImage = target,
        });

        var hint = level.Hint("drag the viewfinder onto the bird, then tap it", "把取景器拖到小鸟上，再点一下它拍照");
        var taken = Say.Text("Taken", canvas, new Vector2(0, -364), new Vector2(900, 44), "got it!", "拍到了！", 34, Palette.Accent);
        taken.SetActive(false);
        var bounce = viewfinder.SceneObject.AddComponent(Reactions.Bounce(0.12f));
        var shutter = viewfinder.SceneObject.AddComponent(new Shutter { flash = flash, shown = taken.Root, hidden = hint.Root, button = button, bounce = bounce });
        button.onClickInArea.Bind(shutter, static s => s.Take());
        level.LeadOn(shutter.onTaken);
    }

    /// <summary>Holds the whole viewfinder ring inside the picture while it is dragged.</summary>
    private sealed class KeepOnPicture : Behaviour, IDragHandler
    {
        public void OnDrag(PointerEventData eventData)
        {
            var reach = (PictureSize - new Vector2(ViewfinderSize, ViewfinderSize)) / 2;
            var t = RectTransform!;
            t.AnchoredPosition = Vector2.Clamp(t.AnchoredPosition, PictureCentre - reach, PictureCentre + reach);
        }
    }

    /// <summary>
    /// The first counted click: a flash over the picture, the line shown, the hint gone, the
    /// viewfinder at rest. A tap off the bird only makes the viewfinder bounce.
    /// </summary>
    private sealed class Shutter : Behaviour, IPointerClickHandler
    {
        public Engine.Tweening.TweenAnimation? bounce;
        public Image? flash;
        public SceneObject? shown, hidden;
        public C7_L1_DragToClickButton? button;
        public SceneEvent onTaken = new();
        private bool taken;

        public void OnPointerClick(PointerEventData eventData)
        {
            if (!taken && button is not null && !button.CanClick()) bounce?.Restart();
        }

        public void Take()
        {
            if (taken) return;
            taken = true;
            if (flash is not null)
                Tweens.NewSequence().Then(Tweens.Fade(flash, 0.9f, 0.06f)).Then(Tweens.Fade(flash, 0, 0.4f));
            shown?.SetActive(true);
            hidden?.SetActive(false);
            if (button is not null)
            {
                button.Enabled = false;
                if (button.GetComponent<Image>() is { } look) look.Color = Palette.Mist;
            }
            onTaken.Invoke();
        }
    }
}
