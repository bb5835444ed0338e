// C4L9, "One After Another": a tea table. The cups slide onto their shelf one after another, the
// teapot glides in, a bee hovers back and forth. Tapping the teapot pours the tea, one cup after
// another, each in its own time; tapping again while it pours changes nothing. When the three
// cups are full the next-level button appears. The recipe card answers a tap with a shake.
using Game.Prototypes.Experiments;
using Game.Prototypes.Functions;
using Game.Prototypes.Queuer;

namespace Game.Levels.Chapter4;

public sealed class C4L9() : LevelScene(drawsWorld: true)
{
    public const int Cups = 3;

    /// <summary>How long each cup takes to fill, the same as the queue demo's steps.</summary>
    public static readonly float[] PourSeconds = [2f, 3f, 1f];

    public static readonly Vector2 TeapotHome = new(-380, -200);

    protected override void Build(Level level)
    {
        // The cups slide one after another onto their shelves at x 200 (the shapes demo moves each to world x 2).
        var cups = new Transform?[Cups];
        var teas = new List<Transform>();
        for (int i = 0; i < Cups; i++)
        {
            float y = -330 + 115 * i;
            WorldSprites.Add("Shelf" + i, null, new Vector2(200, y - 55), Shapes.RoundedRectangle(220, 16, 8), Palette.SoftBlue, 0);
            var cup = WorldSprites.Add("Cup" + i, null, new Vector2(720 + 100 * i, y), Shapes.RoundedRectangle(120, 90, 24), Palette.Mist, 2);
            WorldSprites.AddLocal("CupRim", cup.Transform, new Vector2(0, 40), Shapes.RoundedRectangle(130, 12, 6), Palette.Ink.WithAlpha(0.5f), 3);
            var tea = new SceneObject("Tea", cup.Transform);
            tea.Transform.LocalPosition = WorldSprites.ToWorld(new Vector2(0, -36));
            WorldSprites.AddLocal("TeaFill", tea.Transform, new Vector2(0, 36), Shapes.RoundedRectangle(100, 70, 20), Palette.SoftGreen, 3);
            tea.Transform.LocalScale = new Vector3(1, 0, 1);
            cups[i] = cup.Transform;
            teas.Add(tea.Transform);
        }
        new SceneObject("Shapes").AddComponent(new ShapeManagerTest { shapes = cups });

        // The teapot glides in to its place; a tap on it pours.
        var home = new SceneObject("TeapotHome");
        home.Transform.Position = WorldSprites.ToWorld(TeapotHome);
        var teapot = WorldSprites.Add("Teapot", null, TeapotHome + new Vector2(-400, 0), Shapes.RoundedRectangle(220, 160, 60), Palette.Accent, 4);
        WorldSprites.AddLocal("Spout", teapot.Transform, new Vector2(140, 20), Shapes.RoundedRectangle(80, 26, 13), Palette.Accent, 4);
        WorldSprites.AddLocal("Lid", teapot.Transform, new Vector2(0, 95), Shapes.RoundedRectangle(90, 30, 15), Palette.Accent, 4);
        WorldSprites.Box(teapot, new Vector2(240, 200));
        teapot.SceneObject.AddComponent(new MoveToTargetTest { targetTransform = home.Transform, duration = 1.5f });
        teapot.SceneObject.AddComponent(new ClickTest());
        var pour = teapot.SceneObject.AddComponent(new PourInTurn { teas = teas, seconds = [.. PourSeconds] });

        // A bee hovers between its start and the middle of the table, its wings turning.
        var bee = WorldSprites.Add("Bee", null, new Vector2(-100, 0), Shapes.Circle(50), Palette.SoftSand, 5);
        var wings = WorldSprites.AddLocal("Wings", bee.Transform, new Vector2(0, 35), Shapes.RoundedRectangle(70, 24, 12), Palette.SoftBlue.WithAlpha(0.8f), 6);
        bee.SceneObject.AddComponent(new LoopingShapeTweenDemo { innerShape = wings.Transform, duration = 3f });

        // The recipe card: its tap reads out the list (in the developer log) and gives a little shake.
        var card = WorldSprites.Add("Recipe", null, new Vector2(-760, 100), Shapes.RoundedRectangle(170, 220, 14), Palette.SoftSand, 1);
        for (int line = 0; line < 4; line++)
            WorldSprites.AddLocal("RecipeLine", card.Transform, new Vector2(0, 60 - 40 * line), Shapes.RoundedRectangle(120, 8, 4), Palette.Ink.WithAlpha(0.4f), 2);
        WorldSprites.Box(card, new Vector2(170, 220));
        card.SceneObject.AddComponent(new ShakeOnTouchTest { backPosition = card.Transform });
        card.SceneObject.AddComponent(new FunctionPlayer
        {
            functionList = new FunctionList
            {
                name = "Tea",
                functions = [new Function { name = "Warm the pot" }, new Function { name = "Pour" }, new Function { name = "Serve", time = 1f }],
            },
        });
        new SceneObject("Cursor").AddComponent(new CursorManager());
        var log = new SceneObject("Click").AddComponent(new Click());

        var hint = level.Hint("tap the teapot", "点一下茶壶").Root;
        var done = level.SuccessLine("TeaForThree", "tea for three!", "三杯茶都倒好了！").Root;
        pour.poured.Bind(log, static c => c.Function1());
        pour.poured.Swap(hint, done);
        level.LeadOn(pour.poured);
    }
}
