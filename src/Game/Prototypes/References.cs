// The prototypes' one check for scene references: a missing one is said once, naming the object,
// the field and what will not happen, so a scene built without it plays on instead of throwing.

namespace Game.Prototypes;

internal static class References
{
    /// <summary>True when <paramref name="value"/> is set; otherwise writes one warning and returns false.</summary>
    public static bool Require(Behaviour owner, object? value, string field, string consequence)
    {
        if (value is EngineObject engineObject ? EngineObject.IsAlive(engineObject) : value is not null) return true;
        Log.Warning("{0}: {1} is not set; {2}", owner, field, consequence);
        return false;
    }
}
