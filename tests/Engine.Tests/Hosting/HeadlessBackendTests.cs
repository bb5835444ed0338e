/*
 * Checks how the headless backend keeps the last presented frame while it exchanges buffers with
 * the draw list. Present takes the list's commands and leaves the list empty, holding a buffer
 * from an earlier frame, so the tests look for stale or missing commands.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Hosting;

public sealed class HeadlessBackendTests
{
    private static DrawList Frame(int commands, float shade)
    {
        var list = new DrawList();
        for (int i = 0; i < commands; i++) list.Add(new DrawCommand { Color = new Color(shade, i / 1000f, 0, 1) });
        return list;
    }

    [Fact]
    public void The_last_frame_is_exactly_the_last_one_presented_as_the_draw_list_trades_buffers_with_it()
    {
        var backend = new HeadlessBackend();
        var list = new DrawList();
        // The counts rise, fall, repeat and reach zero, so a traded buffer is at times too small
        // and at times longer than the new frame.
        foreach (int count in new[] { 300, 1200, 40, 0, 700, 700, 5 })
        {
            list.Clear();
            for (int i = 0; i < count; i++) list.Add(new DrawCommand { Color = new Color(count / 2000f, i / 2000f, 0, 1) });
            // The copy must be made before Present, which takes the commands out of the list.
            var expected = list.Commands.ToArray();
            backend.Graphics.Present(list);
            Assert.Equal(expected, backend.LastFrame);
        }
    }

    [Fact]
    public void A_list_that_took_an_older_buffer_starts_empty_and_clears_what_that_buffer_held()
    {
        var backend = new HeadlessBackend();
        var first = Frame(500, 0.1f);
        backend.Graphics.Present(first);
        var second = Frame(20, 0.2f);
        backend.Graphics.Present(second);
        Assert.Equal(0, second.Count);
        second.Clear();
        second.Add(new DrawCommand { Color = Color.White });
        Assert.Equal(1, second.Count);
        Assert.Equal(Color.White, second[0].Color);
        // The list now holds the buffer of the first frame's 500 commands. Slots 1 and 499 lie
        // past Count, so they show that Clear wiped the old contents.
        Assert.Equal(default, second[1]);
        Assert.Equal(default, second[499]);
        Assert.Equal(20, backend.LastFrame.Length);
    }
}
