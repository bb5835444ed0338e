// Writes where each sticker of the sticker level ended up into the save store: its local position,
// its parent's name and whether it sits on a slot, keyed by the sticker object's name, after the
// "played" flag. A save that finds no sticker on a slot writes nothing, so an earlier save stays.
// Rule: stickers are the slot drags on active objects at the moment of the save, found by type.
// Reaches: every UIDragToTargetGroupBack on an active object of the scene, found by type at each save.
using Engine.Storage;
using Game.Interactions.Drag;

namespace Game.Chapters.Stickers;

public sealed class StickerSaveSystem : Behaviour
{
    private static readonly string[] suffixes =
        [StickerLoadSystem.PosSuffix, StickerLoadSystem.ParentSuffix, StickerLoadSystem.IsOnTargetSuffix];

    /// <summary>The slot drags found by the last <see cref="FindAllStickers"/>.</summary>
    public List<UIDragToTargetGroupBack> stickers = new();

    protected override void Start() => FindAllStickers();

    /// <summary>Refills <see cref="stickers"/> with every slot drag on an active object, in hierarchy order.</summary>
    public void FindAllStickers()
    {
        stickers.Clear();
        stickers.AddRange(FindAllOfType<UIDragToTargetGroupBack>());
    }

    /// <summary>Scene-bound: saves every sticker's place, unless none of them is on a slot.</summary>
    public void SaveAllStickers()
    {
        FindAllStickers();
        if (!AnyOnTarget())
        {
            Log.Info("[Save] 玩家一个贴纸都没贴，视为跳过关卡，不保存数据");
            return;
        }

        Saves.SaveBool(StickerLoadSystem.HasPlayedKey, true);
        for (int i = 0; i < stickers.Count; i++)
        {
            var sticker = stickers[i];
            if (!IsAlive(sticker)) continue;
            string name = sticker.SceneObject.Name;
            var transform = sticker.Transform;
            var position = transform.LocalPosition;
            string parentName = transform.Parent is null ? "" : transform.Parent.SceneObject.Name;
            string key = StickerLoadSystem.KeyPrefix + name;
            Saves.SaveVector3(key + StickerLoadSystem.PosSuffix, position);
            Saves.SaveString(key + StickerLoadSystem.ParentSuffix, parentName);
            Saves.SaveBool(key + StickerLoadSystem.IsOnTargetSuffix, sticker.isOnTarget);
            if (sticker.isOnTarget) Log.Info("[Save] {0} 已贴上，保存位置：{1} {2}", name, parentName, position);
            else Log.Info("[Save] {0} 未贴上，保存当前位置：{1} {2}", name, parentName, position);
        }
    }

    /// <summary>Scene-bound: removes the played flag and the keys of every sticker in this scene.</summary>
    public void ClearAllStickerData()
    {
        FindAllStickers();
        Saves.DeleteKey(StickerLoadSystem.HasPlayedKey);
        for (int i = 0; i < stickers.Count; i++)
        {
            var sticker = stickers[i];
            if (!IsAlive(sticker)) continue;
            string key = StickerLoadSystem.KeyPrefix + sticker.SceneObject.Name;
            for (int s = 0; s < suffixes.Length; s++)
            {
                string full = key + suffixes[s];
                if (Saves.HasKey(full)) Saves.DeleteKey(full);
            }
        }
    }

    private bool AnyOnTarget()
    {
        for (int i = 0; i < stickers.Count; i++)
        {
            var sticker = stickers[i];
            if (IsAlive(sticker) && sticker.isOnTarget) return true;
        }
        return false;
    }
}
