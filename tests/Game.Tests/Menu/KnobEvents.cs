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

    /// <summary>How many subscribers the knob's increase event holds now.</summary>
    public static int IncreaseSubscribers(ChapterRotate knob) => Subscribers(knob, "OnLevelIncrease");

    public static int DecreaseSubscribers(ChapterRotate knob) => Subscribers(knob, "OnLevelDecrease");

    private static int Subscribers(ChapterRotate knob, string name)
    {
        var field = typeof(ChapterRotate).GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        return (field.GetValue(knob) as Delegate)?.GetInvocationList().Length ?? 0;
    }
}
