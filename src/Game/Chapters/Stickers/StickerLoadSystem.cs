// Puts the stickers of the sticker level back where the player left them, in a later scene that
// shows the same stickers (same object names): under the saved parent, found by name among
// possibleParents, at the saved local position, and marked placed on their slot. When the player
// placed none, every sticker goes to its default place instead.
// Rules a reader must know: the occupied-slot set of the slot drags is emptied first, so no slot
// of an earlier scene counts as taken; a restore never steps the level's hub; a sticker whose
// saved entry is incomplete, of the wrong type, names an unknown parent or puts it off its board
// keeps the place the scene gave it (a warning says so) and never stops the others from loading.
using Engine.Storage;
using Game.Interactions.Drag;
using Interactions.Drag;

namespace Game.Chapters.Stickers;

public sealed class StickerLoadSystem : Behaviour
{
    /// <summary>One sticker of the board and its default place.</summary>
    public sealed class StickerData
    {
        /// <summary>The sticker's object; its name is its identity in the save store.</summary>
        public Transform? sticker;

        /// <summary>The parent used when the player skipped the sticker level.</summary>
        public Transform? defaultParent;

        /// <summary>The sticker's local position under <see cref="defaultParent"/>.</summary>
        public Vector3 defaultLocalPos;
    }

    internal const string HasPlayedKey = "StickerLevel_HasPlayed";
    internal const string KeyPrefix = "Sticker_";
    internal const string PosSuffix = "_Pos";
    internal const string ParentSuffix = "_Parent";
    internal const string IsOnTargetSuffix = "_IsOnTarget";

    // Told apart from every stored string by reference: a load that returns it found no string.
    private static readonly string noString = new('\u0000', 1);
    private static readonly Vector3 noVector = new(float.NaN);

    /// <summary>The stickers to restore, in order.</summary>
    public List<StickerData?> stickerDataList = new();

    /// <summary>The candidates for a saved parent name; the first whose object name matches exactly wins.</summary>
    public List<Transform?> possibleParents = new();

    protected override void Start()
    {
        UIDragToTargetGroupBack.ClearOccupiedTargets();
        LoadAllStickers();
    }

    /// <summary>Restores every listed sticker from the save store, or puts each at its default when the player placed none.</summary>
    public void LoadAllStickers()
    {
        bool played = Saves.HasKey(HasPlayedKey) && Saves.LoadBool(HasPlayedKey);
        if (!played)
        {
            Log.Info("[Load] 玩家跳过了贴标签关卡，所有贴纸使用默认位置");
            for (int i = 0; i < stickerDataList.Count; i++)
            {
                var entry = stickerDataList[i];
                if (entry is null || !IsAlive(entry.sticker))
                {
                    Log.Error("贴纸是 null！");
                    continue;
                }
                FallbackToDefault(entry, entry.sticker!.SceneObject.Name);
            }
            return;
        }

        Log.Info("[Load] 玩家玩过贴标签关卡，按存档加载所有贴纸");
        for (int i = 0; i < stickerDataList.Count; i++)
        {
            var entry = stickerDataList[i];
            if (entry is null || !IsAlive(entry.sticker))
            {
                Log.Error("贴纸是 null！");
                continue;
            }
            Restore(entry.sticker!);
        }
    }

    private void Restore(Transform sticker)
    {
        string name = sticker.SceneObject.Name;
        string onTargetKey = KeyPrefix + name + IsOnTargetSuffix;
        string posKey = KeyPrefix + name + PosSuffix;
        string parentKey = KeyPrefix + name + ParentSuffix;
        if (!Saves.HasKey(onTargetKey) || !Saves.HasKey(posKey) || !Saves.HasKey(parentKey))
        {
            WarnIncomplete(name);
            return;
        }

        // A value of the wrong type, or a position that is not a number, is as good as missing:
        // loading it would put the sticker at a made-up place.
        bool onTarget = Saves.LoadBool(onTargetKey);
        bool isBool = Saves.LoadBool(onTargetKey, true) == onTarget;
        var position = Saves.LoadVector3(posKey, noVector);
        string parentName = Saves.LoadString(parentKey, noString);
        if (!isBool || !IsFinite(position) || ReferenceEquals(parentName, noString))
        {
            WarnIncomplete(name);
            return;
        }

        var parent = FindParent(parentName);
        if (parent is null)
        {
            Log.Warning("[Load] " + name + " 找不到父物体 " + parentName + "，保持当前位置不动");
            return;
        }
        // A place off the board (a damaged or edited save) would leave the sticker placed but out of
        // reach, and the board could never be finished: it is refused like a position that is no number.
        if (!IsOnBoard(parent, position))
        {
            WarnIncomplete(name);
            return;
        }

        sticker.SetParent(parent, worldPositionStays: true);
        sticker.LocalPosition = position;
        if (onTarget)
        {
            var drag = sticker.SceneObject.GetComponent<UIDragToTargetGroupBack>();
            drag?.RestoreOnTargetState(parent);
            Log.Info("[Load] {0} 从存档加载（已贴上）→ {1} {2}", name, parentName, position);
        }
        else
        {
            Log.Info("[Load] {0} 从存档加载（未贴上，保留原位）→ {1} {2}", name, parentName, position);
        }
    }

    private static void WarnIncomplete(string name) =>
        Log.Warning("[Load] " + name + " 存档数据不完整，保持当前 PropertyView 位置不动");

    private Transform? FindParent(string parentName)
    {
        for (int i = 0; i < possibleParents.Count; i++)
        {
            var candidate = possibleParents[i];
            if (!IsAlive(candidate)) continue;
            if (string.Equals(candidate!.SceneObject.Name, parentName, StringComparison.Ordinal)) return candidate;
        }
        return null;
    }

    /// <summary>True when <paramref name="localPosition"/> under <paramref name="parent"/> lies inside the rectangle of the canvas that draws it.</summary>
    private static bool IsOnBoard(Transform parent, Vector3 localPosition)
    {
        if (!ScreenBounds.TryGetBoard(parent, out var board)) return true; // no board to hold it to
        var at = parent.TransformPoint(localPosition);
        return at.X >= board.X && at.X <= board.X + board.Width && at.Y >= board.Y && at.Y <= board.Y + board.Height;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    // Puts one sticker at its default place; no slot state is restored, so no slot is taken.
    private void FallbackToDefault(StickerData data, string stickerName)
    {
        if (!IsAlive(data.defaultParent))
        {
            Log.Warning("[Load] " + stickerName + " 没有设置默认父物体！");
            return;
        }
        var sticker = data.sticker!;
        sticker.SetParent(data.defaultParent, worldPositionStays: true);
        sticker.LocalPosition = data.defaultLocalPos;
        Log.Info("[Load] " + stickerName + " 使用默认位置");
    }

    /// <summary>Editor command "记录当前位置为默认值": takes each listed sticker's current parent and local position as its default.</summary>
    public void RecordCurrentAsDefault()
    {
        for (int i = 0; i < stickerDataList.Count; i++)
        {
            var entry = stickerDataList[i];
            if (entry is null || !IsAlive(entry.sticker)) continue;
            entry.defaultParent = entry.sticker!.Parent;
            entry.defaultLocalPos = entry.sticker.LocalPosition;
        }
        Log.Info("已记录所有贴纸的当前位置为默认值！");
    }
}
