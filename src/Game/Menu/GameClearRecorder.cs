// Records in the save store that the game has been cleared, or forgets it. The scene data calls
// it (the last scene marks the clear); the menu art reads the key. "GameCleared" is written and
// deleted only here.

namespace Game.Menu;

public sealed class GameClearRecorder : Behaviour
{
    /// <summary>The save key: true once the game is cleared; absent and false both mean not cleared.</summary>
    public const string GameClearedKey = "GameCleared";

    /// <summary>Saves "GameCleared" = true. Scene-bound.</summary>
    public void MarkGameCleared()
    {
        Runtime.Current.Save.SaveBool(GameClearedKey, true);
        Log.Info("[Save] 游戏通关状态已记录！");
    }

    /// <summary>Deletes "GameCleared" when it is stored; without it, does nothing and writes nothing. Scene-bound; also the developer command "重置通关状态".</summary>
    public void ResetClearState()
    {
        var save = Runtime.Current.Save;
        if (!save.HasKey(GameClearedKey)) return;
        save.DeleteKey(GameClearedKey);
        Log.Info("[Save] 通关状态已重置");
    }
}
