// What a curve animates: a float setter on one component type of the target object. Binding
// finds the component once (when the animator binds); a missing component is a content mistake
// that the animator reports and skips. The ready-made properties cover what levels animate;
// Of<T> makes others from a static setter (pass a lambda that captures nothing).
using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Animation;

/// <summary>A float property of a component that a curve can drive.</summary>
public abstract class AnimatedProperty
{
    private protected AnimatedProperty(string name) => Name = name;

    /// <summary>A readable name for warnings, such as "CanvasGroup.Alpha".</summary>
    public string Name { get; }

    /// <summary>The component type the property lives on.</summary>
    public abstract Type ComponentType { get; }

    /// <summary>Finds the component on <paramref name="target"/>; null when it has none.</summary>
    internal abstract BoundProperty? Bind(SceneObject target);

    public override string ToString() => Name;

    /// <summary>A property written by <paramref name="set"/> on the first component of type T on the target.</summary>
    public static AnimatedProperty Of<T>(string name, Action<T, float> set) where T : Component
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(set);
        return new ComponentProperty<T>(name, set);
    }

    /// <summary>The alpha of a canvas group, 0..1 (it multiplies into everything below it).</summary>
    public static readonly AnimatedProperty CanvasGroupAlpha =
        Of<CanvasGroup>("CanvasGroup.Alpha", static (g, v) => g.Alpha = v);

    /// <summary>The alpha channel of a graphic's colour, 0..1; red, green and blue are kept.</summary>
    public static readonly AnimatedProperty GraphicAlpha =
        Of<Graphic>("Graphic.Color.A", static (g, v) => g.Color = g.Color.WithAlpha(v));

    /// <summary>The local position's x, in the parent's units.</summary>
    public static readonly AnimatedProperty LocalPositionX =
        Of<Transform>("LocalPosition.X", static (t, v) => { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; });

    /// <summary>The local position's y, in the parent's units.</summary>
    public static readonly AnimatedProperty LocalPositionY =
        Of<Transform>("LocalPosition.Y", static (t, v) => { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; });

    /// <summary>A canvas element's anchored position x, in the parent's units.</summary>
    public static readonly AnimatedProperty AnchoredPositionX =
        Of<RectTransform>("AnchoredPosition.X", static (t, v) => { var p = t.AnchoredPosition; p.X = v; t.AnchoredPosition = p; });

    /// <summary>A canvas element's anchored position y, in the parent's units.</summary>
    public static readonly AnimatedProperty AnchoredPositionY =
        Of<RectTransform>("AnchoredPosition.Y", static (t, v) => { var p = t.AnchoredPosition; p.Y = v; t.AnchoredPosition = p; });

    /// <summary>The local scale, the same factor on every axis.</summary>
    public static readonly AnimatedProperty LocalScale =
        Of<Transform>("LocalScale", static (t, v) => t.LocalScale = new Vector3(v, v, v));

    /// <summary>The local rotation about z in degrees, counter-clockwise; x and y turns are kept.</summary>
    public static readonly AnimatedProperty RotationZ =
        Of<Transform>("LocalEulerAngles.Z", static (t, v) => { var e = t.LocalEulerAngles; e.Z = v; t.LocalEulerAngles = e; });

    /// <summary>The object's own active flag: a value of 0.5 or more makes it active, less makes it inactive.</summary>
    public static readonly AnimatedProperty Active =
        Of<Transform>("Active", static (t, v) => t.SceneObject.SetActive(v >= 0.5f));

    private sealed class ComponentProperty<T>(string name, Action<T, float> set) : AnimatedProperty(name) where T : Component
    {
        public override Type ComponentType => typeof(T);

        internal override BoundProperty? Bind(SceneObject target)
        {
            var component = target.GetComponent<T>();
            return component is null ? null : new Bound(component, set);
        }

        private sealed class Bound(T component, Action<T, float> set) : BoundProperty
        {
            public override void Set(float value)
            {
                if (!component.IsDestroyed) set(component, value);
            }
        }
    }
}
