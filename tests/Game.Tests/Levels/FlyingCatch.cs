using Engine.UI;
using Game.Interactions.Spawn;

namespace Game.Tests.Levels;

/// <summary>Catches things the edge spawner sends across a level, by tapping them where they are.</summary>
internal static class FlyingCatch
{
    public static SpawnedItem[] Flying => EngineObject.FindAllOfType<SpawnedItem>();

    /// <summary>A passing thing that still takes taps and sits well inside the 1280x720 screen, or null.</summary>
    public static SpawnedItem? Catchable()
    {
        foreach (var item in Flying)
        {
            var p = item.Transform.Position;
            if (item.GetComponent<Image>()!.RaycastTarget && p.X > 80 && p.X < 1200 && p.Y > 80 && p.Y < 640) return item;
        }
        return null;
    }

    /// <summary>Waits for a catchable thing (up to 10 s of game time) and taps it where it is.</summary>
    public static SpawnedItem CatchOne(this TestHost host)
    {
        for (int frame = 0; frame < 640; frame++)
        {
            if (Catchable() is { } item)
            {
                var p = item.Transform.Position;
                host.Tap(new Vector2(p.X, p.Y));
                return item;
            }
            host.Frames(1);
        }
        throw new Xunit.Sdk.XunitException("nothing came within reach in 10 s");
    }
}
