/*
 * Builds small levels from the level kit and checks what the kit supplies around them: heading,
 * button, language switching, the reveal on success and the limit on dragging. Each test passes
 * Open a delegate that adds its own elements; Fixture runs it as the level's Build, and Open
 * returns the captured Level once the transition is over. The host starts without an open scene,
 * so a test can set the saved language first.
 */
using Engine.Localization;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.Interactions.Drag;
using Game.Levels;
using Game.Levels.Kit;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Kit;

/// <summary>The level kit on small levels of its own, opened at a real build index.</summary>
public sealed class LevelKitTests : IDisposable
{
    /// <summary>
    /// Chapter 2 starts at build index 11, so 12 is its second level, which is the caption the
    /// heading test expects.
    /// </summary>
    private const int BuildIndex = 12;
    private readonly TestHost host = LevelHarness.Start();

    public void Dispose() => host.Dispose();

    /// <summary>A level whose particular part is given by the test.</summary>
    private sealed class Fixture(Action<Level> build, bool drawsWorld = false) : LevelScene(drawsWorld)
    {
        protected override void Build(Level level) => build(level);
    }

    private Level Open(Action<Level>? build = null, bool drawsWorld = false, string? language = null)
    {
        // Saved before the scene opens, so that the texts find the language when they are built.
        if (language is not null) host.Runtime.Save.SaveString("Language", language);
        Level? opened = null;
        // Build receives the Level while the scene opens, and the delegate keeps it for the return
        // below. If Build never ran, the null-forgiving return would hand out null.
        host.Open(new Fixture(level => { opened = level; build?.Invoke(level); }, drawsWorld), BuildIndex);
        host.Seconds(LevelHarness.TransitionSeconds);
        return opened!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_takes_its_heading_from_the_build_index_and_keeps_its_button_hidden_in_its_one_place(bool drawsWorld)
    {
        var level = Open(drawsWorld: drawsWorld);

        var beat = StoryBeats.For(BuildIndex);
        Assert.Equal(BuildIndex, level.BuildIndex);
        Assert.Equal(beat.Title, Named("TitleEnglish").GetComponent<Label>()!.Text);
        Assert.False(IsShown("TitleChinese"));
        Assert.Equal("Chapter 2 · Balance  —  Level 2", Named("CaptionEnglish").GetComponent<Label>()!.Text);
        Assert.Equal("Fixture", new Fixture(_ => { }).Name); // a level is named by its class
        // A level that draws the world has its backdrop switched off; a plain canvas level has it
        // on.
        Assert.Equal(!drawsWorld, level.Backdrop.SceneObject.ActiveSelf);
        Assert.False(level.NextButton.ActiveSelf);
        Assert.Equal(LevelLayout.NextButtonCentre, level.NextButton.RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void A_text_shows_the_saved_language_from_the_start_at_the_same_size_and_follows_a_change_at_once()
    {
        var level = Open(l => Say.Text("Cup", l.Canvas, Vector2.Zero, new Vector2(300, 60), "cup", "杯子", 28, Palette.Ink), language: "Chinese");

        Assert.False(IsShown("CupEnglish"));
        Assert.Equal(28f * GameLanguage.ChineseSizeScale, Named("CupChinese").GetComponent<Label>()!.FontSize, 3);

        // No frame runs between this call and the checks, so the labels must switch within the
        // call itself.
        EngineObject.FindFirstOfType<LocalizationRoot>()!.SetCurrentLanguage("English");

        Assert.True(IsShown("CupEnglish"));
        Assert.False(IsShown("CupChinese"));
        Assert.Equal(28f, Named("CupEnglish").GetComponent<Label>()!.FontSize, 3);
        Assert.True(IsShown("TitleEnglish"));
    }

    /// <summary>Raises its event in every frame, as many success events do while their condition holds.</summary>
    private sealed class EveryFrame : Behaviour
    {
        public SceneEvent raised = new();

        protected internal override void Update() => raised.Invoke();
    }

    [Fact]
    public void A_success_raised_every_frame_reveals_the_button_once_so_its_face_fades_in()
    {
        // The event fires in each frame of the wait. If each one started the reveal again, the
        // fade would keep restarting and the face would not reach full alpha.
        Open(l => l.LeadOn(new SceneObject("Repeater").AddComponent(new EveryFrame()).raised));
        host.Seconds(1.5);

        Assert.True(IsShown("NextLevelButton"));
        Assert.Equal(1f, Named("Face").GetComponent<Image>()!.Color.A, 3);
    }

    [Fact]
    public void A_free_drag_kept_in_play_stops_at_the_play_areas_edge_below_the_heading()
    {
        Open(l =>
        {
            var ball = Ui.Disc("Ball", l.Canvas, Vector2.Zero, 100, Palette.Accent, raycastTarget: true);
            // The margin of 50 is half the ball's size of 100.
            l.KeepInPlay(ball.SceneObject.AddComponent(new UIDragLimitArea()), 50);
        });

        // Aims 5 pixels below the top of the 720-pixel window, far enough up that the limit and
        // not the pointer decides where the ball stops.
        host.Drag(ScreenOf("Ball"), new Vector2(640, 715), moveFrames: 20);

        Assert.Equal(Named("PlayTop").Transform.Position.Y, Named("Ball").Transform.Position.Y, 1);
    }
}
