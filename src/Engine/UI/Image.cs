// A canvas image: a sprite stretched over the element's rectangle, or a plain colour rectangle
// when there is no sprite. With PreserveAspect the sprite keeps its shape inside the rectangle,
// placed toward the pivot. Alpha hit tests read the sprite's own pixels, so they need no GPU.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

public sealed class Image : Graphic
{
    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (value != sprite) SceneChanges.Mark();
            sprite = value;
        }
    }
    private Sprite? sprite;

    /// <summary>A render texture to show instead of the sprite (a camera's image, say); null shows the sprite.</summary>
    public RenderTexture? Texture { get; set; }

    /// <summary>Pixels whose alpha is below this (0..1) do not take the pointer (0: the whole rectangle does).</summary>
    public float AlphaHitThreshold
    {
        get => alphaHitThreshold;
        set
        {
            if (value != alphaHitThreshold) SceneChanges.Mark();
            alphaHitThreshold = value;
        }
    }
    private float alphaHitThreshold;

    /// <summary>Draws the sprite at its own aspect ratio, fitted inside the rectangle.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set
        {
            if (value != preserveAspect) SceneChanges.Mark();
            preserveAspect = value;
        }
    }
    private bool preserveAspect;

    /// <summary>Sizes the element to the sprite's size in pixels (one canvas unit per sprite pixel); does nothing without a sprite.</summary>
    public void SetNativeSize()
    {
        var rt = RectTransform;
        if (Sprite is not { } sprite || rt is null) return;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(sprite.Width, sprite.Height);
    }

    private protected override Rect DrawnRect(RectTransform rt)
    {
        var r = rt.Rect;
        if (!PreserveAspect || Sprite is not { } sprite || r.Width <= 0 || r.Height <= 0) return r;
        float spriteRatio = sprite.Width / (float)sprite.Height;
        float rectRatio = r.Width / r.Height;
        var pivot = rt.Pivot;
        if (rectRatio > spriteRatio)
        {
            float w = r.Height * spriteRatio;
            return new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
        }
        float h = r.Width / spriteRatio;
        return new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
    }

    private protected override bool HitsPixel(Rect drawn, Vector2 local)
    {
        if (AlphaHitThreshold <= 0 || Sprite is not { } sprite || drawn.Width <= 0 || drawn.Height <= 0) return true;
        int x = (int)((local.X - drawn.X) / drawn.Width * sprite.Width);
        int y = (int)((local.Y - drawn.Y) / drawn.Height * sprite.Height);
        return sprite.AlphaAt(x, y) >= AlphaHitThreshold;
    }

    private protected override void AddCommands(DrawList list, RectTransform rt, in Matrix4x4 m, Color color)
    {
        if (Sprite is { IsReleased: true }) return; // its texture's owner let it go
        var r = DrawnRect(rt);
        ref var command = ref list.Append();
        command.Kind = DrawKind.Quad;
        command.Color = color;
        command.Sprite = Texture is null ? Sprite : null;
        command.Texture = Texture;
        command.Corner0 = Project(r.X, r.Y, m);
        command.Corner1 = Project(r.X, r.Y + r.Height, m);
        command.Corner2 = Project(r.X + r.Width, r.Y + r.Height, m);
        command.Corner3 = Project(r.X + r.Width, r.Y, m);
    }
}
