// The opening of every level in one call: camera, canvas and backdrop, loader with transition,
// GameManager, the language furniture, the heading of the running scene's build index, the
// chapter's music and the next-level button in its one place. The level then adds only what is
// particular to it and says, through Hub, Counter or LeadOn, which success reveals the button.
// Rule: a level never places the button itself and never writes its build index; both come
// from here, so every level obeys the same layout and language rules.
using Game.Interactions.Drag;
using Game.SceneFlow;

namespace Game.Levels.Kit;

public sealed class Level
{
    /// <summary>The delay before the revealed button's arrow fades in, in seconds.</summary>
    public const float RevealDelaySeconds = 0.4f;

    private Level(int buildIndex, LevelFrame frame, Image backdrop)
    {
        BuildIndex = buildIndex;
        Canvas = frame.Canvas;
        Loader = frame.Loader;
        Manager = frame.Manager;
        NextButton = frame.NextButton;
        Backdrop = backdrop;
    }

    /// <summary>The running scene's build index.</summary>
    public int BuildIndex { get; }

    /// <summary>The scene's beat of the story (title and line in both languages).</summary>
    public StoryBeat Beat => StoryBeats.For(BuildIndex);

    /// <summary>The main canvas, laid out for 1920x1080 with its origin at the centre.</summary>
    public Transform Canvas { get; }

    /// <summary>The canvas's full-screen paper; hidden in levels that draw world sprites behind the canvas.</summary>
    public Image Backdrop { get; }

    public LevelLoader Loader { get; }

    public GameManager Manager { get; }

    /// <summary>The hidden next-level button; a success reveals it through <see cref="LeadOn(SceneEvent, float)"/>.</summary>
    public SceneObject NextButton { get; }

    /// <summary>
    /// Opens the running scene as a level. <paramref name="drawsWorld"/>: the level draws world
    /// sprites, so the canvas backdrop starts hidden and the camera's background (the same
    /// colour) shows behind them. <paramref name="leadsToMenu"/>: the button goes back to the menu.
    /// </summary>
    public static Level Open(Color? background = null, bool drawsWorld = false, bool leadsToMenu = false)
    {
        var paper = background ?? Palette.Background;
        GameLanguage.Furnish();
        var frame = LevelFurniture.Build(paper, leadsToMenu);
        var backdrop = frame.Canvas.FindChild(LevelFurniture.BackdropName)!.SceneObject.GetComponent<Image>()!;
        if (drawsWorld) backdrop.SceneObject.SetActive(false);
        int buildIndex = Runtime.Current.Scenes.ActiveBuildIndex;
        var level = new Level(buildIndex, frame, backdrop);
        if (buildIndex >= StoryBeats.ChapterStarts[0] && buildIndex <= Levels.BuildList.LastIndex)
            LevelHeading.Build(frame.Canvas, buildIndex);
        return level;
    }

    /// <summary>
    /// Reveals the next-level button when <paramref name="success"/> is raised. Only the first
    /// raise that finds it hidden reveals it: many success events repeat every frame while their
    /// condition holds, and each reveal would start the button's fade-in again.
    /// </summary>
    public void LeadOn(SceneEvent success, float delaySeconds = RevealDelaySeconds)
    {
        if (delaySeconds == RevealDelaySeconds) success.Bind(Loader, static l => Reveal(l, RevealDelaySeconds));
        else success.Bind(Loader, l => Reveal(l, delaySeconds));
    }

    /// <summary>As <see cref="LeadOn(SceneEvent, float)"/>, for a success event with an argument.</summary>
    public void LeadOn<T>(SceneEvent<T> success, float delaySeconds = RevealDelaySeconds)
    {
        if (delaySeconds == RevealDelaySeconds) success.Bind(Loader, static l => Reveal(l, RevealDelaySeconds));
        else success.Bind(Loader, l => Reveal(l, delaySeconds));
    }

    private static void Reveal(LevelLoader loader, float delaySeconds)
    {
        if (loader.nextLevelButton is { ActiveSelf: true }) return;
        loader.NextLevelButton(delaySeconds);
    }

    /// <summary>
    /// The level-step hub on its object "InteractionManager": <paramref name="steps"/> shown one
    /// more per step; reaching <paramref name="target"/> reveals the next-level button.
    /// </summary>
    public InteractionManagerNew Hub(int target, List<SceneObject?> steps, float revealDelaySeconds = RevealDelaySeconds)
    {
        var hub = new SceneObject("InteractionManager").AddComponent(new InteractionManagerNew
        {
            targetInteractionIndex = target,
            interactionObjects = steps,
        });
        LeadOn(hub.onSuccess, revealDelaySeconds);
        return hub;
    }

    /// <summary>The success counter on its object "InteractCheck"; reaching <paramref name="target"/> reveals the next-level button.</summary>
    public InteractCheck Counter(int target, float revealDelaySeconds = RevealDelaySeconds)
    {
        var check = new SceneObject("InteractCheck").AddComponent(new InteractCheck { targetNum = target });
        LeadOn(check.afterInteractSuccess, revealDelaySeconds);
        return check;
    }

    /// <summary>
    /// Keeps a free canvas drag inside the play area: its centre stays <paramref name="marginPixels"/>
    /// (reference pixels, usually its radius) inside the band's edges.
    /// </summary>
    public void KeepInPlay(UIDragLimitArea drag, float marginPixels)
    {
        var play = LevelLayout.Play;
        drag.leftBoundary = Bound("PlayLeft", new Vector2(play.X + marginPixels, play.Center.Y));
        drag.rightBoundary = Bound("PlayRight", new Vector2(play.Max.X - marginPixels, play.Center.Y));
        drag.bottomBoundary = Bound("PlayBottom", new Vector2(play.Center.X, play.Y + marginPixels));
        drag.topBoundary = Bound("PlayTop", new Vector2(play.Center.X, play.Max.Y - marginPixels));
    }

    /// <summary>
    /// Plain paper over the heading band, just above the backdrop and so under the heading's
    /// texts: for a level whose picture fills the whole screen (world sprites that roam, a
    /// camera's image), so the heading reads on its own ground and what moves passes behind it.
    /// </summary>
    public Image HeadingPaper()
    {
        var paper = Ui.Image("HeadingPaper", Canvas, LevelLayout.Heading.Center, LevelLayout.Heading.Size, Palette.Background);
        paper.Transform.SetSiblingIndex(Backdrop.Transform.GetSiblingIndex() + 1);
        return paper;
    }

    private Transform Bound(string name, Vector2 at) => Ui.Element(name, Canvas, at, Vector2.Zero).Transform;

    /// <summary>The level's hint line in the foot band.</summary>
    public TextPair Hint(string english, string chinese, string name = "Hint") => Say.Hint(Canvas, english, chinese, name);

    /// <summary>
    /// A success line in the hint's place, in the accent colour and hidden until the success
    /// shows it, usually by swapping the hint for it (<see cref="Swaps"/>).
    /// </summary>
    public TextPair SuccessLine(string name, string english, string chinese, float fontSize = 36)
    {
        var line = Say.Text(name, Canvas, LevelLayout.HintCentre, LevelLayout.HintBox, english, chinese, fontSize, Palette.Accent);
        line.Root.SetActive(false);
        return line;
    }

    /// <summary>
    /// The level's success line ("done!"), hidden in the foot until <paramref name="success"/> is
    /// raised; then it takes the place of <paramref name="hint"/>, which has nothing left to say.
    /// </summary>
    public TextPair SuccessLine(SceneEvent success, TextPair hint, string english, string chinese)
    {
        var line = SuccessLine("SuccessLine", english, chinese);
        success.Swap(hint.Root, line.Root);
        return line;
    }
}
