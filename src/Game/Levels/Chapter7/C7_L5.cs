// C7_L5, "The Album": the album lies open on its first photo. The page's folded corner is a click
// trigger: each tap steps a sequence activator, which puts the next spread in place of the one
// before, so the photo on the right turns over to the left and a new one comes up: the morning,
// the scale, the classroom and the stage, each with the name of its chapter below it. The same
// tap lights one of the page dots on the level-step hub; the third turn reaches the last photo,
// the corner then rests and the next-level button appears.
using Game.Chapters.Presenters;
using Interactions.Click;

namespace Game.Levels.Chapter7;

public sealed class C7_L5 : LevelScene
{
    public const int Turns = 3;

    private static readonly Vector2 BookCentre = new(0, -75);
    private static readonly Vector2 PageSize = new(540, 500);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;
        var hint = level.Hint("tap the corner to turn the page", "点一下书角，翻到下一页");

        Ui.Panel("Cover", canvas, BookCentre, new Vector2(PageSize.X * 2 + 60, PageSize.Y + 40), Palette.SoftBlue, radius: 28);

        // The spreads: the first is open from the start, the activator shows the others one at a time.
        var first = Spread(canvas, 0);
        var pages = new SceneObject("Pages").AddComponent(new C6L10SequenceActivator());
        for (int turn = 1; turn <= Turns; turn++) pages.objects.Add(Spread(canvas, turn));
        var dots = ProgressDots.Row(canvas, Turns, -ProgressDots.Spacing, 225);
        var hub = level.Hub(Turns, dots);

        Ui.Panel("Spine", canvas, BookCentre, new Vector2(12, PageSize.Y), Palette.Mist, radius: 6);

        // The corner of the right page, folded up: the tap that turns the page.
        var corner = Ui.Image("Corner", canvas, BookCentre + new Vector2(PageSize.X - 60, -PageSize.Y / 2 + 60), new Vector2(90, 90), Color.White,
            Shapes.ArrowOnDisc(90, Palette.Accent, Palette.Background), raycastTarget: true);
        corner.SceneObject.AddComponent(Reactions.Bounce(0.2f));
        var turnPage = corner.SceneObject.AddComponent(new UIClick { triggerAll = true });
        turnPage.triggerEvent.Bind(first, static f => f.SetActive(false));
        turnPage.triggerEvent.Bind(pages, static p => p.Next());
        turnPage.triggerEvent.Bind(hub, static h => h.NextInteraction());
        // At the last photo the corner rests and takes no more taps.
        hub.onSuccess.Bind(corner, static c => { c.Color = Palette.Mist; c.RaycastTarget = false; });
        level.SuccessLine(hub.onSuccess, hint, "the last page!", "最后一页了！");
    }

    /// <summary>The album open at <paramref name="turn"/>: the photo before on the left (none at first), this one on the right.</summary>
    private static SceneObject Spread(Transform canvas, int turn)
    {
        var spread = Ui.Element($"Spread{turn}", canvas, BookCentre, new Vector2(PageSize.X * 2, PageSize.Y));
        var left = Ui.Panel("LeftPage", spread.Transform, new Vector2(-PageSize.X / 2, 0), PageSize, Palette.Background, radius: 16).Transform;
        var right = Ui.Panel("RightPage", spread.Transform, new Vector2(PageSize.X / 2, 0), PageSize, Palette.Background, radius: 16).Transform;
        if (turn > 0) Photo(left, turn - 1);
        else Say.Text("AlbumTitle", left, Vector2.Zero, new Vector2(420, 60), "our album", "我们的相册", 40, Palette.Ink);
        Photo(right, turn);
        return spread;
    }

    // The chapters the photos remember, as StoryBeats names them (0-based chapter indexes).
    private static readonly int[] Chapters = [0, 1, 3, 5];

    /// <summary>One photo, its picture in a frame and its chapter's name below it.</summary>
    private static void Photo(Transform page, int index)
    {
        var frame = Ui.Panel($"Photo{index}", page, new Vector2(0, 40), new Vector2(380, 300), Palette.SoftSand, radius: 12).Transform;
        switch (index)
        {
            case 0: // the morning: the sun over the window sill
                Ui.Disc("Sun", frame, new Vector2(60, 40), 120, Palette.Accent);
                Ui.Panel("Sill", frame, new Vector2(0, -100), new Vector2(340, 30), Palette.SoftBlue, radius: 10);
                break;
            case 1: // the scale, in balance
                Ui.Panel("Beam", frame, new Vector2(0, 50), new Vector2(280, 16), Palette.Ink, radius: 8);
                Ui.Panel("Post", frame, new Vector2(0, -30), new Vector2(16, 160), Palette.Ink, radius: 8);
                Ui.Disc("LeftPan", frame, new Vector2(-120, 10), 70, Palette.SoftGreen);
                Ui.Disc("RightPan", frame, new Vector2(120, 10), 70, Palette.SoftGreen);
                break;
            case 2: // the classroom: the board and three desks
                Ui.Panel("Board", frame, new Vector2(0, 50), new Vector2(260, 110), Palette.SoftGreen, radius: 8);
                for (int i = 0; i < 3; i++)
                    Ui.Panel($"Desk{i}", frame, new Vector2(-100 + i * 100, -80), new Vector2(70, 40), Palette.SoftBlue, radius: 8);
                break;
            default: // the stage: the curtains and the one in the light
                Ui.Panel("LeftDrape", frame, new Vector2(-140, 0), new Vector2(80, 280), Palette.SoftRose, radius: 10);
                Ui.Panel("RightDrape", frame, new Vector2(140, 0), new Vector2(80, 280), Palette.SoftRose, radius: 10);
                Ui.Disc("Spot", frame, new Vector2(0, -30), 120, Palette.Background);
                Ui.Disc("Dancer", frame, new Vector2(0, -10), 60, Palette.Accent);
                break;
        }
        int chapter = Chapters[index];
        Say.Text("Caption", page, new Vector2(0, -180), new Vector2(320, 50),
            StoryBeats.ChapterNames[chapter], StoryBeats.ChapterNamesChinese[chapter], 30, Palette.Ink);
    }
}
