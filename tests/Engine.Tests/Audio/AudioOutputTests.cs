/*
 * Checks that the runtime feeds an audio device as many frames as it asks for, split into pushes
 * of limited size. RecordingBackend stands in as the device: it borrows input and graphics from a
 * headless backend, reports Wanted as its demand and stores what it is pushed. The test sets
 * Wanted, runs one frame and inspects the recording. Its steps depend on their order, because the
 * clip's playing position carries over from one to the next.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Audio;

public sealed class AudioOutputTests
{
    /// <summary>A device that wants a set number of frames each frame and keeps what it is given.</summary>
    private sealed class RecordingBackend : IBackend, IAudioOutput
    {
        private readonly HeadlessBackend headless = new();
        public readonly List<float> Pushed = new();
        public readonly List<int> PushSizes = new();
        public int Wanted;

        public IInputSource Input => headless.Input;
        public IGraphicsOutput Graphics => headless;
        public IAudioOutput Audio => this;
        public int SampleRate => 100;
        public int FramesWanted => Wanted;

        public void Push(ReadOnlySpan<float> interleavedStereo)
        {
            // Left and right samples alternate, so half the span's length is its number of frames.
            PushSizes.Add(interleavedStereo.Length / 2);
            Pushed.AddRange(interleavedStereo.ToArray());
        }
    }

    [Fact]
    public void Each_frame_the_device_gets_exactly_the_frames_it_wants_mixed_at_its_rate_in_pushes_no_bigger_than_the_buffer()
    {
        var backend = new RecordingBackend();
        using var runtime = new Runtime(backend, new DelegateCatalog(), new RuntimeOptions { SaveFolder = Path.Combine(Path.GetTempPath(), "audio-tests") });
        AudioSource? source = null;
        runtime.Start(new DelegateScene("Fixture", () =>
        {
            var samples = new float[AudioMixer.BufferFrames * 3];
            Array.Fill(samples, 0.25f);
            // Three buffers of mono samples at 50 Hz fill six buffers of device frames at 100 Hz.
            source = new SceneObject("Speaker").AddComponent(new AudioSource { Clip = new AudioClip("hum", samples, 1, 50) });
        }), 0);
        source!.Play();

        backend.Wanted = 0;
        runtime.Frame(1.0 / 64);
        Assert.Empty(backend.PushSizes);

        backend.Wanted = AudioMixer.BufferFrames + 10;
        runtime.Frame(1.0 / 64);
        Assert.Equal([AudioMixer.BufferFrames, 10], backend.PushSizes);
        Assert.All(backend.Pushed, s => Assert.Equal(0.25f, s));

        // At half the device's rate the clip's frames last two device frames each: it is still going.
        Assert.True(source.IsPlaying);
        // One buffer and ten frames are already played, so five more buffers overrun the clip's
        // six by ten frames, and the last sample is silence.
        backend.Wanted = AudioMixer.BufferFrames * 5;
        runtime.Frame(1.0 / 64);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, backend.Pushed[^1]);
    }

    private sealed class DelegateCatalog : ISceneCatalog
    {
        public int Count => 0;
        public SceneDefinition Create(int buildIndex) => throw new ArgumentOutOfRangeException(nameof(buildIndex));
    }
}
