// World-space sprites laid out in the same reference pixels as the canvas: the camera shows
// 10.8 world units over the 1080 reference pixels, so 100 reference pixels are one unit and the
// world's origin is the canvas centre. A level that draws sprite renderers (for colliders,
// mouse messages, world drags) places them with these, never with its own conversion.
using Engine.Physics2D;

namespace Game.Art;

public static class WorldSprites
{
    /// <summary>Reference pixels per world unit.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>The world point under <paramref name="referencePixels"/> (about the canvas centre), at z 0.</summary>
    public static Vector3 ToWorld(Vector2 referencePixels) => new(referencePixels / PixelsPerUnit, 0f);

    /// <summary>A length in reference pixels as world units.</summary>
    public static float ToWorld(float referencePixels) => referencePixels / PixelsPerUnit;

    /// <summary>The reference pixels (about the canvas centre) of a world point.</summary>
    public static Vector2 ToReference(Vector3 world) => new Vector2(world.X, world.Y) * PixelsPerUnit;

    /// <summary>
    /// A sprite renderer on a new object <paramref name="name"/> whose world position is
    /// <paramref name="center"/> in reference pixels; higher <paramref name="order"/> draws on top.
    /// </summary>
    public static SpriteRenderer Add(string name, Transform? parent, Vector2 center, Sprite sprite, Color color, int order)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = ToWorld(center);
        return obj.AddComponent(new SpriteRenderer { Sprite = sprite, Color = color, SortingOrder = order });
    }

    /// <summary>As <see cref="Add"/>, placed by <paramref name="offset"/> in reference pixels from its parent instead.</summary>
    public static SpriteRenderer AddLocal(string name, Transform parent, Vector2 offset, Sprite sprite, Color color, int order)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = ToWorld(offset);
        return obj.AddComponent(new SpriteRenderer { Sprite = sprite, Color = color, SortingOrder = order });
    }

    /// <summary>A box collider of <paramref name="sizePixels"/> reference pixels on the renderer's object, for mouse messages and contacts.</summary>
    public static BoxCollider2D Box(SpriteRenderer renderer, Vector2 sizePixels, bool isTrigger = false) =>
        renderer.SceneObject.AddComponent(new BoxCollider2D { Size = sizePixels / PixelsPerUnit, IsTrigger = isTrigger });

    /// <summary>A circle collider of <paramref name="radiusPixels"/> reference pixels on the renderer's object.</summary>
    public static CircleCollider2D Circle(SpriteRenderer renderer, float radiusPixels, bool isTrigger = false) =>
        renderer.SceneObject.AddComponent(new CircleCollider2D { Radius = radiusPixels / PixelsPerUnit, IsTrigger = isTrigger });
}
