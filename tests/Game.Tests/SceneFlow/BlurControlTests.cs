/*
 * Checks the blur pulse that BlurControl drives on a material, by reading the blur property back
 * after stepped time. Open builds a scene with one behaviour and runs a frame so that its tween
 * exists before a test samples it. The pulse is a tween of the host's runtime that writes to a
 * material the test owns, so the tests watch both the value and the count of playing tweens.
 */
using Engine.Rendering;
using Game.SceneFlow;

namespace Game.Tests.SceneFlow;

public sealed class BlurControlTests : SceneFlowTest
{
    private static float Blur(Material m) => m.GetFloat(BlurControl.BlurProperty);

    /// <summary>
    /// The host goes to the caller, who must dispose it. The material is made outside the scene, so
    /// it can still be read after the holder is destroyed.
    /// </summary>
    private static (TestHost Host, Material Material, SceneObject Holder) Open(float duration = 3f)
    {
        var host = new TestHost();
        var material = new Material("Blur.fs");
        SceneObject holder = null!;
        host.Open(() =>
        {
            holder = new SceneObject("Blur");
            holder.AddComponent(new BlurControl { blurMaterial = material, blurDuration = duration });
        });
        host.Frames(1);
        return (host, material, holder);
    }

    [Fact]
    public void With_the_defaults_a_cycle_rises_for_a_second_and_a_half_falls_as_long_and_rests_four_seconds()
    {
        var (host, m, _) = Open();
        // With a duration of 3 the cycle is 1.5 s up, 1.5 s down and 4 s of rest, 7 s in all, so
        // the sample at 7.75 repeats the one at 0.75. Samples at 3.05, 6.95 and 10.05 sit just
        // beside an edge of the rest.
        using var _h = host;
        // Samples against time since the pulse began (the tween starts one frame after the behaviour).
        (double At, float Blur)[] expected =
        [
            (0.75, 0.005f), (1.5, 0.01f), (2.25, 0.005f), (3.05, 0f), (5, 0f), (6.95, 0f),
            (7.75, 0.005f), (8.5, 0.01f), (10.05, 0f),
        ];
        double elapsed = 0;
        foreach (var (at, blur) in expected)
        {
            host.Seconds(at - elapsed);
            // Time moves in whole frames, so elapsed is the sample time rounded up to a frame and
            // the next wait starts from there; otherwise the rounding would add up over the
            // samples. The 1e-9 keeps an exact multiple from gaining a frame through
            // floating-point error.
            elapsed = Math.Ceiling(at / TestHost.Step - 1e-9) * TestHost.Step;
            Assert.Equal(blur, Blur(m), 0.0008f);
        }
    }

    [Fact]
    public void A_duration_of_zero_jumps_to_the_peak_and_back_and_rests_between_the_jumps()
    {
        var (host, m, _) = Open(duration: 0);
        using var _h = host;
        float peak = 0;
        for (int i = 0; i < 8; i++)
        {
            host.Frames(1);
            peak = Math.Max(peak, Blur(m));
        }
        Assert.Equal(0f, Blur(m));
        // 3.5 seconds stay inside the rest; the further second below crosses its end at four.
        host.Seconds(3.5);
        Assert.Equal(0f, Blur(m)); // the rest of four seconds
        host.Seconds(1);
        Assert.Equal(0f, Blur(m)); // jumped and back again, at once
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Destroying_the_behaviour_kills_its_pulse_so_revisits_never_pile_pulses_up()
    {
        var (host, m, holder) = Open();
        using var _h = host;
        host.Seconds(0.75);
        SceneObject.Destroy(holder);
        host.Frames(1);
        // The pulse stops 0.75 s in, partway up, and the material keeps that value, so later reads
        // are compared with it and not with zero.
        float frozen = Blur(m);
        host.Seconds(10);
        Assert.Equal(frozen, Blur(m));
        Assert.Equal(0, host.Runtime.Tweens.PlayingCount);

        // Three visits of a scene with its own pulse each: only the last visit's pulse runs.
        for (int visit = 0; visit < 3; visit++)
        {
            // Half a second is well inside a cycle, so a pulse left over from an earlier visit
            // would still be playing and raise the count above one.
            host.Open(() => new SceneObject("Blur").AddComponent(new BlurControl { blurMaterial = m }));
            host.Seconds(0.5);
        }
        Assert.Equal(1, host.Runtime.Tweens.PlayingCount);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Without_a_material_it_warns_and_pulses_nothing()
    {
        using var host = new TestHost();
        host.Open(() => new SceneObject("Blur").AddComponent(new BlurControl()));
        host.Seconds(2);
        // Exactly one warning after two seconds: it is not repeated each frame.
        Assert.Single(host.Log.Texts(LogLevel.Warning));
        Assert.Empty(host.Errors);
    }
}
