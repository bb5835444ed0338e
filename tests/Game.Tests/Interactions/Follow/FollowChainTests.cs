using Engine.Physics2D;
using Engine.UI;
using Game.Art;
using Game.Interactions.Follow;
using Game.SceneFlow;

namespace Game.Tests.Interactions.Follow;

/// <summary>A leader, followers and their nests on an overlay canvas, moved by setting positions in screen pixels.</summary>
public sealed class FollowChainTests : IDisposable
{
    private readonly TestHost host = new();
    private FollowMoveTarget leader = null!;
    private InteractCheck counter = null!;
    private readonly List<FollowMove> followers = [];
    private readonly List<SceneObject> nests = [];
    private int raised;

    public FollowChainTests() => GameStatics.Reset();

    public void Dispose() => host.Dispose();

    private static Vector3 At(float x, float y) => new(x, y, 0);

    /// <summary>One follower per entry of <paramref name="hasEffect"/>, in a row at y 500; their nests in a row at y 100.</summary>
    private void Open(bool[] hasEffect, int followerCount = 0, string tag = FollowMoveTarget.FollowerTag)
    {
        host.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            var lead = Ui.Disc("Leader", canvas, Vector2.Zero, 60, Color.White).SceneObject;
            lead.AddComponent(new CircleCollider2D { Radius = 30, IsTrigger = true });
            leader = lead.AddComponent(new FollowMoveTarget { followers = [lead], followerCount = followerCount, speed = 8, distanceBetweenFollowers = 40 });
            leader.allFollowersTriggered.AddListener(() => raised++);
            counter = new SceneObject("InteractCheck").AddComponent(new InteractCheck { targetNum = hasEffect.Length });
            for (int i = 0; i < hasEffect.Length; i++)
            {
                var nest = Ui.Ring("Nest" + i, canvas, Vector2.Zero, 60, 6, Color.White).SceneObject;
                nest.AddComponent(new CircleCollider2D { Radius = 30, IsTrigger = true });
                Ui.Disc("NestChild", nest.Transform, Vector2.Zero, 20, Color.White).SceneObject
                    .AddComponent(new CircleCollider2D { Radius = 10, IsTrigger = true });
                nests.Add(nest);
                var marker = Ui.Disc("Marker" + i, canvas, Vector2.Zero, 20, Color.White.WithAlpha(0)).SceneObject;
                var f = Ui.Disc("Follower" + i, canvas, Vector2.Zero, 40, Color.White).SceneObject;
                Ui.Ring("Effect", f.Transform, Vector2.Zero, 50, 4, Color.White).SceneObject.SetActive(false);
                f.Tag = tag;
                f.AddComponent(new BoxCollider2D { Size = new Vector2(40, 40) });
                followers.Add(f.AddComponent(new FollowMove
                {
                    moveTarget = nest,
                    followTarget = lead,
                    followerArrivedTriggers = [marker],
                    hasEffect = hasEffect[i],
                }));
            }
        });
        leader.Transform.Position = At(100, 300);
        for (int i = 0; i < followers.Count; i++)
        {
            followers[i].Transform.Position = At(300 + 200 * i, 500);
            nests[i].Transform.Position = At(300 + 200 * i, 100);
        }
        host.Frames(2);
    }

    /// <summary>Puts the leader on follower <paramref name="i"/> for a frame, then back to the side.</summary>
    private void Touch(int i)
    {
        leader.Transform.Position = followers[i].Transform.Position;
        host.Frames(2);
        leader.Transform.Position = At(100, 300);
        host.Frames(1);
    }

    /// <summary>Drops follower <paramref name="i"/> straight onto its nest (out of reach of the line's pull for a step).</summary>
    private void Arrive(int i)
    {
        leader.followers.Remove(followers[i].SceneObject); // stop the line pulling it off
        followers[i].Transform.Position = nests[i].Transform.Position;
        host.Frames(2);
    }

    [Fact]
    public void A_follower_touching_the_leader_twice_joins_once_and_shows_its_effect()
    {
        Open([true, true]);
        Touch(0);
        Touch(0);
        Assert.Equal(2, leader.followers.Count);
        Assert.Same(followers[0].SceneObject, leader.followers[1]);
        Assert.True(followers[0].followEffect!.ActiveSelf);
        Assert.False(followers[1].followEffect!.ActiveSelf);
    }

    [Fact]
    public void An_object_without_the_follower_tag_never_joins()
    {
        Open([true], tag: "Untagged");
        Touch(0);
        Assert.Single(leader.followers);
    }

    [Fact]
    public void The_event_is_raised_when_a_contact_makes_the_line_exactly_the_count_and_again_after_an_arrival()
    {
        Open([true, true, false], followerCount: 3);
        Touch(0);
        Assert.Equal(0, raised);
        Touch(1);
        Assert.Equal(1, raised);
        Assert.Single(host.Log.Texts(LogLevel.Info), "all followers triggered");
        Touch(2); // four entries: past the count, nothing
        Assert.Equal(1, raised);

        // Follower 2 arrives through its nest (its own removal from the line happens there too).
        followers[2].Transform.Position = nests[2].Transform.Position;
        leader.Transform.Position = nests[2].Transform.Position + At(0, -200);
        host.Frames(2);
        Assert.Equal(3, leader.followers.Count);
        Assert.Equal(1, raised); // shrinking raises nothing
    }

    [Fact]
    public void Shrinking_by_an_arrival_and_growing_again_to_the_count_raises_the_event_again()
    {
        Open([false, false], followerCount: 2);
        Touch(0);
        Assert.Equal(1, raised);
        followers[0].Transform.Position = nests[0].Transform.Position;
        host.Frames(2);
        Assert.Single(leader.followers);
        Touch(1);
        Assert.Equal(2, raised);
    }

    [Fact]
    public void Members_trail_the_one_before_and_stop_within_the_gap()
    {
        Open([true, true]);
        Touch(0);
        Touch(1);
        leader.Transform.Position = At(100, 650);
        host.Seconds(3);
        var p0 = leader.Transform.Position;
        var p1 = followers[0].Transform.Position;
        var p2 = followers[1].Transform.Position;
        Assert.InRange(Vector3.Distance(p0, p1), 30, leader.distanceBetweenFollowers);
        Assert.InRange(Vector3.Distance(p1, p2), 30, leader.distanceBetweenFollowers);
    }

    [Fact]
    public void Entry_zero_never_moves_even_when_it_is_a_follower()
    {
        Open([true, true]);
        leader.followers[0] = followers[0].SceneObject;
        leader.followers.Add(followers[1].SceneObject);
        var before = followers[0].Transform.Position;
        host.Seconds(1);
        Assert.Equal(before, followers[0].Transform.Position);
        Assert.True(Vector3.Distance(before, followers[1].Transform.Position) <= leader.distanceBetweenFollowers);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_arriving_follower_leaves_the_line_fades_with_its_nest_lights_its_marker_and_counts_once(bool hasEffect)
    {
        Open([hasEffect, true]);
        Touch(0);
        Touch(1);
        Arrive(0);
        Assert.DoesNotContain(followers[0].SceneObject, leader.followers);
        Assert.False(followers[0].GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(1, counter.currentNum);

        host.Seconds(1.1);
        Assert.Equal(1f, EngineObject.Find("Marker0")!.GetComponent<Image>()!.Color.A, 3);
        Assert.False(EngineObject.IsAlive(nests[0]));
        // With an effect the follower goes when the effect has faded; without one it stays, faded.
        Assert.Equal(!hasEffect, EngineObject.IsAlive(followers[0]));
        if (!hasEffect) Assert.Equal(0f, followers[0].GetComponent<Image>()!.Color.A, 3);
        Assert.Equal(1, counter.currentNum);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void A_follower_that_arrives_in_the_step_the_leader_touches_it_again_stays_out_and_the_one_behind_still_follows()
    {
        // As in the meadow level: the nest is built before the leader, so in a step where both
        // contacts begin, the follower's arrival is handled before the leader's touch.
        SceneObject nest = null!, lead = null!, blue = null!, green = null!;
        FollowMoveTarget line = null!;
        host.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            nest = Ui.Ring("Nest", canvas, Vector2.Zero, 60, 6, Color.White).SceneObject;
            nest.AddComponent(new CircleCollider2D { Radius = 30, IsTrigger = true });
            lead = Ui.Disc("Leader", canvas, Vector2.Zero, 60, Color.White).SceneObject;
            lead.AddComponent(new CircleCollider2D { Radius = 30, IsTrigger = true });
            line = lead.AddComponent(new FollowMoveTarget { followers = [lead], speed = 8, distanceBetweenFollowers = 40 });
            new SceneObject("InteractCheck").AddComponent(new InteractCheck { targetNum = 2 });
            blue = Follower(canvas, "Blue", nest, lead);
            green = Follower(canvas, "Green", Ui.Ring("GreenNest", canvas, Vector2.Zero, 60, 6, Color.White).SceneObject, lead);
        });
        lead.Transform.Position = At(100, 300);
        blue.Transform.Position = At(500, 500);
        green.Transform.Position = At(900, 500);
        nest.Transform.Position = At(500, 100);
        host.Frames(2);

        lead.Transform.Position = blue.Transform.Position; // blue joins
        host.Frames(2);
        lead.Transform.Position = At(100, 650);             // and lags out of touch
        host.Frames(3);
        Assert.Contains(blue, line.followers);

        // One step: blue lands on its nest while the leader comes back over it.
        blue.Transform.Position = nest.Transform.Position;
        lead.Transform.Position = nest.Transform.Position + At(20, 0);
        host.Frames(2);
        Assert.True(blue.GetComponent<FollowMove>()!.HasArrived);
        Assert.DoesNotContain(blue, line.followers);

        lead.Transform.Position = green.Transform.Position; // green joins after blue is home
        host.Frames(2);
        host.Seconds(1.2);                                   // blue has faded and gone
        Assert.False(EngineObject.IsAlive(blue));
        var before = green.Transform.Position;
        lead.Transform.Position = At(300, 600);
        host.Seconds(1);
        Assert.True(Vector3.Distance(green.Transform.Position, lead.Transform.Position) <= line.distanceBetweenFollowers,
            $"green stood at {green.Transform.Position} (was {before}), the leader is at {lead.Transform.Position}");
    }

    [Fact]
    public void A_member_destroyed_in_the_middle_of_the_line_leaves_it_and_the_one_behind_follows_the_one_before()
    {
        Open([true, true]);
        Touch(0);
        Touch(1);
        EngineObject.Destroy(followers[0].SceneObject);
        leader.Transform.Position = At(100, 650);
        host.Seconds(2);
        Assert.Equal(2, leader.followers.Count);
        Assert.True(Vector3.Distance(followers[1].Transform.Position, leader.Transform.Position) <= leader.distanceBetweenFollowers);
    }

    private static SceneObject Follower(Transform canvas, string name, SceneObject nest, SceneObject lead)
    {
        var f = Ui.Disc(name, canvas, Vector2.Zero, 40, Color.White).SceneObject;
        Ui.Ring("Effect", f.Transform, Vector2.Zero, 50, 4, Color.White).SceneObject.SetActive(false);
        f.Tag = FollowMoveTarget.FollowerTag;
        f.AddComponent(new BoxCollider2D { Size = new Vector2(40, 40) });
        f.AddComponent(new FollowMove { moveTarget = nest, followTarget = lead });
        return f;
    }

    [Fact]
    public void A_follower_ignores_other_nests_and_the_children_of_its_own()
    {
        Open([true, true]);
        Touch(0);
        leader.followers.Remove(followers[0].SceneObject);
        followers[0].Transform.Position = nests[1].Transform.Position;
        host.Frames(2);
        // The child disc alone: moved aside so only it overlaps.
        var child = nests[0].Transform.GetChild(0);
        child.Position = At(900, 650);
        followers[0].Transform.Position = At(900, 650);
        host.Frames(2);
        Assert.Equal(0, counter.currentNum);
        Assert.True(followers[0].GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void A_tagged_object_without_a_follow_move_is_refused_with_a_warning()
    {
        Open([true]);
        EngineObject.Destroy(followers[0]);
        host.Frames(1);
        Touch(0);
        Assert.Single(leader.followers);
        Assert.Single(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void Same_move_keeps_the_offset_it_had_at_the_start()
    {
        SameMove keeper = null!;
        Transform target = null!;
        host.Open(() =>
        {
            target = new SceneObject("Target").Transform;
            target.Position = At(1, 2);
            var o = new SceneObject("Keeper");
            o.Transform.Position = At(4, 6);
            keeper = o.AddComponent(new SameMove { moveTarget = target });
        });
        host.Frames(1);
        Assert.Equal(At(-3, -4), keeper.dis);
        target.Position = At(10, 10);
        host.Frames(1);
        Assert.Equal(At(13, 14), keeper.Transform.Position);
    }
}
