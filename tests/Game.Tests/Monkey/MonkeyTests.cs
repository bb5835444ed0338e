using Engine.UI;
using Game.Levels;
using Game.Tests.Levels;

namespace Game.Tests.Monkey;

/// <summary>
/// A monkey on every scene of the build: thousands of random touches, scene loads let happen and
/// played on. Nothing may throw or log an error or warning the game does not expect, no object may
/// end up at a position that is not a number, and every piece the player can drag must still be on
/// screen at the end (some of it showing, enough to grab). A failure names its seed; set
/// MONKEY_SEED to replay it (or to try others).
/// </summary>
public sealed class MonkeyTests
{
    private const int EventsPerScene = 10_000;

    private static int Seed => int.TryParse(Environment.GetEnvironmentVariable("MONKEY_SEED"), out int seed) ? seed : 20270101;

    public static TheoryData<int> AllScenes() => EverySceneTests.AllScenes();

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void Random_touches_on_every_scene_break_nothing_and_leave_every_draggable_piece_on_screen(int buildIndex)
    {
        int seed = Seed + buildIndex;
        using var host = LevelHarness.Open(buildIndex, settleSeconds: 0);
        var monkey = new Monkey(host, seed);
        var faults = new List<string>();
        int frame = 0;
        monkey.Play(EventsPerScene, () =>
        {
            // Checking every object is slow; every quarter second catches a bad number soon enough.
            if (++frame % 16 == 0 && faults.Count == 0) FindBadPositions(faults, $"after {monkey.Events} events");
        });
        host.Seconds(3); // pieces sent home, fades and loads run out
        FindBadPositions(faults, "at the end");
        FindUnreachablePieces(host, faults);
        faults.AddRange(UnexpectedLines(host));

        Assert.True(faults.Count == 0,
            $"MONKEY_SEED={Seed} (scene seed {seed}), started on build index {buildIndex}, ended on {host.Runtime.Scenes.ActiveBuildIndex}:\n  " +
            string.Join("\n  ", faults.Take(12)));
    }

    private static void FindBadPositions(List<string> faults, string when)
    {
        foreach (var t in EngineObject.FindAllOfType<Transform>(includeInactive: true))
        {
            var p = t.Position;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
                faults.Add($"{PathOf(t)} is at {p} {when}");
        }
    }

    private static void FindUnreachablePieces(TestHost host, List<string> faults)
    {
        var screen = new Rect(0, 0, host.Runtime.ScreenWidth, host.Runtime.ScreenHeight);
        foreach (var handler in EngineObject.FindAllOfType<IDragHandler>())
        {
            if (handler is not Behaviour { IsActiveAndEnabled: true } drag) continue;
            if (!IsOnScreen(drag.Transform, screen)) faults.Add($"the draggable {PathOf(drag.Transform)} is off screen at {ScreenPoint(drag.Transform)}");
        }
        foreach (var drag in EngineObject.FindAllOfType<Game.Interactions.WorldDrag.Drag>())
        {
            if (!drag.IsActiveAndEnabled) continue;
            if (!IsOnScreen(drag.Transform, screen)) faults.Add($"the draggable {PathOf(drag.Transform)} is off screen at {ScreenPoint(drag.Transform)}");
        }
    }

    // A piece is within reach while some of it shows: a canvas element by its rectangle (a room
    // larger than the screen, a door leaf slid mostly aside), anything else by its position point.
    private const float ReachPixels = 8f;

    private static bool IsOnScreen(Transform t, Rect screen)
    {
        if (t is RectTransform rect && Canvas.FindRoot(t) is { IsScreenSpace: true })
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            float minX = MathF.Min(corners[0].X, corners[2].X), maxX = MathF.Max(corners[0].X, corners[2].X);
            float minY = MathF.Min(corners[0].Y, corners[2].Y), maxY = MathF.Max(corners[0].Y, corners[2].Y);
            // An element of next to no size (a knob drawn by its children) is judged by its point.
            if (maxX - minX >= ReachPixels && maxY - minY >= ReachPixels)
                return MathF.Min(maxX, screen.X + screen.Width) - MathF.Max(minX, screen.X) >= ReachPixels
                    && MathF.Min(maxY, screen.Y + screen.Height) - MathF.Max(minY, screen.Y) >= ReachPixels;
        }
        var p = ScreenPoint(t);
        return p.X >= screen.X && p.X <= screen.X + screen.Width && p.Y >= screen.Y && p.Y <= screen.Y + screen.Height;
    }

    // Canvas elements drawn over the screen are at their screen pixels; everything else is seen through the main camera.
    private static Vector2 ScreenPoint(Transform t)
    {
        var p = t.Position;
        if (t is RectTransform && Canvas.FindRoot(t) is { IsScreenSpace: true }) return new Vector2(p.X, p.Y);
        var camera = Engine.Rendering.Camera.Main;
        if (camera is null) return new Vector2(p.X, p.Y);
        var s = camera.WorldToScreenPoint(p);
        return new Vector2(s.X, s.Y);
    }

    // The lines a level writes on its own when played at random (moving on past the last scene of the build).
    private static IEnumerable<string> UnexpectedLines(TestHost host)
    {
        foreach (var line in host.Log.Texts(LogLevel.Error))
            if (!line.StartsWith("[LevelLoader] 场景索引 ", StringComparison.Ordinal)) yield return "error: " + line;
        foreach (var line in host.Log.Texts(LogLevel.Warning)) yield return "warning: " + line;
    }

    private static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (var p = t; p is not null; p = p.Parent) names.Add(p.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
