// Reacts to every press of the primary pointer button anywhere on the screen: each press shows one
// random entry of the first group (repeats allowed), and every fourth press shows the next entry
// of the second group until the next press. The last entry of the second group stays, and the
// next-level button shows with it; the first group goes on answering presses after that.
using EngineInput = Engine.Input.Input;

namespace Game.Chapters.Sequencers;

public sealed class C6L4ObjectController : Behaviour
{
    /// <summary>One of these shows at random on every press.</summary>
    public List<SceneObject?>? randomGroup = new();

    /// <summary>Shown in order on presses 4, 8, 12 and so on.</summary>
    public List<SceneObject?>? sequentialGroup = new();

    /// <summary>Shown with the last entry of the second group; may be empty.</summary>
    public SceneObject? nextLevelButton;

    public int clickCount;
    public bool isSequenceFinished;

    protected override void Start()
    {
        Entries.SetAll(randomGroup, false);
        Entries.SetAll(sequentialGroup, false);
    }

    protected override void Update()
    {
        if (EngineInput.GetMouseButtonDown(0)) HandleClick();
    }

    private void HandleClick()
    {
        clickCount++;
        DeactivateAll(randomGroup);
        if (randomGroup is { Count: > 0 } group) Entries.Set(group[RandomRange.Int(0, group.Count)], true);
        if (isSequenceFinished) return;
        DeactivateAll(sequentialGroup);
        if (clickCount % 4 != 0) return;
        int n = clickCount / 4;
        int count = sequentialGroup?.Count ?? 0;
        if (n <= count) Entries.Set(sequentialGroup![n - 1], true);
        if (n == count)
        {
            isSequenceFinished = true;
            Log.Info("第二组最后一个物体已显示，将不再消失。");
            Entries.Set(nextLevelButton, true);
        }
    }

    private static void DeactivateAll(List<SceneObject?>? group) => Entries.SetAll(group, false);
}
