// A scratch card: a canvas element whose cover picture the pointer rubs away with a round brush.
// The card keeps its own copy of the cover's pixels (the mask, a sprite it draws in the cover's
// place) and clears the alpha under the brush; the backend uploads the copy again when its
// Version changes. The erased share is counted as pixels are cleared, never by scanning the mask
// each frame. It does not draw what lies under the cover: put the picture behind it.
// Rule: only pixels the cover paints (alpha above 0) count toward the share.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Effects;

public sealed class ScratchCard : Graphic, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    private Sprite? cover;
    private Sprite? mask;
    private int coveredCount;
    private int erasedCount;
    private float brushRadius = 40f;
    private int rubPointer = -1;
    private Vector2 lastRubPoint;

    /// <summary>The picture that covers the card; setting it lays the whole cover back on.</summary>
    public Sprite? Cover
    {
        get => cover;
        set
        {
            cover = value;
            mask = null;
            coveredCount = 0;
            erasedCount = 0;
            rubPointer = -1;
        }
    }

    /// <summary>The brush's radius in canvas units (the element's local units); above 0.</summary>
    public float BrushRadius
    {
        get => brushRadius;
        set => brushRadius = value > 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "the brush radius is a finite number of canvas units above 0");
    }

    /// <summary>Whether the pointer rubs the cover; when false the card only draws.</summary>
    public bool Rubbable { get; set; } = true;

    /// <summary>
    /// The share of the cover rubbed away, 0 (whole) to 1 (gone). A cover that paints no pixel at
    /// all counts as gone; a card without a cover reports 0.
    /// </summary>
    public float ErasedShare
    {
        get
        {
            if (!EnsureMask()) return 0f;
            return coveredCount == 0 ? 1f : erasedCount / (float)coveredCount;
        }
    }

    /// <summary>The sprite drawn in the cover's place (the cover with the rubbed pixels cleared); null without a cover.</summary>
    public Sprite? Mask => EnsureMask() ? mask : null;

    /// <summary>Clears the whole cover at once.</summary>
    public void RevealAll()
    {
        if (!EnsureMask()) return;
        var pixels = mask!.Pixels;
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 0;
        erasedCount = coveredCount;
        mask.MarkChanged();
    }

    /// <summary>Lays the whole cover back on at once.</summary>
    public void RestoreCover()
    {
        if (!EnsureMask()) return;
        Buffer.BlockCopy(cover!.Pixels, 0, mask!.Pixels, 0, cover.Pixels.Length);
        erasedCount = 0;
        rubPointer = -1;
        mask.MarkChanged();
    }

    /// <summary>
    /// Rubs one brush stamp centred on a point in the element's local units (relative to its pivot).
    /// Returns how many cover pixels it cleared.
    /// </summary>
    public int EraseAt(Vector2 local)
    {
        var rt = RectTransform;
        if (rt is null || !EnsureMask()) return 0;
        int cleared = Stamp(rt.Rect, local);
        if (cleared > 0) mask!.MarkChanged();
        return cleared;
    }

    /// <summary>Rubs stamps along the segment between two local points, close enough to leave no gaps.</summary>
    public int EraseAlong(Vector2 fromLocal, Vector2 toLocal)
    {
        var rt = RectTransform;
        if (rt is null || !EnsureMask()) return 0;
        var rect = rt.Rect;
        float length = Vector2.Distance(fromLocal, toLocal);
        // Stamps a third of the radius apart overlap enough that the swept edge stays smooth.
        int steps = Math.Max(1, (int)MathF.Ceiling(length / (brushRadius / 3f)));
        int cleared = 0;
        for (int i = 1; i <= steps; i++) cleared += Stamp(rect, Vector2.Lerp(fromLocal, toLocal, i / (float)steps));
        if (cleared > 0) mask!.MarkChanged();
        return cleared;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (!Rubbable || !TryLocal(eventData, out var local)) return;
        rubPointer = eventData.PointerId;
        lastRubPoint = local;
        EraseAt(local);
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData) => RubTo(eventData);

    void IDragHandler.OnDrag(PointerEventData eventData) => RubTo(eventData);

    private void RubTo(PointerEventData eventData)
    {
        if (!Rubbable || !TryLocal(eventData, out var local)) return;
        if (rubPointer == eventData.PointerId) EraseAlong(lastRubPoint, local);
        else EraseAt(local);
        rubPointer = eventData.PointerId;
        lastRubPoint = local;
    }

    private bool TryLocal(PointerEventData eventData, out Vector2 local)
    {
        local = default;
        var rt = RectTransform;
        return rt is not null && CanvasGeometry.ScreenPointToLocalPointInRectangle(rt, eventData.Position, eventData.PressCamera, out local);
    }

    /// <summary>Clears the cover pixels inside the brush around a local point; returns how many.</summary>
    private int Stamp(Rect rect, Vector2 local)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return 0;
        var m = mask!;
        int w = m.Width, h = m.Height;
        float sx = w / rect.Width, sy = h / rect.Height; // mask pixels per canvas unit
        float cx = (local.X - rect.X) * sx, cy = (local.Y - rect.Y) * sy; // from the bottom-left
        float rx = brushRadius * sx, ry = brushRadius * sy;
        int x0 = Math.Max(0, (int)MathF.Floor(cx - rx)), x1 = Math.Min(w - 1, (int)MathF.Ceiling(cx + rx));
        int y0 = Math.Max(0, (int)MathF.Floor(cy - ry)), y1 = Math.Min(h - 1, (int)MathF.Ceiling(cy + ry));
        if (x0 > x1 || y0 > y1) return 0;
        var pixels = m.Pixels;
        int cleared = 0;
        for (int y = y0; y <= y1; y++)
        {
            float dy = (y + 0.5f - cy) / ry;
            int row = (h - 1 - y) * w;
            for (int x = x0; x <= x1; x++)
            {
                float dx = (x + 0.5f - cx) / rx;
                if (dx * dx + dy * dy > 1f) continue;
                int a = (row + x) * 4 + 3;
                if (pixels[a] == 0) continue; // rubbed already, or never covered
                pixels[a] = 0;
                cleared++;
            }
        }
        erasedCount += cleared;
        return cleared;
    }

    private bool EnsureMask()
    {
        if (mask is not null) return true;
        if (cover is null) return false;
        mask = new Sprite(cover.Name + " (rubbed)", cover.Width, cover.Height, (byte[])cover.Pixels.Clone())
        {
            PixelsPerUnit = cover.PixelsPerUnit,
            Pivot = cover.Pivot,
        };
        var pixels = mask.Pixels;
        int count = 0;
        for (int i = 3; i < pixels.Length; i += 4) if (pixels[i] != 0) count++;
        coveredCount = count;
        erasedCount = 0;
        return true;
    }

    private protected override void AddCommands(DrawList list, RectTransform rt, in Matrix4x4 m, Color color)
    {
        if (!EnsureMask())
        {
            Log.WarningOnce(this, "{0}: a ScratchCard needs a Cover sprite; it is not drawn", SceneObject.Name);
            return;
        }
        var r = rt.Rect;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Quad,
            Color = color,
            Sprite = mask,
            Corner0 = Project(r.X, r.Y, m),
            Corner1 = Project(r.X, r.Y + r.Height, m),
            Corner2 = Project(r.X + r.Width, r.Y + r.Height, m),
            Corner3 = Project(r.X + r.Width, r.Y, m),
        });
    }
}
