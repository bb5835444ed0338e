// A behaviour that writes every lifecycle call it gets into a shared journal, so a test can
// read the order of calls across several objects.
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public sealed class Journal
{
    public readonly List<string> Entries = new();
    public void Add(string entry) => Entries.Add(entry);
    public string[] Of(string who) => Entries.Where(e => e.StartsWith(who + ".")).ToArray();
    public void Clear() => Entries.Clear();
}

public class Probe : Behaviour
{
    public Journal journal = new();
    public string id = "P";
    public Action<Probe>? onAwake, onEnable, onStart, onUpdate;

    protected internal override void Awake() { journal.Add(id + ".Awake"); onAwake?.Invoke(this); }
    protected internal override void OnEnable() { journal.Add(id + ".OnEnable"); onEnable?.Invoke(this); }
    protected internal override void Start() { journal.Add(id + ".Start"); onStart?.Invoke(this); }
    protected internal override void Update() { journal.Add(id + ".Update"); onUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => journal.Add(id + ".LateUpdate");
    protected internal override void FixedUpdate() => journal.Add(id + ".FixedUpdate");
    protected internal override void OnDisable() => journal.Add(id + ".OnDisable");
    protected internal override void OnDestroy() => journal.Add(id + ".OnDestroy");
}

/// <summary>Overrides nothing per frame: the runtime must never list it for Update.</summary>
public sealed class Quiet : Behaviour
{
    public int awakes;
    protected internal override void Awake() => awakes++;
}
