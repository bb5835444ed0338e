// The furniture every level shares: the camera, the main canvas, the LevelLoader with its
// screen transition, the GameManager, the next-level button and, in the chapters, the chapter's
// music. A level file asks for these in one call and then says only what is particular to it.
// The audio manager itself stands only in the main menu, which keeps it across loads; a level's
// music choice talks to that one (and does nothing in a level opened on its own).
using Engine.Audio;
using Engine.Text;
using Engine.Tweening;
using Game.Audio;
using Game.Levels;
using Game.SceneFlow;

namespace Game.Art;

/// <summary>What a level gets from <see cref="LevelFurniture.Build"/>.</summary>
public sealed record LevelFrame(Transform Canvas, LevelLoader Loader, GameManager Manager, SceneObject NextButton);

public static class LevelFurniture
{
    /// <summary>The transition canvas draws over every other canvas.</summary>
    public const int TransitionSortOrder = 100;

    /// <summary>The next-level button's canvas draws over the level's own canvases, under the transition.</summary>
    public const int NextButtonSortOrder = 50;

    /// <summary>The name of the canvas's full-screen paper.</summary>
    public const string BackdropName = "Background";

    /// <summary>The main menu's build index.</summary>
    public const int MenuBuildIndex = 1;

    /// <summary>
    /// Camera, main canvas with a background, loader with transition, GameManager and a hidden
    /// next-level button; with <paramref name="nextGoesToMenu"/> the button leads back to the menu.
    /// </summary>
    public static LevelFrame Build(Color background, bool nextGoesToMenu = false)
    {
        Camera(background);
        var canvas = Ui.Canvas("Canvas").Transform;
        Ui.Image(BackdropName, canvas, Vector2.Zero, Ui.ReferenceResolution, background).RectTransform!.StretchToParent();
        var loader = Loader();
        var manager = Manager();
        var next = NextLevelButton(Ui.Canvas("NextLevelCanvas", NextButtonSortOrder).Transform, loader, nextGoesToMenu);
        int buildIndex = Runtime.Current.Scenes.ActiveBuildIndex;
        if (buildIndex >= StoryBeats.ChapterStarts[0]) Music(ChapterTrack(StoryBeats.ChapterOf(buildIndex)));
        return new LevelFrame(canvas, loader, manager, next);
    }

    /// <summary>The main camera, tagged so that Camera.Main finds it.</summary>
    public static Camera Camera(Color background)
    {
        var obj = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        obj.Transform.LocalPosition = new Vector3(0, 0, -10);
        return obj.AddComponent(new Camera { Background = background, OrthographicSize = 5.4f });
    }

    /// <summary>
    /// The object named "LevelLoader" (others find it by that name) with its transition: a canvas
    /// over everything whose full-screen cover the transition animator fades.
    /// </summary>
    public static LevelLoader Loader()
    {
        var overlay = Ui.Canvas("Transition", TransitionSortOrder);
        var cover = Ui.Fill("Cover", overlay.Transform);
        cover.AddComponent(new Image { Color = Palette.Ink, RaycastTarget = false });
        cover.AddComponent(new CanvasGroup { Alpha = 1f, BlocksRaycasts = false });
        var animator = overlay.AddComponent(Transitions.CreateAnimator("Cover"));

        var obj = new SceneObject("LevelLoader");
        return obj.AddComponent(new LevelLoader { transition = animator });
    }

    /// <summary>The track of a chapter (1..7): each chapter has a theme of its own.</summary>
    public static string ChapterTrack(int chapter) => Themes.OfChapter(chapter);

    /// <summary>The main menu's track, a theme no chapter plays.</summary>
    public const string MenuTrack = Themes.Menu;

    /// <summary>
    /// The audio manager with every track and effect on its own root object "AudioManager"; the
    /// scene's music choice keeps it across loads, so one stands for the whole game.
    /// </summary>
    public static AudioManagerNew AudioManager()
    {
        var obj = new SceneObject("AudioManager");
        var music = obj.AddComponent(new AudioSource { Loop = true });
        var sfx = obj.AddComponent(new AudioSource());
        var tracks = new MusicSound[Themes.All.Length];
        for (int i = 0; i < tracks.Length; i++)
            tracks[i] = new MusicSound { name = Themes.All[i], clip = Themes.Clip(Themes.All[i]), volume = 0.6f };
        return obj.AddComponent(new AudioManagerNew
        {
            musicSounds = tracks,
            sfxSounds =
            [
                new SfxSound { name = "Tap", clip = Sounds.Tap, volume = 0.8f },
                new SfxSound { name = "Chime", clip = Sounds.Chime, volume = 0.8f },
                new SfxSound { name = "Page", clip = Sounds.Page, volume = 0.8f },
            ],
            musicSource = music,
            sfxSource = sfx,
        });
    }

    /// <summary>The scene's music choice; it keeps the audio manager for the scenes after it.</summary>
    public static StartMusic Music(string track) =>
        new SceneObject("Music").AddComponent(new StartMusic { musicName = track, continueToNextScene = true });

    public static GameManager Manager() => new SceneObject("GameManager").AddComponent(new GameManager());

    /// <summary>
    /// The next-level button in its one place at the right end of the foot band, on a canvas of
    /// its own above the level's (so nothing a level builds covers it), hidden until the level
    /// calls LevelLoader.NextLevelButton; its face fades in after the delay the level gives.
    /// </summary>
    public static SceneObject NextLevelButton(Transform canvas, LevelLoader loader, bool goesToMenu = false)
    {
        var size = new Vector2(LevelLayout.NextButtonSize);
        var button = Ui.Element("NextLevelButton", canvas, LevelLayout.NextButtonCentre, size);
        // The first child is the graphic the loader makes transparent and the tween brings in:
        // one graphic with the arrow painted on the disc, so the whole face fades in together
        // and the arrow never shows what lies behind it.
        var face = Ui.Image("Face", button.Transform, Vector2.Zero, size, Color.White,
            Shapes.ArrowOnDisc((int)LevelLayout.NextButtonSize, Palette.Accent, Palette.Background), raycastTarget: true);
        var click = button.AddComponent(new Button());
        if (goesToMenu) click.OnClick.Bind(loader, static l => l.LoadLevelName(MenuBuildIndex));
        else click.OnClick.Bind(loader, static l => l.LoadNextLevel());
        button.AddComponent(Transitions.FadeIn(face, 0.6f));
        loader.nextLevelButton = button;
        button.SetActive(false);
        return button;
    }
}
