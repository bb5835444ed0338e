// A level that is still a story card: its chapter, title and line in the player's language, and
// a light to tap. The tap reports to the level-step hub on even build indexes and
// to the success counter on odd ones, so both roads to the next-level button are played.
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Game.Art;
using Game.Levels.Kit;
using Game.SceneFlow;

namespace Game.Levels;

public sealed class StoryCardScene(int buildIndex) : SceneDefinition
{
    public override string Name => $"C{StoryBeats.ChapterOf(buildIndex)}L{StoryBeats.LevelInChapter(buildIndex)}";

    public override void Build()
    {
        var level = Level.Open(leadsToMenu: buildIndex == BuildList.LastIndex);
        var canvas = level.Canvas;

        // The light to tap, and the glow that answers it.
        var glow = Ui.Ring("Glow", canvas, new Vector2(0, -140), 330, 14, Palette.SoftSand).SceneObject;
        glow.SetActive(false);
        var light = Ui.Disc("Light", canvas, new Vector2(0, -140), 220, Palette.Accent, raycastTarget: true);
        level.Hint("this moment is still a sketch: tap the light to go on", "这一幕还只是草图：点亮这盏灯，继续", "TapHint");
        var tap = light.SceneObject.AddComponent(new Button());

        if (buildIndex % 2 == 0)
        {
            var hub = level.Hub(1, [glow], 0.3f);
            tap.OnClick.Bind(hub, static h => h.NextInteraction());
        }
        else
        {
            var check = level.Counter(1, 0.3f);
            tap.OnClick.Bind(check, static c => c.InteractSuccess());
            tap.OnClick.Bind(glow, static g => g.SetActive(true));
        }
    }
}
