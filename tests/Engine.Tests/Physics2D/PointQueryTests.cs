/*
 * Checks the point queries of the Physics2D facade: which colliders contain a world point, in what
 * order they come back, and how that follows changes to the scene. Tests build boxes through
 * ColliderFixture inside host.Open and then query directly, running a frame just where a destroyed
 * object has to be gone. Results are sorted by z, nearest to the camera first, and at equal z by
 * hierarchy, later objects first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Scenes;
using static Engine.Tests.Physics2D.ColliderFixture;
// Inside this namespace the bare name Physics2D means the namespace, so the facade gets a short alias.
using Physics = Engine.Physics2D.Physics2D;

namespace Engine.Tests.Physics2D;

public class PointQueryTests
{
    /// <summary>
    /// Keeps the order of the hits, so a comparison of names also checks the sorting.
    /// </summary>
    private static string[] Names(Collider2D[] hits)
    {
        var names = new string[hits.Length];
        for (int i = 0; i < hits.Length; i++) names[i] = hits[i].SceneObject.Name;
        return names;
    }

    [Fact]
    public void Colliders_at_a_point_come_nearest_to_the_camera_first_then_later_in_the_hierarchy_first()
    {
        using var host = new TestHost();
        host.Open(() =>
        {
            Box("Back", Vector2.Zero, new Vector2(4, 4), z: 2f);
            var parent = Box("Parent", Vector2.Zero, new Vector2(2, 2));
            Box("Child", Vector2.Zero, Vector2.One, parent: parent.Transform);
            Box("Later", Vector2.Zero, Vector2.One);
            // This box covers x 0 to 1, so the query at the origin touches its edge and relies on
            // edges counting as inside.
            Box("Front", new Vector2(0.5f, 0), Vector2.One, z: -1f);
            // It has the smallest z but does not contain the queried points, so it must not
            // appear.
            Box("Elsewhere", new Vector2(5, 5), Vector2.One, z: -3f);
        });

        // Parent, Child and Later share z 0 and stand in that order in the hierarchy, so they come
        // back reversed, between Front at -1 and Back at 2.
        Assert.Equal(["Front", "Later", "Child", "Parent", "Back"], Names(Physics.OverlapPointAll(Vector2.Zero)));
        Assert.Equal("Front", Physics.OverlapPoint(Vector2.Zero)!.SceneObject.Name);
        Assert.Equal("Later", Physics.OverlapPoint(new Vector2(-0.2f, 0))!.SceneObject.Name);
        Assert.Empty(Physics.OverlapPointAll(new Vector2(-3, 0)));
        Assert.Null(Physics.OverlapPoint(new Vector2(-3, 0)));
    }

    [Fact]
    public void Moving_an_object_to_another_sibling_index_changes_which_one_is_on_top()
    {
        using var host = new TestHost();
        BoxCollider2D first = null!;
        host.Open(() =>
        {
            first = Box("First", Vector2.Zero, Vector2.One);
            Box("Second", Vector2.Zero, Vector2.One);
        });
        Assert.Equal("Second", Physics.OverlapPoint(Vector2.Zero)!.SceneObject.Name);

        first.Transform.SetAsLastSibling();

        Assert.Equal("First", Physics.OverlapPoint(Vector2.Zero)!.SceneObject.Name);
    }

    [Fact]
    public void Only_active_and_enabled_colliders_are_found_and_they_leave_and_rejoin_with_their_state()
    {
        using var host = new TestHost();
        BoxCollider2D a = null!, b = null!, c = null!;
        host.Open(() =>
        {
            a = Box("A", Vector2.Zero, Vector2.One);
            b = Box("B", Vector2.Zero, Vector2.One);
            c = Box("C", Vector2.Zero, Vector2.One);
            c.IsTrigger = true;
        });
        var results = new List<Collider2D>();

        // No frame runs before the query: disabling and deactivating must take effect at once.
        b.Enabled = false;
        a.SceneObject.SetActive(false);
        Assert.Equal(1, Physics.OverlapPointAll(Vector2.Zero, results));
        Assert.Same(c, results[0]); // a trigger is found like any collider

        EngineObject.Destroy(c.SceneObject);
        // A destroyed object lives until the end of the frame, so C leaves the results after this
        // call.
        host.Frames();
        b.Enabled = true;
        a.SceneObject.SetActive(true);
        // A came back last, yet B is listed first: the order follows the hierarchy, not the moment
        // of rejoining.
        Assert.Equal(["B", "A"], Names(Physics.OverlapPointAll(Vector2.Zero)));
    }

    [Fact]
    public void A_copy_made_by_instantiate_is_found_as_a_collider_of_its_own()
    {
        using var host = new TestHost();
        BoxCollider2D original = null!;
        host.Open(() => original = Box("Original", Vector2.Zero, Vector2.One));

        var copy = EngineObject.Instantiate(original);
        // Moved clear of the original so that each point can hit just one of them; the new
        // position must count without a frame in between.
        copy.Transform.Position = new Vector3(3, 0, 0);

        Assert.Same(original, Physics.OverlapPoint(Vector2.Zero));
        Assert.Same(copy, Physics.OverlapPoint(new Vector2(3, 0)));
    }

    [Fact]
    public void A_query_into_a_list_with_room_allocates_nothing()
    {
        using var host = new TestHost();
        host.Open(() =>
        {
            // Five columns of ten boxes. A query at a column's centre misses its neighbours, so it
            // finds ten, well within the list's room for 64.
            for (int i = 0; i < 50; i++) Box("Box " + i, new Vector2(i % 5, 0), Vector2.One, z: i % 3);
        });
        var results = new List<Collider2D>(64);
        // An unmeasured first query takes any one-time allocations out of the count.
        Physics.OverlapPointAll(Vector2.Zero, results);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            Physics.OverlapPointAll(new Vector2(i % 5, 0), results);
            Physics.OverlapPoint(new Vector2(i % 5, 0));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Ten, not a running total: each query replaces the list's contents.
        Assert.Equal(10, results.Count);
    }
}
