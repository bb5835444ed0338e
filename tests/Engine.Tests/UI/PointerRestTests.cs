// A pointer resting over a still scene is not hit-tested again each frame; these are the changes
// under a resting pointer that must still reach it as enter and exit: in the next frame's pointer
// phase (a destroy lands at the end of its frame, so it shows one frame later).
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using static Engine.Tests.UI.PointerFixture;

namespace Engine.Tests.UI;

public class PointerRestTests
{
    private static readonly Vector2 Rest = new(300, 300);

    public static TheoryData<string, bool, Action<SceneObject>> Changes => new()
    {
        { "the element moves under the pointer", false, e => e.RectTransform!.AnchoredPosition -= new Vector2(340, 0) },
        { "the element's parent moves away", true, e => e.Transform.Parent!.Parent!.GetComponent<RectTransform>()!.AnchoredPosition += new Vector2(0, 250) },
        { "the element grows under the pointer", false, e => e.RectTransform!.SizeDelta = new Vector2(700, 100) },
        { "the element is switched off", true, e => e.SetActive(false) },
        { "its image stops taking the pointer", true, e => e.GetComponent<Image>()!.RaycastTarget = false },
        { "its image is disabled", true, e => e.GetComponent<Image>()!.Enabled = false },
        { "a group above stops blocking", true, e => e.Transform.Parent!.SceneObject.AddComponent(new CanvasGroup { BlocksRaycasts = false }) },
        { "it is destroyed (in the frame before)", true, e => { EngineObject.Destroy(e); Runtime().Frame(1.0 / 64); } },
        { "it turns away", true, e => e.Transform.Parent!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2) },
    };

    private static Engine.Core.Runtime Runtime() => Engine.Core.Runtime.Current;

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_under_a_resting_pointer_reaches_it_at_once(string what, bool startsOver, Action<SceneObject> change)
    {
        using var host = new TestHost();
        var log = new List<string>();
        SceneObject element = null!;
        host.Open(() =>
        {
            var holder = Element("Holder", Canvas(), new Vector2(640, 360), new Vector2(400, 100), image: false);
            // The handler sits above the pad, so it still hears the pointer leave a pad switched off.
            holder.AddComponent(new PointerRecorder { log = log });
            var inner = Child("Inner", holder.Transform, Vector2.Zero, new Vector2(400, 100), image: false);
            // Off to the right of the resting pointer unless it starts over it.
            element = Child("Pad", inner.Transform, startsOver ? new Vector2(-340, -60) : new Vector2(0, -60), new Vector2(100, 100));
        });
        host.MoveTo(Rest);
        host.Frames(3);
        Assert.Equal(startsOver ? ["Holder:Enter"] : [], log);

        change(element);
        host.Frames();
        Assert.True((startsOver ? ["Holder:Enter", "Holder:Exit"] : new[] { "Holder:Enter" }).SequenceEqual(log), $"{what}: {string.Join(", ", log)}");
    }
}

public class PointerQuickBoundsTests
{
    public static TheoryData<string, float, float, float> Placements => new()
    {
        { "axis-aligned", 0f, 1f, 1f },
        { "turned", 30f, 1f, 1f },
        { "scaled parent", 0f, 1.5f, 1f },
        { "turned under a scaled, flipped parent", 75f, 0.7f, -1f },
    };

    // Every point of a grid over and around the element, the edges included, is taken by the
    // raycast exactly when the graphic's own exact test takes it.
    [Theory]
    [MemberData(nameof(Placements))]
    public void The_raycast_takes_exactly_the_points_the_graphic_itself_takes(string what, float degrees, float parentScale, float flipX)
    {
        using var host = new Engine.Hosting.TestHost();
        Image image = null!;
        Canvas canvas = null!;
        host.Open(() =>
        {
            var root = Canvas();
            canvas = root.SceneObject.GetComponent<Canvas>()!;
            var holder = Element("Holder", root, new Vector2(640, 360), new Vector2(10, 10), image: false);
            holder.Transform.LocalScale = new Vector3(parentScale * flipX, parentScale, 1);
            var pad = Child("Pad", holder.Transform, new Vector2(20, 10), new Vector2(100, 40));
            pad.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
            image = pad.GetComponent<Image>()!;
        });
        host.Frames();
        var raycaster = new PointerRaycaster(host.Runtime.Scenes, host.Runtime.Renderer);
        raycaster.OnActiveAndEnabledChanged(canvas, true);
        int taken = 0;
        for (float y = 250; y <= 470; y += 2.5f)
        for (float x = 500; x <= 780; x += 2.5f)
        {
            var point = new Vector2(x, y);
            bool exact = image.ContainsScreenPoint(point);
            bool raycast = raycaster.Raycast(point, out _) == image.SceneObject;
            Assert.True(exact == raycast, $"{what}: at {point} the graphic says {exact}, the raycast {raycast}");
            if (exact) taken++;
        }
        Assert.True(taken > 50, $"{what}: only {taken} points on the element");
    }
}
