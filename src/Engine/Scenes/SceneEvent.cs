// Scene events: the listeners a level binds when it builds its scene (a call on another scene
// object or component, with constant arguments), then listeners added by code. Raising calls
// the level's listeners first, then code's, synchronously, in the order they were added.
// A bound target that has been destroyed is skipped, so a stale wiring never throws.
namespace Engine.Scenes;

/// <summary>Common ground of scene events, so cloning can copy them with remapped targets.</summary>
public abstract class SceneEventBase
{
    /// <summary>A copy whose bound targets are passed through <paramref name="remap"/>; code listeners are not copied.</summary>
    internal abstract SceneEventBase CloneRemapped(Func<EngineObject, EngineObject> remap);

    /// <summary>How many listeners the level bound.</summary>
    public abstract int BoundCount { get; }
}

/// <summary>A scene event with no argument.</summary>
public sealed class SceneEvent : SceneEventBase
{
    private readonly struct Bound(EngineObject target, Action<EngineObject> call)
    {
        public readonly EngineObject Target = target;
        public readonly Action<EngineObject> Call = call;
    }

    private readonly List<Bound> bound = new();
    private readonly List<Action> listeners = new();

    public override int BoundCount => bound.Count;

    /// <summary>Binds a call on a scene target, as the level's wiring. Pass a static lambda: the target comes in as its argument.</summary>
    public void Bind<T>(T target, Action<T> call) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(call);
        bound.Add(new Bound(target, o => call((T)o)));
    }

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // Counts are read once: a listener that adds listeners does not run them in this raise.
        int boundCount = bound.Count;
        for (int i = 0; i < boundCount && i < bound.Count; i++)
        {
            var b = bound[i];
            if (EngineObject.IsAlive(b.Target)) b.Call(b.Target);
        }
        int codeCount = listeners.Count;
        for (int i = 0; i < codeCount && i < listeners.Count; i++) listeners[i]();
    }

    internal override SceneEventBase CloneRemapped(Func<EngineObject, EngineObject> remap)
    {
        var copy = new SceneEvent();
        foreach (var b in bound) copy.bound.Add(new Bound(remap(b.Target), b.Call));
        return copy;
    }
}

/// <summary>A scene event with one argument; bound calls may take the raised value or a constant of their own.</summary>
public sealed class SceneEvent<TArg> : SceneEventBase
{
    private readonly struct Bound(EngineObject target, Action<EngineObject, TArg> call)
    {
        public readonly EngineObject Target = target;
        public readonly Action<EngineObject, TArg> Call = call;
    }

    private readonly List<Bound> bound = new();
    private readonly List<Action<TArg>> listeners = new();

    public override int BoundCount => bound.Count;

    /// <summary>Binds a call that receives the raised value.</summary>
    public void Bind<T>(T target, Action<T, TArg> call) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(call);
        bound.Add(new Bound(target, (o, v) => call((T)o, v)));
    }

    /// <summary>Binds a call with constant arguments of its own; the raised value is not passed.</summary>
    public void Bind<T>(T target, Action<T> call) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(call);
        bound.Add(new Bound(target, (o, _) => call((T)o)));
    }

    public void AddListener(Action<TArg> listener) => listeners.Add(listener);
    public void RemoveListener(Action<TArg> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(TArg value)
    {
        int boundCount = bound.Count;
        for (int i = 0; i < boundCount && i < bound.Count; i++)
        {
            var b = bound[i];
            if (EngineObject.IsAlive(b.Target)) b.Call(b.Target, value);
        }
        int codeCount = listeners.Count;
        for (int i = 0; i < codeCount && i < listeners.Count; i++) listeners[i](value);
    }

    internal override SceneEventBase CloneRemapped(Func<EngineObject, EngineObject> remap)
    {
        var copy = new SceneEvent<TArg>();
        foreach (var b in bound) copy.bound.Add(new Bound(remap(b.Target), b.Call));
        return copy;
    }
}
