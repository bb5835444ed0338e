/*
 * Checks how the angle turned on a knob drives the opacity of another object. Some tests preset
 * rotatedDegree and read the alpha after a few frames, while others drag the knob with
 * KnobTurns.Turn, where a clockwise sweep is negative yet adds to the total. Scenes are built
 * inside host.Open, which fills the captured locals, so these are read only after it has run.
 */
using Engine.UI;
using Game.Art;

namespace Game.Tests.Interactions.Rotate;

// Imported inside the namespace, so that `Rotate` names the knob rather than this test folder.
using Game.Interactions.Rotate;

public sealed class RotateAlphaTests
{
    /// <summary>
    /// The share is turned / target: 25 of 100 gives 0.25 for a fade-in and 1 - 0.25 = 0.75 for a
    /// fade-out.
    /// </summary>
    [Theory]
    [InlineData(0f, 50f, true, false, 0f)]      // no target: alpha 0
    [InlineData(100f, 50f, false, false, 1f)]   // neither flag: alpha 1
    [InlineData(100f, 25f, true, false, 0.25f)]
    [InlineData(100f, 25f, false, true, 0.75f)]
    [InlineData(100f, 25f, true, true, 0.25f)]  // fade-in wins
    [InlineData(100f, 150f, true, false, 1.5f)] // past the target: passed on unclamped
    [InlineData(100f, -40f, true, false, -0.4f)]
    public void The_target_groups_alpha_is_the_share_of_the_target_turned(float target, float turned, bool fadeIn, bool fadeOut, float expected)
    {
        using var host = new TestHost();
        CanvasGroup group = null!;
        host.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            var faded = Ui.Element("Faded", canvas, Vector2.Zero, new Vector2(100, 100));
            group = faded.AddComponent(new CanvasGroup());
            KnobTurns.Knob(new RotateAlpha { target = faded, targetDegree = target, rotatedDegree = turned, isFadeIn = fadeIn, isFadeOut = fadeOut });
        });
        host.Frames(2);
        Assert.Equal(expected, group.Alpha, 0.0001f);
    }

    /// <summary>
    /// 50 of 200 degrees is 0.25, so the fade-out leaves 0.75. Comparing the whole colour shows
    /// that the Accent tint gives way to white as well.
    /// </summary>
    [Fact]
    public void Without_a_canvas_group_the_targets_image_turns_white_with_the_alpha()
    {
        using var host = new TestHost();
        Image image = null!;
        host.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            image = Ui.Image("Faded", canvas, Vector2.Zero, new Vector2(100, 100), Palette.Accent);
            KnobTurns.Knob(new RotateAlpha { target = image.SceneObject, targetDegree = 200, rotatedDegree = 50, isFadeOut = true });
        });
        host.Frames(2);
        Assert.Equal(Color.White.WithAlpha(0.75f), image.Color);
    }

    [Fact]
    public void A_target_with_nothing_to_fade_says_so_in_an_info_line_and_the_knob_still_turns()
    {
        using var host = new TestHost();
        Rotate knob = null!;
        host.Open(() =>
        {
            var bare = new SceneObject("Bare");
            knob = KnobTurns.Knob(new RotateAlpha { target = bare, targetDegree = 90, isFadeIn = true });
        });
        host.Frames(3);
        int before = Said(host);
        host.Frames(5);
        Assert.Equal(5, Said(host) - before); // once a frame, for as long as the knob runs

        // Twelve clockwise steps of 10 degrees bring the total to 120, past the target of 90, so
        // the lock shows that dragging still works with nothing to fade.
        KnobTurns.Turn(host, KnobTurns.ScreenCentre, 80, 0, -120);
        Assert.False(knob.canRotate);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    /// <summary>
    /// Matches the whole text, target name included, so other info lines do not disturb the count.
    /// </summary>
    private static int Said(TestHost host)
    {
        int n = 0;
        foreach (var line in host.Log.Texts(LogLevel.Info))
            if (line == "No CanvasGroup or Image found on the target object Bare") n++;
        return n;
    }

    [Fact]
    public void A_missing_target_is_one_warning_and_the_knob_still_works()
    {
        using var host = new TestHost();
        Rotate knob = null!;
        host.Open(() => knob = KnobTurns.Knob(new RotateAlpha { targetDegree = 90 }));
        host.Frames(3);
        KnobTurns.Turn(host, KnobTurns.ScreenCentre, 80, 0, -120);

        // The log covers the idle frames and the whole drag, so a warning repeated per frame or
        // per step would fail here.
        Assert.Single(host.Log.Texts(LogLevel.Warning));
        Assert.False(knob.canRotate);
    }

    [Fact]
    public void Turning_the_knob_moves_the_fade_as_it_goes()
    {
        using var host = new TestHost();
        CanvasGroup group = null!;
        host.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            var faded = Ui.Element("Faded", canvas, new Vector2(600, 0), new Vector2(100, 100));
            group = faded.AddComponent(new CanvasGroup());
            KnobTurns.Knob(new RotateAlpha { target = faded, targetDegree = 360, isFadeIn = true });
        });
        host.Frames(2);
        Assert.Equal(0f, group.Alpha);

        // Six clockwise steps of 15 degrees make 90 of 360, hence 0.25. The pointer ends at 0
        // degrees, so the alpha has to come from the angle turned, not from the pointer's
        // position.
        KnobTurns.Turn(host, KnobTurns.ScreenCentre, 80, 90, -90, steps: 6);
        Assert.Equal(0.25f, group.Alpha, 0.001f);
    }
}
