// A level that is still a story card: its chapter and title, the beat's line in English and
// Chinese, and a light to tap. The tap reports to the level-step hub on even build indexes and
// to the success counter on odd ones, so both roads to the next-level button are played.
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Game.Art;
using Game.SceneFlow;

namespace Game.Levels;

public sealed class StoryCardScene(int buildIndex) : SceneDefinition
{
    public override string Name => $"C{StoryBeats.ChapterOf(buildIndex)}L{StoryBeats.LevelInChapter(buildIndex)}";

    public override void Build()
    {
        var beat = StoryBeats.For(buildIndex);
        var frame = LevelFurniture.Build(Palette.Background, nextGoesToMenu: buildIndex == BuildList.LastIndex);
        var canvas = frame.Canvas;
        StoryCard.Heading(canvas, buildIndex, beat);

        // The light to tap, and the glow that answers it.
        var glow = Ui.Ring("Glow", canvas, new Vector2(0, -140), 330, 14, Palette.SoftSand).SceneObject;
        glow.SetActive(false);
        var light = Ui.Disc("Light", canvas, new Vector2(0, -140), 220, Palette.Accent, raycastTarget: true);
        Ui.Text("TapHint", canvas, new Vector2(0, -360), new Vector2(1200, 50), "this moment is still a sketch: tap the light to go on  ·  点亮它，继续", 30, Palette.Ink.WithAlpha(0.6f));
        var tap = light.SceneObject.AddComponent(new Button());

        if (buildIndex % 2 == 0)
        {
            var hub = new SceneObject("InteractionManager").AddComponent(new InteractionManagerNew
            {
                targetInteractionIndex = 1,
                interactionObjects = [glow],
            });
            tap.OnClick.Bind(hub, static h => h.NextInteraction());
            hub.onSuccess.Bind(frame.Loader, static l => l.NextLevelButton(0.3f));
        }
        else
        {
            var check = new SceneObject("InteractCheck").AddComponent(new InteractCheck { targetNum = 1 });
            tap.OnClick.Bind(check, static c => c.InteractSuccess());
            tap.OnClick.Bind(glow, static g => g.SetActive(true));
            check.afterInteractSuccess.Bind(frame.Loader, static l => l.NextLevelButton(0.3f));
        }

    }
}
