// A transition from one state (or from any state) to another. It fires when all its conditions
// hold: every trigger it names is set, every bool equals the value it names, and, with an exit
// time, the current state's normalized time has reached it. Firing consumes the triggers it
// names. A transition with no condition and no exit time fires at the first check.
namespace Engine.Animation;

/// <summary>A transition of an <see cref="AnimatorController"/>; add its conditions with the When methods.</summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;
    internal readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        this.controller = controller;
        From = from;
        To = to;
    }

    /// <summary>The source state; null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    /// <summary>The normalized time of the current state at which the transition may fire; NaN when it has none.</summary>
    public float ExitTime { get; private set; } = float.NaN;

    internal bool HasExitTime => !float.IsNaN(ExitTime);

    /// <summary>Fires only while trigger <paramref name="triggerName"/> is set, and consumes it.</summary>
    public AnimatorTransition WhenTrigger(string triggerName)
    {
        conditions.Add(new AnimatorCondition(controller.RequireParameter(triggerName, AnimatorParameterKind.Trigger), true));
        return this;
    }

    /// <summary>Fires only while bool <paramref name="boolName"/> equals <paramref name="value"/>.</summary>
    public AnimatorTransition WhenBool(string boolName, bool value)
    {
        conditions.Add(new AnimatorCondition(controller.RequireParameter(boolName, AnimatorParameterKind.Bool), value));
        return this;
    }

    /// <summary>Fires only once the current state's normalized time (1 = the clip's end; loops count on past 1) reaches <paramref name="normalizedTime"/>.</summary>
    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        controller.ThrowIfLocked();
        if (!(normalizedTime >= 0) || !float.IsFinite(normalizedTime))
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "an exit time is a finite normalized time, 0 or more");
        ExitTime = normalizedTime;
        return this;
    }

    public override string ToString() => $"{From?.Name ?? "Any State"} -> {To.Name}";
}

/// <summary>One condition of a transition: the parameter's value must equal Expected (a trigger must be set).</summary>
internal readonly record struct AnimatorCondition(int Parameter, bool Expected);
