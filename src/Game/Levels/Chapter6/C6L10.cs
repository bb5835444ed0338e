// C6L10, "Memories": an album of four memories, one at a time. The closed album waits; each tap
// on it shows the next memory in its place (a step of the sequence activator), and the tap after
// the last one closes the album again, resting, on a line that keeps them all, revealing the
// next-level button.
using Engine.Tweening;
using Game.Chapters.Presenters;

namespace Game.Levels.Chapter6;

public sealed class C6L10 : LevelScene
{
    private static readonly Vector2 Card = new(0, -50), CardSize = new(820, 470);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        var album = Ui.Panel("Album", canvas, Card, CardSize + new Vector2(40, 40), Palette.SoftSand, radius: 30, raycastTarget: true);
        album.SceneObject.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.PunchScale, EndValue = new Vector3(0.04f, 0.04f, 0), Duration = 0.3f, Vibrato = 5, AutoPlay = false });
        var cover = Ui.Element("AlbumCover", album.Transform, Vector2.Zero, CardSize);
        var coverFace = Ui.Panel("AlbumCoverFace", cover.Transform, Vector2.Zero, CardSize, Palette.SoftRose, radius: 24);
        var coverTitle = Say.Text("AlbumCoverTitle", cover.Transform, new Vector2(0, 20), new Vector2(700, 80), "Our Album", "我们的相册", 56, Palette.Background);

        var memories = new List<SceneObject?>
        {
            Memory(album.Transform, 0, "the first day of school", "上学的第一天", Palette.SoftBlue, School),
            Memory(album.Transform, 1, "candles on a birthday cake", "生日蛋糕上的烛光", Palette.SoftRose, Cake),
            Memory(album.Transform, 2, "that summer by the sea", "海边的那个夏天", Palette.SoftGreen, Sea),
            Memory(album.Transform, 3, "the first time on stage", "第一次登台", Palette.Accent, Stage),
        };
        var kept = level.SuccessLine("Kept", "every memory, kept close!", "每一段回忆，都珍藏在心里！").Root;

        var activator = new SceneObject("Memories").AddComponent(new C6L10SequenceActivator { objects = memories });
        var hint = level.Hint("tap the album to see the next memory", "点一下相册，看下一段回忆");

        // On the last memory the next tap closes the album, and the hint says so.
        var closeHint = level.Hint("tap the album to close it", "点一下相册，把它合上", "CloseHint").Root;
        closeHint.SetActive(false);
        var last = memories[^1]!;
        last.SetActive(false);
        last.AddComponent(new ShownSignal()).onShown.Swap(hint.Root, closeHint);

        // Every tap answers with a small bounce and the next step; the first one opens the album.
        var tap = album.SceneObject.AddComponent(new Button());
        tap.OnClick.Bind(album.SceneObject, static o => TweenAnimation.PlayAll(o));
        tap.OnClick.Bind(cover, static o => o.SetActive(false));
        tap.OnClick.Bind(activator, static a => a.Next());

        // Past the last memory the album closes for good: its cover back on, resting, taking no more taps.
        activator.onSequenceComplete.Bind(cover, static o => o.SetActive(true));
        activator.onSequenceComplete.Bind(tap, static b => b.Interactable = false);
        activator.onSequenceComplete.Bind(album, static i => i.Color = Palette.Mist);
        activator.onSequenceComplete.Bind(coverFace, static i => i.Color = Palette.Mist);
        activator.onSequenceComplete.Bind(coverTitle.English, static l => l.Color = Palette.Ink);
        activator.onSequenceComplete.Bind(coverTitle.Chinese, static l => l.Color = Palette.Ink);
        activator.onSequenceComplete.Swap(closeHint, kept);
        level.LeadOn(activator.onSequenceComplete);
    }

    /// <summary>One memory: a picture on its colour and a caption beneath it, hidden until its turn.</summary>
    private static SceneObject Memory(Transform album, int index, string caption, string captionChinese, Color color, Action<Transform> picture)
    {
        var memory = Ui.Element($"Memory{index}", album, Vector2.Zero, CardSize);
        Ui.Panel($"Memory{index}Face", memory.Transform, Vector2.Zero, CardSize, Palette.Background, radius: 24);
        var frame = Ui.Panel($"Memory{index}Picture", memory.Transform, new Vector2(0, 40), new Vector2(700, 300), color.WithAlpha(0.45f), radius: 18);
        picture(frame.Transform);
        Say.Text($"Memory{index}Caption", memory.Transform, new Vector2(0, -170), new Vector2(740, 56), caption, captionChinese, 36, Palette.Ink);
        return memory;
    }

    private static void School(Transform p)
    {
        Ui.Panel("SchoolHouse", p, new Vector2(90, -20), new Vector2(260, 180), Palette.Background, radius: 10);
        Ui.Panel("SchoolDoor", p, new Vector2(90, -70), new Vector2(60, 80), Palette.SoftSand, radius: 8);
        Ui.Disc("ChildHead", p, new Vector2(-170, 40), 60, Palette.Ink);
        Ui.Panel("ChildBody", p, new Vector2(-170, -40), new Vector2(70, 110), Palette.Accent, radius: 20);
    }

    private static void Cake(Transform p)
    {
        Ui.Panel("CakeBase", p, new Vector2(0, -60), new Vector2(300, 120), Palette.Background, radius: 18);
        Ui.Panel("Icing", p, new Vector2(0, 0), new Vector2(300, 24), Palette.SoftRose, radius: 10);
        for (int i = 0; i < 3; i++)
        {
            Ui.Panel($"Candle{i}", p, new Vector2(-80 + i * 80, 50), new Vector2(16, 60), Palette.SoftBlue, radius: 6);
            Ui.Disc($"Flame{i}", p, new Vector2(-80 + i * 80, 92), 22, Palette.SoftSand);
        }
    }

    private static void Sea(Transform p)
    {
        Ui.Disc("Sun", p, new Vector2(200, 70), 100, Palette.SoftSand);
        Ui.Panel("Water", p, new Vector2(0, -90), new Vector2(700, 120), Palette.SoftBlue, radius: 18);
        Ui.Panel("Sail", p, new Vector2(-150, -10), new Vector2(70, 110), Palette.Background, radius: 6);
    }

    private static void Stage(Transform p)
    {
        Ui.Panel("CurtainLeft", p, new Vector2(-280, 0), new Vector2(140, 300), Palette.SoftRose, radius: 10);
        Ui.Panel("CurtainRight", p, new Vector2(280, 0), new Vector2(140, 300), Palette.SoftRose, radius: 10);
        Ui.Disc("Spotlight", p, new Vector2(0, -20), 200, Palette.SoftSand.WithAlpha(0.8f));
        Ui.Disc("SingerHead", p, new Vector2(0, 40), 56, Palette.Ink);
        Ui.Panel("SingerBody", p, new Vector2(0, -40), new Vector2(70, 100), Palette.Ink, radius: 20);
    }
}
