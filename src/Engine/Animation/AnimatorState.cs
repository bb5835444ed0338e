// A state of an animator controller: a clip played at a speed, once or in a loop, and the
// transitions that leave it (checked in the order they were added). A state without a clip
// (or with a zero-length clip) is finished as soon as it starts: its normalized time reads 1.
namespace Engine.Animation;

/// <summary>A named state of an <see cref="AnimatorController"/>; made by <see cref="AnimatorController.AddState"/>.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(int index, string name, AnimationClip? clip, float speed, bool loop)
    {
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
        Loop = loop;
    }

    internal int Index { get; }

    public string Name { get; }

    /// <summary>The clip played; null for an empty state that animates nothing.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Multiplies the animator's speed while in this state; 1 plays the clip at its own length.</summary>
    public float Speed { get; }

    /// <summary>True: the clip wraps at its end. False: it holds its last frame.</summary>
    public bool Loop { get; }

    /// <summary>The clip's length in seconds; 0 for an empty state.</summary>
    public float LengthSeconds => Clip?.LengthSeconds ?? 0f;

    public override string ToString() => Name;
}
