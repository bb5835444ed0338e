// Draws a sprite in the world: a quad the sprite's size in world units (pixels / PixelsPerUnit)
// around its pivot, carried by the object's transform and seen through the main camera. It holds
// no drawing state; the scene renderer keeps the list of enabled renderers and orders them by
// SortingOrder, then hierarchy order. A renderer with no sprite draws nothing.
using System.Numerics;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Rendering;

public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tints the sprite; stored unclamped, clamped when drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Renderers draw in this order (higher on top), then in hierarchy order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The sprite's size in world units before the transform's scale (zero with no sprite).</summary>
    public Vector2 Size => Sprite is { } s ? new Vector2(s.Width, s.Height) / SafePixelsPerUnit(s) : Vector2.Zero;

    private static float SafePixelsPerUnit(Sprite s) => s.PixelsPerUnit > 0 ? s.PixelsPerUnit : 100f;

    /// <summary>Adds this renderer's quad, mapped by <paramref name="worldToScreen"/>.</summary>
    internal void Draw(DrawList list, in Matrix4x4 worldToScreen)
    {
        var sprite = Sprite;
        if (sprite is null || sprite.IsReleased) return;
        float ppu = SafePixelsPerUnit(sprite);
        float w = sprite.Width / ppu, h = sprite.Height / ppu;
        float x0 = -sprite.Pivot.X * w, y0 = -sprite.Pivot.Y * h;
        var m = Transform.LocalToWorld * worldToScreen;
        var command = new DrawCommand
        {
            Kind = DrawKind.Quad,
            Color = Color,
            Sprite = sprite,
            Corner0 = Project(x0, y0, m),
            Corner1 = Project(x0, y0 + h, m),
            Corner2 = Project(x0 + w, y0 + h, m),
            Corner3 = Project(x0 + w, y0, m),
        };
        list.Add(command);
    }

    internal static Vector2 Project(float x, float y, in Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0), m);
        return new Vector2(p.X, p.Y);
    }
}
