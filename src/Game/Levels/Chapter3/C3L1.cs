// C3L1, "Heavy Heart": a pair of shoes waits by a bathroom scale. Holding the scale lifts the shoes
// onto it one after the other while the needle climbs; halfway the weight shows (a heavy heart
// above the shoes, a red ring round the dial) and everything stops for a moment; held on, friends
// arrive, a warm light grows and the needle goes on, slower, to its end. Letting go before both
// shoes are up runs it all back. The needle at its end shows the next-level button.
using Game.Levels.Cues;
using Game.Prototypes.Weighing;

namespace Game.Levels.Chapter3;

public sealed class C3L1() : LevelScene(drawsWorld: true)
{
    /// <summary>The needle rests pointing right and a little down and sweeps counter-clockwise over the top.</summary>
    public const float NeedleStart = -25f;

    public static readonly Vector2 DialCentre = new(-420, -40);
    public static readonly Vector2 PlatformCentre = new(200, -250);
    private const int DialSize = 280;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The scale: a platform and its dial, with marks where the needle starts and where it ends.
        WorldSprites.Add("Floor", null, new Vector2(0, -330), Shapes.RoundedRectangle(1500, 16, 8), Palette.Mist, 0);
        WorldSprites.Add("Platform", null, PlatformCentre, Shapes.RoundedRectangle(380, 36, 18), Palette.SoftBlue, 2);
        WorldSprites.Add("Column", null, new Vector2(-110, -190), Shapes.RoundedRectangle(30, 260, 15), Palette.SoftBlue, 1);
        var face = WorldSprites.Add("Dial", null, DialCentre, Shapes.Circle(DialSize), Palette.SoftSand, 1);
        WorldSprites.Add("DialRim", face.Transform, DialCentre, Shapes.Ring(DialSize, 8), Palette.Ink.WithAlpha(0.35f), 2);
        var weight = WorldSprites.Add("HeavyRing", face.Transform, DialCentre, Shapes.Ring(DialSize + 40, 12), Palette.SoftRose, 1).SceneObject;
        Mark("StartMark", face.Transform, NeedleStart, Palette.Ink);
        Mark("EndMark", face.Transform, NeedleStart + 130f, Palette.Accent);
        var needle = Needle(face.Transform);

        // The shoes wait on the floor in front of the platform; each climbs to its marker on top.
        var shadow = WorldSprites.Add("Shadow", null, new Vector2(200, -330), Shapes.Rectangle(1500, 14), Palette.Ink.WithAlpha(0.12f), 3);
        shadow.Transform.LocalScale = new Vector3(0.1f, 1f, 1f);
        var shadowUp = new SceneObject("ShadowOnPlatform");
        shadowUp.Transform.Position = WorldSprites.ToWorld(new Vector2(200, -228));
        var left = WorldSprites.Add("LeftShoe", null, new Vector2(160, -310), Shapes.RoundedRectangle(56, 28, 14), Palette.Ink, 5);
        var right = WorldSprites.Add("RightShoe", null, new Vector2(240, -310), Shapes.RoundedRectangle(56, 28, 14), Palette.Ink, 5);
        var leftUp = new SceneObject("LeftShoeMark");
        leftUp.Transform.Position = WorldSprites.ToWorld(new Vector2(160, -218));
        var rightUp = new SceneObject("RightShoeMark");
        rightUp.Transform.Position = WorldSprites.ToWorld(new Vector2(240, -218));

        // What the holding brings: a heavy heart and its red ring, then friends and a warm glow.
        var heart = WorldSprites.Add("HeavyHeart", null, new Vector2(200, 60), Shapes.Circle(110), Palette.SoftRose, 4).SceneObject;
        var people = new SceneObject("Friends");
        Friend(people.Transform, new Vector2(-10, -120), Palette.SoftGreen);
        Friend(people.Transform, new Vector2(420, -120), Palette.SoftSand);
        Friend(people.Transform, new Vector2(560, -150), Palette.SoftBlue);
        var glow = WorldSprites.Add("WarmGlow", null, new Vector2(200, 60), Shapes.Ring(190, 18), Palette.SoftSand, 3).SceneObject;
        foreach (var o in new[] { weight, heart, people, glow }) o.SetActive(false);

        // The light at the window brightens while the scale is held (its colour is white, its alpha grows).
        Ui.Panel("Window", canvas, new Vector2(720, 120), new Vector2(190, 190), Palette.SoftBlue.WithAlpha(0.35f), radius: 18);
        var light = Ui.Disc("Light", canvas, new Vector2(720, 120), 150, Color.White.WithAlpha(0f));

        // The part of the play area the player holds: the dial, the platform and the shoes.
        var pad = Ui.Image("ScalePad", canvas, new Vector2(-100, -170), new Vector2(1000, 420), Color.White.WithAlpha(0f), raycastTarget: true);
        var weigh = pad.SceneObject.AddComponent(new WeighUI
        {
            rotateScale = needle,
            rotateSpeed = 45f,
            leftFeet = left.Transform,
            rightFeet = right.Transform,
            leftFeetTarget = leftUp.Transform,
            rightFeetTarget = rightUp.Transform,
            moveSpeed = 0.9f,
            red02 = weight,
            boy02 = heart,
            red03 = glow,
            people = people,
            pressureNumSpeed = 1.5f,
            pressureReleaseDecreaseSpeed = 1.5f,
            bg = light,
            bgColorChangeSpeed = 0.3f,
            shadow = shadow.Transform,
            shadowMoveTarget = shadowUp.Transform,
            shadowScaleSpeed = 0.4f,
        });

        var hint = level.Hint("press and hold the scale", "按住秤不放").Root;
        var done = level.SuccessLine("Lighter", "a little lighter now!", "心里轻松多了！").Root;

        // Let go too soon and it all runs back: the foot says why.
        var tooSoon = Say.Text("TooSoon", canvas, LevelLayout.HintCentre, LevelLayout.HintBox, "let go too soon: hold on until both shoes are up", "松手太早了：按住，直到两只鞋都站上去", 30, Palette.Accent).Root;
        var why = new SceneObject("LetGoTeller").AddComponent(new WhyLine { line = tooSoon, hint = hint });
        new SceneObject("ScaleWatch").AddComponent(new WeighLetGoTeller { scale = weigh, why = why });

        weigh.afterSuccess.Swap(hint, done);
        level.LeadOn(weigh.afterSuccess);
    }

    private static Transform Needle(Transform face)
    {
        var pivot = new SceneObject("Needle", face);
        pivot.Transform.Position = WorldSprites.ToWorld(DialCentre);
        pivot.Transform.LocalEulerAngles = new Vector3(0, 0, NeedleStart);
        const int length = 110;
        var arm = new SceneObject("NeedleArm", pivot.Transform);
        arm.Transform.LocalPosition = WorldSprites.ToWorld(new Vector2(length / 2f, 0));
        arm.AddComponent(new SpriteRenderer { Sprite = Shapes.RoundedRectangle(length, 12, 6), Color = Palette.Ink, SortingOrder = 4 });
        WorldSprites.Add("NeedleHub", face, DialCentre, Shapes.Circle(34), Palette.Accent, 5);
        return pivot.Transform;
    }

    private static void Mark(string name, Transform face, float degrees, Color color)
    {
        float a = degrees * MathF.PI / 180f;
        var at = DialCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (DialSize * 0.4f);
        WorldSprites.Add(name, face, at, Shapes.Circle(24), color, 3);
    }

    private static void Friend(Transform parent, Vector2 at, Color color)
    {
        var body = WorldSprites.Add("Friend", parent, at, Shapes.RoundedRectangle(90, 150, 45), color, 2);
        WorldSprites.AddLocal("Head", body.Transform, new Vector2(0, 110), Shapes.Circle(70), color, 2);
    }
}
