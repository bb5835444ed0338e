// Build index 1: the main menu. The chapter carousel on the left rides the rim of the knob on the
// right: turning the knob clockwise (or the up arrow, key or button) brings the next chapter to
// the centre, counter-clockwise brings back the one before; only the chapters reached are on it.
// Start begins the centred chapter (chapter 1 on a fresh save); Continue, shown once progress is
// recorded, goes back to the saved level. Behind it all, the art of a game in play or of a
// cleared one. Its music manager is the one the whole game keeps.
using Engine.Localization;
using Engine.Text;
using Game.Localization;
using Game.Menu;

namespace Game.Levels;

public sealed class MainMenuScene : SceneDefinition
{
    /// <summary>The knob's centre, the hub the carousel turns about, in reference pixels.</summary>
    public static readonly Vector2 KnobCentre = new(500, -40);

    /// <summary>The x of the middle column (hint, chapter name, Start, Continue), kept clear of the sun behind the knob.</summary>
    public const float ColumnX = -50;

    /// <summary>The centre slot: where the chosen chapter stands.</summary>
    public static readonly Vector2 CenterSlot = SlotAt(0f);

    /// <summary>Distance of the slots from the hub, in reference pixels.</summary>
    private const float WheelRadius = 1100f;

    private const float NeighbourScale = 0.8f;
    private const float VanishingScale = 0.6f;

    // The slots' tilts: each item reads toward the hub, so a slot's angle on the wheel is its tilt.
    private const float UpperTilt = -12.498f, LowerTilt = 12.515f, UpperVanishingTilt = -28.306f, LowerVanishingTilt = 27.145f;

    public override string Name => "MainMenu";

    public override void Build()
    {
        // The language furniture first, so every text finds the font table as it wakes; the
        // language buttons' target stands on the same object as the localization root.
        var language = new SceneObject("Localization");
        GameLanguage.Furnish(language);
        var frame = LevelFurniture.Build(Palette.Background);
        var canvas = frame.Canvas;
        var loader = frame.Loader;
        var normalArt = MenuArt.Normal(canvas, KnobCentre);
        var clearedArt = MenuArt.Cleared(canvas, KnobCentre, StoryBeats.ChapterNames.Length);

        Say.Text("Title", canvas, new Vector2(0, 420), new Vector2(1000, 130), "Quiet Chapters", "安静的篇章", 88, Palette.Ink);

        // The carousel: five slot anchors, the chapter items waiting in their slots, the titles.
        var upperVanishing = Anchor(canvas, "UpperDisappearingSlot", UpperVanishingTilt, VanishingScale);
        var upper = Anchor(canvas, "UpperSlot", UpperTilt, NeighbourScale);
        var centre = Anchor(canvas, "CenterSlot", 0f, 1f);
        var lower = Anchor(canvas, "LowerSlot", LowerTilt, NeighbourScale);
        var lowerVanishing = Anchor(canvas, "LowerDisappearingSlot", LowerVanishingTilt, VanishingScale);
        Ui.Panel("CenterMark", canvas, CenterSlot + new Vector2(-290, 0), new Vector2(12, 84), Palette.Accent, radius: 6);

        int count = StoryBeats.ChapterNames.Length;
        var items = new SceneObject[count];
        for (int k = 0; k < count; k++)
        {
            // Chapter 1 centred, 2 below it, the rest waiting in the lower vanishing slot.
            var (tilt, scale, alpha) = k switch { 0 => (0f, 1f, 1f), 1 => (LowerTilt, NeighbourScale, 0.65f), _ => (LowerVanishingTilt, VanishingScale, 0f) };
            var label = Say.Label($"Chapter{k + 1}", canvas, SlotAt(tilt), new Vector2(520, 90),
                $"Chapter {k + 1}", $"第{LevelHeading.ChineseNumber(k + 1)}章", 56, Palette.Ink.WithAlpha(alpha));
            Pose(label.SceneObject, tilt, scale);
            items[k] = label.SceneObject;
        }

        Say.Text("ChooseHint", canvas, new Vector2(ColumnX, 60), new Vector2(520, 44), "choose a chapter", "选择章节", 28, Palette.Ink.WithAlpha(0.6f));
        var titlesParent = Ui.Element("ChapterTitles", canvas, new Vector2(ColumnX, -40), new Vector2(520, 90));
        var titles = new Label[count];
        for (int k = 0; k < count; k++)
            titles[k] = Say.Label($"ChapterTitle{k + 1}", titlesParent.Transform, Vector2.Zero, new Vector2(520, 90),
                StoryBeats.ChapterNames[k], StoryBeats.ChapterNamesChinese[k], 52, Palette.Accent.WithAlpha(k == 0 ? 1f : 0f));

        var knob = Knobs.Canvas(canvas, "ChapterKnob", KnobCentre, 300, Palette.SoftBlue, new ChapterRotate());
        var up = ArrowButton(canvas, "UpArrow", KnobCentre + new Vector2(0, 270), 90f);
        var down = ArrowButton(canvas, "DownArrow", KnobCentre + new Vector2(0, -270), -90f);
        Say.Text("KnobHint", canvas, KnobCentre + new Vector2(0, -400), new Vector2(560, 44), "turn the knob", "转动旋钮", 28, Palette.Ink);

        var start = MenuButton(canvas, "StartButton", new Vector2(ColumnX, -190), "Start", "开始", Palette.Accent);
        var resume = MenuButton(canvas, "ContinueButton", new Vector2(ColumnX, -330), "Continue", "继续", Palette.SoftBlue);

        var menu = new SceneObject("MainMenu");
        menu.AddComponent(new MainMenuController { continueButton = resume });
        menu.AddComponent(new MainMenuImageLoader { normalObject = normalArt, clearedObject = clearedArt });
        var carousel = new SceneObject("ChapterCarousel").AddComponent(new ChapterRotateManager
        {
            upperDisappearingChapter = upperVanishing,
            upperChapter = upper,
            centerChapter = centre,
            lowerChapter = lower,
            lowerDisappearingChapter = lowerVanishing,
            chapterArray = items,
            chapterTitles = titles,
            chapterRotate = knob,
            chapterStartSceneIndexes = (int[])StoryBeats.ChapterStarts.Clone(),
        });

        carousel.SceneObject.AddComponent(new KnobFollowsCarousel { carousel = carousel, knob = knob });
        LockNotice(canvas, carousel);

        up.OnClick.Bind(carousel, static c => c.ChapterIncrease());
        down.OnClick.Bind(carousel, static c => c.ChapterDecrease());
        start.OnClick.Bind(carousel, static c => c.LoadChapter());
        resume.OnClick.Bind(loader, static l => l.LoadSavedLevel());

        Languages(canvas, language);

        // The music: the menu holds the game's one audio manager, kept from here on.
        LevelFurniture.AudioManager();
        LevelFurniture.Music(LevelFurniture.MenuTrack);
    }

    // Where the next chapter would come in, a lock and a line on how to open it, faded in when the
    // player asks for a chapter not reached yet.
    private static void LockNotice(Transform canvas, ChapterRotateManager carousel)
    {
        var notice = Ui.Element("ChapterLockNotice", canvas, Vector2.Zero, new Vector2(10, 10));
        var group = notice.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false, Interactable = false });
        var at = SlotAt(LowerTilt) + new Vector2(-30, 10);
        Ui.Ring("LockShackle", notice.Transform, at + new Vector2(0, 26), 56, 10, Palette.Ink);
        Ui.Panel("LockBody", notice.Transform, at, new Vector2(76, 60), Palette.Ink, radius: 12);
        Ui.Disc("LockKeyhole", notice.Transform, at + new Vector2(0, 4), 16, Palette.Background);
        var line = Ui.Text("LockLine", notice.Transform, at + new Vector2(0, -90), new Vector2(660, 50), "", 30, Palette.Ink);
        line.SceneObject.AddComponent(new LocalizedFontSwitcher());
        notice.AddComponent(new ChapterLockNotice { carousel = carousel, group = group, line = line });
    }

    // The language corner: two pills that switch the menu between English and Chinese, a marker
    // under the chosen one, a caption naming it; the choice is saved and comes back next start.
    private static void Languages(Transform canvas, SceneObject language)
    {
        var english = MenuPill(canvas, "EnglishButton", new Vector2(700, 480), "English");
        var chinese = MenuPill(canvas, "ChineseButton", new Vector2(860, 480), "中文");
        var englishMark = Ui.Panel("EnglishMark", canvas, new Vector2(700, 436), new Vector2(100, 8), Palette.Accent, radius: 4).SceneObject;
        var chineseMark = Ui.Panel("ChineseMark", canvas, new Vector2(860, 436), new Vector2(100, 8), Palette.Accent, radius: 4).SceneObject;
        var englishCaption = Ui.Text("LanguageCaptionEnglish", canvas, new Vector2(780, 400), new Vector2(320, 40), "Language: English", 26, Palette.Ink.WithAlpha(0.6f));
        var chineseCaption = Ui.Text("LanguageCaptionChinese", canvas, new Vector2(780, 400), new Vector2(320, 40), "语言：中文", 26, Palette.Ink.WithAlpha(0.6f));
        englishCaption.SceneObject.AddComponent(new LocalizedFontSwitcher());
        chineseCaption.SceneObject.AddComponent(new LocalizedFontSwitcher());

        var set = language.AddComponent(new LocalizationSet());
        language.AddComponent(new MainMenuLocalizationSet
        {
            EnglishObjects = [englishCaption.SceneObject],
            ChineseObjects = [chineseCaption.SceneObject],
        });
        language.AddComponent(new LanguageObjectSwitcher
        {
            objectPhrase = new Phrase().Add("English", "English", englishMark).Add("Chinese", "中文", chineseMark),
        });

        english.OnClick.Bind(set, static s => s.SetLanguage("English"));
        chinese.OnClick.Bind(set, static s => s.SetLanguage("Chinese"));
    }

    private static Button MenuPill(Transform canvas, string name, Vector2 center, string text)
    {
        var face = Ui.Panel(name, canvas, center, new Vector2(140, 64), Palette.SoftBlue, radius: 32, raycastTarget: true);
        var label = Ui.Text("Label", face.Transform, Vector2.Zero, new Vector2(140, 64), text, 28, Palette.Background);
        label.SceneObject.AddComponent(new LocalizedFontSwitcher());
        return face.SceneObject.AddComponent(new Button());
    }

    /// <summary>A slot on the wheel's left rim: the tilt in degrees is also its angle on the wheel (clockwise tilts lie above).</summary>
    public static Vector2 SlotAt(float tiltDegrees)
    {
        float a = -tiltDegrees * MathF.PI / 180f;
        return KnobCentre + WheelRadius * new Vector2(-MathF.Cos(a), MathF.Sin(a));
    }

    private static SceneObject Anchor(Transform canvas, string name, float tilt, float scale)
    {
        var anchor = Ui.Element(name, canvas, SlotAt(tilt), new Vector2(10, 10));
        Pose(anchor, tilt, scale);
        return anchor;
    }

    private static void Pose(SceneObject obj, float tilt, float scale)
    {
        obj.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0, 0, tilt));
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static Button ArrowButton(Transform canvas, string name, Vector2 center, float turnDegrees)
    {
        var face = Ui.Image(name, canvas, center, new Vector2(110, 110), Palette.Ink.WithAlpha(0.8f), Shapes.ArrowDisc(110), raycastTarget: true);
        face.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0, 0, turnDegrees));
        return face.SceneObject.AddComponent(new Button());
    }

    private static Button MenuButton(Transform canvas, string name, Vector2 center, string text, string chinese, Color color)
    {
        var face = Ui.Panel(name, canvas, center, new Vector2(440, 110), color, radius: 55, raycastTarget: true);
        Say.Text("Label", face.Transform, Vector2.Zero, new Vector2(440, 110), text, chinese, 42, Palette.Background);
        return face.SceneObject.AddComponent(new Button());
    }
}
