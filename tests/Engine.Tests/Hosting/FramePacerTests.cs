using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class FramePacerTests
{
    /// <summary>A fake clock the pacer reads and advances by its sleeps; frames add their own work time.</summary>
    private sealed class Clock
    {
        public double Now;
        public readonly List<double> Sleeps = new();
        public double Read() => Now;
        public void Sleep(double seconds)
        {
            Sleeps.Add(seconds);
            Now += seconds;
        }
    }

    [Theory]
    [InlineData(60, 0.003, 1 / 60.0)]        // unpaced: a 3 ms frame is held to the display's interval
    [InlineData(144, 0.001, 1 / 144.0)]
    [InlineData(0, 0.002, 1 / 60.0)]         // the display did not tell: 60 Hz
    [InlineData(double.NaN, 0.002, 1 / 60.0)]
    [InlineData(60, 0.030, 0.030)]           // a slow frame is never made slower
    [InlineData(60, 1 / 60.0, 1 / 60.0)]     // vsync already held it: no sleep
    [InlineData(60, 0.0160, 0.0160)]         // within vsync's jitter: not delayed either
    public void Frames_that_come_in_early_are_held_to_the_refresh_interval_and_others_are_left_alone(double hz, double work, double expected)
    {
        var clock = new Clock();
        var pacer = new FramePacer(hz, clock.Read, clock.Sleep);
        Assert.Equal(0, pacer.EndFrame());
        for (int i = 0; i < 5; i++)
        {
            clock.Now += work;
            Assert.Equal(expected, pacer.EndFrame(), 9);
        }
        if (expected == work) Assert.Empty(clock.Sleeps);
        else Assert.All(clock.Sleeps, s => Assert.Equal(expected - work, s, 9));
    }

    [Fact]
    public void The_measured_frame_time_counts_the_sleep_so_game_time_keeps_real_time()
    {
        var clock = new Clock();
        var pacer = new FramePacer(50, clock.Read, clock.Sleep);
        pacer.EndFrame();
        double total = 0;
        for (int i = 0; i < 100; i++)
        {
            clock.Now += i % 2 == 0 ? 0.001 : 0.05; // alternating fast and slow frames
            total += pacer.EndFrame();
        }
        Assert.Equal(clock.Now, total, 9);
        Assert.Equal(50 * 0.019, pacer.SleptSeconds, 9);
    }
}
