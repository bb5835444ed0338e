// Build index 1: the main menu. Start begins chapter 1; Continue, shown only once progress is
// recorded, goes back to the saved level. The chapter carousel comes with its own behaviours.
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Art;
using Game.Menu;
using Game.SceneFlow;

namespace Game.Levels;

public sealed class MainMenuScene : SceneDefinition
{
    public override string Name => "MainMenu";

    public override void Build()
    {
        var frame = LevelFurniture.Build(Palette.Background);
        var canvas = frame.Canvas;
        var loader = frame.Loader;

        Ui.Text("Title", canvas, new Vector2(0, 300), new Vector2(1400, 140), "Quiet Chapters", 100, Palette.Ink);
        Ui.Text("TitleChinese", canvas, new Vector2(0, 200), new Vector2(1400, 80), "安静的篇章", 50, Palette.Accent);

        var start = MenuButton(canvas, "StartButton", new Vector2(0, -20), "Start  ·  开始", Palette.Accent);
        start.OnClick.Bind(loader, static l => l.LoadLevelName(2));

        var resume = MenuButton(canvas, "ContinueButton", new Vector2(0, -180), "Continue  ·  继续", Palette.SoftBlue);
        resume.OnClick.Bind(loader, static l => l.LoadSavedLevel());

        new SceneObject("MainMenu").AddComponent(new MainMenuController { continueButton = resume });
    }

    private static Button MenuButton(Transform canvas, string name, Vector2 center, string text, Color color)
    {
        var face = Ui.Panel(name, canvas, center, new Vector2(560, 120), color, radius: 60, raycastTarget: true);
        Ui.Text("Label", face.Transform, Vector2.Zero, new Vector2(560, 120), text, 44, Palette.Background);
        return face.SceneObject.AddComponent(new Button());
    }
}
