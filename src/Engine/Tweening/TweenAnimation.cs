// A tween configured on a scene object by its level: what to animate, to which value, for how
// long, with which ease, start delay and loops. With AutoPlay (the default) it plays each time
// its object is activated, reading Delay at that moment, so a level can set Delay on an inactive
// object and then activate it. It holds the tween it built last (Tween). Click triggers play
// components three ways: PlayAll, PlayInSequence (their tweens chained into one new sequence, in
// component order) and PlayById on the first component. A missing target is a content mistake:
// one warning naming the object, and nothing plays.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tweening;

public sealed class TweenAnimation : Behaviour
{
    public TweenAnimationKind Kind { get; set; }

    /// <summary>What to animate; null: this object. Transform kinds use the component's transform.</summary>
    public Component? Target { get; set; }

    /// <summary>Position, scale, Euler angles (degrees) or punch, by Kind.</summary>
    public Vector3 EndValue { get; set; }

    /// <summary>The alpha a Fade ends at (0..1).</summary>
    public float EndAlpha { get; set; } = 1f;

    /// <summary>The colour a Tint ends at.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Seconds of one round, 0 or more.</summary>
    public float Duration { get; set; } = 1f;

    public Easing Ease { get; set; } = Tweens.DefaultEasing;

    /// <summary>Seconds to wait after the object is activated before the tween starts.</summary>
    public float Delay { get; set; }

    /// <summary>Rounds to play, 1 or more, or -1 for endless.</summary>
    public int Loops { get; set; } = 1;

    public LoopMode LoopMode { get; set; }

    /// <summary>The id PlayById looks for.</summary>
    public string Id { get; set; } = "";

    /// <summary>Plays when the object is activated.</summary>
    public bool AutoPlay { get; set; } = true;

    /// <summary>Counts real time instead of game time.</summary>
    public bool Unscaled { get; set; }

    public RotateMode RotateMode { get; set; }

    /// <summary>Swings of a punch, points of a shake.</summary>
    public int Vibrato { get; set; } = 10;

    /// <summary>How far a punch swings past its start, 0..1.</summary>
    public float Elasticity { get; set; } = 1f;

    /// <summary>Largest offset of a shake, in the target's local units.</summary>
    public float ShakeStrength { get; set; } = 1f;

    /// <summary>How far each shake point turns from the opposite of the last, 0..180 degrees.</summary>
    public float Randomness { get; set; } = 90f;

    public bool Snapping { get; set; }
    public bool FadeOut { get; set; } = true;

    /// <summary>The tween built last; stale once it ended.</summary>
    public TweenHandle Tween { get; private set; }

    protected internal override void OnEnable()
    {
        if (AutoPlay) Restart();
    }

    protected internal override void OnDestroy() => Kill();

    /// <summary>Starts the tween unless it is already playing.</summary>
    public void Play()
    {
        if (IsDestroyed || Tween.IsAlive) return;
        Build();
    }

    /// <summary>Puts a playing tween back at its start and plays it again after Delay, or starts a new one.</summary>
    public void Restart()
    {
        if (IsDestroyed) return;
        var tween = Tween;
        if (tween.IsAlive && tween.core!.Parent is null && HasValidTiming())
        {
            tween.Restart();
            tween.Delayed(Delay);
            return;
        }
        Kill();
        Build();
    }

    /// <summary>Stops the tween where it is, or at its end with its callback when <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false) => Tween.Stop(complete);

    /// <summary>Plays every tween component on this object whose Id is <paramref name="id"/>, in component order.</summary>
    public void PlayById(string id)
    {
        if (IsDestroyed) return;
        foreach (var anim in SceneObject.GetComponents<TweenAnimation>())
            if (anim.Id == id) anim.Play();
    }

    /// <summary>Plays every tween component on <paramref name="obj"/> at once, in component order.</summary>
    public static void PlayAll(SceneObject obj) => PlayAll(obj.GetComponents<TweenAnimation>());

    /// <inheritdoc cref="PlayAll(SceneObject)"/>
    public static void PlayAll(IReadOnlyList<TweenAnimation> animations)
    {
        for (int i = 0; i < animations.Count; i++)
            if (EngineObject.IsAlive(animations[i])) animations[i].Play();
    }

    /// <summary>Chains fresh tweens of the components on <paramref name="obj"/> into one new sequence, each after the one before.</summary>
    public static SequenceHandle PlayInSequence(SceneObject obj) => PlayInSequence(obj.GetComponents<TweenAnimation>());

    /// <inheritdoc cref="PlayInSequence(SceneObject)"/>
    public static SequenceHandle PlayInSequence(IReadOnlyList<TweenAnimation> animations)
    {
        var sequence = Tweens.NewSequence();
        for (int i = 0; i < animations.Count; i++)
        {
            var anim = animations[i];
            if (!EngineObject.IsAlive(anim)) continue;
            if (anim.Loops < 0)
            {
                Log.Warning("{0}: an endless tween cannot play in a sequence; it was left out", anim);
                continue;
            }
            anim.Kill();
            sequence.Then(anim.Build());
        }
        return sequence;
    }

    /// <summary>Builds a new tween from the configuration and keeps it as Tween; a stale handle when it cannot.</summary>
    private TweenHandle Build()
    {
        Tween = default;
        if (!HasValidTiming())
        {
            Log.Warning("{0}: duration {1} or delay {2} is not a number of seconds of 0 or more; nothing was played", this, Duration, Delay);
            return default;
        }
        var tween = Create();
        if (!tween.IsAlive) return default;
        tween.Eased(Ease).Delayed(Delay).Unscaled(Unscaled);
        if (Loops < -1 || Loops == 0)
            Log.Warning("{0}: loops {1} is neither a count of 1 or more nor -1 (endless); it plays once", this, Loops);
        else if (Loops != 1) tween.Looping(Loops, LoopMode);
        Tween = tween;
        return tween;
    }

    private TweenHandle Create()
    {
        var on = Target ?? this;
        switch (Kind)
        {
            case TweenAnimationKind.Fade:
                if (Find<CanvasGroup>(on) is { } group) return Tweens.Fade(group, EndAlpha, Duration);
                if (Find<Graphic>(on) is { } graphic) return Tweens.Fade(graphic, EndAlpha, Duration);
                if (Find<SpriteRenderer>(on) is { } sprite) return Tweens.Fade(sprite, EndAlpha, Duration);
                return Missing("a canvas group, a canvas graphic or a sprite");
            case TweenAnimationKind.Tint:
                if (Find<Graphic>(on) is { } tinted) return Tweens.Tint(tinted, EndColor, Duration);
                if (Find<SpriteRenderer>(on) is { } tintedSprite) return Tweens.Tint(tintedSprite, EndColor, Duration);
                return Missing("a canvas graphic or a sprite");
            case TweenAnimationKind.AnchoredMove:
                return on.RectTransform is { } moved ? Tweens.MoveAnchored(moved, new Vector2(EndValue.X, EndValue.Y), Duration) : Missing("a canvas element");
            case TweenAnimationKind.ShakeAnchored:
                return on.RectTransform is { } shaken
                    ? Tweens.ShakeAnchored(shaken, ShakeStrength, Duration, Vibrato, Randomness, Snapping, FadeOut)
                    : Missing("a canvas element");
        }
        var t = on.Transform;
        return Kind switch
        {
            TweenAnimationKind.Move => Tweens.Move(t, EndValue, Duration),
            TweenAnimationKind.LocalMove => Tweens.Move(t, EndValue, Duration, Space.Self),
            TweenAnimationKind.Scale => Tweens.Scale(t, EndValue, Duration),
            TweenAnimationKind.Rotate => Tweens.Rotate(t, EndValue, Duration, Space.World, RotateMode),
            TweenAnimationKind.LocalRotate => Tweens.Rotate(t, EndValue, Duration, Space.Self, RotateMode),
            TweenAnimationKind.PunchPosition => Tweens.PunchPosition(t, EndValue, Duration, Vibrato, Elasticity),
            TweenAnimationKind.PunchRotation => Tweens.PunchRotation(t, EndValue, Duration, Vibrato, Elasticity),
            TweenAnimationKind.PunchScale => Tweens.PunchScale(t, EndValue, Duration, Vibrato, Elasticity),
            TweenAnimationKind.ShakePosition => Tweens.ShakePosition(t, ShakeStrength, Duration, Vibrato, Randomness, Snapping, FadeOut),
            // A value outside the list is content's mistake; a listed kind left out above is ours.
            _ => Enum.IsDefined(Kind) ? throw new InvalidOperationException($"tween component kind {Kind} is not built: add it to TweenAnimation") : Missing("a known kind"),
        };
    }

    private bool HasValidTiming() => Duration >= 0 && float.IsFinite(Duration) && Delay >= 0 && float.IsFinite(Delay);

    private static T? Find<T>(Component on) where T : class => on as T ?? on.GetComponent<T>();

    private TweenHandle Missing(string what)
    {
        Log.Warning("{0}: a {1} tween needs {2} on its target; nothing was played", this, Kind, what);
        return default;
    }

    internal override void OnCloned()
    {
        base.OnCloned();
        Tween = default; // the copy builds its own tween
    }
}
