// C3L7, "How Tall": a child stands by the height chart on the wall, a faint outline above showing
// how tall they have grown. Sliding the mark on the chart up to the top of the outline marks the
// height: the chart's tape rolls away, the child grows into the outline and the picture draws
// closer. Then the next-level button appears.
using Engine.Animation;
using Game.Levels.Cues;
using Game.Prototypes.Cutting;
using Interactions.Drag;

namespace Game.Levels.Chapter3;

public sealed class C3L7() : LevelScene(drawsWorld: true)
{
    public const float ChartX = -200, FloorY = -360, MarkStartY = -220, GrownTopY = 130;
    private const float ChildX = 140;

    /// <summary>How much closer the picture draws once the height is marked.</summary>
    public const float ZoomScale = 1.08f;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        WorldSprites.Add("Floor", null, new Vector2(0, FloorY - 10), Shapes.RoundedRectangle(1200, 16, 8), Palette.Mist, 0);
        var chart = WorldSprites.Add("Chart", null, new Vector2(ChartX, (FloorY + 200) / 2), Shapes.RoundedRectangle(90, 560, 20), Palette.SoftSand, 1);
        WorldSprites.Box(chart, new Vector2(120, 560));
        for (float y = FloorY + 40; y <= 200; y += 40)
            WorldSprites.Add("Tick", chart.Transform, new Vector2(ChartX + 25, y), Shapes.RoundedRectangle(40, 6, 3), Palette.Ink.WithAlpha(0.5f), 2);

        // The child: the picture as it was, and the grown one (faded in at the mark), over the faint outline.
        var child = new SceneObject("Child");
        child.Transform.Position = WorldSprites.ToWorld(new Vector2(ChildX, FloorY));
        float grownHeight = GrownTopY - FloorY, smallHeight = grownHeight * 0.72f;
        WorldSprites.AddLocal("Outline", child.Transform, new Vector2(0, grownHeight / 2), Shapes.RoundedRectangle(130, (int)grownHeight, 65), Palette.Mist.WithAlpha(0.5f), 2);
        var small = WorldSprites.AddLocal("Small", child.Transform, new Vector2(0, smallHeight / 2), Shapes.RoundedRectangle(110, (int)smallHeight, 55), Palette.SoftRose, 3);
        var grown = WorldSprites.AddLocal("Grown", child.Transform, new Vector2(0, grownHeight / 2), Shapes.RoundedRectangle(130, (int)grownHeight, 65), Palette.SoftRose.WithAlpha(0f), 4);
        child.AddComponent(new Animator { Controller = ZoomController() });

        // The height line from the chart to the outline's top: a probe under the held finger finds
        // it and the chart together when the mark is at the right height, and it brightens.
        var line = WorldSprites.Add("HeightLine", null, new Vector2((ChartX + ChildX) / 2, GrownTopY), Shapes.RoundedRectangle(400, 6, 3), Palette.Ink.WithAlpha(0.25f), 2);
        WorldSprites.Box(line, new Vector2(420, 60), isTrigger: true);
        var probe = new SceneObject("Probe").AddComponent(new RayDetection());
        probe.multipleObjectDetected.Bind(line, static l => l.Color = Palette.Accent);
        probe.singleObjectDetected.Bind(line, static l => l.Color = Palette.Ink.WithAlpha(0.25f));

        // The tape on the chart: its slider is full when the mark is at the top; then it rolls away.
        var tape = Ui.Element("Tape", canvas, new Vector2(ChartX, 0), new Vector2(20, 20));
        var slider = tape.AddComponent(new Slider());
        var mark = Ui.Panel("Mark", tape.Transform, new Vector2(0, MarkStartY), new Vector2(170, 44), Palette.Accent, radius: 14, raycastTarget: true);
        mark.SceneObject.AddComponent(new UIDragRange { xMove = false, yMin = MarkStartY, yMax = GrownTopY });
        tape.AddComponent(new SliderTrack { slider = slider, handle = mark.Transform, bottomY = MarkStartY, topY = GrownTopY });
        new SceneObject("Fade").AddComponent(new Fade());
        var marker = tape.AddComponent(new MarkHeight
        {
            targetTrigger = child,
            targetFadeIn = grown.SceneObject,
            targetFadeOut = small.SceneObject,
            triggerFade = true,
        });
        var stamp = WorldSprites.Add("Stamp", null, new Vector2(ChartX, GrownTopY), Shapes.RoundedRectangle(150, 14, 7), Palette.Accent, 5).SceneObject;
        stamp.SetActive(false);

        var hint = level.Hint("slide the mark up to the top of the outline", "把刻度往上推到轮廓的头顶").Root;
        var grownLine = level.SuccessLine("HowTall", "look how tall you are!", "你长这么高了！").Root;
        var marked = new SceneObject("MarkWatch").AddComponent(new ConditionCue { condition = () => marker.IsTriggered });
        marked.met.Bind(stamp, static s => s.SetActive(true));
        marked.met.Swap(hint, grownLine);
        level.LeadOn(marked.met, 2f);
    }

    /// <summary>Rests at its size, and on "StartZoomIn" draws a little closer over a second.</summary>
    private static AnimatorController ZoomController()
    {
        var zoom = new AnimationClip(1f, "ZoomIn").AddCurve("", AnimatedProperty.LocalScale, AnimationCurve.Smooth(0, 1, 1, ZoomScale));
        var controller = new AnimatorController { Name = "HeightZoom" }.AddTrigger(MarkHeight.ZoomTrigger);
        controller.AddState("Rest", null);
        controller.AddState("ZoomIn", zoom);
        controller.AddTransitionFromAnyState("ZoomIn").WhenTrigger(MarkHeight.ZoomTrigger);
        return controller;
    }
}
