/*
 * Checks components that set a picture's alpha from a knob's angle by way of a fade-in and a
 * fade-out range. Build makes a scene with a sprite, its RotateImageAlpha and, unless told
 * otherwise, two KnobControllers of which one is inactive. The tests then compare the sprite's
 * colour with Start and count the warnings. The last test builds its own canvas scene, for
 * ClassroomStudents.
 */
using Engine.Rendering;
using Game.Art;

namespace Game.Tests.Interactions.Rotate;

// Imported inside the namespace, so that `Rotate` names the knob rather than this test folder.
using Game.Interactions.Rotate;

public sealed class RotateImageAlphaTests
{
    /// <summary>
    /// The alpha of 0.3 differs from the faded values expected below, so an untouched picture can
    /// be told from a faded one.
    /// </summary>
    private static readonly Color Start = Palette.SoftBlue.WithAlpha(0.3f);

    private static (SpriteRenderer sprite, RotateImageAlpha reader) Build(TestHost host, float degree, Vector2 fadeIn, Vector2 fadeOut,
        bool withKnob = true)
    {
        SpriteRenderer sprite = null!;
        RotateImageAlpha reader = null!;
        host.Open(() =>
        {
            LevelFurniture.Camera(Palette.Background);
            if (withKnob)
            {
                // Created before the real knob and given an angle outside the ranges used here, so
                // that following an inactive knob would show in both currentAngle and the alpha.
                var decoy = new SceneObject("Inactive knob");
                decoy.AddComponent(new KnobController { rotatedDegree = 9999 });
                decoy.SetActive(false);
                new SceneObject("Knob").AddComponent(new KnobController { rotatedDegree = degree });
            }
            var obj = new SceneObject("Sky");
            sprite = obj.AddComponent(new SpriteRenderer { Sprite = Shapes.Rectangle(10, 10), Color = Start });
            reader = obj.AddComponent(new RotateImageAlpha { fadeInRange = fadeIn, fadeOutRange = fadeOut });
        });
        host.Frames(2);
        return (sprite, reader);
    }

    /// <summary>
    /// With fade-in 0 to 100 and fade-out 50 to 150, 25 gives 25 / 100 = 0.25 and 125 gives 1 - 75
    /// / 100 = 0.25. At 100 the fade-out range alone would give 0.5, so the expected 1 shows which
    /// range wins.
    /// </summary>
    [Theory]
    [InlineData(25f, 0.25f)]
    [InlineData(75f, 0.75f)]  // inside both: the fade-in range is tested first
    [InlineData(100f, 1f)]    // both ends count: the fade-in range's end, also inside fade-out
    [InlineData(125f, 0.25f)] // fade-out
    [InlineData(150f, 0f)]
    [InlineData(200f, 0.3f)]  // outside both: unchanged
    public void The_sprite_fades_in_over_one_range_and_out_over_the_other(float degree, float alpha)
    {
        using var host = new TestHost();
        var (sprite, reader) = Build(host, degree, new Vector2(0, 100), new Vector2(50, 150));
        Assert.Equal(Start with { A = alpha }, sprite.Color);
        Assert.Equal(degree, reader.currentAngle);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void It_follows_the_first_active_knob_whatever_was_configured()
    {
        using var host = new TestHost();
        var (_, reader) = Build(host, 10, new Vector2(0, 100), new Vector2(100, 200));
        // Build never assigns knobController, so the component has found this knob by itself.
        Assert.Equal("Knob", reader.knobController!.SceneObject.Name);
    }

    [Fact]
    public void With_no_knob_in_the_scene_it_warns_once_and_leaves_the_sprite()
    {
        using var host = new TestHost();
        var (sprite, _) = Build(host, 0, new Vector2(0, 100), new Vector2(100, 200), withKnob: false);
        // With the two frames inside Build, seven frames pass and still leave a single warning.
        host.Frames(5);
        Assert.Equal(Start, sprite.Color);
        Assert.Single(host.Log.Texts(LogLevel.Warning));
    }

    /// <summary>
    /// The knob at 0 lies inside (0, 0) because both ends count, but its share of that range would
    /// be 0 / 0. The colour must stay as it was and not turn into NaN.
    /// </summary>
    [Fact]
    public void Ranges_of_no_width_leave_the_alpha_as_it_is_with_one_warning()
    {
        using var host = new TestHost();
        // The defaults: both ranges (0, 0), with the knob at 0.
        var (sprite, _) = Build(host, 0, Vector2.Zero, Vector2.Zero);
        host.Frames(5);
        Assert.Equal(Start, sprite.Color);
        Assert.Single(host.Log.Texts(LogLevel.Warning));
    }

    /// <summary>
    /// At 30 the knob is inside both ranges, and the fade-out range has no width. A share of the
    /// fade-in range would be 30 / 90 = 0.333, which the exact comparison with Start's 0.3 would
    /// catch.
    /// </summary>
    [Fact]
    public void Classroom_students_with_a_range_of_no_width_keep_their_pictures_with_one_warning()
    {
        using var host = new TestHost();
        Engine.UI.Image own = null!;
        host.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            var knob = KnobTurns.Knob(new Rotate { rotatedDegree = 30 });
            var target = Ui.Image("Target", canvas, new Vector2(300, 0), new Vector2(100, 100), Start);
            own = Ui.Image("Students", canvas, new Vector2(-300, 0), new Vector2(100, 100), Start);
            own.SceneObject.AddComponent(new ClassroomStudents
            {
                rotateController = knob, fadeOutRange = new Vector2(30, 30), fadeInRange = new Vector2(0, 90), targetImage = target,
            });
        });
        host.Frames(5);
        Assert.Equal(Start, own.Color);
        Assert.Single(host.Log.Texts(LogLevel.Warning));
    }
}
