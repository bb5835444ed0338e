// The desktop game: opens the window, runs the build from index 0 and steps one frame per
// vsync (or per refresh interval where vsync does not wait) until the player closes the window.
// The save file lives in the user's data folder.
using System.Diagnostics;
using Engine.Core;
using Engine.Hosting;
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
    // Where vsync does not hold the frames (a virtual display, some drivers), the pacer holds the
    // loop to the display's rate instead of letting it draw as fast as the machine allows. It also
    // times the loop: a still screen is not drawn again, so raylib's own frame time stops then.
    var pacer = new FramePacer(backend.RefreshHz);
    pacer.EndFrame(); // the clock starts with the first frame
    while (!backend.IsCloseRequested)
    {
        double frameSeconds = pacer.EndFrame();
        runtime.Frame(Math.Min(frameSeconds, longestFrameSeconds));
    }
}
return 0;
