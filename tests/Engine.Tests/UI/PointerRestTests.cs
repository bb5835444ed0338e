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
