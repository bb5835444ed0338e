// C2L3, "Windmills": the air is still and the windmill's sails hang idle. Hold the wind button and
// the wind vane swings round to blow at the windmill (let go too soon and it swings back). Once
// the wind blows, hold the sails: they spin up while held and coast down when let go, and every
// full turn brings out one of the three little windmills on the hill. With all three out the big
// windmill keeps spinning by itself, and the next-level button appears.
using Engine.Physics2D;
using Game.Interactions.LongPress;
using Game.Interactions.Rotate;

namespace Game.Levels.Chapter2;

// The windmills are world sprites under the canvas.
public sealed class C2L3() : LevelScene(drawsWorld: true)
{
    /// <summary>The vane's resting direction (away from the windmill) and how fast it swings.</summary>
    public const float VaneStart = 150f, VaneSpeed = 75f;

    /// <summary>How the sails spin up and coast down, degrees per second (and per second squared).</summary>
    public const float SailTopSpeed = 240f, SailSpinUp = 120f, SailSpinDown = 80f;

    public static readonly Vector2 WindButton = new(-600, -290), Vane = new(-600, -40);
    public static readonly Vector2 Hub = new(380, 20);
    private static readonly Vector2[] LittleMills = [new(-270, -220), new(-120, -190), new(30, -220)];

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The wind: a vane that points away from the windmill, with a ghost of it pointing at the
        // windmill to show where holding takes it.
        var goal = Arrow(canvas, "VaneGoal", Vane, 0f, Palette.Mist.WithAlpha(0.6f));
        var vane = Arrow(canvas, "WindVane", Vane, VaneStart, Palette.SoftBlue);
        Ui.Disc("VanePin", canvas, Vane, 30, Palette.Ink);
        var button = Ui.Disc("WindButton", canvas, WindButton, 170, Palette.SoftBlue, raycastTarget: true);
        Say.Text("WindButtonLabel", button.Transform, Vector2.Zero, new Vector2(170, 60), "wind", "风", 36, Palette.Background);
        var keepHolding = Say.Text("KeepHolding", canvas, WindButton + new Vector2(0, 130), new Vector2(360, 40), "keep holding", "别松手", 28, Palette.Accent).Root;
        keepHolding.SetActive(false);
        var windHint = level.Hint("hold the wind button", "按住“风”", "WindHint").Root;
        var wind = button.SceneObject.AddComponent(new UILongPressRotate
        {
            targetObject = vane.Transform,
            targetRotationObject = goal.Transform,
            rotationSpeed = VaneSpeed,
            controlledObject = keepHolding,
        });

        // The hill with three places for little windmills, each shown by a faint ring until its
        // windmill comes out.
        Sprite("Hill", null, new Vector2(-120, -330), Shapes.RoundedRectangle(480, 120, 60), Palette.SoftGreen, 0);
        var mills = new SceneObject?[LittleMills.Length];
        for (int i = 0; i < LittleMills.Length; i++)
        {
            Sprite($"MillPlace{i}", null, LittleMills[i], Shapes.Ring(100, 5), Palette.Mist, 1);
            mills[i] = Windmill($"LittleMill{i}", LittleMills[i], 0.3f, null, Palette.Accent, 2);
            mills[i]!.SetActive(false);
        }

        // The big windmill: a tower and sails that take the press once the wind blows.
        Sprite("Tower", null, Hub + new Vector2(0, -190), Shapes.RoundedRectangle(120, 380, 24), Palette.SoftSand, 3);
        var sails = Windmill("Sails", Hub, 1f, null, Palette.SoftBlue, 4);
        sails.AddComponent(new CircleCollider2D { Radius = WorldSprites.ToWorld(140f) });
        var spin = sails.AddComponent(new RotateCircle
        {
            maxSpeed = SailTopSpeed,
            acceleration = SailSpinUp,
            deceleration = SailSpinDown,
            windMills = mills,
            Enabled = false,
        });
        var sailHint = level.Hint("hold the sails to spin them", "按住叶片，让风车转起来", "SailHint").Root;
        sailHint.SetActive(false);
        var spinning = level.SuccessLine("AllSpinning", "all the windmills are turning!", "风车都转起来了！", 32).Root;

        // The wind reaches the windmill: the button's work is done and the sails take the press.
        wind.onRotateToTarget.Bind(button.SceneObject, static o => o.SetActive(false));
        wind.onRotateToTarget.Bind(windHint, static o => o.SetActive(false));
        wind.onRotateToTarget.Bind(keepHolding, static o => o.SetActive(false));
        wind.onRotateToTarget.Bind(spin, static s => s.Enabled = true);
        wind.onRotateToTarget.Bind(sailHint, static o => o.SetActive(true));

        // The success path: all windmills out. The wheel raises its event on every later turn too;
        // the button is revealed the first time only.
        spin.onRotateComplete.Swap(sailHint, spinning);
        level.LeadOn(spin.onRotateComplete);
    }

    /// <summary>An arrow element turned to <paramref name="degrees"/> about its tail at <paramref name="tail"/>.</summary>
    private static SceneObject Arrow(Transform canvas, string name, Vector2 tail, float degrees, Color color)
    {
        var arrow = Ui.Element(name, canvas, tail, new Vector2(10, 10));
        Ui.Panel($"{name}Shaft", arrow.Transform, new Vector2(100, 0), new Vector2(200, 22), color, radius: 11);
        Ui.Disc($"{name}Head", arrow.Transform, new Vector2(210, 0), 56, color);
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        return arrow;
    }

    /// <summary>A four-sailed wheel on a hub, scaled by <paramref name="scale"/>, with a short tower for the little ones.</summary>
    private static SceneObject Windmill(string name, Vector2 hub, float scale, Transform? parent, Color sailColor, int order)
    {
        var root = scale < 1f ? Sprite(name, parent, hub + new Vector2(0, -45), Shapes.RoundedRectangle(30, 90, 8), Palette.SoftRose, order) : null;
        var wheel = Sprite(root is null ? name : $"{name}Hub", root?.Transform ?? parent, hub, Shapes.Circle((int)(60 * scale) + 10), Palette.Ink, order + 2);
        for (int i = 0; i < 4; i++)
        {
            var sail = new SceneObject($"{wheel.Name}Sail{i}", wheel.Transform);
            float a = i * MathF.PI / 2f + MathF.PI / 4f;
            sail.Transform.LocalPosition = WorldSprites.ToWorld(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 80f * scale);
            sail.Transform.LocalEulerAngles = new Vector3(0, 0, i * 90f + 45f);
            sail.AddComponent(new SpriteRenderer
            {
                Sprite = Shapes.RoundedRectangle((int)(120 * scale) + 4, (int)(50 * scale) + 4, 8 * scale + 2), Color = sailColor, SortingOrder = order + 1,
            });
        }
        return root ?? wheel;
    }

    private static SceneObject Sprite(string name, Transform? parent, Vector2 center, Sprite sprite, Color color, int order) =>
        WorldSprites.Add(name, parent, center, sprite, color, order).SceneObject;
}
