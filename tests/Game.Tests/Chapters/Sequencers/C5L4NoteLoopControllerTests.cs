/*
 * Tests falling notes that C5L4NoteLoopController releases in turn from a spawn point at height 5,
 * and the calls that change its speed and interval. Open uses two entries and sets speedStep to
 * the starting speed, so a single decrease brings the notes to a halt. Positions and visible
 * entries are sampled after scene time has run, while the speed and interval fields are read
 * straight after each call.
 */
using Game.Chapters.Sequencers;

namespace Game.Tests.Chapters.Sequencers;

public sealed class C5L4NoteLoopControllerTests : IDisposable
{
    private readonly EntryFixture f = new();
    private C5L4NoteLoopController notes = null!;

    public void Dispose() => f.Dispose();

    /// <summary>
    /// One frame is run so that the first note is already out when a test begins.
    /// </summary>
    private void Open(float speed)
    {
        f.Open(2, list =>
        {
            var spawn = new SceneObject("Spawn");
            spawn.Transform.Position = new Vector3(0, 5, 0);
            notes = new SceneObject("Notes").AddComponent(new C5L4NoteLoopController
            {
                movingObjects = list,
                spawnPoint = spawn.Transform,
                currentSpeed = speed,
                speedStep = speed,
            });
        });
        f.Host.Frames(1);
    }

    [Fact]
    public void Notes_drop_from_the_spawn_point_in_turn_and_hide_below_the_bottom()
    {
        Open(speed: 4);
        Assert.Equal("A0", f.Shown());
        // At speed 4 the note falls 8 units in 2 s, from 5 to -3.
        f.Host.Seconds(2);
        Assert.Equal(-3f, f.Entries[0]!.Transform.Position.Y, 0.1f);
        f.Host.Seconds(1.05);
        Assert.Equal("A1", f.Shown()); // A0 fell below -6 at 2.75 s; A1 came at 3 s
        Assert.Equal(5f, f.Entries[1]!.Transform.Position.Y, 0.5f);
        // About 6 s have now passed: A1 has dropped out at about 5.75 s and the third release, at
        // 6 s, goes back to A0.
        f.Host.Seconds(3);
        Assert.Equal("A0", f.Shown()); // the loop wraps
    }

    [Fact]
    public void Speed_and_interval_steps_stop_at_their_floors_and_log_the_new_values()
    {
        Open(speed: 4);
        notes.DecreaseSpeed();
        Assert.Equal(0f, notes.currentSpeed);
        // The second decrease would give -4 without the floor. It still writes a log line, which
        // is why the expected log has the line for 0 twice.
        notes.DecreaseSpeed();
        Assert.Equal(0f, notes.currentSpeed);
        float y = f.Entries[0]!.Transform.Position.Y;
        f.Host.Seconds(1);
        Assert.Equal(y, f.Entries[0]!.Transform.Position.Y); // stopped in place

        notes.IncreaseSpeed();
        Assert.Equal(4f, notes.currentSpeed);
        // The interval starts at 3 s and moves in steps of 0.1, so 29 calls reach the floor and
        // the rest must leave it there.
        for (int i = 0; i < 40; i++) notes.DecreaseInterval();
        Assert.Equal(0.1f, notes.currentInterval);
        notes.IncreaseInterval();
        Assert.Equal(0.2f, notes.currentInterval, 1e-6f);

        // The filter keeps the lines that mention speed, since the interval calls write to the
        // same log.
        Assert.Equal(["减速！当前速度: 0", "减速！当前速度: 0", "加速！当前速度: 4"],
            f.Host.Log.Texts(LogLevel.Info).Where(t => t.Contains("速度")).ToArray());
        Assert.True(f.Host.Log.Contains(LogLevel.Info, "间隔变小！当前间隔: 0.1"));
    }
}
