// A scene's choice of music: before the scene's first frame it asks the live audio manager to
// change to musicName (or, with noBGM, to fade the music out), then, by two independent flags,
// keeps the manager's object across scene loads and registers it with the scene's GameManager to
// be destroyed before the next transition load. With no live manager it does nothing.
// Reaches: AudioManagerNew.instance (the music) and GameManager.instance (its destroy list).
using Game.SceneFlow;

namespace Game.Audio;

public sealed class StartMusic : Behaviour
{
    /// <summary>The scene's track.</summary>
    public string? musicName;

    /// <summary>The scene has no music: the running music fades out.</summary>
    public bool noBGM;

    /// <summary>Keep the manager's scene object across scene loads.</summary>
    public bool continueToNextScene;

    /// <summary>Register the manager's scene object with the scene's GameManager for destruction before the next transition load.</summary>
    public bool stopContinueMusic;

    protected override void Start()
    {
        ChangeMusic();
        var manager = AudioManagerNew.instance;
        if (!IsAlive(manager)) return;
        if (continueToNextScene) DontDestroyOnLoad(manager!.SceneObject);
        if (stopContinueMusic && GameManager.instance is { } game && IsAlive(game) && game.objectsToDestroy is { } list)
            list.Add(manager!.SceneObject);
    }

    /// <summary>Changes the live manager's music to this scene's choice, unless it already plays it.</summary>
    public void ChangeMusic()
    {
        var manager = AudioManagerNew.instance;
        if (!IsAlive(manager)) return;
        // An unset name and an empty one are the same choice: no track.
        if (string.IsNullOrEmpty(manager!.currentMusic) ? string.IsNullOrEmpty(musicName) : manager.currentMusic == musicName)
        {
            Log.Info("Already playing: " + musicName);
            return;
        }
        manager.StopMusic();
        if (noBGM)
        {
            Log.Info("NoBGM");
            manager.currentMusic = null;
            return;
        }
        manager.PlayMusic(musicName);
        Log.Info("PlayMusic: " + musicName);
        manager.currentMusic = musicName;
    }
}
