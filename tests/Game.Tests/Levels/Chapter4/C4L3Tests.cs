using Engine.Rendering;
using Engine.UI;
using Game.Art;

namespace Game.Tests.Levels.Chapter4;

public sealed class C4L3Tests() : LevelTest(33)
{
    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        foreach (var caller in new[] { "Stone", "Window", "Drum", "Bell" }) Touch(host, caller);
    }

    private static SceneObject Find(string name) => EngineObject.Find(name) ?? throw new InvalidOperationException($"no active object named {name}");

    /// <summary>The screen point of a canvas element (its world x, y) or of a world object under the level camera.</summary>
    private static Vector2 ScreenOf(string name)
    {
        var obj = Find(name);
        var p = obj.Transform.Position;
        if (obj.RectTransform is not null) return new Vector2(p.X, p.Y);
        return new Vector2(640, 360) + new Vector2(p.X, p.Y) * (720 / 10.8f);
    }

    internal static void Touch(TestHost host, string name, Vector2 offset = default) => host.Tap(ScreenOf(name) + offset);

    private static int Lit()
    {
        int lit = 0;
        for (int i = 0; i < 4; i++) if (EngineObject.Find($"Dot{i}") is not null) lit++;
        return lit;
    }

    [Fact]
    public void Each_caller_makes_its_answer_move_and_light_a_dot_once()
    {
        Touch(host, "Bell");
        Touch(host, "Bell");
        host.Seconds(0.5);
        Assert.Equal(Palette.SoftBlue, Find("Bird").GetComponent<Image>()!.Color);
        Assert.Equal(1, Lit());

        Touch(host, "Drum");
        Touch(host, "Drum");
        host.Seconds(0.5);
        Assert.Equal(Palette.SoftSand, Find("Lamp").GetComponent<Image>()!.Color);
        Assert.Equal(1, host.Log.Count(LogLevel.Info, "Click detected on Lamp"));
        Assert.Equal(1, host.Log.Count(LogLevel.Info, "Target object clicked"));
        Assert.Equal(2, Lit());

        // A touch on the window's corner, away from the flower, still reaches the flower.
        Touch(host, "Window", new Vector2(35, -35));
        Touch(host, "Window", new Vector2(35, -35));
        host.Seconds(0.5);
        Assert.Equal(Palette.SoftRose, Find("Flower").GetComponent<Image>()!.Color);
        Assert.Equal(1, host.Log.Count(LogLevel.Info, "ClickFlower"));
        Assert.Equal(3, Lit());

        Touch(host, "Stone");
        Touch(host, "Stone");
        host.Seconds(0.7);
        Assert.Equal(Palette.SoftGreen, Find("Fish").GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(Palette.Mist, Find("Stone").GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(4, Lit());
    }

    [Fact]
    public void Answering_all_four_reveals_the_button_that_leads_on()
    {
        Solve(host);
        host.LeaveToNext(33);
    }
}
