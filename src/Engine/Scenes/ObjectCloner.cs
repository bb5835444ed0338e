// Instantiate: copies a scene object's hierarchy with its components. Configured fields are
// copied; fields that point at an object or component inside the copied hierarchy are remapped
// to the copy, lists and arrays are copied (their entries remapped the same way), and scene
// events are copied with their bound targets remapped. References outside the hierarchy (other
// scene objects, sprites, clips) are shared. Lifecycle state is not copied: the copy wakes anew.
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    private static readonly MethodInfo memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static SceneObject Clone(SceneObject template, Transform? parent, bool worldPositionStays)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copy = CopyHierarchy(template, parent, map);
        // The whole copy exists before any reference is remapped or anything wakes.
        foreach (var (source, target) in map)
            if (source is Component sc && sc is not Transform) RemapFields(sc, (Component)target, map);
        if (worldPositionStays && parent is not null)
        {
            copy.Transform.Position = template.Transform.Position;
            copy.Transform.Rotation = template.Transform.Rotation;
        }
        if (!copy.Scene.IsBuilding && copy.ActiveInHierarchy)
            Engine.Core.Runtime.Current.Lifecycle.Activate(copy);
        return copy;
    }

    /// <summary>The component of the copied root that stands where <paramref name="template"/> stands on its object.</summary>
    public static Component MatchingComponent(Component template, SceneObject copy) =>
        copy.components[template.SceneObject.components.IndexOf(template)];

    private static SceneObject CopyHierarchy(SceneObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map)
    {
        // The children are listed before the copy exists: copying into the template's own
        // hierarchy must not copy the copy.
        var children = source.Transform.children.ToArray();
        var copy = new SceneObject(source.Name, parent, source.Transform is RectTransform)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        if (!source.ActiveSelf) copy.SetActive(false);
        CopyTransform(source.Transform, copy.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var cc = (Component)memberwiseClone.Invoke(c, null)!;
            cc.IsDestroyed = false;
            cc.Attach(copy);
            copy.components.Add(cc);
            map[c] = cc;
        }
        foreach (var child in children)
            if (!child.IsDestroyed) CopyHierarchy(child.SceneObject, copy.Transform, map);
        return copy;
    }

    private static void CopyTransform(Transform from, Transform to)
    {
        // A canvas element keeps its layout (anchors, anchored position), not its local
        // position: the copy may sit in a parent of another size.
        if (from is RectTransform rf && to is RectTransform rt) rt.CopyLayoutFrom(rf);
        else to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
    }

    private static void RemapFields(Component source, Component target, Dictionary<EngineObject, EngineObject> map)
    {
        EngineObject Remap(EngineObject o) => map.TryGetValue(o, out var m) ? m : o;
        foreach (var field in FieldsOf(source.GetType()))
        {
            var value = field.GetValue(source);
            if (value is null) continue;
            object? replaced = value switch
            {
                EngineObject eo => Remap(eo),
                SceneEventBase ev => ev.CloneRemapped(Remap),
                Array array => CopyArray(array, Remap),
                IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>) => CopyList(list, Remap),
                _ => value,
            };
            if (!ReferenceEquals(replaced, value)) field.SetValue(target, replaced);
        }
        target.OnCloned();
    }

    private static Array CopyArray(Array source, Func<EngineObject, EngineObject> remap)
    {
        var copy = (Array)source.Clone();
        for (int i = 0; i < copy.Length; i++)
            if (copy.GetValue(i) is EngineObject eo) copy.SetValue(remap(eo), i);
        return copy;
    }

    private static IList CopyList(IList source, Func<EngineObject, EngineObject> remap)
    {
        var copy = (IList)Activator.CreateInstance(source.GetType(), source.Count)!;
        foreach (var item in source) copy.Add(item is EngineObject eo ? remap(eo) : item);
        return copy;
    }

    /// <summary>Instance fields declared below the engine's base classes, which hold the lifecycle state.</summary>
    private static FieldInfo[] FieldsOf(Type type) => fieldCache.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        for (var c = t; c is not null && c != typeof(Behaviour) && c != typeof(Component); c = c.BaseType)
            fields.AddRange(c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return fields.ToArray();
    });
}
