// The scene flow of a level: records progress when the scene starts, plays the incoming
// transition, and loads other scenes by build index through the outgoing one (trigger, wait,
// GameManager's destroy list, load). It does not guard against overlapping loads: every call,
// key press and delayed load starts a transition routine of its own, each of which loads.
// Rule: the range test and the trigger run inside the call that starts a load, so an index
// outside the build is refused at once and the current scene goes on.
// Reaches: GameManager.instance (its destroy list), at each load.
using System.Collections;
using Engine.Animation;
using Engine.Input;
using Engine.Routines;
using Engine.Tweening;

namespace Game.SceneFlow;

public sealed class LevelLoader : Behaviour
{
    /// <summary>Lowest build index recorded as progress; 0 to 2 are the intro, the menu and the first level.</summary>
    public const int FirstSaveableSceneIndex = 3;

    internal const string SavedLevelKey = "SavedLevel";
    internal const string MaxUnlockedLevelKey = "MaxUnlockedLevel";
    internal const string StartTransitionTrigger = "StartTransition";

    /// <summary>The screen-transition animator; its entry state uncovers the screen, "StartTransition" covers it. Required.</summary>
    public Animator? transition;

    /// <summary>Seconds of the incoming transition: the animator runs at 1 / fadeInTime until then.</summary>
    public float fadeInTime = 1f;

    /// <summary>Seconds between setting "StartTransition" and the load; the animator runs at 1 / fadeOutTime after the incoming transition.</summary>
    public float fadeOutTime = 1f;

    /// <summary>The button that NextLevelButton reveals; expected inactive, with a tween component and a child graphic.</summary>
    public SceneObject? nextLevelButton;

    /// <summary>Loads the next build index 3 s after the scene starts.</summary>
    public bool autoNextLevel;

    protected override void Start()
    {
        AutoSave();
        if (transition is null)
            Log.Warning("{0}: transition is not set; scenes change without the screen transition", this);
        SetTransitionSpeed(1f / fadeInTime);
        StartRoutine(ChangeAnimationSpeed());
        if (autoNextLevel) StartRoutine(LoadNextLevelWithDelay(3f));
    }

    protected override void Update()
    {
        // Debug keys of the shipped game; both may fire in one frame, each starting its own load.
        if (Input.GetKeyDown(Key.K)) LoadNextLevel();
        if (Input.GetKeyDown(Key.J)) LoadPreviousLevel();
    }

    /// <summary>Transition load of the active build index + 1.</summary>
    public void LoadNextLevel() => StartRoutine(LoadLevel(Runtime.Current.Scenes.ActiveBuildIndex + 1));

    /// <summary>Transition load of the active build index - 1.</summary>
    public void LoadPreviousLevel() => StartRoutine(LoadLevel(Runtime.Current.Scenes.ActiveBuildIndex - 1));

    /// <summary>Transition load of the active build index.</summary>
    public void RestartLevel() => StartRoutine(LoadLevel(Runtime.Current.Scenes.ActiveBuildIndex));

    /// <summary>Transition load of <paramref name="levelIndex"/> (a build index; a chapter's first one from the carousel).</summary>
    public void LoadLevelName(int levelIndex) => StartRoutine(LoadLevel(levelIndex));

    /// <summary>Loads the next build index after <paramref name="delay"/> scaled seconds; the index is read when the wait ends.</summary>
    public void LoadLevelWithDelay(float delay) => StartRoutine(LoadNextLevelWithDelay(delay));

    /// <summary>Transition load of the saved build index when it is above 2, capped at the last scene of the build.</summary>
    public void LoadSavedLevel()
    {
        var save = Runtime.Current.Save;
        if (save.HasKey(SavedLevelKey))
        {
            int saved = save.LoadInt(SavedLevelKey);
            if (saved > 2)
            {
                StartRoutine(LoadLevel(Math.Min(saved, Runtime.Current.Scenes.SceneCountInBuild - 1)));
                return;
            }
        }
        Log.Info("No saved level");
    }

    /// <summary>Reveals the next-level button; its tween component starts <paramref name="delay"/> seconds after the button is activated.</summary>
    public void NextLevelButton(float delay)
    {
        if (!IsAlive(nextLevelButton))
        {
            Log.Warning("{0}: nextLevelButton is not set; there is no button to reveal", this);
            return;
        }
        var tween = nextLevelButton!.GetComponentInChildren<TweenAnimation>(includeInactive: true);
        if (tween is not null) tween.Delay = delay;
        else Log.Warning("{0}: the next-level button {1} carries no tween component; it appears without its delay", this, nextLevelButton.Name);

        var buttonTransform = nextLevelButton.Transform;
        if (buttonTransform.ChildCount > 0)
        {
            // The tween brings the graphic in from transparent.
            var graphic = buttonTransform.GetChild(0).SceneObject.GetComponent<Graphic>();
            if (graphic is not null) graphic.Color = graphic.Color.WithAlpha(0f);
        }
        else
        {
            Log.Warning("{0}: the next-level button {1} has no child graphic to fade in", this, nextLevelButton.Name);
        }
        nextLevelButton.SetActive(true);
    }

    /// <summary>Records the active build index as progress ("SavedLevel", and "MaxUnlockedLevel" when higher). Called before the first frame.</summary>
    public void AutoSave()
    {
        int index = Runtime.Current.Scenes.ActiveBuildIndex;
        if (index < FirstSaveableSceneIndex)
        {
            Log.Info("Intro/MainMenu scene - No save performed");
            return;
        }
        var save = Runtime.Current.Save;
        int maxUnlocked = save.HasKey(MaxUnlockedLevelKey) ? save.LoadInt(MaxUnlockedLevelKey) : 2;
        save.SaveInt(SavedLevelKey, index);
        if (index > maxUnlocked) save.SaveInt(MaxUnlockedLevelKey, index);
        Log.Info("SavedLevel updated");
    }

    private IEnumerator LoadLevel(int levelIndex)
    {
        int sceneCount = Runtime.Current.Scenes.SceneCountInBuild;
        if (levelIndex < 0 || levelIndex >= sceneCount)
        {
            Log.Error("[LevelLoader] 场景索引 {0} 不存在！总场景数: {1}", levelIndex, sceneCount);
            yield break;
        }
        transition?.SetTrigger(StartTransitionTrigger);

        yield return Wait.Seconds(fadeOutTime);

        // The singleton is never cleared: in a scene without its own GameManager the last one
        // still stands, and what its list holds goes now. Only when none ever woke is there
        // nothing to ask, and the load goes on without the destroy step.
        var manager = GameManager.instance;
        if (manager is not null) manager.DestroyObjects();
        else Log.Warning("{0}: no GameManager has woken yet; nothing registered for destruction is destroyed before loading scene {1}", this, levelIndex);

        Runtime.Current.Scenes.LoadScene(levelIndex);
    }

    private IEnumerator LoadNextLevelWithDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        LoadNextLevel();
    }

    private IEnumerator ChangeAnimationSpeed()
    {
        yield return Wait.Seconds(fadeInTime);
        // Switched at this moment whatever the animator is playing.
        SetTransitionSpeed(1f / fadeOutTime);
    }

    private void SetTransitionSpeed(float speed)
    {
        // A fade time of 0 gives +infinity: the animator jumps to the clip's end.
        if (transition is not null) transition.Speed = speed;
    }
}
