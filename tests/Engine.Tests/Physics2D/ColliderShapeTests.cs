using System.Numerics;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Scenes;

namespace Engine.Tests.Physics2D;

public class ColliderShapeTests
{
    [Theory]
    // plain box of 2 x 1 at the origin: inside, on the edge, just outside
    [InlineData(0f, 1f, 1f, 0f, 0f, 2f, 1f, 0.9f, 0.4f, true)]
    [InlineData(0f, 1f, 1f, 0f, 0f, 2f, 1f, 1f, 0.5f, true)]
    [InlineData(0f, 1f, 1f, 0f, 0f, 2f, 1f, 1.01f, 0f, false)]
    [InlineData(0f, 1f, 1f, 0f, 0f, 2f, 1f, 0f, 0.51f, false)]
    // turned a quarter: a 4 x 1 bar stands upright
    [InlineData(90f, 1f, 1f, 0f, 0f, 4f, 1f, 0f, 1.9f, true)]
    [InlineData(90f, 1f, 1f, 0f, 0f, 4f, 1f, 1.9f, 0f, false)]
    // turned 45 degrees: the corners lie on the axes
    [InlineData(45f, 1f, 1f, 0f, 0f, 2f, 2f, 1.4f, 0f, true)]
    [InlineData(45f, 1f, 1f, 0f, 0f, 2f, 2f, 0.95f, 0.95f, false)]
    // scaled non-uniformly
    [InlineData(0f, 3f, 0.5f, 0f, 0f, 1f, 1f, 1.4f, 0.2f, true)]
    [InlineData(0f, 3f, 0.5f, 0f, 0f, 1f, 1f, 0f, 0.3f, false)]
    // the offset turns and scales with the transform: centre at (0, 2), 2 x 2
    [InlineData(90f, 2f, 2f, 1f, 0f, 1f, 1f, 0.9f, 2.9f, true)]
    [InlineData(90f, 2f, 2f, 1f, 0f, 1f, 1f, 1.5f, 0f, false)]
    // scaled to nothing in one axis: holds no point
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f, 1f, 0f, 0f, false)]
    public void A_box_holds_the_points_inside_its_turned_and_scaled_rectangle(
        float degrees, float scaleX, float scaleY, float offsetX, float offsetY, float sizeX, float sizeY, float x, float y, bool expected)
    {
        using var host = new TestHost();
        BoxCollider2D box = null!;
        host.Open(() =>
        {
            var o = new SceneObject("Box");
            o.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
            o.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
            box = o.AddComponent(new BoxCollider2D { Size = new Vector2(sizeX, sizeY), Offset = new Vector2(offsetX, offsetY) });
        });

        Assert.Equal(expected, box.OverlapPoint(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(0.4f, 2.9f, true)]
    [InlineData(-0.6f, 2f, false)]
    [InlineData(1.4f, 0.4f, false)]
    public void A_box_under_a_turned_and_stretched_parent_follows_the_whole_chain(float x, float y, bool expected)
    {
        using var host = new TestHost();
        BoxCollider2D box = null!;
        host.Open(() =>
        {
            var parent = new SceneObject("Parent");
            parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            parent.Transform.LocalScale = new Vector3(2, 1, 1);
            var child = new SceneObject("Child", parent.Transform);
            child.Transform.LocalPosition = new Vector3(1, 0, 0);
            box = child.AddComponent(new BoxCollider2D());
        });

        // In the parent's space the box spans x 1..3 (stretched) and y -0.5..0.5; turned, x -0.5..0.5 and y 1..3.
        Assert.Equal(expected, box.OverlapPoint(new Vector2(x, y)));
    }

    [Theory]
    // radius 0.5 at (1, 1): the rim counts, just past it does not
    [InlineData(0f, 1f, 1f, 0f, 1.5f, 1f, true)]
    [InlineData(0f, 1f, 1f, 0f, 1.36f, 1.36f, false)]
    // the radius takes the larger scale and stays round: 1.5 in every direction
    [InlineData(0f, 1f, 3f, 0f, 1f, 2.45f, true)]
    [InlineData(0f, 1f, 3f, 0f, 2.45f, 1f, true)]
    [InlineData(0f, 1f, 3f, 0f, 2.6f, 1f, false)]
    // a mirrored scale still gives a positive radius
    [InlineData(0f, -2f, 1f, 0f, 0.05f, 1f, true)]
    // the offset turns and scales: centre at (1, 3), radius 1
    [InlineData(90f, 2f, 2f, 1f, 1f, 3.9f, true)]
    [InlineData(90f, 2f, 2f, 1f, 2.5f, 1f, false)]
    public void A_circle_holds_the_points_within_its_scaled_radius(float degrees, float scaleX, float scaleY, float offsetX, float x, float y, bool expected)
    {
        using var host = new TestHost();
        CircleCollider2D circle = null!;
        host.Open(() =>
        {
            var o = new SceneObject("Circle");
            o.Transform.Position = new Vector3(1, 1, 0);
            o.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
            o.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
            circle = o.AddComponent(new CircleCollider2D { Offset = new Vector2(offsetX, 0) });
        });

        Assert.Equal(expected, circle.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void A_disabled_collider_or_one_on_an_inactive_object_holds_no_point_until_it_is_back()
    {
        using var host = new TestHost();
        BoxCollider2D off = null!, hidden = null!;
        host.Open(() =>
        {
            off = ColliderFixture.Box("Off", Vector2.Zero, Vector2.One);
            off.Enabled = false;
            hidden = ColliderFixture.Box("Hidden", Vector2.Zero, Vector2.One);
            hidden.SceneObject.SetActive(false);
        });

        Assert.False(off.OverlapPoint(Vector2.Zero));
        Assert.False(hidden.OverlapPoint(Vector2.Zero));

        off.Enabled = true;
        hidden.SceneObject.SetActive(true);
        Assert.True(off.OverlapPoint(Vector2.Zero));
        Assert.True(hidden.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Negative_or_non_finite_shape_values_are_refused()
    {
        var box = new BoxCollider2D();
        var circle = new CircleCollider2D();

        Assert.Throws<ArgumentOutOfRangeException>(() => box.Size = new Vector2(-1, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => box.Offset = new Vector2(float.NaN, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => circle.Radius = -0.1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => circle.Radius = float.PositiveInfinity);
    }
}
