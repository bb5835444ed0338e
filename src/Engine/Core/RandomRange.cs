// Seedable random ranges. One generator per runtime, so a test that seeds it replays exactly.
namespace Engine.Core;

public static class RandomRange
{
    private static Random Source => Runtime.CurrentOrNull?.Random ?? Random.Shared;

    /// <summary>An integer in [min, maxExclusive); returns min when the range is empty.</summary>
    public static int Int(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    /// <summary>A float in [min, max], both ends included; reversed bounds are allowed.</summary>
    public static float Float(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    /// <summary>Restarts the current runtime's generator from a seed.</summary>
    public static void Seed(int seed)
    {
        var runtime = Runtime.CurrentOrNull ?? throw new InvalidOperationException("RandomRange.Seed needs a running runtime");
        runtime.Random = new Random(seed);
    }
}
