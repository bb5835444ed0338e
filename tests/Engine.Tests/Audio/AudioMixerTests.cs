/*
 * Checks what the audio mixer writes and how an AudioSource's calls change it. Most tests pull
 * samples straight from the runtime's mixer, so playback moves exactly as many frames as were
 * asked for; one test runs host time instead, with no mixing at all. The output is interleaved
 * stereo and mono clips go to both channels. Clips and output mostly share a rate of 100, which
 * makes one clip frame equal to one output frame and lets the expected samples be read off the
 * clip.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees sources or log
    /// lines of another, and Dispose closes the host afterwards.
    /// </summary>
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Makes a mono clip whose samples are all equal, so the output shows the gain whatever the
    /// position.
    /// </summary>
    private static AudioClip Constant(float value, int frames, int rate = 100)
    {
        var samples = new float[frames];
        Array.Fill(samples, value);
        return new AudioClip("constant", samples, 1, rate);
    }

    /// <summary>
    /// Opens a scene holding one source and returns it stopped. The source is created in the
    /// callback, which Open has to run before it returns.
    /// </summary>
    private AudioSource Source(AudioClip clip, bool loop = false)
    {
        AudioSource? source = null;
        host.Open(() => source = new SceneObject("Speaker").AddComponent(new AudioSource { Clip = clip, Loop = loop }));
        return source!;
    }

    /// <summary>
    /// Needs two floats per frame, left then right. Each call moves the playing sources on, so
    /// consecutive calls read consecutive stretches of a clip.
    /// </summary>
    private float[] Mix(int frames, int rate = 100)
    {
        var buffer = new float[frames * 2];
        host.Runtime.Audio.Mix(buffer, rate);
        return buffer;
    }

    /// <summary>
    /// The clip is 0.5 throughout, so the expected output is 0.5 times the volume: 0.5 x 0.5 =
    /// 0.25, while 2 counts as 1 and -1 as 0.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.5f)]
    [InlineData(0.5f, false, 0.25f)]
    [InlineData(1f, true, 0f)]
    [InlineData(2f, false, 0.5f)]
    [InlineData(-1f, false, 0f)]
    public void A_source_sounds_at_its_volume_clamped_to_0_to_1_and_not_at_all_when_muted(float volume, bool mute, float expected)
    {
        var source = Source(Constant(0.5f, 100));
        source.Volume = volume;
        source.Mute = mute;
        source.Play();

        var mix = Mix(10);

        Assert.All(mix, s => Assert.Equal(expected, s, 5));
        // The clamp applies when mixing, not when the property is set.
        Assert.Equal(volume, source.Volume); // kept as set
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_muted_source_plays_on_in_silence_and_unmuting_picks_it_up_where_it_has_got_to()
    {
        var ramp = new AudioClip("ramp", [0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f], 1, 100);
        var source = Source(ramp);
        source.Mute = true;
        source.Play();
        // These three frames use up 0, 0.1 and 0.2 unheard, so the next frame is 0.3.
        Mix(3);
        source.Mute = false;

        Assert.Equal([0.3f, 0.3f, 0.4f, 0.4f], Mix(2));
    }

    [Fact]
    public void Sources_add_up_and_the_sum_is_clipped_to_minus_one_to_one()
    {
        AudioSource? up = null, down = null, other = null;
        host.Open(() =>
        {
            up = new SceneObject("Up").AddComponent(new AudioSource { Clip = Constant(0.8f, 50) });
            other = new SceneObject("Also").AddComponent(new AudioSource { Clip = Constant(0.1f, 50) });
            // A stereo clip of two frames, each -0.9 on the left and -0.2 on the right. The two
            // one-frame mixes below use it up.
            down = new SceneObject("Down").AddComponent(new AudioSource { Clip = new AudioClip("stereo", [-0.9f, -0.2f, -0.9f, -0.2f], 2, 100) });
        });
        up!.Play();
        down!.Play();
        // Left is 0.8 - 0.9 and right is 0.8 - 0.2. The third source has not been started and adds
        // nothing yet.
        Assert.Equal([-0.1f, 0.6f], Mix(1), new FloatTolerance());

        other!.Play();
        up.Volume = 1f;
        var second = new float[2];
        host.Runtime.Audio.Mix(second, 100);
        Assert.Equal(0f, second[0], 5); // 0.8 + 0.1 - 0.9
        // Silences these three so that the clipping check below hears only the sources started
        // after it.
        up.Stop();
        down.Stop();
        other.Stop();

        AudioSource? loud = null, louder = null;
        host.Open(() =>
        {
            loud = new SceneObject("Loud").AddComponent(new AudioSource { Clip = Constant(0.8f, 50) });
            louder = new SceneObject("Louder").AddComponent(new AudioSource { Clip = Constant(-0.8f, 50) });
            new SceneObject("Loud2").AddComponent(new AudioSource { Clip = Constant(0.8f, 50) }).Play();
        });
        loud!.Play();
        // Two sources at 0.8 add up to 1.6, which is cut to 1.
        Assert.All(Mix(4), s => Assert.Equal(1f, s));
    }

    /// <summary>
    /// Each output frame moves pitch x clip rate / output rate clip frames: 0.5, 2, 0.5 and 1.5 x
    /// 100 / 50 = 3. The ramp rises by 0.1 per frame, so a step of 0.5 gives 0.05.
    /// </summary>
    [Theory]
    [InlineData(1f, 200, new[] { 0f, 0.05f, 0.1f, 0.15f, 0.2f })] // a clip at half the output rate is read at half speed
    [InlineData(2f, 100, new[] { 0f, 0.2f, 0.4f, 0.6f, 0.8f })] // pitch 2 skips every other frame
    [InlineData(0.5f, 100, new[] { 0f, 0.05f, 0.1f, 0.15f, 0.2f })]
    [InlineData(1.5f, 50, new[] { 0f, 0.3f, 0.6f, 0.9f })] // rate and pitch multiply
    public void Pitch_and_the_clip_rate_resample_by_linear_interpolation(float pitch, int outputRate, float[] expectedLeft)
    {
        // Twelve frames are enough for every row: the furthest position read is 9, so the end of
        // the clip plays no part.
        var ramp = new float[12];
        for (int i = 0; i < ramp.Length; i++) ramp[i] = i * 0.1f;
        var source = Source(new AudioClip("ramp", ramp, 1, 100));
        source.Pitch = pitch;
        source.Play();

        var mix = Mix(expectedLeft.Length, outputRate);

        for (int f = 0; f < expectedLeft.Length; f++)
        {
            Assert.Equal(expectedLeft[f], mix[2 * f], 4);
            Assert.Equal(expectedLeft[f], mix[2 * f + 1], 4);
        }
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_in_silence_and_stops_playing()
    {
        var source = Source(Constant(0.5f, 3));
        source.Play();

        var mix = Mix(5);

        // Three clip frames fill six samples, and the rest of the buffer is silent.
        Assert.Equal([0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 0f], mix);
        Assert.False(source.IsPlaying);
        Assert.All(Mix(2), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_rendered_clip_is_silent_until_its_samples_are_made_its_time_running_and_then_sounds()
    {
        // Holds the render function back until the test releases it, so the state before the
        // samples exist can be checked reliably.
        using var gate = new ManualResetEventSlim();
        var clip = new AudioClip("rendered", 8, 1, 100, () =>
        {
            gate.Wait();
            return [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f];
        });
        // The length is given to the constructor, so it is known before anything has been
        // rendered.
        Assert.Equal((8, false), (clip.FrameCount, clip.IsReady));
        var source = Source(clip);
        source.Play();

        // Mixing does not wait for the samples: it writes silence and still moves the position on
        // by two frames.
        Assert.Equal([0f, 0f, 0f, 0f], Mix(2));
        // Has to come before Samples is read, because that read waits for the render function and
        // the test would hang.
        gate.Set();
        Assert.Equal(0.1f, clip.Samples[0]); // reading waits for the samples
        Assert.True(clip.IsReady);
        // Sound starts at the third frame, 0.3, because the two silent frames counted as played.
        Assert.Equal([0.3f, 0.3f, 0.4f, 0.4f], Mix(2));
    }

    [Fact]
    public void A_rendered_clip_of_the_wrong_length_fails_when_read()
    {
        // 8 frames of 2 channels need 16 samples. The mismatch shows only when the samples are
        // read, so the constructor itself does not throw.
        var clip = new AudioClip("short", 8, 2, 100, () => new float[15]);
        var error = Assert.Throws<InvalidOperationException>(() => clip.Samples.Length);
        Assert.Contains("rendered 15 samples instead of 16", error.Message);
    }

    [Fact]
    public void A_looping_clip_starts_again_and_reads_across_its_seam()
    {
        var source = Source(new AudioClip("three", [0.1f, 0.2f, 0.3f], 1, 100), loop: true);
        source.Play();
        // Seven frames are two full rounds of the three-frame clip and the first frame of a third.
        var left = Left(Mix(7));
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.1f, 0.2f, 0.3f, 0.1f], left, new FloatTolerance());

        // At half speed the step from the last frame to the first is interpolated, not cut.
        source.Stop();
        // Stop has put the position back to the start, so the half-speed pass begins at the first
        // frame and not where the seven frames ended.
        source.Pitch = 0.5f;
        source.Play();
        left = Left(Mix(7));
        // The sixth value is read at position 2.5, half way between the last frame, 0.3, and the
        // first, 0.1, which gives 0.2.
        Assert.Equal([0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.2f, 0.1f], left, new FloatTolerance());
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_Play_resumes_it_and_Stop_starts_again_from_the_beginning()
    {
        var source = Source(new AudioClip("ramp", [0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f], 1, 100));
        source.Play();
        // Uses up 0 and 0.1, so the position to be held is the third frame.
        Mix(2);

        source.Pause();
        Assert.False(source.IsPlaying);
        // The three silent frames do not move the position, unlike those of a muted source.
        Assert.All(Mix(3), s => Assert.Equal(0f, s));

        source.Play();
        Assert.Equal([0.2f, 0.3f], Left(Mix(2)), new FloatTolerance());

        source.Stop();
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.Equal([0f, 0.1f], Left(Mix(2)), new FloatTolerance());
    }

    [Fact]
    public void Setting_a_clip_stops_the_one_that_played()
    {
        var source = Source(Constant(0.5f, 10));
        source.Play();
        // Assigning a clip does not start it: the output is silent until Play is called again.
        source.Clip = Constant(0.25f, 10);

        Assert.False(source.IsPlaying);
        Assert.All(Mix(2), s => Assert.Equal(0f, s));
        source.Play();
        Assert.All(Mix(2), s => Assert.Equal(0.25f, s));
    }

    [Fact]
    public void A_one_shot_plays_once_over_the_clip_and_Pause_and_Stop_take_it_too()
    {
        // The clip loops and is constant, so any change in level comes from the one-shot.
        var source = Source(Constant(0.25f, 100), loop: true);
        source.Volume = 0.8f;
        source.Play();
        // The second argument scales this one-shot alone, and the source's volume applies on top
        // of it.
        source.PlayOneShot(Constant(0.5f, 2), 0.5f);

        Assert.Equal([0.4f, 0.4f, 0.2f], Left(Mix(3)), new FloatTolerance()); // 0.8 x (0.25 + 0.5 x 0.5), then the clip alone

        source.Stop();
        // With the clip stopped, the one-shot alone makes the source count as playing.
        source.PlayOneShot(Constant(0.5f, 4));
        Assert.True(source.IsPlaying);
        Mix(1);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.All(Mix(2), s => Assert.Equal(0f, s));
        // Pause left three frames of the one-shot unplayed. Had Stop kept them, the mix below
        // would be 0.8 x (0.25 + 0.5) = 0.6 and not 0.2.
        source.Stop();
        source.Play();
        Assert.All(Left(Mix(2)), s => Assert.Equal(0.2f, s, 5)); // the one-shot is gone
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void More_one_shots_than_the_voices_replace_the_oldest()
    {
        var source = Source(Constant(0f, 10));
        // The only one-shot with a sound, and the oldest, so the output tells whether it still has
        // a voice.
        source.PlayOneShot(Constant(0.01f, 10));
        // Counts from 1 because the audible one-shot holds a voice already. The voices are then
        // exactly full and nothing has been replaced.
        for (int i = 1; i < AudioMixer.MaxOneShots; i++) source.PlayOneShot(Constant(0f, 10));
        Assert.Equal(0.01f, Mix(1)[0], 5);

        // One more than the voices can hold takes the place of the oldest, and the output falls to
        // 0.
        source.PlayOneShot(Constant(0f, 10));
        Assert.Equal(0f, Mix(1)[0]);
    }

    [Fact]
    public void A_disabled_source_does_not_play_and_disabling_a_playing_one_stops_it()
    {
        var source = Source(Constant(0.5f, 100), loop: true);
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.All(Mix(2), s => Assert.Equal(0f, s));

        // Play on a disabled source is refused with a warning and does not throw.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Single(host.Log.Texts(LogLevel.Warning), "Speaker (AudioSource): a disabled or inactive audio source cannot play; nothing plays");

        source.Enabled = true;
        source.Play();
        // Deactivating the object stops playback just as disabling the component does.
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Without_a_device_play_positions_move_by_real_time_so_a_clip_ends_as_it_would_with_sound()
    {
        AudioSource? once = null, looped = null, fast = null; // each clip lasts half a second
        // 50 frames at a rate of 100 last 0.5 s, and pitch 2 brings the fast one down to 0.25 s.
        host.Open(() =>
        {
            once = new SceneObject("Once").AddComponent(new AudioSource { Clip = Constant(0.5f, 50) });
            looped = new SceneObject("Looped").AddComponent(new AudioSource { Clip = Constant(0.5f, 50), Loop = true });
            fast = new SceneObject("Fast").AddComponent(new AudioSource { Clip = Constant(0.5f, 50), Pitch = 2f, Mute = true });
        });
        once!.Play();
        looped!.Play();
        fast!.Play();

        // Nothing calls the mixer here, so only the passing of host time can move the positions.
        // At 0.3 s the fast clip is over and the other two are not.
        host.Seconds(0.3);
        Assert.True(once.IsPlaying);
        Assert.False(fast.IsPlaying); // twice as fast, and a muted source plays on
        // At 0.6 s in all, the plain clip has passed its 0.5 s, and the looping one is in its
        // second round.
        host.Seconds(0.3);
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void A_steady_frame_of_mixing_allocates_nothing()
    {
        var source = Source(Constant(0.5f, 1000), loop: true);
        source.Play();
        // At 256 frames per mix, this one-shot runs out and the clip wraps within the measured
        // loop, so those paths are covered as well.
        source.PlayOneShot(Constant(0.5f, 1000));
        var buffer = new float[512];
        // Warms up before measuring, so that allocations made only on first use are not counted.
        host.Runtime.Audio.Mix(buffer, 100);
        host.Frames(2);

        // Counts allocations of this thread only. The exact comparison at the end means that a
        // single small object in 20 rounds fails the test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            host.Runtime.Audio.Mix(buffer, 100);
            host.Frames();
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_clip_needs_one_or_two_channels_a_positive_rate_and_whole_stereo_frames()
    {
        // The three cases are three channels, a rate of 0, and three samples that cannot be split
        // into stereo frames.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("bad", new float[4], 3, 100));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("bad", new float[4], 1, 0));
        Assert.Throws<ArgumentException>(() => new AudioClip("bad", new float[3], 2, 100));
    }

    /// <summary>
    /// Takes the even indices of the interleaved buffer, the left channel, so that mono clips can
    /// be compared frame by frame.
    /// </summary>
    private static float[] Left(float[] mix)
    {
        var left = new float[mix.Length / 2];
        for (int i = 0; i < left.Length; i++) left[i] = mix[2 * i];
        return left;
    }

    /// <summary>
    /// Lets whole sequences be compared when resampling and summing leave small rounding errors.
    /// </summary>
    private sealed class FloatTolerance : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 1e-4f;
        /// <summary>
        /// Equal items must have equal hash codes, and values that differ slightly count as equal
        /// here, so one constant serves for all of them.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
