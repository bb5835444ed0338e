// The small interfaces a platform implements: read input, show a frame, play the mixed sound.
// The raylib backend implements them for the desktop window; the headless backend for tests.
using Engine.Input;
using Engine.Rendering;

namespace Engine.Hosting;

public interface IGraphicsOutput
{
    /// <summary>Drawable size in pixels.</summary>
    int Width { get; }
    int Height { get; }

    /// <summary>False when nothing shows frames; the runtime then skips filling the draw list.</summary>
    bool DrawsFrames { get; }

    /// <summary>Shows one frame.</summary>
    void Present(DrawList frame);
}

public interface IAudioOutput
{
    /// <summary>Samples per second of the mix the output expects; 0 when there is no device.</summary>
    int SampleRate { get; }

    /// <summary>How many stereo frames the device can take now.</summary>
    int FramesWanted { get; }

    /// <summary>Takes interleaved stereo samples in -1..1.</summary>
    void Push(ReadOnlySpan<float> interleavedStereo);
}

public interface IBackend
{
    IInputSource Input { get; }
    IGraphicsOutput Graphics { get; }
    IAudioOutput Audio { get; }

    /// <summary>Called once a frame after the frame is shown and the sound mixed, to close the platform's frame.</summary>
    void EndFrame() { }
}
