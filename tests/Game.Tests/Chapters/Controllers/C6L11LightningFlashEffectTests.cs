/*
 * Samples a sky image frame by frame while a lightning flash runs, to check its colours, the
 * number of white phases and the total time. It also checks that the effect stays silent on an
 * object without an image.
 */
using Engine.UI;
using Game.Chapters.Controllers;

namespace Game.Tests.Chapters.Controllers;

public sealed class C6L11LightningFlashEffectTests : IDisposable
{
    private static readonly Color Sky = new(0.1f, 0.15f, 0.3f, 1f);
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_flash_shows_the_flash_colour_four_times_and_fades_back_within_the_expected_time()
    {
        Image sky = null!;
        C6L11LightningFlashEffect flash = null!;
        host.Open(() =>
        {
            var o = SceneObject.CreateUI("Sky", null);
            sky = o.AddComponent(new Image { Color = Sky });
            flash = o.AddComponent(new C6L11LightningFlashEffect());
        });
        host.Frames(1);
        flash.TriggerFlash();

        int whiteRuns = 0;
        bool wasWhite = false;
        double start = host.Runtime.Clock.GameTime, end = -1;
        // The midpoint between the sky colour and white, for example (0.1 + 1) / 2 = 0.55 for red.
        var half = new Color(0.55f, 0.575f, 0.65f, 1f);
        bool sawHalf = false;
        // The loop ends at the first frame that shows the exact sky colour. The trigger must
        // therefore change the colour at once, and the dips between flickers must not reach it, or
        // the count stops early.
        for (int frame = 0; frame < 128 && end < 0; frame++)
        {
            bool white = sky.Color == Color.White;
            if (white && !wasWhite) whiteRuns++;
            wasWhite = white;
            sawHalf |= MathF.Abs(sky.Color.R - half.R) < 1e-4f && MathF.Abs(sky.Color.B - half.B) < 1e-4f;
            if (sky.Color == Sky) end = host.Runtime.Clock.GameTime;
            host.Frames(1);
        }
        Assert.Equal(4, whiteRuns); // three flickers and the final hold
        Assert.True(sawHalf);
        double took = end - start;
        // If the sky colour does not come back within 128 frames, end stays -1 and this range
        // fails.
        Assert.InRange(took, 0.64, 0.94 + 8 * TestHost.Step); // plus frame rounding
    }

    [Fact]
    public void Without_a_UI_image_it_does_nothing_also_on_trigger()
    {
        C6L11LightningFlashEffect flash = null!;
        host.Open(() => flash = new SceneObject("NoImage").AddComponent(new C6L11LightningFlashEffect()));
        host.Frames(1);
        flash.TriggerFlash();
        host.Seconds(1);
        Assert.Empty(host.Log.Lines);
    }
}
