// C5L4, "A Full Kitchen": the kitchen is busy. Steam puffs over the pot in turn, drops fall one
// after another from the tap into the sink, and the cook walks up and down the floor. Each tap on
// the cook is a call to dinner: the next little group sits down at the table. The third call
// stops the cook where he stands, resting, the table is full and the next-level button appears.
using Engine.Tweening;
using Game.Chapters.Controllers;
using Game.Chapters.Sequencers;
using Interactions.Click;

namespace Game.Levels.Chapter5;

// The drops are world sprites, so the canvas paper gives way to the camera's background.
public sealed class C5L4() : LevelScene(drawsWorld: true)
{
    public const int Calls = 3;
    private static readonly Vector2 Sink = new(-180, -190), Table = new(470, -190);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        Ui.Panel("Floor", canvas, new Vector2(0, -330), new Vector2(1700, 30), Palette.SoftSand, radius: 12);
        Stove(canvas);
        Drops(canvas);
        var groups = Guests(canvas);

        var calls = level.Counter(Calls);
        var people = new SceneObject("People").AddComponent(new C5L4PeopleController
        {
            allGroups = groups,
            firstSwitchThreshold = 1,
        });

        // The cook walks the floor between the stove and the table.
        var from = Ui.Element("CookFrom", canvas, new Vector2(-700, -250), new Vector2(10, 10));
        var to = Ui.Element("CookTo", canvas, new Vector2(180, -250), new Vector2(10, 10));
        var cook = Ui.Panel("Cook", canvas, new Vector2(-700, -250), new Vector2(110, 150), Palette.SoftGreen, radius: 34, raycastTarget: true);
        // Head and hat stand above the body; a tap on them calls as well.
        Ui.Disc("CookHead", cook.Transform, new Vector2(0, 110), 70, Palette.Ink, raycastTarget: true);
        Ui.Panel("CookHat", cook.Transform, new Vector2(0, 160), new Vector2(80, 50), Color.White, radius: 20, raycastTarget: true);
        var apron = Ui.Panel("CookApron", cook.Transform, new Vector2(0, -15), new Vector2(70, 100), Palette.Accent, radius: 16);
        var walk = cook.SceneObject.AddComponent(new C5L4PeopleLoop
        {
            startPointObject = from.Transform,
            endPointObject = to.Transform,
            moveSpeed = 240f,
            startDelay = 0.5f,
            loopDelay = 0.5f,
            stopCount = Calls,
        });
        cook.SceneObject.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.PunchScale, EndValue = new Vector3(0.15f, 0.15f, 0), Duration = 0.35f, Vibrato = 6, AutoPlay = false });
        var call = cook.SceneObject.AddComponent(new UIClick { triggerAll = true });
        call.triggerEvent.Bind(walk, static w => w.AddCounter());
        call.triggerEvent.Bind(people, static p => p.SwitchToNextGroup());
        call.triggerEvent.Bind(calls, static c => c.InteractSuccess());

        var hint = level.Hint("tap the cook to call everyone to the table", "点一下厨师，叫大家来吃饭");
        var full = level.SuccessLine("TableFull", "everyone is at the table!", "大家都上桌了！").Root;
        calls.afterInteractSuccess.Bind(call, static c => c.Enabled = false);
        // The cook has nobody left to call: he stops and looks resting, so nothing invites another tap.
        calls.afterInteractSuccess.Bind(cook, static i => i.Color = Palette.Mist);
        calls.afterInteractSuccess.Bind(apron, static i => i.Color = Palette.Background);
        calls.afterInteractSuccess.Swap(hint.Root, full);
    }

    /// <summary>The stove and its pot, with three puffs of steam that rise in turn.</summary>
    private static void Stove(Transform canvas)
    {
        Ui.Panel("Stove", canvas, new Vector2(-620, -200), new Vector2(260, 220), Palette.Mist, radius: 20);
        Ui.Panel("Pot", canvas, new Vector2(-620, -50), new Vector2(170, 90), Palette.SoftBlue, radius: 30);
        var puffs = new List<SceneObject?>();
        for (int i = 0; i < 3; i++)
            puffs.Add(Ui.Disc($"Steam{i}", canvas, new Vector2(-670 + i * 50, 40 + i * 40), 60, Palette.Mist.WithAlpha(0.8f)).SceneObject);
        new SceneObject("Steam").AddComponent(new C5L4ObjectCycle { cycleObjects = puffs });
    }

    /// <summary>The sink and its tap, and three drops that fall from it one after another.</summary>
    private static void Drops(Transform canvas)
    {
        Ui.Panel("SinkBasin", canvas, Sink, new Vector2(280, 160), Palette.SoftBlue.WithAlpha(0.6f), radius: 24);
        Ui.Panel("TapPipe", canvas, Sink + new Vector2(0, 200), new Vector2(120, 24), Palette.Mist, radius: 10);
        Ui.Panel("TapNeck", canvas, Sink + new Vector2(-50, 150), new Vector2(24, 100), Palette.Mist, radius: 10);
        var spawn = new SceneObject("TapMouth");
        spawn.Transform.Position = WorldSprites.ToWorld(Sink + new Vector2(40, 180));
        var drops = new List<SceneObject?>();
        for (int i = 0; i < 3; i++)
            drops.Add(WorldSprites.Add($"Drop{i}", null, Sink + new Vector2(40, 180), Shapes.Circle(28), Palette.SoftBlue, 5).SceneObject);
        new SceneObject("Drops").AddComponent(new C5L4NoteLoopController
        {
            movingObjects = drops,
            spawnPoint = spawn.Transform,
            bottomY = WorldSprites.ToWorld(Sink.Y),
            currentSpeed = 3f,
            currentInterval = 0.7f,
        });
    }

    /// <summary>The table and its little groups: nobody, then one, two and three sitting down.</summary>
    private static List<ObjectGroup> Guests(Transform canvas)
    {
        Ui.Panel("Table", canvas, Table, new Vector2(420, 40), Palette.SoftSand, radius: 14);
        Ui.Panel("TableLeg", canvas, Table + new Vector2(0, -70), new Vector2(30, 120), Palette.SoftSand, radius: 10);
        Color[] colours = [Palette.SoftRose, Palette.SoftGreen, Palette.SoftBlue];
        var groups = new List<ObjectGroup> { new() { groupName = "nobody", targets = new() } };
        for (int size = 1; size <= 3; size++)
        {
            var group = new ObjectGroup { groupName = $"{size} at the table", targets = new() };
            for (int k = 0; k < size; k++)
            {
                var guest = Ui.Element($"Guest{size}_{k}", canvas, Table + new Vector2(-130 + k * 130, 70), new Vector2(10, 10));
                Ui.Panel($"Guest{size}_{k}Body", guest.Transform, Vector2.Zero, new Vector2(90, 80), colours[k], radius: 30);
                Ui.Disc($"Guest{size}_{k}Head", guest.Transform, new Vector2(0, 70), 60, colours[k]);
                group.targets.Add(guest);
            }
            groups.Add(group);
        }
        return groups;
    }
}
