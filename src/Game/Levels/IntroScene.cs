// Build index 0: the title card. It moves on to the menu by itself two seconds after it starts.
using System.Numerics;
using Engine.Scenes;
using Game.Art;
using Game.SceneFlow;

namespace Game.Levels;

public sealed class IntroScene : SceneDefinition
{
    public override string Name => "Intro";

    public override void Build()
    {
        var frame = LevelFurniture.Build(Palette.Background);
        var canvas = frame.Canvas;
        Ui.Ring("Halo", canvas, new Vector2(0, 60), 420, 6, Palette.SoftSand);
        Ui.Text("Title", canvas, new Vector2(0, 90), new Vector2(1400, 140), "Quiet Chapters", 110, Palette.Ink);
        Ui.Text("TitleChinese", canvas, new Vector2(0, -20), new Vector2(1400, 80), "安静的篇章", 56, Palette.Accent);
        Ui.Text("Hint", canvas, new Vector2(0, -300), new Vector2(1400, 60), "a story in seven chapters", 34, Palette.Ink.WithAlpha(0.6f));

        new SceneObject("AutoLoad").AddComponent(new AutoLoadNextLevel());
    }
}
