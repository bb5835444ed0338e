using Engine.Input;
using Engine.Text;
using Engine.UI;
using Game.Menu;
using Game.Tests.Interactions.Rotate;
using Game.Tests.Levels;

namespace Game.Tests.Menu;

/// <summary>The real menu answers every touch: a lock for a chapter not reached, a knob that turns with the arrows.</summary>
public sealed class MenuAnswersTests : IDisposable
{
    private readonly TestHost host;

    public MenuAnswersTests() => host = LevelHarness.Start();

    public void Dispose() => host.Dispose();

    private void OpenMenu(int? maxUnlocked = null)
    {
        if (maxUnlocked is { } m) host.Runtime.Save.SaveInt("MaxUnlockedLevel", m);
        host.OpenBuildIndex(1);
        host.Seconds(1.1);
    }

    private static float NoticeAlpha => EngineObject.Find("ChapterLockNotice")!.GetComponent<CanvasGroup>()!.Alpha;
    private static string NoticeLine => EngineObject.Find("LockLine")!.GetComponent<Label>()!.Text;
    private static ChapterRotateManager Carousel => EngineObject.FindFirstOfType<ChapterRotateManager>()!;

    // The knob's turn in degrees, counter-clockwise positive, in -180..180.
    private static float KnobAngle
    {
        get
        {
            float z = EngineObject.Find("ChapterKnob")!.Transform.EulerAngles.Z;
            return z > 180f ? z - 360f : z;
        }
    }

    public static TheoryData<string> Asks => new() { "arrow", "key", "knob" };

    [Theory]
    [MemberData(nameof(Asks))]
    public void Asking_for_a_chapter_not_reached_shows_a_lock_and_how_to_open_it_then_it_fades(string ask)
    {
        OpenMenu();
        Assert.Equal(0f, NoticeAlpha);

        if (ask == "arrow") host.TapObject("UpArrow");
        else if (ask == "key") host.TapKey(Key.Up);
        else KnobTurns.TurnObject(host, "ChapterKnob", -40, steps: 4);
        host.Seconds(0.5);

        Assert.Equal(1, Carousel.currentChapterIndex);
        Assert.Equal(1f, NoticeAlpha, 0.01f);
        Assert.Equal("Chapter 2 is locked: finish chapter 1 to open it", NoticeLine);
        host.Seconds(4);
        Assert.Equal(0f, NoticeAlpha, 0.01f);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void The_lock_speaks_the_chosen_language_and_names_the_next_chapter_past_the_last_reached()
    {
        OpenMenu(maxUnlocked: 23); // three chapters reached
        host.TapObject("ChineseButton");
        host.TapKey(Key.Up);
        host.TapKey(Key.Up);
        Assert.Equal(0f, NoticeAlpha); // moves that are allowed need no lock
        host.TapKey(Key.Up);
        host.Seconds(0.5);
        Assert.Equal(3, Carousel.currentChapterIndex);
        Assert.Equal("第四章还锁着：读完第三章就能打开", NoticeLine);
        Assert.Equal(1f, NoticeAlpha, 0.01f);
    }

    [Fact]
    public void The_knob_turns_a_step_with_each_move_of_the_arrows_or_keys_and_not_again_for_its_own()
    {
        OpenMenu(maxUnlocked: 31); // four chapters reached
        Assert.Equal(0f, KnobAngle, 0.01f);

        host.TapObject("UpArrow");
        host.Seconds(1);
        Assert.Equal(-30f, KnobAngle, 0.1f); // clockwise, as turning it would have
        host.TapKey(Key.Up);
        host.Seconds(1);
        Assert.Equal(-60f, KnobAngle, 0.1f);
        host.TapObject("DownArrow");
        host.Seconds(1);
        Assert.Equal(-30f, KnobAngle, 0.1f);

        // Turned by hand, the knob moves the carousel and keeps just the turn the finger gave it.
        KnobTurns.TurnObject(host, "ChapterKnob", -40, steps: 4);
        host.Seconds(1);
        Assert.Equal(3, Carousel.currentChapterIndex);
        Assert.Equal(-70f, KnobAngle, 0.5f);

        // A refused move (past the last reached chapter) leaves the knob still.
        host.TapKey(Key.Up);
        host.TapKey(Key.Up);
        host.Seconds(1);
        Assert.Equal(4, Carousel.currentChapterIndex);
        Assert.Equal(-100f, KnobAngle, 0.5f);
    }
}
