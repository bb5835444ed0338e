using Game.Interactions.Balance;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter2;

/// <summary>The balance level played by touch: run once, hang the right weights, go on.</summary>
public sealed class C2L1Tests() : LevelTest(BuildIndex) // the transition in, and the beam's opening tilt
{
    private const int BuildIndex = 11;

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        host.Tap(ScreenOf("RunButton"));
        host.Seconds(3.2);
        foreach (var weight in new[] { "Weight2", "Weight3" })
        {
            host.Drag(ScreenOf(weight), ScreenOf("RightLine"));
            host.Seconds(1.1);
        }
    }

    private static RotateBalance Beam => RotateBalance.instance!;

    private void Run()
    {
        host.Tap(ScreenOf("RunButton"));
        host.Seconds(3.2); // two seconds of running, then the last tilt settles
    }

    private static string Number(string label) => EngineObject.Find(label)!.GetComponent<Engine.Text.Label>()!.Text;

    [Fact]
    public void The_runners_block_counts_up_with_the_run()
    {
        host.Tap(ScreenOf("RunButton"));
        host.Seconds(1);
        Assert.NotNull(EngineObject.Find("RunnerWeight"));
        int midway = int.Parse(Number("RunnerWeightLabel"));
        Assert.InRange(midway, 1, 4);
        host.Seconds(2.2);
        Assert.Equal("5", Number("RunnerWeightLabel"));
    }

    private void Hang(string weight)
    {
        host.Drag(ScreenOf(weight), ScreenOf("RightLine"));
        host.Seconds(1.1);
    }

    [Fact]
    public void Running_once_and_hanging_the_two_and_the_three_levels_the_beam_and_leads_to_the_next_scene()
    {
        Assert.Equal(30f, Beam.Transform.LocalEulerAngles.Z, 0.01f); // the block of 10 alone
        Assert.Null(EngineObject.Find("Weight2"));

        Assert.Null(EngineObject.Find("RunnerWeight"));
        Run();
        Assert.Equal(5f, Beam.rightWeight);
        Assert.NotNull(EngineObject.Find("Weight2"));
        // What the run put on the right pan is there to see.
        Assert.Equal("5", Number("RunnerWeightLabel"));

        Hang("Weight2");
        Hang("Weight3");

        Assert.True(Beam.hasBalanced);
        // The numbers shown add up: the runner's and the hung pieces' on the right make the left's.
        Assert.Equal(Number("LeftWeightLabel"), (int.Parse(Number("RunnerWeightLabel")) + int.Parse(Number("Weight2Label")) + int.Parse(Number("Weight3Label"))).ToString());
        Assert.NotNull(EngineObject.Find("Balanced"));
        Assert.Equal(0f, Beam.Transform.LocalEulerAngles.Z, 0.01f);
        host.Seconds(0.5);
        host.Tap(ScreenOf("NextLevelButton"));
        host.Seconds(1.1);

        Assert.Equal(BuildIndex + 1, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_ring_that_shows_where_to_hang_goes_once_a_piece_hangs_and_comes_back_when_it_is_taken_off()
    {
        Run();
        var ring = EngineObject.Find("DropRing")!.GetComponent<Engine.UI.Image>()!;
        Assert.True(ring.Enabled);

        Hang("Weight3");
        Assert.False(ring.Enabled);

        host.Tap(ScreenOf("Weight3"));
        host.Seconds(1.2);
        Assert.Equal(5f, Beam.rightWeight);
        Assert.True(ring.Enabled);
    }

    [Fact]
    public void A_wrong_weight_tips_the_beam_over_and_taken_off_again_lets_the_right_one_level_it()
    {
        Run();
        host.Tap(ScreenOf("RunButton")); // the run is spent
        host.Seconds(2.2);
        Assert.Equal(5f, Beam.rightWeight);

        Hang("Weight3");
        Hang("Weight1");
        Assert.Equal(9f, Beam.rightWeight);
        Hang("Weight2");
        Assert.Equal(11f, Beam.rightWeight);
        Assert.False(Beam.hasBalanced);
        Assert.Null(EngineObject.Find("NextLevelButton"));

        host.Tap(ScreenOf("Weight1")); // off the pan, back to the tray
        host.Seconds(1.2);

        Assert.Equal(10f, Beam.rightWeight);
        Assert.True(Beam.hasBalanced);
        Assert.NotNull(EngineObject.Find("NextLevelButton"));
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }
}
