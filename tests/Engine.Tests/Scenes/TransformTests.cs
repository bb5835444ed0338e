/*
 * Checks local and world poses, parenting, sibling order, Euler angles and movement of scene
 * transforms. Most tests open an empty scene through Open, build a small hierarchy and compare the
 * result with values worked out by hand; the sibling test instead applies a seeded random mix of
 * changes and compares each index with a plain search. Rotations are mostly quarter turns about z,
 * so that expected positions stay easy to check. The Near helpers absorb float rounding, while
 * exact equality is used where a stored value must come back unchanged.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class TransformTests
{
    private const float Tol = 1e-4f;

    private static void Near(Vector3 expected, Vector3 actual, float tol = Tol) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the absolute value of the dot
    /// product is compared; it is 1 for equal rotations of unit length.
    /// </summary>
    private static void Near(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - 1e-5f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Takes degrees; a positive angle turns counter-clockwise, so Z(90) takes (1, 0, 0) to (0, 1,
    /// 0).
    /// </summary>
    private static Quaternion Z(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);

    /// <summary>
    /// The caller owns the returned host and must dispose it. The scene is empty, so the first
    /// object a test creates has root index 0.
    /// </summary>
    private static TestHost Open() { var h = new TestHost(); h.Open(() => { }); return h; }

    [Fact]
    public void Local_values_read_back_exactly_what_was_set()
    {
        using var host = Open();
        var t = new SceneObject("T").Transform;
        var rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 1.1f, -2.2f);
        var position = new Vector3(0.1f, -3.7f, 1e-7f);
        var scale = new Vector3(0.3f, 2, -1);
        t.LocalRotation = rotation;
        t.LocalPosition = position;
        t.LocalScale = scale;
        Assert.Equal(rotation, t.LocalRotation);
        Assert.Equal(position, t.LocalPosition);
        Assert.Equal(scale, t.LocalScale);
        // The fixed seed makes a failure repeatable.
        var random = new Random(3);
        for (int i = 0; i < 200; i++)
        {
            var axis = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            // Angles run up to 7 radians, a little over a full turn of about 6.28, so quaternions
            // with a negative w are covered too.
            var q = Quaternion.CreateFromAxisAngle(axis, random.NextSingle() * 7);
            t.LocalRotation = q;
            Assert.Equal(q, t.LocalRotation);
        }
        t.LocalRotation = new Quaternion(0, 0, 2, 0); // not unit: stored normalized
        Assert.Equal(new Quaternion(0, 0, 1, 0), t.LocalRotation);
    }

    [Fact]
    public void World_pose_follows_a_rotated_and_scaled_parent_both_ways()
    {
        using var host = Open();
        var parent = new SceneObject("P").Transform;
        parent.LocalPosition = new Vector3(10, 5, 0);
        parent.LocalRotation = Z(90);
        parent.LocalScale = new Vector3(2, 3, 1);
        var child = new SceneObject("C", parent).Transform;
        child.LocalPosition = new Vector3(1, 1, 0);
        child.LocalRotation = Z(30);

        // scaled to (2, 3), then turned a quarter counter-clockwise to (-3, 2), then moved
        Near(new Vector3(7, 7, 0), child.Position);
        // Angles about the same axis add up: 90 from the parent and 30 from the child.
        Near(Z(120), child.Rotation);
        Assert.Equal(120, child.EulerAngles.Z, 3);

        child.Position = new Vector3(10, 9, 0);
        // Undoing the parent step by step: (10, 9) less (10, 5) is (0, 4), turned back a quarter
        // it is (4, 0), and divided by the scale (2, 3) it is (2, 0).
        Near(new Vector3(2, 0, 0), child.LocalPosition);
        Near(new Vector3(10, 9, 0), child.Position);
        child.Rotation = Z(45);
        // The setter takes a world rotation, so the parent's 90 is removed: 45 - 90 = -45.
        Near(Z(-45), child.LocalRotation);
        Near(Z(45), child.Rotation);
        Near(child.Position, child.TransformPoint(Vector3.Zero));
        Near(new Vector3(1, 2, 0), child.InverseTransformPoint(child.TransformPoint(new Vector3(1, 2, 0))));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Set_parent_keeps_the_world_pose_or_the_local_values(bool worldPositionStays)
    {
        using var host = Open();
        var parent = new SceneObject("P").Transform;
        parent.LocalPosition = new Vector3(3, 4, 0);
        parent.LocalRotation = Z(90);
        parent.LocalScale = new Vector3(2, 2, 2);
        var t = new SceneObject("T").Transform;
        t.LocalPosition = new Vector3(1, 0, 0);
        t.LocalRotation = Z(10);
        t.SetParent(parent, worldPositionStays);
        Assert.Same(parent, t.Parent);
        // The parent was the first root and t has left the root list, so the parent must still
        // report index 0.
        Assert.Equal(0, host.Runtime.Scenes.Active.GetRoot(0).Transform.GetSiblingIndex());
        if (worldPositionStays)
        {
            Near(new Vector3(1, 0, 0), t.Position);
            Near(Z(10), t.Rotation);
            // The parent scales by 2, so keeping a world scale of 1 means the local scale was
            // changed to make up for it.
            Near(Vector3.One, t.LossyScale);
        }
        else
        {
            Near(new Vector3(1, 0, 0), t.LocalPosition);
            // The unchanged local (1, 0, 0) is scaled to (2, 0, 0), turned to (0, 2, 0) and moved
            // by (3, 4, 0).
            Near(new Vector3(3, 6, 0), t.Position);
        }
        t.SetParent(null, worldPositionStays);
        Assert.Null(t.Parent);
        // Leaving a parent puts the transform behind the existing roots; P holds index 0, so t
        // gets 1.
        Assert.Equal(1, t.GetSiblingIndex());
        t.SetParent(parent);
        // The parent would become a child of its own child, and such a cycle must be refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(t));
    }

    [Fact]
    public void Sibling_index_is_clamped_and_set_as_last_moves_to_the_end()
    {
        using var host = Open();
        var p = new SceneObject("P").Transform;
        var a = new SceneObject("a", p).Transform;
        var b = new SceneObject("b", p).Transform;
        var c = new SceneObject("c", p).Transform;
        a.SetAsLastSibling();
        Assert.Equal(new[] { b, c, a }, p.Children);
        // Below zero clamps to the first place; the 99 further down clamps to the last, index 2
        // among three siblings.
        a.SetSiblingIndex(-5);
        Assert.Equal(new[] { a, b, c }, p.Children);
        a.SetSiblingIndex(99);
        Assert.Equal(new[] { b, c, a }, p.Children);
        c.SetSiblingIndex(0);
        Assert.Equal(0, c.GetSiblingIndex());
        Assert.Same(b, p.FindChild("b"));
        Assert.True(b.IsChildOf(p));
        Assert.Same(p, b.Root);
    }

    // Sibling indices are kept between changes of the scene; after any mix of hierarchy changes
    // each one must still be the transform's place among its siblings.
    [Fact]
    public void Sibling_indices_stay_right_through_any_mix_of_hierarchy_changes()
    {
        using var host = Open();
        var random = new Random(7);
        var all = new List<Transform>();
        for (int step = 0; step < 400; step++)
        {
            // With fewer than three objects a new one is created, so the other operations never
            // meet an empty list.
            int op = all.Count < 3 ? 0 : random.Next(5);
            var some = all.Count > 0 ? all[random.Next(all.Count)] : null;
            switch (op)
            {
                case 0: // a new object, a root or a child
                    all.Add(new SceneObject("o" + step, random.Next(2) == 0 ? null : some).Transform);
                    break;
                case 1:
                    var parent = random.Next(4) == 0 ? null : all[random.Next(all.Count)];
                    // SetParent throws when the new parent lies below the moved transform, so such
                    // picks are skipped.
                    if (parent is null || !parent.IsChildOf(some!)) some!.SetParent(parent);
                    break;
                case 2:
                    // The upper bound is exclusive, giving -1 to 5, so indices outside the sibling
                    // list occur as well.
                    some!.SetSiblingIndex(random.Next(-1, 6));
                    break;
                case 3: // read before and after a change, so a kept index is put to the test
                    _ = some!.GetSiblingIndex();
                    some.SetAsFirstSibling();
                    break;
                case 4:
                    EngineObject.Destroy(some!.SceneObject);
                    host.Frames(1);
                    // Destroying an object can take others in the list with it, so the list is
                    // filtered by state and not by the one that was picked.
                    all.RemoveAll(t => t.IsDestroyed);
                    break;
            }
            foreach (var t in all)
            {
                // The expected order is read afresh from the parent's children, or from the
                // scene's roots when there is no parent, and does not rely on any index kept by
                // the transforms.
                var siblings = t.Parent is { } p ? p.Children.ToList()
                    : Enumerable.Range(0, t.SceneObject.Scene.RootCount).Select(i => t.SceneObject.Scene.GetRoot(i).Transform).ToList();
                Assert.Equal(siblings.IndexOf(t), t.GetSiblingIndex());
            }
        }
    }

    /// <summary>
    /// Angles are reduced by whole turns into the range: 725 - 720 = 5 and -90 + 360 = 270.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(-90f, 270f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(-0.5f, 359.5f)]
    [InlineData(179.9f, 179.9f)]
    public void A_z_only_angle_reads_back_in_0_to_360(float set, float read)
    {
        using var host = Open();
        var t = new SceneObject("T").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, set);
        var e = t.LocalEulerAngles;
        // The third argument is a number of decimal places, not a tolerance.
        Assert.Equal(read, e.Z, 2);
        Assert.Equal(0, e.X, 3);
        Assert.Equal(0, e.Y, 3);
        Assert.InRange(e.Z, 0, 360);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-40f, 100f, 250f)]
    [InlineData(80f, 0f, 45f)]
    public void Euler_angles_round_trip_to_the_same_rotation(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(new Vector3(x, y, z));
        var e = Euler.FromQuaternion(q);
        // Different angle triples can describe one rotation, so the rotations are compared and not
        // the angles; -40, for one, has to come back as a value in 0 to 360.
        Near(q, Euler.ToQuaternion(e));
        Assert.InRange(e.X, 0, 360);
        Assert.InRange(e.Y, 0, 360);
        Assert.InRange(e.Z, 0, 360);
    }

    [Fact]
    public void Euler_angles_turn_z_first_then_x_then_y()
    {
        var q = Euler.ToQuaternion(new Vector3(90, 90, 0));
        // (1, 0, 0): x does nothing, y turns it to (0, 0, -1)
        Near(new Vector3(0, 0, -1), Vector3.Transform(Vector3.UnitX, q));
        q = Euler.ToQuaternion(new Vector3(90, 0, 90));
        // z turns (1, 0, 0) to (0, 1, 0), then x turns that to (0, 0, 1)
        Near(new Vector3(0, 0, 1), Vector3.Transform(Vector3.UnitX, q));
    }

    [Fact]
    public void Rotate_turns_about_own_or_world_axes_and_rotate_around_moves_about_a_point()
    {
        using var host = Open();
        var parent = new SceneObject("P").Transform;
        parent.LocalRotation = Z(90);
        var t = new SceneObject("T", parent).Transform;
        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

        t.Rotate(new Vector3(0, 0, 30), Space.Self);
        // In a product of quaternions the right factor acts first, so a turn about the object's
        // own axes is multiplied on the right.
        Near(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2) * Z(30), t.LocalRotation);

        var before = t.Rotation;
        t.Rotate(new Vector3(0, 0, 30), Space.World);
        // A turn about the world axes goes on the left of the world rotation, whatever the
        // parent's own rotation is.
        Near(Z(30) * before, t.Rotation);

        var r = new SceneObject("R").Transform;
        r.Position = new Vector3(2, 0, 0);
        r.RotateAround(new Vector3(1, 0, 0), Vector3.UnitZ, 90);
        // The offset from the pivot point is (1, 0, 0); a quarter turn makes it (0, 1, 0), which
        // gives (1, 1, 0). The object itself turns by the same 90 degrees.
        Near(new Vector3(1, 1, 0), r.Position);
        Assert.Equal(90, r.EulerAngles.Z, 3);
    }

    [Fact]
    public void Translate_moves_along_the_turned_own_axes_unscaled_or_along_the_world_axes()
    {
        using var host = Open();
        var t = new SceneObject("T").Transform;
        t.LocalRotation = Z(90);
        t.LocalScale = new Vector3(3, 3, 1);
        t.Translate(new Vector3(0, 1, 0));
        // The own y axis points along world -x after the quarter turn. The step is 1 and not 3,
        // because the scale does not stretch it.
        Near(new Vector3(-1, 0, 0), t.Position);
        t.Translate(new Vector3(0, 1, 0), Space.World);
        Near(new Vector3(-1, 1, 0), t.Position);
    }
}
