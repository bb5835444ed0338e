// A follower of a follow chain and its arrival. The leader (FollowMoveTarget) adds it to its line
// on contact; when the follower then touches its own destination it leaves the line, loses its
// collider, fades out together with its destination, fades its arrival markers in and counts one
// success on the scene's InteractCheck. It does not move itself: the leader moves its line.
// Rule: only moveTarget's own collider counts as arriving, never one of its children's.
// Reaches: InteractCheck.instance (the level's success counter), on arrival.
using Engine.Physics2D;
using Engine.Tweening;
using Game.SceneFlow;

namespace Game.Interactions.Follow;

public sealed class FollowMove : Behaviour
{
    private const float FadeSeconds = 1f;

    /// <summary>This follower's destination; carries an Image and a 2D trigger collider.</summary>
    public SceneObject? moveTarget;

    /// <summary>The leader, carrying the FollowMoveTarget whose line this follower joins.</summary>
    public SceneObject? followTarget;

    /// <summary>Markers with Images, faded in to alpha 1 when this follower arrives.</summary>
    public SceneObject[] followerArrivedTriggers = [];

    /// <summary>The follower's effect; with hasEffect it is replaced before the first frame by the object of the first child.</summary>
    public SceneObject? followEffect;

    /// <summary>The follower has an effect child, shown when it joins the line and faded out on arrival; the follower is destroyed when that fade ends.</summary>
    public bool hasEffect = true;

    // Set on arrival: contacts already gathered in the same step must not count a second success.
    private bool arrived;

    /// <summary>True once this follower has reached its destination; it belongs to no line after that.</summary>
    public bool HasArrived => arrived;

    protected override void Start()
    {
        if (!hasEffect) return;
        if (Transform.ChildCount == 0)
        {
            Log.Warning("{0}: hasEffect is set but the follower has no child to use as its effect", SceneObject.Name);
            return;
        }
        followEffect = Transform.GetChild(0).SceneObject;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (arrived || !EngineObject.IsAlive(moveTarget) || other.Transform != moveTarget!.Transform) return;
        arrived = true;

        // Leaving the line first lets the member behind close up on the member before.
        var leader = EngineObject.IsAlive(followTarget) ? followTarget!.GetComponent<FollowMoveTarget>() : null;
        if (leader is not null) leader.followers.Remove(SceneObject);
        else Log.Warning("{0}: followTarget has no FollowMoveTarget; the follower leaves no line", SceneObject.Name);

        var box = GetComponent<BoxCollider2D>();
        if (box is not null) box.Enabled = false;

        for (int i = 0; i < followerArrivedTriggers.Length; i++) FadeImage(followerArrivedTriggers[i], 1f);

        FadeImage(moveTarget, 0f);
        FadeImage(SceneObject, 0f);

        if (hasEffect)
        {
            var effectFade = FadeImage(followEffect, 0f);
            if (effectFade.IsAlive) effectFade.OnDone(DestroySelf);
            // Without an effect image to wait for, the follower still goes when a fade would have ended.
            else Tweens.CallLater(FadeSeconds, DestroySelf);
        }

        var target = moveTarget;
        var targetFade = FadeImage(target, 0f);
        if (targetFade.IsAlive) targetFade.OnDone(() => EngineObject.Destroy(target));
        else Tweens.CallLater(FadeSeconds, () => EngineObject.Destroy(target));

        if (InteractCheck.instance is { } counter) counter.InteractSuccess();
        else Log.Warning("{0}: arrived but the scene has no InteractCheck; the success is dropped", SceneObject.Name);
    }

    private void DestroySelf() => EngineObject.Destroy(SceneObject);

    /// <summary>Fades <paramref name="obj"/>'s Image over a second; a default handle when it has none.</summary>
    private TweenHandle FadeImage(SceneObject? obj, float alpha)
    {
        var image = EngineObject.IsAlive(obj) ? obj!.GetComponent<Image>() : null;
        if (image is null)
        {
            Log.Warning("{0}: \"{1}\" has no Image to fade", SceneObject.Name, obj?.Name ?? "(missing)");
            return default;
        }
        return Tweens.Fade(image, alpha, FadeSeconds);
    }
}
