using Game.Levels;
using Game.Localization;

namespace Game.Tests.Localization;

public sealed class TextShowingAllocationTests
{
    // Levels show and hide their bilingual texts as they go (a breathing level every breath), and
    // each text's switchers join the language events when shown and leave when hidden: once warm,
    // that must allocate nothing, however often it happens.
    [Fact]
    public void Showing_and_hiding_a_levels_texts_every_frame_allocates_nothing_once_warm()
    {
        GameStatics.Reset();
        using var host = new TestHost(new BuildList());
        host.OpenBuildIndex(2);
        host.Seconds(2);
        var texts = EngineObject.FindAllOfType<LanguageObjectSwitcher>();
        Assert.NotEmpty(texts);
        void Toggle(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                foreach (var text in texts) text.SceneObject.SetActive(f % 2 == 1);
                host.Frames(1);
            }
        }
        Toggle(20);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Toggle(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Empty(host.Errors);
    }
}
