// Streams the engine's mix to the sound device: one raylib audio stream, 44100 Hz, stereo,
// 32-bit float, fed in sub-buffers of a fixed size. It does not mix; it plays what Push gives
// and plays silence in a frame where nothing was pushed. Where no device opens, the output
// reports a sample rate of 0, takes nothing, and says so in one info line.
using Engine.Core;
using Engine.Hosting;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

internal sealed class RaylibAudio : IAudioOutput, IDisposable
{
    public const int Rate = 44100;

    /// <summary>Stereo frames per sub-buffer; two of them make about 93 ms of latency.</summary>
    public const int SubBufferFrames = 2048;

    public const string NoDeviceLine = "No audio device; the game runs silent";

    private readonly float[] silence = new float[SubBufferFrames * 2];
    private AudioStream stream;
    private bool pushedThisFrame;

    public bool IsOpen { get; private set; }

    /// <summary>Opens the device; on failure logs one info line and stays silent.</summary>
    public void Open()
    {
        // A machine with no sound card makes the native audio stack print a page of errors;
        // the one line below says all the player needs to know.
        var level = TraceLogLevel.Warning;
        SetTraceLogLevel(TraceLogLevel.None);
        using (NativeStderr.Mute()) InitAudioDevice();
        SetTraceLogLevel(level);

        if (!IsAudioDeviceReady())
        {
            Log.Info(NoDeviceLine);
            return;
        }
        SetAudioStreamBufferSizeDefault(SubBufferFrames);
        stream = LoadAudioStream(Rate, 32, 2);
        PlayAudioStream(stream);
        IsOpen = true;
    }

    public int SampleRate => IsOpen ? Rate : 0;

    public int FramesWanted => IsOpen && IsAudioStreamProcessed(stream) ? SubBufferFrames : 0;

    public unsafe void Push(ReadOnlySpan<float> interleavedStereo)
    {
        if (!IsOpen) return;
        int frames = interleavedStereo.Length / 2;
        int offset = 0;
        // Raylib takes at most one sub-buffer per call; frames beyond what the device wants are
        // dropped rather than queued, so latency never grows.
        while (frames > 0 && IsAudioStreamProcessed(stream))
        {
            int chunk = Math.Min(frames, SubBufferFrames);
            fixed (float* samples = interleavedStereo.Slice(offset * 2, chunk * 2)) UpdateAudioStream(stream, samples, chunk);
            offset += chunk;
            frames -= chunk;
        }
        pushedThisFrame = true;
    }

    /// <summary>Called by the backend once a frame, after presenting: fills the device with silence if nothing was pushed.</summary>
    public void EndFrame()
    {
        if (IsOpen && !pushedThisFrame && IsAudioStreamProcessed(stream)) Push(silence);
        pushedThisFrame = false;
    }

    public void Dispose()
    {
        if (!IsOpen) return;
        IsOpen = false;
        UnloadAudioStream(stream);
        CloseAudioDevice();
    }
}
