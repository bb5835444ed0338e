// The menu's chapter carousel: five slot anchors (upper vanishing, upper, centre, lower, lower
// vanishing), the chapter items in chapter order, one title per chapter, and the chapter start.
// The knob's code events, the up and down arrow keys and the arrow buttons move it one chapter;
// only chapters the player has reached (progress at or past their first build index) are shown,
// can be centred, and can be started.
// Rules: with currentChapterIndex i (from 1) the centre holds item i - 1, its neighbours items
// i - 2 and i, the vanishing slots items i - 3 and i + 1, each only where the array has it; a
// move whose slot is empty does nothing. The carousel listens to its own knob (chapterRotate)
// from before its first frame on and never lets go: knob and carousel live and die with the menu.
// Reaches: the scene's LevelLoader, found by type in Start, to start a chapter.
using Engine.Input;
using Engine.Text;
using Engine.Tweening;
using Game.SceneFlow;

namespace Game.Menu;

public sealed class ChapterRotateManager : Behaviour
{
    /// <summary>Seconds of a slot move.</summary>
    private const float MoveSeconds = 1f;

    /// <summary>Seconds of the cross-fade between the old and the new centred title.</summary>
    private const float TitleFadeSeconds = 0.3f;

    // The first build index of chapters 1 to 7, for starting a chapter. Fixed with the build,
    // apart from chapterStartSceneIndexes, which only decides what is unlocked.
    private static readonly int[] ChapterFirstBuildIndex = [2, 11, 21, 31, 42, 49, 60];

    /// <summary>Slot anchors: an item moving to a slot takes the anchor's world position and local scale.</summary>
    public SceneObject upperDisappearingChapter = null!, upperChapter = null!, centerChapter = null!, lowerChapter = null!, lowerDisappearingChapter = null!;

    /// <summary>The chapter items in chapter order (item k is chapter k + 1); each carries a text label.</summary>
    public SceneObject[] chapterArray = [];

    /// <summary>The item now in each slot, or null; set before the first frame.</summary>
    public SceneObject? currentUpperDisappearingChapter, currentUpperChapter, currentCenterChapter, currentLowerChapter, currentLowerDisappearingChapter;

    /// <summary>The centred chapter, counted from 1; the configured value is the chapter the menu opens on.</summary>
    public int currentChapterIndex = 1;

    /// <summary>The knob whose events move the carousel.</summary>
    public ChapterRotate chapterRotate = null!;

    /// <summary>One title per chapter; the centred chapter's is shown in full, the others are transparent.</summary>
    public Label[] chapterTitles = [];

    /// <summary>The scene's level loader, found by type before the first frame.</summary>
    public LevelLoader? LevelLoader;

    /// <summary>First build index of chapters 1 to 7; decides only which chapters are reached.</summary>
    public int[] chapterStartSceneIndexes = [2, 11, 21, 31, 42, 49, 60];

    /// <summary>Whether the titles' parent was active in the hierarchy in the last frame.</summary>
    private bool chapterTitlesMenuWasActive;

    /// <summary>
    /// Raised when a move forward is refused because the next chapter is not reached yet, with
    /// that chapter's number (from 1), so the menu can answer the touch with the lock.
    /// </summary>
    public event Action<int>? LockedChapterTouched;

    protected override void Start()
    {
        LevelLoader = FindFirstOfType<LevelLoader>();
        UpdateChapterVisibility();
        chapterTitlesMenuWasActive = IsChapterTitlesMenuActive();

        int i = currentChapterIndex;
        currentUpperDisappearingChapter = ItemOrNull(i - 3);
        currentUpperChapter = ItemOrNull(i - 2);
        currentCenterChapter = ItemOrNull(i - 1);
        currentLowerChapter = ItemOrNull(i);
        currentLowerDisappearingChapter = ItemOrNull(i + 1);
        Log.Info("[ChapterRotateManager] chapterArray.Length = {0}", chapterArray.Length);

        if (!IsAlive(chapterRotate))
        {
            Log.Warning("{0}: chapterRotate is not set; the carousel moves by the arrows only", SceneObject.Name);
            return;
        }
        chapterRotate.OnLevelIncrease += ChapterIncrease;
        chapterRotate.OnLevelDecrease += ChapterDecrease;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Up)) ChapterIncrease();
        if (Input.GetKeyDown(Key.Down)) ChapterDecrease();
        bool active = IsChapterTitlesMenuActive();
        if (active && !chapterTitlesMenuWasActive) UpdateChapterVisibility();
        chapterTitlesMenuWasActive = active;
    }

    /// <summary>
    /// Moves the carousel one chapter forward; refuses silently past the last item, and past the
    /// last reached chapter with no log line but the LockedChapterTouched event.
    /// </summary>
    public void ChapterIncrease()
    {
        int i = currentChapterIndex;
        if (i >= chapterArray.Length) return;
        if (i >= GetMaxUnlockedChapterIndex())
        {
            LockedChapterTouched?.Invoke(i + 1);
            return;
        }

        UpperToDisappear(currentUpperChapter);
        currentUpperDisappearingChapter = currentUpperChapter;
        CenterToUpper(currentCenterChapter);
        currentUpperChapter = currentCenterChapter;
        LowerToCenter(currentLowerChapter);
        currentCenterChapter = currentLowerChapter;
        DisappearToLower(currentLowerDisappearingChapter);
        currentLowerChapter = currentLowerDisappearingChapter;
        currentLowerDisappearingChapter = i < chapterArray.Length - 2 ? chapterArray[i + 2] : null;

        FadeTitle(i - 1, 0f);
        FadeTitle(i, 1f);
        currentChapterIndex = i + 1;
    }

    /// <summary>Moves the carousel one chapter back; refuses silently below chapter 1.</summary>
    public void ChapterDecrease()
    {
        int i = currentChapterIndex;
        if (i < 2) return;

        LowerToDisappear(currentLowerChapter);
        currentLowerDisappearingChapter = currentLowerChapter;
        CenterToLower(currentCenterChapter);
        currentLowerChapter = currentCenterChapter;
        UpperToCenter(currentUpperChapter);
        currentCenterChapter = currentUpperChapter;
        DisappearToUpper(currentUpperDisappearingChapter);
        currentUpperChapter = currentUpperDisappearingChapter;
        currentUpperDisappearingChapter = i > 3 ? ItemOrNull(i - 4) : null;

        FadeTitle(i - 1, 0f);
        FadeTitle(i - 2, 1f);
        currentChapterIndex = i - 1;
    }

    /// <summary>Starts the centred chapter through the level loader's transition; an unreached chapter writes "Chapter locked". Scene-bound.</summary>
    public void LoadChapter()
    {
        if (GetMaxUnlockedChapterIndex() < currentChapterIndex)
        {
            Log.Info("Chapter locked");
            return;
        }
        int chapter = currentChapterIndex;
        if (chapter < 1 || chapter > ChapterFirstBuildIndex.Length) return;
        if (!IsAlive(LevelLoader))
        {
            Log.Warning("{0}: the scene has no LevelLoader; chapter {1} cannot start", SceneObject.Name, chapter);
            return;
        }
        LevelLoader!.LoadLevelName(ChapterFirstBuildIndex[chapter - 1]);
    }

    /// <summary>Centre to upper slot.</summary>
    public void CenterToUpper(SceneObject? item) => MoveTo(item, upperChapter, -12.498f, 0.65f);

    /// <summary>Centre to lower slot.</summary>
    public void CenterToLower(SceneObject? item) => MoveTo(item, lowerChapter, 12.515f, 0.65f);

    /// <summary>Lower slot to centre.</summary>
    public void LowerToCenter(SceneObject? item) => MoveTo(item, centerChapter, 0f, 1f);

    /// <summary>Upper slot to centre.</summary>
    public void UpperToCenter(SceneObject? item) => MoveTo(item, centerChapter, 0f, 1f);

    /// <summary>Upper slot to the upper vanishing slot.</summary>
    public void UpperToDisappear(SceneObject? item) => MoveTo(item, upperDisappearingChapter, -28.306f, 0f);

    /// <summary>Lower slot to the lower vanishing slot.</summary>
    public void LowerToDisappear(SceneObject? item) => MoveTo(item, lowerDisappearingChapter, 27.145f, 0f);

    /// <summary>Lower vanishing slot to the lower slot.</summary>
    public void DisappearToLower(SceneObject? item) => MoveTo(item, lowerChapter, 12.515f, 0.65f);

    /// <summary>Upper vanishing slot to the upper slot.</summary>
    public void DisappearToUpper(SceneObject? item) => MoveTo(item, upperChapter, -12.498f, 0.65f);

    /// <summary>The number of reached chapters, from "MaxUnlockedLevel", else "SavedLevel", else chapter 1's first index.</summary>
    private int GetMaxUnlockedChapterIndex()
    {
        var save = Runtime.Current.Save;
        int n = Math.Min(chapterArray.Length, chapterStartSceneIndexes.Length);
        if (n == 0) return 1;
        int p = save.HasKey("MaxUnlockedLevel") ? save.LoadInt("MaxUnlockedLevel")
            : save.HasKey("SavedLevel") ? save.LoadInt("SavedLevel")
            : chapterStartSceneIndexes[0];
        for (int k = n - 1; k >= 0; k--)
            if (p >= chapterStartSceneIndexes[k]) return k + 1;
        return 1;
    }

    /// <summary>Shows the items and titles of the reached chapters and hides the others.</summary>
    private void UpdateChapterVisibility()
    {
        int u = GetMaxUnlockedChapterIndex();
        for (int k = 0; k < chapterArray.Length; k++)
            if (IsAlive(chapterArray[k])) chapterArray[k].SetActive(k < u);
        for (int k = 0; k < chapterTitles.Length; k++)
            if (IsAlive(chapterTitles[k])) chapterTitles[k].SceneObject.SetActive(k < u);
    }

    /// <summary>Whether the parent of the first title is active in the hierarchy.</summary>
    private bool IsChapterTitlesMenuActive() =>
        chapterTitles.Length > 0 && IsAlive(chapterTitles[0]) && chapterTitles[0].Transform.Parent is { } parent && parent.SceneObject.ActiveInHierarchy;

    private SceneObject? ItemOrNull(int k) => k >= 0 && k < chapterArray.Length ? chapterArray[k] : null;

    private static void MoveTo(SceneObject? item, SceneObject? anchor, float z, float alpha)
    {
        if (!IsAlive(item)) return; // an empty slot has nothing to move
        if (!IsAlive(anchor))
        {
            Log.Warning("{0}: the slot anchor it moves to is not set; the item stays where it is", item!.Name);
            return;
        }
        var t = item!.Transform;
        Tweens.Rotate(t, new Vector3(0f, 0f, z), MoveSeconds);
        Tweens.Move(t, anchor!.Transform.Position, MoveSeconds);
        Tweens.Scale(t, anchor.Transform.LocalScale, MoveSeconds);
        var label = item.GetComponent<Label>();
        if (label is not null) Tweens.Fade(label, alpha, MoveSeconds);
        else Log.Warning("{0}: the chapter item has no text label to fade; give it one", item.Name);
    }

    private void FadeTitle(int k, float alpha)
    {
        if (k >= 0 && k < chapterTitles.Length && IsAlive(chapterTitles[k])) Tweens.Fade(chapterTitles[k], alpha, TitleFadeSeconds);
    }
}
