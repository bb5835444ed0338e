// The leader of a follow chain and its line. Objects tagged "Follower" that touch the leader join
// the end of the line; every frame each member after the first creeps toward the one before it
// until it is within the gap. It does not move entry 0: a scene that wants the line to trail the
// leader puts the leader's own object first, and followerCount then counts the leader too.
// Rule: members move in list order, so a member uses the position its predecessor took this frame.
// A member that is gone (destroyed) leaves the line at the next frame, so the one behind it
// follows the one before it instead of standing still; and a follower that has arrived home never
// joins again, even when the leader's contact with it comes in the same step as its arrival.
using Engine.Physics2D;

namespace Game.Interactions.Follow;

public sealed class FollowMoveTarget : Behaviour
{
    /// <summary>The tag of the objects a leader gathers.</summary>
    public const string FollowerTag = "Follower";

    /// <summary>Catch-up rate per second: each frame a member covers clamp01(frame time x speed) of the way to the one before it.</summary>
    public float speed = 1;

    /// <summary>A member moves only while it is farther than this (world units; screen pixels on an overlay canvas) from the one before it.</summary>
    public float distanceBetweenFollowers = 1;

    /// <summary>The line in order; entry 0 never moves, every later entry follows the one before it.</summary>
    public List<SceneObject> followers = [];

    /// <summary>The line length at which allFollowersTriggered is raised.</summary>
    public int followerCount;

    /// <summary>Raised each time a contact makes the line exactly followerCount long.</summary>
    public SceneEvent allFollowersTriggered = new();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var o = other.SceneObject;
        if (followers.Contains(o) || o.Tag != FollowerTag) return;
        var move = o.GetComponent<FollowMove>();
        if (move is null)
        {
            Log.Warning("{0}: \"{1}\" is tagged Follower but has no FollowMove; it does not join the line", SceneObject.Name, o.Name);
            return;
        }
        // Its arrival may have been handled earlier in this same step, before this contact.
        if (move.HasArrived) return;
        followers.Add(o);
        if (move.hasEffect && EngineObject.IsAlive(move.followEffect)) move.followEffect!.SetActive(true);
        if (followers.Count == followerCount)
        {
            Log.Info("all followers triggered");
            allFollowersTriggered.Invoke();
        }
    }

    protected override void Update()
    {
        for (int i = followers.Count - 1; i >= 1; i--)
            if (!EngineObject.IsAlive(followers[i])) followers.RemoveAt(i);

        float step = Math.Clamp(Time.DeltaTime * speed, 0f, 1f);
        for (int i = 1; i < followers.Count; i++)
        {
            var ahead = followers[i - 1];
            var member = followers[i];
            if (!EngineObject.IsAlive(ahead)) continue; // entry 0 gone: nothing to follow
            Vector3 p = ahead.Transform.Position;
            Vector3 c = member.Transform.Position;
            if (Vector3.Distance(p, c) > distanceBetweenFollowers)
                member.Transform.Position = c + (p - c) * step;
        }
    }
}
