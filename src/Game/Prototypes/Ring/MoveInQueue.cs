// The leader of the follower ring: every object tagged "Follower" it touches joins its chain, and
// each member glides after the one ahead. With five members the ring shows and offers a marker;
// each touch of an offered marker puts the member right behind the leader into that slot, and the
// last slot takes the leader itself, whose drag is then switched off. afterRotate is raised when
// the ring's counter reaches 6.
// Rule: the leader's own object is the chain's first entry; the ring shows only on a frame whose
// chain holds exactly five members.
using Engine.Physics2D;
using Game.Interactions.WorldDrag;

namespace Game.Prototypes.Ring;

public sealed class MoveInQueue : Behaviour
{
    public const string FollowerTag = "Follower";
    public const string FollowerPositionTag = "FollowerPosition";

    /// <summary>The ring's counter at which every slot is filled.</summary>
    public const int FullCount = 6;

    /// <summary>Each frame a member covers clamp01(speed × frame time) of its distance to the member ahead.</summary>
    public float speed = 1f;

    /// <summary>The chain in order, the leader's own object first.</summary>
    public List<SceneObject> followers = new();

    public CircleMoveSequence? circleMoveSequence;

    /// <summary>Raised when the ring's counter reaches 6.</summary>
    public SceneEvent afterRotate = new();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var obj = other.SceneObject;
        if (!followers.Contains(obj) && obj.Tag == FollowerTag) followers.Add(obj);
        if (obj.Tag != FollowerPositionTag) return;
        if (!HasRing()) return;
        var ring = circleMoveSequence!;
        ring.couldActivateNextFollower = true;
        ring.ActivateNextFollower(ring.currentActiveFollower);
        PlaceFollowersInCircle(1, obj.Transform.Position);
        ring.isRotating = true;
        if (ring.currentActiveFollower == FullCount) afterRotate?.Invoke();
    }

    protected override void Update()
    {
        float t = Math.Clamp(Time.DeltaTime * speed, 0f, 1f);
        for (int i = 1; i < followers.Count; i++)
        {
            var member = followers[i].Transform;
            member.Position = Vector3.Lerp(member.Position, followers[i - 1].Transform.Position, t);
        }
        if (followers.Count == 5 && HasRing())
        {
            circleMoveSequence!.SceneObject.SetActive(true);
            circleMoveSequence.ActivateNextFollower(0);
        }
    }

    /// <summary>Puts the chain member at <paramref name="index"/> (the leader when it is alone) into the ring at a world position.</summary>
    public void PlaceFollowersInCircle(int index, Vector3 position)
    {
        if (followers.Count == 1)
        {
            var drag = GetComponent<Drag>();
            if (drag is not null) drag.canDrag = false;
            index = 0;
        }
        if (index < 0 || index >= followers.Count)
        {
            Log.Warning("{0}: no chain member at {1} to place into the ring; the chain holds {2}", this, index, followers.Count);
            return;
        }
        var member = followers[index];
        member.Transform.Position = position;
        var box = member.GetComponent<BoxCollider2D>();
        if (box is not null) box.Enabled = false;
        if (HasRing()) member.Transform.SetParent(circleMoveSequence!.Transform, worldPositionStays: true);
        followers.RemoveAt(index);
    }

    private bool HasRing()
    {
        if (EngineObject.IsAlive(circleMoveSequence)) return true;
        Log.WarningOnce(this, "{0}: circleMoveSequence is not set; the chain gathers but no ring is offered", this);
        return false;
    }
}
