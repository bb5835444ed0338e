// C4L8, "Along the Rails": played with the keyboard. A path of stones winds from the gate to a
// house; the walker goes with the arrow keys or WASD and must keep to the path: stepping off puts
// it back on the last resting stone it found. Past the middle, lanterns light along the last
// stretch (and from there W and S also draw the view out and in, the view following the walker
// and keeping the house in sight). The morning brightens while it walks. Reaching the house
// shows the next-level button.
using Game.Prototypes.Walker;

namespace Game.Levels.Chapter4;

public sealed class C4L8() : LevelScene(drawsWorld: true, background: Palette.Mist)
{
    /// <summary>The path's corners, in reference pixels: from the gate to the house.</summary>
    public static readonly Vector2[] PathCorners = [new(-780, -250), new(-300, -250), new(-300, 120), new(300, 120), new(300, -250), new(760, -250)];

    private const int PathWidth = 100;
    private const int WalkerSize = 56;
    private const int HouseWidth = 150;
    private static Vector2 HouseAt => PathCorners[^1] + new Vector2(60, 0);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;
        int respawnLayer = Layers.Define(TopDownMovement.RespawnLayer);

        // The path: one rail a stretch, each a little longer than its stretch so the corners overlap.
        for (int i = 0; i + 1 < PathCorners.Length; i++)
        {
            var a = PathCorners[i];
            var b = PathCorners[i + 1];
            var size = new Vector2(MathF.Abs(b.X - a.X) + PathWidth, MathF.Abs(b.Y - a.Y) + PathWidth);
            var rail = WorldSprites.Add("Rail" + i, null, (a + b) / 2, Shapes.RoundedRectangle((int)size.X, (int)size.Y, PathWidth / 2f), Palette.SoftSand, 0);
            rail.SceneObject.Tag = TopDownMovement.RailTag;
            WorldSprites.Box(rail, size, isTrigger: true);
        }

        // Resting stones: the gate, the corner at the top of the first climb, and the corner where
        // the lanterns light. W and S walk as well as see further or closer, so trying them on the
        // last stretch steps off the path; the walker is then put back there, not far behind.
        Stone("GateStone", PathCorners[0], respawnLayer);
        Stone("CornerStone", PathCorners[2], respawnLayer);
        Stone("LanternStone", PathCorners[3], respawnLayer);

        var house = WorldSprites.Add("House", null, HouseAt, Shapes.RoundedRectangle(HouseWidth, 130, 16), Palette.Accent, 2);
        WorldSprites.AddLocal("HouseDoor", house.Transform, new Vector2(0, -25), Shapes.RoundedRectangle(40, 70, 12), Palette.Ink.WithAlpha(0.7f), 3);
        WorldSprites.Box(house, new Vector2(90, 110), isTrigger: true);

        // Lanterns along the last stretch, lit by the walker passing the top of the path.
        var lanterns = new List<SceneObject?>();
        foreach (var at in new Vector2[] { new(380, -160), new(520, -160), new(660, -160) })
        {
            var lantern = WorldSprites.Add("Lantern", null, at, Shapes.Circle(36), Palette.SoftSand, 1).SceneObject;
            lantern.SetActive(false);
            lanterns.Add(lantern);
        }
        var lightUp = WorldSprites.Add("LanternGate", null, PathCorners[3], Shapes.Ring(90, 6), Palette.Ink.WithAlpha(0.2f), 1);
        WorldSprites.Box(lightUp, new Vector2(90, 90), isTrigger: true);
        var zoomHint = Say.Text("ZoomHint", canvas, new Vector2(520, -360), new Vector2(700, 40), "W and S: see further or closer", "Ｗ 和 Ｓ 键：看远一点、近一点", 26, Palette.Ink.WithAlpha(0.7f)).Root;
        zoomHint.SetActive(false);
        lanterns.Add(zoomHint);
        lightUp.SceneObject.AddComponent(new TestPlayerMoveTrigger { objectsToTrigger = lanterns });

        // A bird that flies on while the walker walks, along its own up axis (turned to point right).
        var bird = WorldSprites.Add("Bird", null, new Vector2(-820, 200), Shapes.RoundedRectangle(26, 60, 13), Palette.SoftBlue, 1);
        bird.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        bird.SceneObject.AddComponent(new OtherTopDownMove { speed = 0.35f });

        var view = new SceneObject("VirtualCamera");
        var lens = view.AddComponent(new VirtualCamera { OrthographicSize = 5.4f });

        var walkHint = level.Hint("walk with the arrow keys or WASD, and keep to the path", "用方向键或 ＷＡＳＤ 键行走，别离开小路", "WalkHint").Root;
        var backHint = Say.Text("BackHint", canvas, new Vector2(-520, -360), new Vector2(700, 40), "back on the path", "回到小路上了", 26, Palette.Ink.WithAlpha(0.7f)).Root;
        backHint.SetActive(false);
        var wayHint = Say.Text("WayHint", canvas, new Vector2(0, 210), new Vector2(900, 44), "follow the stones to the house", "沿着石子路走到房子那里", 30, Palette.Accent).Root;
        wayHint.SetActive(false);
        var home = level.SuccessLine("Home", "home at last!", "终于到家了！").Root;

        // The walker, last, so it draws over the path.
        var walker = WorldSprites.Add("Walker", null, PathCorners[0], Shapes.Circle(WalkerSize), Palette.Ink, 5);
        walker.SceneObject.Tag = TopDownMovement.PlayerTag;
        WorldSprites.Box(walker, new Vector2(40, 40), isTrigger: true);
        walker.SceneObject.AddComponent(new TopDownMovement
        {
            speed = 2.5f,
            moveBack = backHint,
            followTheWay = wayHint,
            isLighting = true,
        });

        // Once W and S zoom, the view follows the walker and keeps the house and the path's whole
        // height in the play band (see WalkerView).
        var rows = PathCorners.Select(static c => c.Y).ToArray();
        view.AddComponent(new WalkerView
        {
            lens = lens,
            walker = walker.Transform,
            walkerRadius = WorldSprites.ToWorld(WalkerSize / 2f),
            houseRight = WorldSprites.ToWorld(HouseAt.X + HouseWidth / 2f),
            pathTop = WorldSprites.ToWorld(rows.Max() + PathWidth / 2f),
            pathBottom = WorldSprites.ToWorld(rows.Min() - PathWidth / 2f),
            sceneHalfWidth = WorldSprites.ToWorld(LevelLayout.Screen.Width / 2f),
        });

        var arrive = house.SceneObject.AddComponent(new TriggerTest { triggerText = home });
        arrive.onTrigger.Bind(walkHint, static h => h.SetActive(false));
        level.LeadOn(arrive.onTrigger);
    }

    private static void Stone(string name, Vector2 at, int layer)
    {
        var stone = WorldSprites.Add(name, null, at, Shapes.Circle(70), Palette.SoftGreen, 1);
        stone.SceneObject.Layer = layer;
        WorldSprites.Box(stone, new Vector2(60, 60), isTrigger: true);
    }
}
