// Plays an animator controller on the object it is attached to. The controller is bound the
// first time the animator becomes active and enabled: curve paths are resolved then, and the
// entry state starts with its first sample applied at once, so what it shows is right on the
// first drawn frame. Each frame (AnimatorSystem, after tweens) it checks transitions, switching
// instantly, then advances the state's time and samples its clip. It never produces NaN: a NaN
// speed counts as 0, an infinite one jumps to the clip's end, a zero-length clip is finished at
// once. Calls naming an unknown state or parameter write one warning each and are ignored.
using Engine.Core;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Runs an <see cref="AnimatorController"/> on this object and the objects below it.</summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? controller;
    internal int systemSlot = -1;
    private bool[]? values;
    private BoundCurve[][]? stateCurves;
    private int current = -1;
    private double timeSeconds;
    private HashSet<(int, string)>? warned;

    /// <summary>The state machine to run; shared assets are fine. Changing it restarts at its entry state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            values = null;
            stateCurves = null;
            current = -1;
            timeSeconds = 0;
            if (enabledCalled) BindAndShow();
        }
    }

    /// <summary>Playback speed; 1 plays clips at their own length, 0 holds, +infinity jumps to the end. NaN counts as 0.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The current state's name; "" before the animator has a state.</summary>
    public string CurrentStateName => current >= 0 && controller is not null ? controller.GetState(current).Name : "";

    /// <summary>Time in the current state over its clip's length: 1 at the end, past 1 after it (loops count on). 1 for an empty state, 0 before any state.</summary>
    public float NormalizedTime
    {
        get
        {
            if (current < 0 || controller is null) return 0f;
            float length = controller.GetState(current).LengthSeconds;
            return length > 0 ? (float)(timeSeconds / length) : 1f;
        }
    }

    /// <summary>The current state's clip length in seconds; 0 for an empty state or before any state.</summary>
    public float CurrentStateLength => current >= 0 && controller is not null ? controller.GetState(current).LengthSeconds : 0f;

    /// <summary>True when the current state wraps its clip; false before any state.</summary>
    public bool CurrentStateLoops => current >= 0 && controller is not null && controller.GetState(current).Loop;

    /// <summary>True when the current state is the one named <paramref name="stateName"/>.</summary>
    public bool IsInState(string stateName) => current >= 0 && controller is not null && controller.GetState(current).Name == stateName;

    /// <summary>Sets a trigger; it stays set until a transition naming it fires or it is reset.</summary>
    public void SetTrigger(string name)
    {
        int index = ParameterIndex(name, AnimatorParameterKind.Trigger);
        if (index >= 0) values![index] = true;
    }

    public void ResetTrigger(string name)
    {
        int index = ParameterIndex(name, AnimatorParameterKind.Trigger);
        if (index >= 0) values![index] = false;
    }

    public void SetBool(string name, bool value)
    {
        int index = ParameterIndex(name, AnimatorParameterKind.Bool);
        if (index >= 0) values![index] = value;
    }

    /// <summary>The bool's value; false for an unknown name.</summary>
    public bool GetBool(string name)
    {
        int index = ParameterIndex(name, AnimatorParameterKind.Bool);
        return index >= 0 && values![index];
    }

    /// <summary>
    /// Switches to <paramref name="stateName"/> from its start (restarting it when current). While
    /// the animator runs, the state's first sample is applied at once; before it first runs, the
    /// state replaces the entry state.
    /// </summary>
    public void Play(string stateName) => Play(stateName, 0, 0f);

    /// <summary>
    /// Switches to <paramref name="stateName"/> at <paramref name="normalizedTime"/> (0 its start,
    /// 1 its end; a looping state wraps past 1), taking effect at once like <see cref="Play(string)"/>.
    /// This animator has one layer: <paramref name="layer"/> is 0, or -1 for the default layer.
    /// </summary>
    public void Play(string stateName, int layer, float normalizedTime)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        if (layer is not (0 or -1)) throw new ArgumentOutOfRangeException(nameof(layer), layer, "an animator has one layer, 0 (or -1 for the default)");
        if (!float.IsFinite(normalizedTime)) throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "a normalized time is a finite number");
        if (controller is null)
        {
            WarnOnce(0, "", "{0}: Play('{1}') needs a controller; the call is ignored", stateName);
            return;
        }
        int index = controller.FindState(stateName);
        if (index < 0)
        {
            WarnOnce(1, stateName, "{0}: controller has no state '{1}'; Play is ignored", stateName);
            return;
        }
        Enter(index);
        if (normalizedTime > 0) timeSeconds = normalizedTime * (double)controller.GetState(index).LengthSeconds;
        if (enabledCalled && stateCurves is not null) Sample();
    }

    protected internal override void OnEnable() => BindAndShow();

    /// <summary>Binds on first use, starts the entry state if no state runs yet, and applies the current sample.</summary>
    private void BindAndShow()
    {
        // No controller yet is allowed (one may be assigned later); calls that need one warn.
        if (controller is null) return;
        if (stateCurves is null)
        {
            controller.Lock();
            EnsureValues();
            stateCurves = AnimatorBinder.Bind(this, controller);
        }
        if (current < 0)
        {
            var entry = controller.Entry;
            if (entry is null)
            {
                WarnOnce(2, "", "{0}: controller '{1}' has no states; the animator animates nothing", controller.ToString());
                return;
            }
            Enter(entry.Index);
        }
        Sample();
    }

    /// <summary>One frame: transitions, then time, then the sample. Called by the animator system.</summary>
    internal void Tick(double scaledDelta)
    {
        if (stateCurves is null || current < 0 || controller is null) return;
        float speed = Speed;
        if (float.IsNaN(speed))
        {
            Log.WarningOnce(this, "{0}: the animator's speed is NaN; it holds still until the speed is a number", this);
            speed = 0f;
        }
        EvaluateTransitions();
        var state = controller.GetState(current);
        Advance(state, scaledDelta * speed * state.Speed);
        Sample();
    }

    private void EvaluateTransitions()
    {
        var any = controller!.anyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.To.Index != current && Holds(t))
            {
                Fire(t);
                return;
            }
        }
        var own = controller.GetState(current).transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (Holds(own[i]))
            {
                Fire(own[i]);
                return;
            }
        }
    }

    private bool Holds(AnimatorTransition t)
    {
        if (t.HasExitTime && !(NormalizedTime >= t.ExitTime)) return false;
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (values![conditions[i].Parameter] != conditions[i].Expected) return false;
        return true;
    }

    private void Fire(AnimatorTransition t)
    {
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            int p = conditions[i].Parameter;
            if (controller!.GetParameter(p).Kind == AnimatorParameterKind.Trigger) values![p] = false;
        }
        Enter(t.To.Index);
    }

    private void Enter(int stateIndex)
    {
        current = stateIndex;
        timeSeconds = 0;
    }

    private void Advance(AnimatorState state, double delta)
    {
        if (double.IsNaN(delta)) return; // 0 * infinity: no time passes
        double length = state.LengthSeconds;
        double next = timeSeconds + delta;
        if (double.IsPositiveInfinity(next)) next = Math.Max(timeSeconds, length);
        else if (next < 0) next = state.Loop && length > 0 && double.IsFinite(next) ? PositiveModulo(next, length) : 0;
        timeSeconds = next;
    }

    private void Sample()
    {
        var state = controller!.GetState(current);
        var curves = stateCurves![current];
        if (curves.Length == 0) return;
        double length = state.LengthSeconds;
        double at = length <= 0 ? 0
            : state.Loop ? timeSeconds % length
            : Math.Min(timeSeconds, length);
        float t = (float)at;
        for (int i = 0; i < curves.Length; i++)
        {
            var c = curves[i];
            if (c.Curve.KeyCount > 0) c.Target.Set(c.Curve.Evaluate(t));
        }
    }

    private static double PositiveModulo(double x, double m)
    {
        double r = x % m;
        return r < 0 ? r + m : r;
    }

    private int ParameterIndex(string name, AnimatorParameterKind kind)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (controller is null)
        {
            WarnOnce(0, "", "{0}: parameter '{1}' needs a controller; the call is ignored", name);
            return -1;
        }
        int index = controller.FindParameter(name);
        if (index < 0)
        {
            WarnOnce(3, name, "{0}: controller has no parameter '{1}'; the call is ignored", name);
            return -1;
        }
        if (controller.GetParameter(index).Kind != kind)
        {
            WarnOnce(4, name, "{0}: parameter '{1}' is of another kind than this call sets; the call is ignored", name);
            return -1;
        }
        EnsureValues();
        return index;
    }

    private void EnsureValues()
    {
        if (values is not null || controller is null) return;
        values = new bool[controller.ParameterCount];
        for (int i = 0; i < values.Length; i++) values[i] = controller.GetParameter(i).DefaultValue;
    }

    /// <summary>Writes a content warning once per kind and name, so a call repeated each frame does not flood the log.</summary>
    private void WarnOnce(int kind, string key, string format, string arg)
    {
        warned ??= new HashSet<(int, string)>();
        if (warned.Add((kind, key))) Log.Warning(format, this, arg);
    }

    internal override void OnCloned()
    {
        // A copy wakes anew: it binds to its own hierarchy and starts from the entry state.
        base.OnCloned();
        systemSlot = -1;
        values = null;
        stateCurves = null;
        current = -1;
        timeSeconds = 0;
        warned = null;
    }
}
