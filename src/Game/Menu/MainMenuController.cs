// Shows the menu's continue button only when the player has recorded progress: a saved build
// index of 3 or more (indexes 0 to 2 are never recorded). Decided once, before the menu's first
// frame; nothing changes it while the menu stays open.

namespace Game.Menu;

public sealed class MainMenuController : Behaviour
{
    /// <summary>Lowest build index that counts as recorded progress.</summary>
    public const int FirstSaveableSceneIndex = 3;

    /// <summary>The continue button; its scene object is shown or hidden. The menu scene must give it.</summary>
    public Button continueButton = null!;

    protected override void Start()
    {
        var save = Runtime.Current.Save;
        bool hasProgress = save.HasKey("SavedLevel") && save.LoadInt("SavedLevel") >= FirstSaveableSceneIndex;
        continueButton.SceneObject.SetActive(hasProgress);
    }
}
