// Answers a touch that asks for a chapter not reached yet: a lock where that chapter would stand
// and a short line, in the player's language, on how to open it. It fades in, stays a moment and
// fades out; another refused touch keeps it up. Before the carousel refuses nothing it shows
// nothing. Reaches: the carousel it is given (its LockedChapterTouched event) and the current
// language of the localization package (English when none is set).
using System.Collections;
using Engine.Routines;
using Engine.Text;
using Engine.Tweening;

namespace Game.Menu;

public sealed class ChapterLockNotice : Behaviour
{
    private const float FadeInSeconds = 0.25f, FadeOutSeconds = 0.5f;
    private static readonly string[] ChineseNumbers = ["一", "二", "三", "四", "五", "六", "七", "八", "九", "十"];

    /// <summary>The carousel whose refusals this answers.</summary>
    public ChapterRotateManager? carousel;

    /// <summary>The group faded in and out: the lock and the line.</summary>
    public CanvasGroup? group;

    /// <summary>The line that says how to open the chapter.</summary>
    public Label? line;

    /// <summary>Seconds the notice stays in full after the last refused touch.</summary>
    public float shownSeconds = 2.5f;

    private RoutineHandle showing;
    private bool subscribed;

    /// <summary>The chapter the notice was last shown for; 0 before any.</summary>
    public int LockedChapter { get; private set; }

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable()
    {
        if (subscribed && IsAlive(carousel)) carousel!.LockedChapterTouched -= Show;
        subscribed = false;
    }

    private void Subscribe()
    {
        if (!IsAlive(carousel) || group is null || line is null)
        {
            Log.WarningOnce(this, "{0}: ChapterLockNotice needs its carousel, group and line; locked chapters stay silent", SceneObject.Name);
            return;
        }
        carousel!.LockedChapterTouched += Show;
        subscribed = true;
    }

    /// <summary>Shows the lock for <paramref name="chapter"/> (from 1) and how to open it.</summary>
    public void Show(int chapter)
    {
        LockedChapter = chapter;
        line!.Text = LineFor(chapter, Engine.Localization.Localization.CurrentLanguage);
        showing.Stop();
        showing = StartRoutine(ShowFor());
    }

    /// <summary>The line for a locked chapter in a language ("Chinese", else English).</summary>
    public static string LineFor(int chapter, string? language) => language == "Chinese"
        ? $"第{Number(chapter)}章还锁着：读完第{Number(chapter - 1)}章就能打开"
        : $"Chapter {chapter} is locked: finish chapter {chapter - 1} to open it";

    private static string Number(int n) => n >= 1 && n <= ChineseNumbers.Length ? ChineseNumbers[n - 1] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private IEnumerator ShowFor()
    {
        Tweens.StopAll(group!);
        Tweens.Fade(group!, 1f, FadeInSeconds);
        yield return Wait.Seconds(FadeInSeconds + shownSeconds);
        Tweens.Fade(group!, 0f, FadeOutSeconds);
    }
}
