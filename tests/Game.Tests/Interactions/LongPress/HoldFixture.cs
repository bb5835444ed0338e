using Engine.Physics2D;
using Engine.Rendering;
using Game.Art;
using Game.SceneFlow;

namespace Game.Tests.Interactions.LongPress;

/// <summary>
/// A world object under the level camera with a 2 x 2 unit box collider at the origin, so a press
/// at the screen centre lands on it; for the dials, a needle and five hidden back objects beside it.
/// </summary>
internal static class HoldFixture
{
    public static readonly Vector2 Centre = new(640, 360);
    public static readonly Sprite Resting = Shapes.RoundedRectangle(100, 60, 10);
    public static readonly Sprite Pressed = Shapes.RoundedRectangle(100, 40, 10);

    /// <summary>Builds the camera, a GameManager and the held object carrying <paramref name="behaviour"/>.</summary>
    public static SceneObject Build(Behaviour behaviour)
    {
        LevelFurniture.Camera(Palette.Background);
        new SceneObject("GameManager").AddComponent(new GameManager());
        var held = new SceneObject("Held");
        held.AddComponent(new SpriteRenderer { Sprite = Resting });
        held.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2) });
        held.AddComponent(behaviour);
        return held;
    }

    /// <summary>A needle and five hidden back objects, named Needle and Back0 to Back4.</summary>
    public static (Transform needle, List<SceneObject?> backs) Dial()
    {
        var needle = new SceneObject("Needle").Transform;
        var backs = new List<SceneObject?>();
        for (int i = 0; i < 5; i++)
        {
            var back = new SceneObject($"Back{i}");
            back.SetActive(false);
            backs.Add(back);
        }
        return (needle, backs);
    }

    /// <summary>Presses at <paramref name="screen"/>, keeps the button down for <paramref name="seconds"/>, releases and runs the release frame.</summary>
    public static void Hold(TestHost host, double seconds, Vector2? screen = null)
    {
        Press(host, screen);
        host.Seconds(seconds);
        Release(host);
    }

    public static void Press(TestHost host, Vector2? screen = null)
    {
        host.Input.PointerPosition = screen ?? Centre;
        host.Input.SetButton(0, true);
    }

    public static void Release(TestHost host)
    {
        host.Input.SetButton(0, false);
        host.Frames();
    }

    /// <summary>The z angle of a transform in degrees, -180 to 180.</summary>
    public static float AngleZ(Transform t)
    {
        float z = t.EulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }
}
