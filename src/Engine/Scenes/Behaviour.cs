// A component with a lifecycle. The runtime calls, in this order for each behaviour:
// Awake (when its object is first active), OnEnable (each time it becomes active and enabled),
// Start (once, before its first Update, at the start phase of the next frame), then Update,
// FixedUpdate and LateUpdate every frame, OnDisable and OnDestroy. Per-frame methods are called
// only on types that override them (found once per type), never by scanning the scene.
// Timed routines started here stop when the object is deactivated or destroyed; named delayed
// calls stop only when it is destroyed or they are cancelled (they go on while it is inactive).
using System.Collections;
using Engine.Core;
using Engine.Physics2D;
using Engine.Routines;

namespace Engine.Scenes;

public abstract class Behaviour : Component
{
    private bool enabled = true;
    internal bool awoken;
    internal bool enabledCalled;
    internal bool started;
    internal bool startQueued;
    internal bool destroyCalled;
    internal int updateSlot = -1, lateSlot = -1, fixedSlot = -1;
    internal int updatePass, latePass, fixedPass;
    internal readonly BehaviourTypeInfo typeInfo;

    protected Behaviour() => typeInfo = BehaviourTypeInfo.Of(GetType());

    /// <summary>A disabled behaviour gets no per-frame calls and no pointer events; its object stays active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            // Not yet attached (an object initializer): the flag is read when the behaviour wakes.
            if (IsDestroyed || OwnerOrNull is null) return;
            Runtime.Current.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && OwnerOrNull is { ActiveInHierarchy: true };

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // Mouse messages, sent through the object's 2D collider by the main camera's pointer:
    // down on a press over the collider, drag every frame while that press is held, up to the
    // pressed collider wherever the release is; enter, over (every frame) and exit while hovering.
    protected internal virtual void OnMouseDown() { }
    protected internal virtual void OnMouseDrag() { }
    protected internal virtual void OnMouseUp() { }
    protected internal virtual void OnMouseEnter() { }
    protected internal virtual void OnMouseOver() { }
    protected internal virtual void OnMouseExit() { }

    // Trigger contacts, sent after each fixed step to every enabled behaviour on both objects of a
    // pair of colliders of which at least one is a trigger: enter on the first step they touch,
    // stay on each later step they still touch, exit on the step after they part (or after either
    // collider is disabled, deactivated or destroyed). other is the collider on the far side.
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    // Camera image effect, called on behaviours of a camera's object after the camera draws, in
    // component order: read source, write destination (usually with Graphics.Blit). The last
    // destination is the camera's target or the screen. Only types that override it are called.
    protected internal virtual void OnRenderImage(Engine.Rendering.RenderTexture source, Engine.Rendering.RenderTexture destination) { }

    /// <summary>Starts a timed routine; its first step runs inside this call, up to its first wait.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            Log.Warning("{0}: a timed routine cannot start while the object is inactive; it was not started", this);
            return default;
        }
        return Runtime.Current.Routines.Start(this, routine);
    }

    public void StopRoutine(RoutineHandle handle) => handle.Stop();

    /// <summary>Stops every timed routine this behaviour started.</summary>
    public void StopAllRoutines() => Runtime.CurrentOrNull?.Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this behaviour after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delaySeconds) => Runtime.Current.Routines.Invoke(this, methodName, delaySeconds);

    public void CancelInvoke() => Runtime.CurrentOrNull?.Routines.CancelInvoke(this, null);
    public void CancelInvoke(string methodName) => Runtime.CurrentOrNull?.Routines.CancelInvoke(this, methodName);
    public bool IsInvoking(string methodName) => Runtime.CurrentOrNull?.Routines.IsInvoking(this, methodName) ?? false;

    internal override void OnCloned()
    {
        awoken = enabledCalled = started = startQueued = destroyCalled = false;
        updateSlot = lateSlot = fixedSlot = -1;
        updatePass = latePass = fixedPass = 0;
    }
}
