// Which per-frame methods a behaviour type overrides, looked up once per type.
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>
/// Reflects over a behaviour's runtime type when its first instance is constructed, so that
/// Lifecycle.Enable adds it only to the per-frame lists whose method it overrides.
/// </summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> cache = new();

    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasFixedUpdate { get; }
    public bool HasRenderImage { get; }

    private BehaviourTypeInfo(Type type)
    {
        HasUpdate = Overrides(type, "Update");
        HasLateUpdate = Overrides(type, "LateUpdate");
        HasFixedUpdate = Overrides(type, "FixedUpdate");
        HasRenderImage = Overrides(type, "OnRenderImage", [typeof(Engine.Rendering.RenderTexture), typeof(Engine.Rendering.RenderTexture)]);
    }

    public static BehaviourTypeInfo Of(Type type) => cache.GetOrAdd(type, t => new BehaviourTypeInfo(t));

    private static bool Overrides(Type type, string name, Type[]? parameters = null)
    {
        // NonPublic is needed to find protected overrides; the exact parameter list keeps an
        // overload such as Update(int) from matching.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters ?? Type.EmptyTypes);
        // An override inherited from an intermediate base class counts too, as its declaring type
        // is not Behaviour.
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
