/*
 * Checks the runtime's clock, its fixed steps and its seeded random numbers. The host advances by
 * 1/64 s per frame, a power of two, so sums of frame times are exact in binary and can be compared
 * without a tolerance. CountsFixed records how many fixed steps ran and which delta time each one
 * saw. The random tests reseed, or open a second host with the same seed, and expect the same
 * sequence.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Core;

public class TimeTests
{
    private sealed class CountsFixed : Behaviour
    {
        public int steps;
        public readonly List<float> deltas = new();
        protected internal override void FixedUpdate()
        {
            steps++;
            deltas.Add(Time.DeltaTime);
        }
    }

    [Fact]
    public void Game_time_stays_exact_after_a_hundred_thousand_frames()
    {
        using var host = new TestHost();
        host.Open(() => { });
        host.Frames(100_000);
        Assert.Equal(100_000 / 64.0, host.Runtime.Clock.GameTime);
        Assert.Equal(100_000 / 64.0, host.Runtime.Clock.RealTime);
        Assert.Equal(100_000, Time.FrameCount);
        Assert.Equal(1562.5f, Time.GameTime);
    }

    [Fact]
    public void The_time_scale_scales_game_time_and_not_real_time()
    {
        using var host = new TestHost();
        host.Open(() => { });
        Time.TimeScale = 0.5f;
        host.Frames(64);
        // Sixty-four frames make one real second, which at half scale adds 0.5 s of game time.
        Assert.Equal(0.5, host.Runtime.Clock.GameTime);
        Assert.Equal(1.0, host.Runtime.Clock.RealTime);
        Assert.Equal(1 / 128f, Time.DeltaTime);
        Assert.Equal(1 / 64f, Time.UnscaledDeltaTime);
        Time.TimeScale = 0;
        host.Frames(10);
        Assert.Equal(0.5, host.Runtime.Clock.GameTime);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = -1);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Runtime.Clock.TimeScale = double.NaN);
    }

    [Theory]
    [InlineData(0.02, 1)]
    [InlineData(0.02, 500)]
    [InlineData(0.02, 6400)]
    [InlineData(0.01, 64)]
    [InlineData(0.1, 640)]
    [InlineData(1.0 / 64, 100)]
    [InlineData(1.0 / 30, 1000)]
    public void Fixed_update_runs_floor_of_elapsed_over_the_fixed_step_times(double fixedStep, int frames)
    {
        CountsFixed c = null!;
        using var host = new TestHost();
        host.Runtime.Clock.FixedDeltaTime = fixedStep;
        host.Open(() => c = new SceneObject("F").AddComponent<CountsFixed>());
        host.Frames(frames);
        // For example, 500 frames are 7.8125 s, and divided by 0.02 that is 390.625, so 390 steps.
        // The small term keeps a quotient that should be whole, such as 10 / 0.1, from falling one
        // short through rounding.
        Assert.Equal((int)Math.Floor(frames / 64.0 / fixedStep + 1e-9), c.steps);
    }

    [Fact]
    public void Delta_time_inside_a_fixed_step_is_the_fixed_step_and_a_paused_game_takes_no_fixed_steps()
    {
        CountsFixed c = null!;
        using var host = new TestHost();
        host.Open(() => c = new SceneObject("F").AddComponent<CountsFixed>());
        // Ten frames are 0.15625 s, enough for seven steps of 0.02, so the check below has deltas
        // to look at.
        host.Frames(10);
        Assert.All(c.deltas, d => Assert.Equal(0.02f, d));
        Assert.Equal(1 / 64f, Time.DeltaTime);
        int before = c.steps;
        Time.TimeScale = 0;
        host.Frames(100);
        Assert.Equal(before, c.steps);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Runtime.Clock.FixedDeltaTime = 0);
    }

    [Fact]
    public void A_long_stall_runs_a_bounded_number_of_fixed_steps()
    {
        CountsFixed c = null!;
        using var host = new TestHost();
        host.Open(() => c = new SceneObject("F").AddComponent<CountsFixed>());
        // One frame of ten seconds would owe 500 steps of 0.02; at most ten may run.
        host.Runtime.Frame(10);
        Assert.InRange(c.steps, 1, 10);
        c.steps = 0;
        host.Frames(64);
        // A normal second holds 50 steps. The tolerance of one allows for the part of a step left
        // over from the stall.
        Assert.Equal(50, c.steps, 1.0); // the backlog is dropped, not carried
    }

    [Fact]
    public void Seeded_random_ranges_replay_and_an_empty_int_range_gives_its_minimum()
    {
        using var host = new TestHost();
        RandomRange.Seed(42);
        // ToArray makes the draws happen now. A lazy query would run only at the comparison, after
        // the second seeding.
        var first = Enumerable.Range(0, 20).Select(_ => (RandomRange.Int(0, 100), RandomRange.Float(-1, 1))).ToArray();
        RandomRange.Seed(42);
        var second = Enumerable.Range(0, 20).Select(_ => (RandomRange.Int(0, 100), RandomRange.Float(-1, 1))).ToArray();
        Assert.Equal(first, second);
        // The upper bound of an integer range is exclusive, so 100 never comes up. An empty or
        // reversed range gives its minimum, as the next checks show.
        Assert.All(first, p => { Assert.InRange(p.Item1, 0, 99); Assert.InRange(p.Item2, -1, 1); });
        Assert.Equal(5, RandomRange.Int(5, 5));
        Assert.Equal(5, RandomRange.Int(5, 2));
        Assert.Equal(3, RandomRange.Int(3, 4));
        Assert.Equal(2f, RandomRange.Float(2, 2));
    }

    [Fact]
    public void Two_hosts_with_the_same_seed_draw_the_same_numbers()
    {
        // Each call opens and disposes its own host, so the seed is all that the two sequences
        // share.
        int[] Draw()
        {
            using var host = new TestHost(seed: 9);
            return Enumerable.Range(0, 10).Select(_ => RandomRange.Int(0, 1000)).ToArray();
        }
        Assert.Equal(Draw(), Draw());
    }
}
