/*
 * Tests the shadow game on real scene time and through direct calls to RaiseDifficulty. The
 * constructor subscribes to the static OnPlayerFailed event and collects each failure as a key id
 * and type, and Dispose removes that handler again. Each test opens the fixture with its own key
 * count and settings, lets time run or taps a key, then checks the shadowed keys, the failures and
 * the info log. The timings rest on a first tick at 2 s and an interval that each tick shortens by
 * 0.05 s before it is waited for.
 */
using Engine.UI;
using Game.Chapters.Piano;

namespace Game.Tests.Chapters.Piano;

public sealed class PianoShadowGameTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly PianoFixture fx = new();
    private readonly List<(int, string)> failures = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the same delegate that the constructor added; the
    /// event is static and would otherwise keep calling into a finished test.
    /// </summary>
    private readonly Action<int, string> onFailed;

    public PianoShadowGameTests()
    {
        onFailed = (id, type) => failures.Add((id, type));
        PianoShadowGame.OnPlayerFailed += onFailed;
    }

    public void Dispose()
    {
        PianoShadowGame.OnPlayerFailed -= onFailed;
        host.Dispose();
    }

    private IEnumerable<string> Info => host.Log.Texts(LogLevel.Info);
    private int Shadowed => fx.Keys.Count(k => k.IsActive);

    /// <summary>
    /// Row two starts at 3, so the thresholds for 2 and 3 pass unnoticed and the first change is 4
    /// at tick 47. In row three tick 47 gives 4, and the absolute allowance of 3 due at tick 109
    /// does not lower it.
    /// </summary>
    [Theory]
    // initial allowance, absolute allowance -> the ticks at which the allowance becomes 2, 3, 4 and the absolute one
    [InlineData(1, 5, new[] { 6, 16, 47, 109 }, new[] { 2, 3, 4, 5 })]
    [InlineData(3, 5, new[] { 47, 109 }, new[] { 4, 5 })]
    [InlineData(1, 3, new[] { 6, 16, 47 }, new[] { 2, 3, 4 })]
    public void The_allowance_rises_at_the_counters_thresholds_and_never_drops(int initial, int absolute, int[] ticks, int[] allowances)
    {
        fx.Open(host, 1, 0, game: g => { g.initialMaxActive = initial; g.absoluteMaxActive = absolute; });
        var changes = new List<(int tick, int allowance)>();
        int last = fx.Game.CurrentMaxActive;
        for (int tick = 1; tick <= 200; tick++)
        {
            fx.Game.RaiseDifficulty();
            // The assignment inside the tuple records the new allowance and makes it the next
            // value to compare with, so each change is listed once.
            if (fx.Game.CurrentMaxActive != last) changes.Add((tick, last = fx.Game.CurrentMaxActive));
        }
        Assert.Equal(ticks.Zip(allowances).ToList(), changes);
    }

    [Fact]
    public void Each_tick_cuts_the_interval_and_the_shadow_time_down_to_their_floors()
    {
        fx.Open(host, 1, 0);
        fx.Game.RaiseDifficulty();
        Assert.Equal(1.95f, fx.Game.CurrentInterval, 5);
        Assert.Equal(2.975f, fx.Game.CurrentDuration, 5);
        // With the call above this makes 201 ticks. The floors are compared exactly, while the
        // values after one subtraction need a rounding tolerance.
        for (int i = 0; i < 200; i++) fx.Game.RaiseDifficulty();
        Assert.Equal(0.4f, fx.Game.CurrentInterval);
        Assert.Equal(0.8f, fx.Game.CurrentDuration);
    }

    [Fact]
    public void The_first_shadow_comes_after_the_start_delay_and_the_next_one_tick_later()
    {
        // A duration of 30 s keeps shadows from running out, so the count shows only what ticks
        // added. Four keys with an allowance of 2 leave keys free, so the third tick is stopped by
        // the allowance and not by a lack of keys.
        fx.Open(host, 4, 0, game: g => { g.initialMaxActive = 2; g.initialShadowDuration = 30; });
        host.Seconds(1.95);
        Assert.Equal(0, Shadowed);
        host.Seconds(0.1); // 2.06 s
        Assert.Equal(1, Shadowed);
        host.Seconds(1.85); // 3.92 s: the second tick comes at 3.95 s
        Assert.Equal(1, Shadowed);
        host.Seconds(0.1);
        Assert.Equal(2, Shadowed);
        host.Seconds(2); // the third tick (5.85 s) finds the allowance reached and adds none
        Assert.Equal(2, Shadowed);
    }

    [Fact]
    public void A_press_during_the_darkening_is_a_hit_and_a_press_on_a_flashing_key_is_wrong()
    {
        // With a single key the first shadow can only land on key 0, so the test knows where to
        // tap.
        fx.Open(host, 1, 0);
        host.Seconds(2.02);
        Assert.True(fx.Keys[0].IsActive);

        host.Tap(PianoFixture.KeyAt(0)); // within the 0.2 s darkening
        Assert.False(fx.Keys[0].IsActive);
        Assert.Contains("✓ 消除 0", Info);
        Assert.Empty(failures);

        host.Tap(PianoFixture.KeyAt(0)); // still flashing green
        Assert.Equal([(0, "White")], failures);
        Assert.Contains("✗ 错误点击！处罚触发", Info);
        host.Seconds(0.5);
        Assert.Equal(new Color(1, 1, 1, 1), fx.Keys[0].GetComponent<Image>()!.Color);
    }

    /// <summary>
    /// The invisible black key gives the first failure when pressed at rest. The second comes from
    /// the shadow of the 2 s tick, which lasts about 1 s; only the count is checked, since the test
    /// does not fix which key carries it.
    /// </summary>
    [Fact]
    public void A_shadow_that_runs_out_is_a_failure_and_a_resting_black_key_is_invisible_but_pressable()
    {
        fx.Open(host, 2, 0, lastIsBlack: true, game: g => g.initialShadowDuration = 1);
        var black = fx.Keys[1];
        Assert.Equal(0, black.GetComponent<Image>()!.Color.A);

        host.Tap(PianoFixture.KeyAt(1));
        Assert.Equal([(1, "Black")], failures);

        host.Seconds(2 + 1);
        Assert.Equal(2, failures.Count);
        Assert.Contains("✗ 超时失败！", Info);
    }

    /// <summary>
    /// Ticks at 2, 3.95 and 5.85 s fall within the 6 s. The allowance of 3 would permit more
    /// shadows, so the lone occupied key is what stops them.
    /// </summary>
    [Fact]
    public void When_every_key_carries_a_shadow_a_tick_adds_none()
    {
        fx.Open(host, 1, 0, game: g => { g.initialMaxActive = 3; g.initialShadowDuration = 30; });
        host.Seconds(2 + 2 + 2);
        Assert.Equal(1, Shadowed);
        Assert.Empty(failures);
    }

    /// <summary>
    /// Opening the scene has already started one loop. If both ran, two ticks would come at 2 s,
    /// giving two shadows and an interval of 1.90 instead of 1.95; three free keys and an allowance
    /// of 3 leave room for that to show.
    /// </summary>
    [Fact]
    public void Starting_again_replaces_the_running_loop_instead_of_doubling_it()
    {
        fx.Open(host, 3, 0, game: g => { g.initialMaxActive = 3; g.initialShadowDuration = 30; });
        fx.Game.StartGame();
        host.Seconds(2.05);
        Assert.Equal(1, Shadowed);
        Assert.Equal(1.95f, fx.Game.CurrentInterval, 5);
    }

    [Fact]
    public void Reset_keys_come_back_to_rest_at_once()
    {
        fx.Open(host, 1, 0);
        host.Seconds(2.05);
        fx.Keys[0].ResetKey();
        Assert.False(fx.Keys[0].IsActive);
        Assert.Equal(new Color(1, 1, 1, 1), fx.Keys[0].GetComponent<Image>()!.Color);
        // The shadow began at 2 s and would run out at about 5 s, just inside this wait. A shadow
        // from the tick at 3.95 s lasts beyond it, so any failure here would come from the reset
        // key's old timeout.
        host.Seconds(3);
        Assert.Empty(failures); // the stopped timeout does not fire
    }
}
