// C1L1, "Wake Up": the alarm rings and the player taps the four things on the table (clock,
// curtain, cup, bag). Each tap quiets its thing and lights one of the four dots of the morning on
// the level-step hub; the fourth reveals the next-level button.
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Art;
using Game.SceneFlow;

namespace Game.Levels.Chapter1;

public sealed class C1L1 : SceneDefinition
{
    private const int BuildIndex = 2;

    public override string Name => "C1L1";

    public override void Build()
    {
        var frame = LevelFurniture.Build(Palette.Background);
        var canvas = frame.Canvas;
        StoryCard.Heading(canvas, BuildIndex, StoryBeats.For(BuildIndex));

        Ui.Panel("Table", canvas, new Vector2(0, -340), new Vector2(1300, 60), Palette.SoftSand, radius: 20);

        // The dots of the morning: the hub shows one more for every thing tapped.
        var dots = new List<SceneObject?>();
        for (int i = 0; i < 4; i++)
        {
            var x = -120 + i * 80;
            Ui.Ring($"DotSlot{i}", canvas, new Vector2(x, 70), 44, 4, Palette.Mist);
            var dot = Ui.Disc($"Dot{i}", canvas, new Vector2(x, 70), 44, Palette.Accent).SceneObject;
            dot.SetActive(false);
            dots.Add(dot);
        }
        var hub = new SceneObject("InteractionManager").AddComponent(new InteractionManagerNew
        {
            targetInteractionIndex = 4,
            interactionObjects = dots,
        });
        hub.onSuccess.Bind(frame.Loader, static l => l.NextLevelButton(0.4f));

        var clock = Thing(canvas, hub, "Clock", new Vector2(-525, -120), Palette.Accent, "clock · 闹钟");
        Ui.Ring("Dial", clock, Vector2.Zero, 130, 10, Palette.Background);
        Hand(clock, 44, 0f);
        Hand(clock, 34, -120f);

        var curtain = Thing(canvas, hub, "Curtain", new Vector2(-175, -120), Palette.SoftBlue, "curtain · 窗帘");
        Ui.Panel("LeftDrape", curtain, new Vector2(-38, -6), new Vector2(56, 140), Palette.Background, radius: 14);
        Ui.Panel("RightDrape", curtain, new Vector2(38, -6), new Vector2(56, 140), Palette.Background, radius: 14);
        Ui.Panel("Rod", curtain, new Vector2(0, 72), new Vector2(150, 12), Palette.Background, radius: 6);

        var cup = Thing(canvas, hub, "Cup", new Vector2(175, -120), Palette.SoftGreen, "cup · 杯子");
        Ui.Ring("Handle", cup, new Vector2(40, 0), 70, 12, Palette.Background);
        Ui.Panel("Mug", cup, new Vector2(-14, -6), new Vector2(96, 110), Palette.Background, radius: 18);

        var bag = Thing(canvas, hub, "Bag", new Vector2(525, -120), Palette.SoftRose, "bag · 书包");
        Ui.Ring("Strap", bag, new Vector2(0, 36), 80, 12, Palette.Background);
        Ui.Panel("Pack", bag, new Vector2(0, -20), new Vector2(120, 100), Palette.Background, radius: 22);
    }

    /// <summary>A clock hand from the dial's centre, turned counter-clockwise by degrees from twelve.</summary>
    private static void Hand(Transform clock, float length, float degrees)
    {
        var pivot = Ui.Element("HandPivot", clock, Vector2.Zero, new Vector2(10, 10));
        pivot.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        Ui.Panel("Hand", pivot.Transform, new Vector2(0, length / 2), new Vector2(10, length), Palette.Background, radius: 5);
    }

    /// <summary>A thing on the table: tapped once, it steps the hub, dims and takes no more taps. Returns its body, for the drawing on it.</summary>
    private static Transform Thing(Transform canvas, InteractionManagerNew hub, string name, Vector2 center, Color color, string caption)
    {
        var halo = Ui.Ring($"{name}Halo", canvas, center, 250, 8, color);
        var body = Ui.Panel(name, canvas, center, new Vector2(190, 190), color, radius: 40, raycastTarget: true);
        Ui.Text($"{name}Caption", canvas, center + new Vector2(0, -160), new Vector2(300, 44), caption, 28, Palette.Ink);
        var button = body.SceneObject.AddComponent(new Button());
        button.OnClick.Bind(hub, static h => h.NextInteraction());
        button.OnClick.Bind(button, static b => b.Interactable = false);
        button.OnClick.Bind(body, static b => b.Color = Palette.Mist);
        button.OnClick.Bind(halo.SceneObject, static h => h.SetActive(false));
        return body.Transform;
    }
}
