/*
 * Tests a leader that gathers followers into a chain and then gives up its members, one by one, to
 * a spinning ring. LeaderTo moves the leader and runs frames so that a touch is noticed, and
 * GatherAll uses it to collect the four followers. At five members the ring appears and offers a
 * marker; touching it places a member and offers the next marker, until the leader itself is
 * placed. CircleMoveSequenceTests calls the ring directly, without a leader, to check its gate and
 * counter for different numbers of places.
 */
using Engine.Physics2D;
using Game.Interactions.WorldDrag;
using Game.Prototypes.Ring;
using Game.Tests.Interactions.WorldDrag;

namespace Game.Tests.Prototypes;

/// <summary>
/// A leader, four followers spread along y = -3 and a hidden ring at (0, 3) with five hidden
/// markers; the leader is moved by hand (as its drag would) one fixed step per frame.
/// </summary>
public sealed class FollowerRingTests : IDisposable
{
    private readonly WorldFixture world;
    private MoveInQueue leader = null!;
    private CircleMoveSequence ring = null!;
    private readonly List<SceneObject> followers = new();
    private readonly List<SceneObject> markers = new();
    private int rotated;

    public FollowerRingTests()
    {
        const int markerCount = 5;
        world = new WorldFixture(() =>
        {
            var ringObject = new SceneObject("Ring");
            ringObject.Transform.Position = new Vector3(0, 3, 0);
            ring = ringObject.AddComponent(new CircleMoveSequence());
            for (int i = 0; i < markerCount; i++)
            {
                var marker = new SceneObject("Marker" + i, ringObject.Transform) { Tag = MoveInQueue.FollowerPositionTag };
                marker.Transform.Position = new Vector3(3 + 6 * i, 3, 0);
                marker.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f), IsTrigger = true });
                marker.SetActive(false);
                ring.followerPositions.Add(marker);
                markers.Add(marker);
            }
            ringObject.SetActive(false);

            var leaderObject = new SceneObject("Leader");
            leaderObject.Transform.Position = new Vector3(-8, 0, 0);
            leaderObject.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f), IsTrigger = true });
            leaderObject.AddComponent(new Drag());
            // The list starts with the leader itself at index 0, so one gathered follower makes a
            // count of 2 and four make the 5 that bring out the ring.
            leader = leaderObject.AddComponent(new MoveInQueue { speed = 2f, followers = [leaderObject], circleMoveSequence = ring });
            leader.afterRotate.AddListener(() => rotated++);
            for (int i = 0; i < 4; i++)
            {
                var f = new SceneObject("Follower" + i) { Tag = MoveInQueue.FollowerTag };
                f.Transform.Position = new Vector3(-6 + 4 * i, -3, 0);
                f.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
                followers.Add(f);
            }
        });
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Jumps without passing the points between, so a move touches what stands at its target and
    /// nothing on the way. The touch is handled while the frames run, not by the assignment.
    /// </summary>
    private void LeaderTo(Vector3 at, int frames = 2)
    {
        leader.Transform.Position = at;
        world.Host.Frames(frames);
    }

    private void GatherAll()
    {
        foreach (var f in followers) LeaderTo(f.Transform.Position);
        LeaderTo(new Vector3(-8, 0, 0));
    }

    [Fact]
    public void Five_members_show_the_ring_and_each_marker_touch_places_the_one_behind_the_leader_until_the_leader_itself()
    {
        GatherAll();
        Assert.Equal(5, leader.followers.Count);
        Assert.True(ring.SceneObject.ActiveSelf);
        Assert.True(markers[0].ActiveSelf);
        Assert.Equal(1, ring.currentActiveFollower);

        // Upper limits for the spin after touch k, 40 + 20 × k: 40 after the first touch and 120
        // after the fifth.
        float[] caps = [40, 60, 80, 100, 120];
        for (int k = 0; k < 5; k++)
        {
            // Taken before the touch, which shortens the list. With five members index 1 is the
            // first follower; at the fifth touch the leader is alone and is itself the one placed.
            var behind = leader.followers.Count > 1 ? leader.followers[1] : leader.followers[0];
            // Read afresh in each round, because the markers are children of the ring and turn
            // with it once it spins.
            LeaderTo(markers[k].Transform.Position);
            Assert.Equal(k + 2, ring.currentActiveFollower);
            Assert.False(markers[k].ActiveSelf);
            if (k < 4) Assert.True(markers[k + 1].ActiveSelf);
            Assert.Same(ring.Transform, behind.Transform.Parent);
            Assert.False(behind.GetComponent<BoxCollider2D>()!.Enabled);
            Assert.True(ring.isRotating);
            Assert.InRange(ring.CurrentSpeed, 0f, caps[k]);
            if (k < 4) LeaderTo(new Vector3(-8, 0, 0));
        }
        Assert.Empty(leader.followers);
        Assert.False(leader.GetComponent<Drag>()!.canDrag);
        Assert.Equal(1, rotated);

        // The spin speeds up at 30 degrees per second squared toward the last cap, 120, and never slows.
        float before = ring.CurrentSpeed;
        world.Host.Seconds(1);
        Assert.Equal(Math.Min(before + 30f, 120f), ring.CurrentSpeed, 1);
        // Even from rest, 120 / 30 = 4 seconds would do, so six seconds in all reach the cap from
        // whatever speed the loop left.
        world.Host.Seconds(5);
        Assert.Equal(120f, ring.CurrentSpeed, 3);
    }

    [Fact]
    public void A_follower_touched_twice_is_listed_once_and_members_glide_after_the_one_ahead()
    {
        LeaderTo(followers[0].Transform.Position);
        LeaderTo(new Vector3(-8, 0, 0));
        LeaderTo(followers[0].Transform.Position);
        Assert.Equal(2, leader.followers.Count);
        LeaderTo(new Vector3(-8, 5, 0), frames: 1);
        // One frame covers clamp01(2 × 1/64) of the gap.
        var f = followers[0].Transform.Position;
        // At 64 frames per second this is 192 frames, each keeping 62/64 of the gap: 0.96875 to
        // the power 192 is about 0.002, far below the tenth allowed.
        world.Host.Seconds(3);
        Assert.True(Vector3.Distance(followers[0].Transform.Position, new Vector3(-8, 5, 0)) < Vector3.Distance(f, new Vector3(-8, 5, 0)) * 0.1f);
        Assert.False(ring.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_chain_that_jumps_from_four_to_six_members_never_shows_the_ring()
    {
        var extra = new SceneObject("Follower4") { Tag = MoveInQueue.FollowerTag };
        // The same spot as Follower3, so one touch brings in both. The chain goes from 4 to 6
        // members and does not stop at 5, the count that shows the ring.
        extra.Transform.Position = followers[3].Transform.Position;
        extra.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
        world.Host.Frames();
        for (int i = 0; i < 3; i++) LeaderTo(followers[i].Transform.Position);
        LeaderTo(followers[3].Transform.Position);   // two followers stand here
        Assert.Equal(6, leader.followers.Count);
        world.Host.Seconds(1);
        Assert.False(ring.SceneObject.ActiveSelf);
        Assert.Equal(0, ring.currentActiveFollower);
    }

    [Fact]
    public void Touching_an_offered_marker_with_the_leader_alone_places_the_leader_at_once()
    {
        ring.SceneObject.SetActive(true);
        // Offers place 0 by hand, which otherwise takes a chain of five, while the list holds just
        // the leader.
        ring.ActivateNextFollower(0);
        LeaderTo(markers[0].Transform.Position);
        Assert.Same(ring.Transform, leader.Transform.Parent);
        Assert.False(leader.GetComponent<Drag>()!.canDrag);
        Assert.Empty(leader.followers);
    }
}

public sealed class CircleMoveSequenceTests
{
    [Theory]
    [InlineData(3, 4)]   // fewer places: the counter stops one past them and never reaches 6
    [InlineData(5, 6)]
    [InlineData(7, 6)]   // more places: 6 comes after the fifth touch, and a sixth place is left on offer
    public void Each_gate_opening_offers_one_place_and_the_counter_stops_one_past_the_last(int places, int counterAfterSixOpenings)
    {
        using var host = new Engine.Hosting.TestHost();
        CircleMoveSequence ring = null!;
        var markers = new List<SceneObject>();
        host.Open(() =>
        {
            ring = new SceneObject("Ring").AddComponent(new CircleMoveSequence());
            for (int i = 0; i < places; i++)
            {
                var m = new SceneObject("P" + i);
                m.SetActive(false);
                markers.Add(m);
                ring.followerPositions.Add(m);
            }
        });
        ring.ActivateNextFollower(0);                        // the line is whole: the first place
        ring.ActivateNextFollower(0);                        // gate closed: nothing
        Assert.Equal(1, ring.currentActiveFollower);
        for (int touch = 0; touch < 5; touch++)
        {
            // Opens the gate by hand, as a marker touch would. With 3 places the counter goes from
            // 1 to 2, 3 and 4 in three openings, and the last two change nothing.
            ring.couldActivateNextFollower = true;
            ring.ActivateNextFollower(ring.currentActiveFollower);
        }
        Assert.Equal(counterAfterSixOpenings, ring.currentActiveFollower);
        // An activation hides the place shown before it. With 5 places the last activation hides
        // the fifth and has none to show; with 7 it shows the sixth.
        int shown = markers.Count(m => m.ActiveSelf);
        Assert.Equal(places > 5 ? 1 : 0, shown);
        // With 5 places the fifth touch still uses its opening to step past the end, which closes
        // the gate; with 3 the fourth and fifth touches find nothing to do and leave it open.
        Assert.Equal(places < 5, ring.couldActivateNextFollower);   // past the end an opening is left unused
    }
}
