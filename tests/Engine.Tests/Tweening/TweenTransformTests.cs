/*
 * Runs transform tweens in a real scene and compares positions, rotations and scales at chosen
 * frames, with 64 frames to the second. Most tests get their scene from Open, whose moved and
 * scaled parent makes world and local values of the child differ, so a mix-up of spaces shows.
 * Moves, rotations and scales are checked at their ends or at fractions of their time. Punches and
 * shakes are sampled frame by frame for their bounds, then checked for their return to the start.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTransformTests
{
    /// <summary>
    /// Builds a parent at x 10 with scale 2, so a child's world x is 10 + 2 * local x and its world
    /// y is 2 * local y. The caller owns the host and must dispose it; the seed matters to tests
    /// that use random motion.
    /// </summary>
    private static (TestHost host, Transform parent, Transform child) Open(int seed = 1)
    {
        var host = new TestHost(seed: seed);
        Transform parent = null!, child = null!;
        host.Open(() =>
        {
            parent = new SceneObject("Parent").Transform;
            parent.LocalPosition = new Vector3(10, 0, 0);
            parent.LocalScale = new Vector3(2, 2, 1);
            child = new SceneObject("Child", parent).Transform;
        });
        return (host, parent, child);
    }

    /// <summary>
    /// Compares by distance, because going through the parent's position and scale may round the
    /// last digits.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Moves_reach_world_or_local_positions_and_single_coordinates_leave_the_others_free()
    {
        var (host, _, child) = Open();
        // A deconstructed tuple can't be disposed as a whole, so this second name ties the host's
        // disposal to the end of the test.
        using var _h = host;
        Tweens.Move(child, new Vector3(14, 6, 0), 0.5f);
        host.Frames(32);
        AssertNear(new Vector3(14, 6, 0), child.Position);
        // World (14, 6) seen from the parent: (14 - 10) / 2 = 2 and 6 / 2 = 3.
        AssertNear(new Vector3(2, 3, 0), child.LocalPosition);

        Tweens.Move(child, new Vector3(1, 1, 0), 0.5f, Space.Self);
        host.Frames(32);
        AssertNear(new Vector3(1, 1, 0), child.LocalPosition);

        // Two tweens drive the same transform at once, one in world x and one in local y. Had
        // either written the whole position from its own start, it would undo the other's
        // progress.
        Tweens.MoveCoordinate(child, Axis.X, 20, 0.5f).Eased(Easing.Linear);
        Tweens.MoveCoordinate(child, Axis.Y, -4, 1f, Space.Self).Eased(Easing.Linear);
        host.Frames(32);
        Assert.Equal(20f, child.Position.X, 4);
        // Half of the 1 s has passed, so y has gone from 1 halfway to -4, which is -1.5.
        Assert.Equal(1 + (-4 - 1) * 0.5f, child.LocalPosition.Y, 4);
        host.Frames(32);
        Assert.Equal(20f, child.Position.X, 4);
        Assert.Equal(-4f, child.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_rotation_takes_the_short_way_and_full_turn_mode_turns_angle_by_angle()
    {
        var (host, parent, _) = Open();
        using var _h = host;
        parent.LocalEulerAngles = new Vector3(0, 0, 350);
        // From 350 to 10 degrees the short way is 20 degrees up through 0, so the halfway angle is
        // 0; the long way round would pass 180.
        Tweens.Rotate(parent, new Vector3(0, 0, 10), 1f).Eased(Easing.Linear);
        host.Frames(32);
        // DeltaAngle measures across the wrap, since an angle just below 0 may read as nearly 360.
        Assert.True(Math.Abs(Euler.DeltaAngle(0, parent.EulerAngles.Z)) < 0.01f, $"z was {parent.EulerAngles.Z}");
        host.Frames(32);
        Assert.Equal(10f, parent.EulerAngles.Z, 3);

        parent.LocalEulerAngles = Vector3.Zero;
        // 360 degrees is the same orientation as 0, so a short-way turn would not move at all.
        // Checks at the quarters prove that the angle itself is driven.
        Tweens.Rotate(parent, new Vector3(0, 0, 360), 1f, Space.Self, RotateMode.FullTurn).Eased(Easing.Linear);
        host.Frames(16);
        Assert.Equal(90f, parent.LocalEulerAngles.Z, 2);
        host.Frames(16);
        Assert.Equal(180f, parent.LocalEulerAngles.Z, 2);
        host.Frames(16);
        Assert.Equal(270f, parent.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Scale_tweens_reach_their_local_scale()
    {
        var (host, _, child) = Open();
        using var _h = host;
        Tweens.Scale(child, 3f, 0.25f);
        host.Frames(16);
        // The target is local: the parent's scale of 2 takes no part in it.
        Assert.Equal(new Vector3(3), child.LocalScale);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_punch_swings_toward_its_vector_past_the_start_by_its_elasticity_and_ends_where_it_began(float elasticity)
    {
        var (host, _, child) = Open();
        using var _h = host;
        child.LocalPosition = new Vector3(1, 1, 0);
        var punch = new Vector3(0, 2, 0);
        Tweens.PunchPosition(child, punch, 1f, vibrato: 4, elasticity).Eased(Easing.Linear);
        float most = 0, least = 0;
        // Samples 63 of the 64 frames and leaves the last for the exact check of the resting
        // position.
        for (int i = 0; i < 63; i++)
        {
            host.Frames(1);
            float y = child.LocalPosition.Y - 1;
            most = Math.Max(most, y);
            least = Math.Min(least, y);
        }
        // The swing toward the punch may not exceed its length of 2, yet must come near it for the
        // test to mean anything.
        Assert.InRange(most, 1.5f, 2f);
        // The backward swing scales with elasticity: at 0.5 it must reach between 0.65 and 1, and
        // at 0 it must not pass the start.
        Assert.InRange(-least, elasticity * 1.3f, elasticity * 2f + 1e-4f);
        host.Frames(1);
        Assert.Equal(new Vector3(1, 1, 0), child.LocalPosition);
    }

    [Fact]
    public void Rotation_and_scale_punches_come_back_to_their_start()
    {
        var (host, _, child) = Open();
        using var _h = host;
        child.LocalEulerAngles = new Vector3(0, 0, 30);
        var rotation = child.LocalRotation;
        Tweens.PunchRotation(child, new Vector3(0, 0, 20), 0.5f, vibrato: 8, elasticity: 0.5f);
        Tweens.PunchScale(child, new Vector3(0.5f), 0.5f);
        // A quarter of the way through the 0.5 s, where the rotation must differ from its start.
        host.Frames(8);
        Assert.NotEqual(rotation, child.LocalRotation);
        host.Frames(24);
        // The transform normalizes every rotation it is given, which may move the last bit.
        Assert.True(Quaternion.Dot(rotation, child.LocalRotation) > 1 - 1e-6f);
        Assert.Equal(Vector3.One, child.LocalScale);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_replays_with_the_seed_and_rests_at_its_start()
    {
        // Plays one whole shake in a fresh host and returns the position after each of its 32
        // frames, so the last entry is the resting place. A new host per run makes the seed the
        // difference between runs.
        List<Vector3> Run(int seed)
        {
            var (host, _, child) = Open(seed);
            using var _h = host;
            child.LocalPosition = new Vector3(5, 5, 3);
            Tweens.ShakePosition(child, 2f, 0.5f, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
            var path = new List<Vector3>();
            for (int i = 0; i < 32; i++)
            {
                host.Frames(1);
                path.Add(child.LocalPosition);
            }
            return path;
        }
        var first = Run(7);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
        foreach (var p in first)
        {
            // Strength bounds the distance in the plane, not x and y separately; z must stay
            // untouched.
            Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(5, 5)) <= 2f + 1e-4f);
            Assert.Equal(3f, p.Z);
        }
        // Without this a shake that never moved would pass the bound above.
        Assert.Contains(first, p => Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(5, 5)) > 0.5f);
        Assert.Equal(new Vector3(5, 5, 3), first[^1]);
    }

    [Fact]
    public void A_snapping_anchored_shake_moves_by_whole_units_and_finishing_it_early_puts_it_at_rest()
    {
        using var host = new TestHost();
        RectTransform element = null!;
        host.Open(() => element = SceneObject.CreateUI("Key", null).RectTransform!);
        element.AnchoredPosition = new Vector2(100, 50);
        Tweens.ShakeAnchored(element, 20, 0.5f, vibrato: 10, randomness: 90, snapping: true, fadeOut: false);
        bool moved = false;
        // Stops at 12 of the 32 frames, so the shake is still under way when FinishAll ends it.
        for (int i = 0; i < 12; i++)
        {
            host.Frames(1);
            var offset = element.AnchoredPosition - new Vector2(100, 50);
            Assert.Equal(MathF.Round(offset.X), offset.X);
            Assert.Equal(MathF.Round(offset.Y), offset.Y);
            moved |= offset != Vector2.Zero;
        }
        Assert.True(moved);
        // The returned 1 counts the single tween running on the element.
        Assert.Equal(1, Tweens.FinishAll(element));
        Assert.Equal(new Vector2(100, 50), element.AnchoredPosition);
    }
}
