// The state machine an animator runs: parameters (triggers and bools), states with their clips,
// an entry state and transitions. It is an asset built once in code and shared by any number of
// animators, each keeping its own current state, time and parameter values. Building mistakes
// (a duplicate name, an unknown state or parameter) throw; once an animator binds the controller
// it is locked, because animators resolve names to indexes once.
namespace Engine.Animation;

/// <summary>A shareable animator state machine.</summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> states = new();
    private readonly Dictionary<string, int> stateIndex = new(StringComparer.Ordinal);
    internal readonly List<AnimatorTransition> anyStateTransitions = new();
    private AnimatorState? entry;

    /// <summary>A name for warnings and debugging.</summary>
    public string Name { get; init; } = "";

    /// <summary>True once an animator has bound the controller; it cannot change after that.</summary>
    public bool IsLocked { get; private set; }

    internal int StateCount => states.Count;
    internal AnimatorState GetState(int index) => states[index];

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public string? EntryState
    {
        get => entry?.Name;
        set
        {
            ThrowIfLocked();
            ArgumentNullException.ThrowIfNull(value);
            entry = RequireState(value);
        }
    }

    internal AnimatorState? Entry => entry;
    internal int ParameterCount => parameters.Count;
    internal AnimatorParameter GetParameter(int index) => parameters[index];

    /// <summary>Declares a trigger: set by Animator.SetTrigger, it stays set until a transition consumes it or it is reset.</summary>
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger, false);

    /// <summary>Declares a bool with its starting value.</summary>
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterKind.Bool, defaultValue);

    /// <summary>
    /// Adds a state playing <paramref name="clip"/> (null: an empty state) at <paramref name="speed"/>
    /// times the animator's speed (a finite number or an infinity; negative plays backwards),
    /// once or in a loop. The first state added is the entry state unless <see cref="EntryState"/> says otherwise.
    /// </summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f, bool loop = false)
    {
        ThrowIfLocked();
        ArgumentNullException.ThrowIfNull(name);
        if (float.IsNaN(speed)) throw new ArgumentOutOfRangeException(nameof(speed), speed, "a state's speed is a number");
        if (stateIndex.ContainsKey(name)) throw new ArgumentException($"controller '{Name}' already has a state '{name}'", nameof(name));
        var state = new AnimatorState(states.Count, name, clip, speed, loop);
        stateIndex.Add(name, states.Count);
        states.Add(state);
        entry ??= state;
        return state;
    }

    /// <summary>Adds a transition from state <paramref name="from"/> to state <paramref name="to"/>, checked after the any-state transitions.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        ThrowIfLocked();
        var source = RequireState(from);
        var transition = new AnimatorTransition(this, source, RequireState(to));
        source.transitions.Add(transition);
        return transition;
    }

    /// <summary>
    /// Adds a transition from whichever state is current to <paramref name="to"/>. Any-state
    /// transitions are checked first, in the order added, and never fire while <paramref name="to"/>
    /// is already current (so a repeated trigger does not restart the state; it stays set).
    /// </summary>
    public AnimatorTransition AddTransitionFromAnyState(string to)
    {
        ThrowIfLocked();
        var transition = new AnimatorTransition(this, null, RequireState(to));
        anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>The index of a state, or -1.</summary>
    internal int FindState(string name) => stateIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>The index of a parameter, or -1.</summary>
    internal int FindParameter(string name) => parameterIndex.TryGetValue(name, out int i) ? i : -1;

    internal int RequireParameter(string name, AnimatorParameterKind kind)
    {
        ThrowIfLocked();
        ArgumentNullException.ThrowIfNull(name);
        int index = FindParameter(name);
        if (index < 0) throw new ArgumentException($"controller '{Name}' has no parameter '{name}'; declare it first", nameof(name));
        if (parameters[index].Kind != kind)
            throw new ArgumentException($"parameter '{name}' of controller '{Name}' is a {parameters[index].Kind}, not a {kind}", nameof(name));
        return index;
    }

    /// <summary>Freezes the controller and its clips; called when an animator binds it.</summary>
    internal void Lock()
    {
        if (IsLocked) return;
        IsLocked = true;
        foreach (var state in states) state.Clip?.Lock();
    }

    internal void ThrowIfLocked()
    {
        if (IsLocked) throw new InvalidOperationException($"controller '{Name}' is already used by an animator; build it completely before assigning it");
    }

    private AnimatorController AddParameter(string name, AnimatorParameterKind kind, bool defaultValue)
    {
        ThrowIfLocked();
        ArgumentNullException.ThrowIfNull(name);
        if (parameterIndex.ContainsKey(name)) throw new ArgumentException($"controller '{Name}' already has a parameter '{name}'", nameof(name));
        parameterIndex.Add(name, parameters.Count);
        parameters.Add(new AnimatorParameter(name, kind, defaultValue));
        return this;
    }

    private AnimatorState RequireState(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        int index = FindState(name);
        if (index < 0) throw new ArgumentException($"controller '{Name}' has no state '{name}'; add it first", nameof(name));
        return states[index];
    }

    public override string ToString() => Name.Length > 0 ? Name : "AnimatorController";
}
