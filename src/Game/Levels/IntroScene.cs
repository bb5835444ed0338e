// Build index 0: the title card. It moves on to the menu by itself two seconds after it starts.
using Game.SceneFlow;

namespace Game.Levels;

public sealed class IntroScene : SceneDefinition
{
    public override string Name => "Intro";

    public override void Build()
    {
        var canvas = Level.Open().Canvas;
        // The title and its line sit inside the halo, clear of its ring.
        Ui.Ring("Halo", canvas, new Vector2(0, 40), 900, 6, Palette.SoftSand);
        Say.Text("Title", canvas, new Vector2(0, 60), new Vector2(860, 150), "Quiet Chapters", "安静的篇章", 110, Palette.Ink);
        Say.Text("Hint", canvas, new Vector2(0, -290), new Vector2(700, 60), "a story in seven chapters", "七个章节的故事", 34, Palette.Ink.WithAlpha(0.6f));

        new SceneObject("AutoLoad").AddComponent(new AutoLoadNextLevel());
    }
}
