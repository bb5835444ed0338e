// A place on the sticker sheet where a peel-off sticker sits. The sticker calls OnStickerRemoved
// when it is torn off; OnStickerPlaced is for levels to bind. Each raises its event and logs.

namespace Game.Chapters.Stickers;

public sealed class C7_L3_StickerSlot : Behaviour
{
    /// <summary>Raised when a sticker is torn off this slot.</summary>
    public SceneEvent onStickerRemoved = new();

    /// <summary>Raised by <see cref="OnStickerPlaced"/>.</summary>
    public SceneEvent onStickerPlaced = new();

    /// <summary>Scene-bound: a sticker was put on this slot.</summary>
    public void OnStickerPlaced()
    {
        onStickerPlaced.Invoke();
        Log.Info("[StickerSlot] " + SceneObject.Name + " 放上了标签");
    }

    /// <summary>Called by the peel-off sticker when it is torn off this slot.</summary>
    public void OnStickerRemoved()
    {
        onStickerRemoved.Invoke();
        Log.Info("[StickerSlot] " + SceneObject.Name + " 标签被移走");
    }
}
