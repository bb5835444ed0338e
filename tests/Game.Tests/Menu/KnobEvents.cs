// Counts the chapter knob's static code events for one test, and stops counting when disposed,
// so that no test leaves a subscriber behind on the static events.
using Game.Menu;

namespace Game.Tests.Menu;

internal sealed class KnobEvents : IDisposable
{
    public int Increases { get; private set; }
    public int Decreases { get; private set; }

    private readonly LevelChange onIncrease, onDecrease;

    public KnobEvents()
    {
        onIncrease = () => Increases++;
        onDecrease = () => Decreases++;
        ChapterRotate.OnLevelIncrease += onIncrease;
        ChapterRotate.OnLevelDecrease += onDecrease;
    }

    public void Dispose()
    {
        ChapterRotate.OnLevelIncrease -= onIncrease;
        ChapterRotate.OnLevelDecrease -= onDecrease;
    }

    /// <summary>How many subscribers the static increase event holds now.</summary>
    public static int IncreaseSubscribers() => Subscribers("OnLevelIncrease");

    public static int DecreaseSubscribers() => Subscribers("OnLevelDecrease");

    private static int Subscribers(string name)
    {
        var field = typeof(ChapterRotate).GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;
        return (field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0;
    }
}
