// The base of what a canvas draws: a colour and whether the pointer can hit it. A graphic holds
// no draw state; the scene renderer walks its canvas each frame and asks each active, enabled
// graphic for its commands with the element-to-screen mapping and the alpha of the canvas groups
// above it. A graphic only draws on an object made with a rect transform.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

public abstract class Graphic : Behaviour
{
    private protected Graphic() => IsGraphic = true;

    /// <summary>Stored unclamped; clamped only when drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set
        {
            if (value != raycastTarget) SceneChanges.Mark();
            raycastTarget = value;
        }
    }
    private bool raycastTarget = true;

    /// <summary>
    /// True when a screen point (pixels, origin bottom-left) falls on what this graphic draws: inside
    /// its rectangle and, for an image with an alpha threshold, on pixels opaque enough. It ignores
    /// RaycastTarget, canvas groups and what lies on top, which the caller weighs.
    /// </summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        var rt = RectTransform;
        if (rt is null || IsDestroyed) return false;
        var root = Canvas.FindRoot(rt);
        var world = new Vector3(screenPoint, 0f);
        if (root is { IsScreenSpace: false })
        {
            if (Camera.Main is not { } camera) return false;
            world = camera.ScreenToWorldPoint(world);
        }
        var local = rt.WorldToLocalPoint(world);
        var drawn = DrawnRect(rt);
        if (!drawn.Contains(local)) return false;
        return HitsPixel(drawn, local);
    }

    /// <summary>The rectangle that can take the pointer, in local units; the raycaster's quick bounds test reads it.</summary>
    internal Rect HitRect(RectTransform rt) => DrawnRect(rt);

    /// <summary>The drawn rectangle in the element's local units (relative to its pivot).</summary>
    private protected virtual Rect DrawnRect(RectTransform rt) => rt.Rect;

    /// <summary>Whether a local point inside the drawn rectangle takes the pointer.</summary>
    private protected virtual bool HitsPixel(Rect drawn, Vector2 local) => true;

    /// <summary>Adds this graphic's commands; <paramref name="groupAlpha"/> (0..1) multiplies into its colour's alpha, clamped to 0..1 first.</summary>
    internal void Draw(DrawList list, in Matrix4x4 elementToScreen, float groupAlpha)
    {
        var rt = RectTransform;
        if (rt is null)
        {
            Log.WarningOnce(this, "{0}: a {1} needs a rect transform (make its object with SceneObject.CreateUI); it is not drawn",
                SceneObject.Name, GetType().Name);
            return;
        }
        // Clamp the graphic's own alpha before the groups multiply in: an alpha tweened past 1
        // would otherwise swallow a group's fade (2 x 0.5 still draws fully opaque). The colour
        // channels stay unclamped for the backend to clamp.
        var color = Color;
        float alpha = color.A > 0 ? (color.A < 1 ? color.A : 1) : 0;
        AddCommands(list, rt, elementToScreen, color with { A = alpha * groupAlpha });
    }

    private protected abstract void AddCommands(DrawList list, RectTransform rt, in Matrix4x4 elementToScreen, Color color);

    private protected static Vector2 Project(float x, float y, in Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0), m);
        return new Vector2(p.X, p.Y);
    }
}
