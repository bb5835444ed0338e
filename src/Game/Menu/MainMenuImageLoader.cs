// Shows the menu art that matches the save store: the finished-game art once "GameCleared" is
// stored true, the normal art otherwise (an absent key and false both count as not cleared).
// Decided before the menu's first frame; an unset art object is skipped.

namespace Game.Menu;

public sealed class MainMenuImageLoader : Behaviour
{
    // 要切换的 SceneObject

    /// <summary>The menu art of a game not yet cleared; may be unset.</summary>
    public SceneObject? normalObject;

    /// <summary>The menu art of a cleared game; may be unset.</summary>
    public SceneObject? clearedObject;

    protected override void Start() => LoadMenuImage();

    /// <summary>Shows the art that matches "GameCleared" and hides the other one.</summary>
    public void LoadMenuImage()
    {
        var save = Runtime.Current.Save;
        bool cleared = save.HasKey(GameClearRecorder.GameClearedKey) && save.LoadBool(GameClearRecorder.GameClearedKey);
        if (cleared)
        {
            if (IsAlive(clearedObject)) clearedObject!.SetActive(true);
            if (IsAlive(normalObject)) normalObject!.SetActive(false);
            Log.Info("[Load] 玩家已通关，显示通关版主菜单");
        }
        else
        {
            if (IsAlive(normalObject)) normalObject!.SetActive(true);
            if (IsAlive(clearedObject)) clearedObject!.SetActive(false);
            Log.Info("[Load] 玩家未通关，显示默认主菜单");
        }
    }

    /// <summary>Developer command "测试：设置为已通关": records the clear and shows its art. Never called during play.</summary>
    internal void TestSetCleared()
    {
        Runtime.Current.Save.SaveBool(GameClearRecorder.GameClearedKey, true);
        LoadMenuImage();
    }

    /// <summary>Developer command "测试：设置为未通关": forgets the clear (when stored) and shows the normal art. Never called during play.</summary>
    internal void TestSetNotCleared()
    {
        var save = Runtime.Current.Save;
        if (save.HasKey(GameClearRecorder.GameClearedKey)) save.DeleteKey(GameClearRecorder.GameClearedKey);
        LoadMenuImage();
    }
}
