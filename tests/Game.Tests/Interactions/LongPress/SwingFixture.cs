using Game.Interactions.LongPress;
using Game.Tests.Interactions.Drag;

namespace Game.Tests.Interactions.LongPress;

/// <summary>
/// A swing pad on a scale-1 overlay canvas (local units are screen pixels), its poses and stage
/// pictures, and a pointer held on the pad that moves to an offset from the press point.
/// </summary>
internal sealed class SwingFixture
{
    public static readonly Vector2 PadCentre = new(640, 360);

    public SceneObject[] Poses = [];
    public List<SceneObject?> Pictures = new();
    public int Successes;
    public UIRopeSkipping? Rope;
    public UIHulaHoop? Hoop;

    public static SwingFixture OpenRope(TestHost host, int pictures = UIRopeSkipping.PictureCount)
    {
        var f = new SwingFixture();
        host.Open(() =>
        {
            var pad = f.Build(pictures);
            f.Rope = pad.AddComponent(new UIRopeSkipping { upImage = f.Poses[0], midImage = f.Poses[1], downImage = f.Poses[2], stageImages = f.Pictures });
            f.Rope.onSuccess.AddListener(() => f.Successes++);
        });
        host.Frames();
        return f;
    }

    public static SwingFixture OpenHoop(TestHost host, int pictures = UIHulaHoop.PictureCount)
    {
        var f = new SwingFixture();
        host.Open(() =>
        {
            var pad = f.Build(pictures);
            f.Hoop = pad.AddComponent(new UIHulaHoop { midImage = f.Poses[0], leftImage = f.Poses[1], rightImage = f.Poses[2], stageImages = f.Pictures });
            f.Hoop.onSuccess.AddListener(() => f.Successes++);
        });
        host.Frames();
        return f;
    }

    private SceneObject Build(int pictures)
    {
        GameStatics.Reset();
        var canvas = DropFixture.Canvas();
        var pad = DropFixture.Element("Pad", canvas, PadCentre, new Vector2(600, 600));
        Poses = [Pose(pad, "First", true), Pose(pad, "Second", false), Pose(pad, "Third", false)];
        for (int i = 0; i < pictures; i++) Pictures.Add(Pose(pad, $"Picture{i}", false));
        return pad;
    }

    private static SceneObject Pose(SceneObject pad, string name, bool active)
    {
        var o = SceneObject.CreateUI(name, pad.Transform);
        o.SetActive(active);
        return o;
    }

    /// <summary>Which of the three poses is shown, or -1 when not exactly one is.</summary>
    public int ShownPose() => OnlyShown(Poses, many: -1);

    /// <summary>The index of the one stage picture shown, -1 for none, -2 for more than one.</summary>
    public int ShownPicture() => OnlyShown(Pictures, many: -2);

    /// <summary>The index of the one active object, -1 for none, <paramref name="many"/> for more than one.</summary>
    private static int OnlyShown(IReadOnlyList<SceneObject?> objects, int many)
    {
        int shown = -1;
        for (int i = 0; i < objects.Count; i++)
        {
            if (!objects[i]!.ActiveSelf) continue;
            if (shown >= 0) return many;
            shown = i;
        }
        return shown;
    }
}

/// <summary>A finger held on the pad: pressed at its centre, moved to offsets from there.</summary>
internal static class SwingPointer
{
    public static void PressPad(this TestHost host) => host.Press(SwingFixture.PadCentre);

    /// <summary>Moves the held pointer to <paramref name="offset"/> pixels from the pad's centre in one frame.</summary>
    public static void HoldAt(this TestHost host, Vector2 offset)
    {
        host.Input.PointerPosition = SwingFixture.PadCentre + offset;
        host.Frames();
    }

    public static void HoldAtY(this TestHost host, float dy) => host.HoldAt(new Vector2(0, dy));
    public static void HoldAtX(this TestHost host, float dx) => host.HoldAt(new Vector2(dx, 0));

    public static void Lift(this TestHost host)
    {
        host.Input.SetButton(0, false);
        host.Frames();
    }

    /// <summary>One full skip from the up zone: down through the middle to the bottom and back up (4 zone changes).</summary>
    public static void Skip(this TestHost host)
    {
        host.HoldAtY(-75);
        host.HoldAtY(-150);
        host.HoldAtY(-75);
        host.HoldAtY(-20);
    }
}
