// A headless host with a row of named entries (A0, A1, ...) for the chapter behaviours that show
// and hide the objects of a list; Shown() names the active ones, in list order.

namespace Game.Tests.Chapters;

internal sealed class EntryFixture : IDisposable
{
    public TestHost Host { get; } = new();
    public List<SceneObject?> Entries { get; } = new();

    public EntryFixture() => GameStatics.Reset();

    /// <summary>Opens a scene with <paramref name="count"/> entries (null where <paramref name="empty"/> says) and what <paramref name="build"/> adds.</summary>
    public void Open(int count, Action<List<SceneObject?>> build, params int[] empty)
    {
        Host.Open(() =>
        {
            for (int i = 0; i < count; i++) Entries.Add(Array.IndexOf(empty, i) >= 0 ? null : new SceneObject("A" + i));
            build(Entries);
        });
    }

    /// <summary>The names of the active entries, in list order, joined by spaces ("" when none).</summary>
    public string Shown() =>
        string.Join(" ", Entries.Where(e => e is not null && e.ActiveSelf).Select(e => e!.Name));

    public void Dispose() => Host.Dispose();
}
