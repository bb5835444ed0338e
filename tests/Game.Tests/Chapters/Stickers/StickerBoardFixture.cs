using Game.Chapters.Stickers;
using Game.Interactions.Drag;
using Game.SceneFlow;
using static Game.Tests.Interactions.Drag.DropFixture;

namespace Game.Tests.Chapters.Stickers;

/// <summary>
/// A sticker board: two slots ("SlotA", "SlotB"), a home tray ("Tray") and two slot-drag stickers
/// ("Sun", "Moon") resting in the tray, plus a saver and, when asked, a loader (defaults: the tray,
/// 50 px left and right of its centre) and a hub. Build index 0 saves, 1 loads.
/// </summary>
internal sealed class StickerBoardFixture : ISceneCatalog
{
    public static readonly Vector2 SlotA = new(500, 500), SlotB = new(800, 500), TrayCentre = new(640, 150);
    public static readonly Vector3 SunDefault = new(-50, 0, 0), MoonDefault = new(50, 0, 0);

    public RectTransform SlotATransform = null!, SlotBTransform = null!, Tray = null!;
    public UIDragToTargetGroupBack Sun = null!, Moon = null!;
    public StickerSaveSystem Saver = null!;
    public StickerLoadSystem? Loader;
    public InteractionManagerNew? Hub;

    public int Count => 2;

    public SceneDefinition Create(int buildIndex) =>
        new DelegateScene(buildIndex == 0 ? "Saving" : "Loading", () => Build(withLoader: buildIndex == 1, withHub: buildIndex == 1));

    public void Build(bool withLoader, bool withHub = false, Action<StickerLoadSystem>? configure = null)
    {
        var canvas = Canvas();
        Hub = withHub ? Hub() : null;
        SlotATransform = Area("SlotA", canvas, SlotA, new Vector2(120, 120));
        SlotBTransform = Area("SlotB", canvas, SlotB, new Vector2(120, 120));
        Tray = Area("Tray", canvas, TrayCentre, new Vector2(400, 150));
        Sun = Sticker("Sun", new Vector3(-100, 0, 0));
        Moon = Sticker("Moon", new Vector3(100, 0, 0));
        Saver = new SceneObject("StickerSaveSystem").AddComponent(new StickerSaveSystem());
        Loader = null;
        if (!withLoader) return;
        var loader = new StickerLoadSystem
        {
            stickerDataList =
            [
                new StickerLoadSystem.StickerData { sticker = Sun.Transform, defaultParent = Tray, defaultLocalPos = SunDefault },
                new StickerLoadSystem.StickerData { sticker = Moon.Transform, defaultParent = Tray, defaultLocalPos = MoonDefault },
            ],
            possibleParents = [SlotATransform, SlotBTransform, Tray],
        };
        configure?.Invoke(loader);
        Loader = new SceneObject("StickerLoadSystem").AddComponent(loader);
    }

    /// <summary>A sticker at its scene place, a local position in the tray (not its default).</summary>
    private UIDragToTargetGroupBack Sticker(string name, Vector3 local)
    {
        var obj = Element(name, Tray, TrayCentre, new Vector2(80, 80));
        obj.Transform.LocalPosition = local;
        var drag = obj.AddComponent(new UIDragToTargetGroupBack { originalParent = Tray });
        drag.targetList.Add(SlotATransform);
        drag.targetList.Add(SlotBTransform);
        return drag;
    }
}
