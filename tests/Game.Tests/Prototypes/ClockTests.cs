/*
 * Checks how a pointer drag turns the clock knob, how the figure circles the knob in answer, and
 * how the star template is copied into many orbiting stars. The constructor builds the scene in
 * the WorldFixture callback, which fills the knob, girl and star fields. xUnit creates a new
 * instance for every test, so no angle or star carries over. The drag tests press, move and
 * release through the fixture and then read transforms, while the angle theory calls the static
 * SignedAngle directly.
 */
using Engine.Physics2D;
using Engine.Rendering;
using Game.Prototypes.Clock;
using Game.Tests.Interactions.WorldDrag;

namespace Game.Tests.Prototypes;

/// <summary>The clock knob at the origin (radius 1) with a figure at (3, 0) and a star template circling the knob.</summary>
public sealed class ClockTests : IDisposable
{
    private readonly WorldFixture world;
    private ClockController knob = null!;
    private Transform girl = null!;
    private SceneObject star = null!;

    public ClockTests()
    {
        world = new WorldFixture(() =>
        {
            var knobObject = new SceneObject("Knob");
            knobObject.AddComponent(new CircleCollider2D { Radius = 1f });
            var figure = new SceneObject("Girl");
            figure.Transform.Position = new Vector3(3, 0, 0);
            girl = figure.Transform;
            star = new SceneObject("Star");
            var renderer = star.AddComponent(new SpriteRenderer());
            // The speed of 99 lies outside the 2 to 5 that the star test allows, so a copy that
            // kept the template's pace would fail there.
            star.AddComponent(new StarRotate { target = knobObject, star = renderer, speed = 99f });
            knob = knobObject.AddComponent(new ClockController { star = star, girl = figure });
        });
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1, 0, 0, 1, 90)]
    [InlineData(0, 1, 1, 0, -90)]
    [InlineData(1, 0, -1, 0, 180)]       // exactly opposite counts as counter-clockwise
    [InlineData(1, 0, -1, -0.01f, -179.43f)]  // past half a turn reads as the shorter turn back
    [InlineData(0, 0, 1, 1, 0)]          // a zero-length direction turns nothing
    public void The_step_angle_is_signed_counter_clockwise_and_within_half_a_turn(float ax, float ay, float bx, float by, float expected)
    {
        // Compared to one decimal. From (1, 0) to (-1, -0.01) the counter-clockwise turn is 180.57
        // degrees, so the expected value is 180.57 - 360 = -179.43.
        Assert.Equal(expected, ClockController.SignedAngle(new Vector2(ax, ay), new Vector2(bx, by)), 1);
    }

    [Fact]
    public void Dragging_a_quarter_turn_around_the_knob_turns_it_with_the_pointer_and_the_figure_circles_and_drifts()
    {
        world.Press(new Vector2(0.8f, 0));
        for (int i = 1; i <= 8; i++)
        {
            // Runs from 11.25 to 90 degrees at 0.8 from the centre, so the pointer stays inside
            // the knob's radius of 1.
            float a = i / 8f * MathF.PI / 2;
            world.MoveTo(new Vector2(0.8f * MathF.Cos(a), 0.8f * MathF.Sin(a)));
        }
        world.Release();
        Assert.Equal(90f, knob.Transform.EulerAngles.Z, 1);
        // Each of the 8 steps of 11.25 degrees turns the figure by 11.25 × 180 / 64 degrees about the knob.
        float orbit = 90f * 180f / 64f;
        float expectedAngle = orbit % 360f;
        float angle = MathF.Atan2(girl.Position.Y, girl.Position.X) * 180f / MathF.PI;
        // Atan2 answers from -180 to 180, so the expected 253.125 degrees would read as -106.875
        // without this shift.
        if (angle < 0) angle += 360f;
        Assert.InRange(angle, expectedAngle - 1f, expectedAngle + 1f);
        Assert.Equal(0f, girl.Position.Z);
    }

    [Fact]
    public void A_press_starts_a_new_direction_so_the_knob_never_jumps_and_canRotate_false_holds_it()
    {
        world.Press(new Vector2(0, 0.8f));
        // Moving to the pressed point itself is a zero step; a direction kept from elsewhere, such
        // as (1, 0), would turn the knob by 90 degrees here.
        world.MoveTo(new Vector2(0, 0.8f));
        world.Release();
        Assert.Equal(0f, knob.Transform.EulerAngles.Z, 3);
        knob.canRotate = false;
        world.Press(new Vector2(0.8f, 0));
        world.MoveTo(new Vector2(0, 0.8f));
        world.Release();
        Assert.Equal(0f, knob.Transform.EulerAngles.Z, 3);
    }

    [Theory]
    [InlineData(2.5f, -0.007f)]    // orbits below 2.5: a counter-clockwise step lowers it
    [InlineData(3f, 0.007f)]       // still at 2.5 or above after the orbit: it rises
    public void The_figures_height_rule_flips_at_two_and_a_half(float startY, float drift)
    {
        girl.Position = new Vector3(0, startY, 0);
        world.Press(new Vector2(1, 0));
        float a = 10f * MathF.PI / 180f;
        world.MoveTo(new Vector2(MathF.Cos(a), MathF.Sin(a)));
        world.Release();
        // This is 28.125 degrees in radians. A start at 2.5 orbits down to 2.205, below the limit,
        // and loses 0.007; a start at 3 comes to 2.646, still above it, and gains 0.007.
        float orbit = 10f * 180f / 64f * MathF.PI / 180f;
        Assert.Equal(startY * MathF.Cos(orbit) + drift, girl.Position.Y, 3);
        Assert.Equal(-startY * MathF.Sin(orbit), girl.Position.X, 3);
    }

    [Fact]
    public void Three_hundred_stars_each_take_a_random_place_size_and_colour_and_orbit_at_their_own_pace()
    {
        var stars = EngineObject.FindAllOfType<StarRotate>();
        // One more than StarCount, because the template stays in the scene beside its copies.
        Assert.Equal(ClockController.StarCount + 1, stars.Length);
        var copies = stars.Where(s => s.SceneObject != star).ToArray();
        Assert.All(copies, s =>
        {
            Assert.InRange(s.speed, 2f, 5f);
            Assert.InRange(s.Transform.LocalScale.X, 0.05f, 0.2f);
            Assert.Null(s.Transform.Parent);
        });
        Assert.True(copies.Select(s => s.star!.Color).Distinct().Count() > 250);

        var one = copies[0];
        float before = MathF.Atan2(one.Transform.Position.Y, one.Transform.Position.X);
        float radius = new Vector2(one.Transform.Position.X, one.Transform.Position.Y).Length();
        world.Host.Seconds(1);
        float after = MathF.Atan2(one.Transform.Position.Y, one.Transform.Position.X);
        float turned = (after - before) * 180f / MathF.PI;
        // A star crossing the half-turn line may go from 179 to -178 degrees, a difference of
        // -357; adding 360 gives the true 3.
        if (turned < -180) turned += 360;
        Assert.Equal(one.speed, turned, 0);
        Assert.Equal(radius, new Vector2(one.Transform.Position.X, one.Transform.Position.Y).Length(), 3);
    }
}
