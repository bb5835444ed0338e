using Game.Levels;

namespace Game.Tests.Levels;

/// <summary>Starts the real build headless on one level, from clean game statics.</summary>
internal static class LevelHarness
{
    /// <summary>The level's transition in lasts a second; this waits it out with a frame or two to spare.</summary>
    public const double TransitionSeconds = 1.1;

    /// <summary>
    /// Opens the scene at <paramref name="buildIndex"/> and runs <paramref name="settleSeconds"/> of
    /// game time (0: none, for tests that watch the opening itself).
    /// </summary>
    public static TestHost Open(int buildIndex, double settleSeconds = TransitionSeconds, string? saveFolder = null)
    {
        var host = Start(saveFolder);
        host.OpenBuildIndex(buildIndex);
        if (settleSeconds > 0) host.Seconds(settleSeconds);
        return host;
    }

    /// <summary>Opens a level in a window of the given size and lets its transition finish.</summary>
    public static TestHost OpenAt(int buildIndex, int width, int height)
    {
        var host = Start(width: width, height: height);
        host.OpenBuildIndex(buildIndex);
        host.Seconds(TransitionSeconds);
        return host;
    }

    /// <summary>A host on the real build with no scene open yet.</summary>
    public static TestHost Start(string? saveFolder = null, int width = 1280, int height = 720)
    {
        GameStatics.Reset();
        // Level tests read what is drawn (the text checks), so frames keep their draw lists.
        var host = new TestHost(new BuildList(), saveFolder: saveFolder, width: width, height: height);
        host.Backend.DrawsFrames = true;
        return host;
    }
}
