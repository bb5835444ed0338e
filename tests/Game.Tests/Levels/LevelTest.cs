namespace Game.Tests.Levels;

/// <summary>
/// The tests of one real level: xunit builds the class afresh for each test, so each test opens
/// the level on its own host, past its transition in, and the host goes with the test.
/// </summary>
public abstract class LevelTest(int buildIndex, double settleSeconds = LevelHarness.TransitionSeconds) : IDisposable
{
    protected readonly TestHost host = LevelHarness.Open(buildIndex, settleSeconds);

    public void Dispose() => host.Dispose();
}
