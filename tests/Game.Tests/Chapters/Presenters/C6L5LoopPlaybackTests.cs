/*
 * Checks the cross-fade loop of C6L5LoopPlayback by reading the alpha of each entry's CanvasGroup.
 * Open builds the entries and the component, and each test then samples at moments when no fade is
 * running, so alphas can be compared exactly with 0 and 1.
 */
using Engine.UI;
using Game.Chapters.Presenters;

namespace Game.Tests.Chapters.Presenters;

public sealed class C6L5LoopPlaybackTests : IDisposable
{
    private readonly EntryFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// An alpha of -1 marks an empty position or an entry without a CanvasGroup, which no real fade
    /// value can be mistaken for.
    /// </summary>
    private float[] Alphas() => f.Entries.Select(e => e?.GetComponent<CanvasGroup>()?.Alpha ?? -1f).ToArray();

    private void Open(int count, params int[] empty)
    {
        f.Open(count, list =>
        {
            foreach (var e in list) e?.Transform.SetParent(null);
            new SceneObject("Loop").AddComponent(new C6L5LoopPlayback { images = list });
        }, empty);
        f.Host.Frames(1);
    }

    [Fact]
    public void Three_entries_cross_fade_in_order_and_wrap_to_the_first()
    {
        Open(3);
        Assert.Equal([1f, 0f, 0f], Alphas());

        // A cross-fade starts every 2 s and takes 0.5 s.
        f.Host.Seconds(2.6);
        Assert.Equal([0f, 1f, 0f], Alphas());
        f.Host.Seconds(2);
        Assert.Equal([0f, 0f, 1f], Alphas());
        f.Host.Seconds(2);
        Assert.Equal([1f, 0f, 0f], Alphas());
    }

    /// <summary>
    /// Ten seconds cover several 2 s turns, so a fade of the entry into itself would have had time
    /// to happen.
    /// </summary>
    [Fact]
    public void A_single_entry_stays_shown_and_never_fades()
    {
        Open(1);
        f.Host.Seconds(10);
        Assert.Equal([1f], Alphas());
    }

    [Fact]
    public void An_empty_entry_keeps_its_turn_without_a_fade()
    {
        Open(3, empty: 1);
        Assert.Equal([1f, -1f, 0f], Alphas());
        f.Host.Seconds(2.6); // to the empty position: entry 0 fades out alone
        Assert.Equal([0f, -1f, 0f], Alphas());
        // The turn after the empty one has nothing to fade out, so entry 2 fades in alone.
        f.Host.Seconds(2);
        Assert.Equal([0f, -1f, 1f], Alphas());
    }
}
