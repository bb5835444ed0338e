/*
 * Checks how failures in the piano game reveal, flash and shake a row of images. Fail raises the
 * game's static failure event and steps one frame, and the tests then read the switcher's
 * CurrentIndex and the images' active state, alpha, colour and position. The index is -1 before
 * the first failure is heard. Effects run over time, so tests wait one second for them to finish,
 * or only a few frames to catch them midway.
 */
using Engine.UI;
using Game.Chapters.Piano;

namespace Game.Tests.Chapters.Piano;

public sealed class FailureImageSwitcherTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly PianoFixture fx = new();

    public void Dispose() => host.Dispose();

    private void Open(int images, Action<C6L5FailureImageSwitcher>? configure = null) =>
        // No keys: the game ticks but shadows nothing, so failures come only from the test.
        fx.Open(host, 0, images, switcher: configure);

    /// <summary>A failure, raised the way the game raises it.</summary>
    private void Fail()
    {
        PianoShadowGame.RaisePlayerFailed(0, "White");
        host.Frames();
    }

    private bool Shown(int i) => fx.Images[i].ActiveSelf;
    private float Alpha(int i) => fx.Images[i].GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void Failures_reveal_the_images_in_order_and_after_the_last_only_shake()
    {
        Open(5);
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(Shown(i)));

        for (int f = 0; f < 5; f++)
        {
            Fail();
            Assert.Equal(f, fx.Switcher.CurrentIndex);
            Assert.True(Shown(f));
            if (f < 4) Assert.False(Shown(f + 1));
        }
        host.Seconds(1);
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(1, Alpha(i)));

        // Read only after the earlier shakes have ended; a position taken during one would be off
        // and the last comparison would fail.
        var rest = fx.Images[2].RectTransform!.AnchoredPosition;
        Fail();
        Assert.Equal(4, fx.Switcher.CurrentIndex);
        host.Frames(3);
        Assert.NotEqual(rest, fx.Images[2].RectTransform!.AnchoredPosition); // all shown ones shake
        host.Seconds(1);
        Assert.Equal(rest, fx.Images[2].RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void Looping_the_sixth_failure_reveals_the_first_image_again_and_shakes_it_alone()
    {
        Open(5, s => s.loopImages = true);
        for (int f = 0; f < 5; f++) Fail();
        host.Seconds(1);
        var rest = fx.Images[3].RectTransform!.AnchoredPosition;

        // The index goes from 4 back to 0. Image 3 stays at rest while this runs, unlike without
        // looping, where all shown images shake.
        Fail();
        host.Frames(3);

        Assert.Equal(0, fx.Switcher.CurrentIndex);
        Assert.Equal(rest, fx.Images[3].RectTransform!.AnchoredPosition);
        Fail();
        Assert.Equal(1, fx.Switcher.CurrentIndex);
    }

    [Fact]
    public void A_reveal_that_interrupts_a_flash_still_returns_the_image_to_its_own_colour()
    {
        // With a single looping image the second failure reveals the same one while it is still
        // tinted. Taking the tinted colour for its own would leave it reddish for good.
        Open(1, s => s.loopImages = true);
        var rest = fx.Images[0].GetComponent<Image>()!.Color;

        Fail();
        host.Frames(4); // mid-flash: tinted toward red
        Assert.NotEqual(rest, fx.Images[0].GetComponent<Image>()!.Color);
        Fail();
        host.Seconds(1);

        Assert.Equal(rest, fx.Images[0].GetComponent<Image>()!.Color);
    }

    [Fact]
    public void After_a_reset_the_first_failure_fades_the_first_image_in_again_from_nothing()
    {
        Open(2);
        Fail();
        Fail();
        host.Seconds(1);

        fx.Switcher.ResetAll();
        Assert.False(Shown(0));
        Assert.Equal(0, Alpha(0));

        Fail();
        Assert.True(Shown(0));
        // One frame after the failure the alpha must still be below 1, which shows a new fade and
        // not a jump to the old value.
        Assert.InRange(Alpha(0), 0, 0.9f);
        host.Seconds(1);
        Assert.Equal(1, Alpha(0));
    }

    [Fact]
    public void Empty_entries_are_passed_over()
    {
        Open(2, s => s.images = [s.images![0], null, s.images[1]]);
        Fail();
        Fail();
        // The index counts the null entry, so the second failure lands on 2, which is the
        // fixture's image 1.
        Assert.Equal(2, fx.Switcher.CurrentIndex);
        Assert.True(Shown(1));
        Fail(); // past the end: only a shake, no error
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_disabled_switcher_hears_no_failures()
    {
        Open(2);
        fx.Switcher.Enabled = false;
        Fail();
        Assert.Equal(-1, fx.Switcher.CurrentIndex);
        fx.Switcher.Enabled = true;
        Fail();
        // The failure missed while disabled is not made up for: the next one reveals the first
        // image, not the second.
        Assert.Equal(0, fx.Switcher.CurrentIndex);
    }
}
