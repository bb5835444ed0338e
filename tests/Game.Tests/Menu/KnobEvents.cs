// Counts one chapter knob's code events for one test, and stops counting when disposed.
using Game.Menu;

namespace Game.Tests.Menu;

internal sealed class KnobEvents : IDisposable
{
    public int Increases { get; private set; }
    public int Decreases { get; private set; }

    private readonly ChapterRotate knob;
    private readonly LevelChange onIncrease, onDecrease;

    public KnobEvents(ChapterRotate knob)
    {
        this.knob = knob;
        onIncrease = () => Increases++;
        onDecrease = () => Decreases++;
        knob.OnLevelIncrease += onIncrease;
        knob.OnLevelDecrease += onDecrease;
    }

    public void Dispose()
    {
        knob.OnLevelIncrease -= onIncrease;
        knob.OnLevelDecrease -= onDecrease;
    }

    /// <summary>How many carousels the knob's increase event holds now (other listeners, such as the knob's own follower, are not counted).</summary>
    public static int IncreaseSubscribers(ChapterRotate knob) => Subscribers(knob, "OnLevelIncrease");

    public static int DecreaseSubscribers(ChapterRotate knob) => Subscribers(knob, "OnLevelDecrease");

    private static int Subscribers(ChapterRotate knob, string name)
    {
        var field = typeof(ChapterRotate).GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        int carousels = 0;
        foreach (var d in (field.GetValue(knob) as Delegate)?.GetInvocationList() ?? [])
            if (d.Target is ChapterRotateManager) carousels++;
        return carousels;
    }
}
