/*
 * Opens each scene by build index and fails on any logged warning or error, then pins the scene
 * count and the chapter starts.
 */
using Game.Levels;
using Game.SceneFlow;

namespace Game.Tests.Levels;

public sealed class EverySceneTests
{
    public static TheoryData<int> AllScenes()
    {
        var data = new TheoryData<int>();
        // Taken from the build's own count, so an added scene gets its test case without a change
        // here.
        for (int i = 0; i < BuildList.SceneCount; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void Every_scene_of_the_build_runs_five_seconds_without_an_error(int buildIndex)
    {
        using var host = LevelHarness.Open(buildIndex, settleSeconds: 5);

        Assert.Empty(host.Errors);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void The_build_has_seventy_scenes_with_the_chapters_where_the_carousel_expects_them()
    {
        var build = new BuildList();
        Assert.Equal(70, build.Count);
        Assert.Equal([2, 11, 21, 31, 42, 49, 60], StoryBeats.ChapterStarts);
        Assert.Equal("C1L1", build.Create(2).Name);
        Assert.Equal("C2L1", build.Create(11).Name);
        // Index 69 is the last of 70, as indices start at 0.
        Assert.Equal("C7_L10", build.Create(69).Name);
    }
}
