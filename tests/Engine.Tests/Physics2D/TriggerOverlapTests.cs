using System.Numerics;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Scenes;
using Xunit;

namespace Engine.Tests.Physics2D;

public class TriggerOverlapTests
{
    // kind: "bb" box-box, "bc" box-circle, "cc" circle-circle. Shape A at the origin (box 2x2 or
    // circle radius 1, turned by angleA), shape B at (bx, by) (box 2x2 or circle radius 1, turned by angleB).
    [Theory]
    [InlineData("bb", 0f, 1.9f, 0f, 0f, true)]
    [InlineData("bb", 0f, 2f, 0f, 0f, true)]        // edge to edge touches
    [InlineData("bb", 0f, 2.01f, 0f, 0f, false)]
    [InlineData("bb", 0f, 2.3f, 0f, 45f, true)]     // a turned corner reaches over the gap
    [InlineData("bb", 0f, 2.5f, 0f, 45f, false)]
    [InlineData("bb", 45f, 2.1f, 2.1f, 45f, false)] // corner regions clear once both are turned: axes only SAT finds
    [InlineData("bb", 0f, 1.9f, 1.9f, 0f, true)]
    [InlineData("bc", 0f, 1.9f, 0f, 0f, true)]
    [InlineData("bc", 0f, 2f, 0f, 0f, true)]
    [InlineData("bc", 0f, 1.65f, 1.65f, 0f, true)]  // near the corner, within the radius of it
    [InlineData("bc", 0f, 1.75f, 1.75f, 0f, false)] // corner square overlap, but the circle misses the corner
    [InlineData("bc", 45f, 2.3f, 0f, 0f, true)]     // the turned box's corner points at the circle
    [InlineData("bc", 45f, 1.7f, 1.7f, 0f, false)]  // its edge faces the circle, further off
    [InlineData("bc", 0f, 0.2f, 0.1f, 0f, true)]    // circle centre inside the box
    [InlineData("cc", 0f, 1.99f, 0f, 0f, true)]
    [InlineData("cc", 0f, 1.42f, 1.42f, 0f, false)]
    public void Shapes_overlap_exactly_when_they_share_a_point(string kind, float angleA, float bx, float by, float angleB, bool expected)
    {
        using var host = new TestHost();
        Collider2D a = null!, b = null!;
        host.Open(() =>
        {
            a = Make("A", kind[0], Vector2.Zero, angleA);
            b = Make("B", kind[1], new Vector2(bx, by), angleB);
        });
        Assert.Equal(expected, ShapeOverlap.Test(a, b));
        Assert.Equal(expected, ShapeOverlap.Test(b, a));
    }

    [Fact]
    public void A_box_scaled_flat_overlaps_nothing()
    {
        using var host = new TestHost();
        Collider2D a = null!, b = null!;
        host.Open(() =>
        {
            a = Make("A", 'b', Vector2.Zero, 0f);
            a.Transform.LocalScale = new Vector3(0f, 1f, 1f);
            b = Make("B", 'c', Vector2.Zero, 0f);
        });
        Assert.False(ShapeOverlap.Test(a, b));
    }

    [Fact]
    public void Scale_and_offset_move_the_shapes_that_are_tested()
    {
        using var host = new TestHost();
        Collider2D a = null!, b = null!;
        host.Open(() =>
        {
            a = Make("A", 'b', Vector2.Zero, 0f);
            a.Transform.LocalScale = new Vector3(3f, 1f, 1f); // reaches x = 3
            b = Make("B", 'c', new Vector2(3.9f, 0f), 0f);
        });
        Assert.True(ShapeOverlap.Test(a, b));
        ((CircleCollider2D)b).Offset = new Vector2(0.2f, 0f);
        Assert.False(ShapeOverlap.Test(a, b));
    }

    private static Collider2D Make(string name, char kind, Vector2 at, float angle)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0f);
        o.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        return kind == 'b'
            ? o.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 2f) })
            : o.AddComponent(new CircleCollider2D { Radius = 1f });
    }
}
