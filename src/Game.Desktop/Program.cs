// The desktop game: opens the window, runs the build from index 0 and steps one frame per
// vsync until the player closes the window. The save file lives in the user's data folder.
using System.Diagnostics;
using Engine.Core;
using Engine.Raylib;
using Game.Art;
using Game.Levels;

RaylibBackend backend;
try
{
    // The whole reference area shows in any window, scaled to fit, the background around it.
    backend = new RaylibBackend(viewAspect: Ui.ReferenceAspect);
}
catch (BackendUnavailableException e)
{
    Console.Error.WriteLine($"Quiet Chapters cannot start: {e.Message}");
    return 1;
}

using (backend)
using (var runtime = new Runtime(backend, new BuildList()))
{
    runtime.Start(0);
    runtime.Frame(0);
    // Start-up time is a feature the player feels; report it once.
    var sinceLaunch = DateTime.Now - Process.GetCurrentProcess().StartTime;
    Log.Info("First frame drawn {0:0} ms after launch", sinceLaunch.TotalMilliseconds);
    // A stall (the window dragged, the machine busy) arrives as one long frame; capped, the
    // game slows through it instead of jumping tweens and transitions ahead.
    const double longestFrameSeconds = 0.25;
    while (!backend.IsCloseRequested) runtime.Frame(Math.Min(backend.FrameSeconds, longestFrameSeconds));
}
return 0;
