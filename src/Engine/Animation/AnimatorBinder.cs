// Resolves a controller's clips against one animator's hierarchy, once, when the animator binds:
// each curve's path becomes a scene object and its property a setter on a component of it.
// A missing object or component writes one warning naming the animator and the path, and that
// curve is left out, so the frame never looks anything up and never meets a missing target.
using Engine.Core;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>A curve with the setter it drives on one animator's target.</summary>
internal readonly record struct BoundCurve(AnimationCurve Curve, BoundProperty Target);

internal static class AnimatorBinder
{
    /// <summary>The bound curves of every state of <paramref name="controller"/>, indexed by state.</summary>
    public static BoundCurve[][] Bind(Animator animator, AnimatorController controller)
    {
        var result = new BoundCurve[controller.StateCount][];
        // A clip used by several states is bound (and warned about) once.
        var byClip = new Dictionary<AnimationClip, BoundCurve[]>();
        var warned = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < result.Length; i++)
        {
            var clip = controller.GetState(i).Clip;
            if (clip is null)
            {
                result[i] = [];
                continue;
            }
            if (!byClip.TryGetValue(clip, out var curves))
            {
                curves = BindClip(animator, clip, warned);
                byClip.Add(clip, curves);
            }
            result[i] = curves;
        }
        return result;
    }

    private static BoundCurve[] BindClip(Animator animator, AnimationClip clip, HashSet<string> warned)
    {
        var bound = new List<BoundCurve>(clip.CurveCount);
        for (int i = 0; i < clip.CurveCount; i++)
        {
            var curve = clip.GetCurve(i);
            var target = Resolve(animator.SceneObject, curve.Path);
            if (target is null)
            {
                if (warned.Add(curve.Path))
                    Log.Warning("{0}: no object at animation path '{1}' under the animator's object; the curves on that path are skipped", animator, curve.Path);
                continue;
            }
            var setter = curve.Property.Bind(target);
            if (setter is null)
            {
                if (warned.Add(curve.Path + "\n" + curve.Property.ComponentType.Name))
                    Log.Warning("{0}: the object at animation path '{1}' has no {2}; the curves animating it there are skipped",
                        animator, curve.Path, curve.Property.ComponentType.Name);
                continue;
            }
            bound.Add(new BoundCurve(curve.Curve, setter));
        }
        return bound.ToArray();
    }

    /// <summary>The object at a path of child names ('/'-separated) under <paramref name="root"/>; "" is the root itself.</summary>
    private static SceneObject? Resolve(SceneObject root, string path) =>
        path.Length == 0 ? root : root.Transform.FindChild(path)?.SceneObject;
}
