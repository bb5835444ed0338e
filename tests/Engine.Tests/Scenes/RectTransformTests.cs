/*
 * Checks how a UI element's anchors, pivot, size and offset turn into a rectangle and a position.
 * Each test opens an empty scene on a fresh host, takes the fixed parent from Root, hangs one
 * element under it and compares computed values with numbers worked out by hand. Root's
 * bottom-left pivot makes its local space start at (0, 0), so an anchor fraction times the parent
 * size is directly a point in that space. The host must be open before Root is called, because
 * Root creates a scene object.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class RectTransformTests
{
    /// <summary>
    /// Compares by distance, so float rounding in the transform chain below 0.001 units does not
    /// fail a test.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>A 400 x 200 root with its pivot at the bottom-left corner, placed at (1000, 500).</summary>
    private static RectTransform Root()
    {
        var root = SceneObject.CreateUI("Root", null).RectTransform!;
        root.SizeDelta = new Vector2(400, 200);
        root.Pivot = Vector2.Zero;
        root.LocalPosition = new Vector3(1000, 500, 0);
        return root;
    }

    [Fact]
    public void Anchors_pivot_and_anchored_position_place_the_element_in_its_parent()
    {
        using var host = new TestHost();
        host.Open(() => { });
        var root = Root();
        Assert.Equal(new Rect(0, 0, 400, 200), root.Rect);

        var e = SceneObject.CreateUI("E", root).RectTransform!;
        e.AnchorMin = e.AnchorMax = new Vector2(1, 1); // top-right corner
        e.Pivot = new Vector2(1, 1);
        e.SizeDelta = new Vector2(50, 20);
        e.AnchoredPosition = new Vector2(-10, -5);
        // The anchor (1, 1) is the point (400, 200) of the parent; adding the offset (-10, -5)
        // puts the pivot at (390, 195).
        Near(new Vector3(390, 195, 0), e.LocalPosition);
        Assert.Equal(new Rect(-50, -20, 50, 20), e.Rect);

        Span<Vector3> corners = stackalloc Vector3[4];
        e.GetWorldCorners(corners);
        // The pivot lies at (1000 + 390, 500 + 195) = (1390, 695) in the world and is the
        // top-right corner, so the bottom-left is 50 and 20 less.
        Near(new Vector3(1340, 675, 0), corners[0]); // bottom-left
        Near(new Vector3(1340, 695, 0), corners[1]); // top-left
        Near(new Vector3(1390, 695, 0), corners[2]); // top-right
        Near(new Vector3(1390, 675, 0), corners[3]); // bottom-right

        root.SizeDelta = new Vector2(800, 400); // the corner-anchored element follows its corner
        Near(new Vector3(790, 395, 0), e.LocalPosition);
        Assert.Equal(new Vector2(-10, -5), e.AnchoredPosition);
    }

    [Fact]
    public void Stretched_anchors_follow_the_parent_size()
    {
        using var host = new TestHost();
        host.Open(() => { });
        var root = Root();
        var e = SceneObject.CreateUI("E", root).RectTransform!;
        e.AnchorMin = new Vector2(0, 0);
        e.AnchorMax = new Vector2(1, 0.5f);
        e.SizeDelta = new Vector2(-20, 10);
        // The anchors span 400 x 100 of the parent, and SizeDelta is added to that span: 400 - 20
        // and 100 + 10.
        Assert.Equal(new Vector2(380, 110), e.Size);
        root.SizeDelta = new Vector2(1000, 1000);
        Assert.Equal(new Vector2(980, 510), e.Size);
        e.Size = new Vector2(100, 100);
        // Setting Size solves for SizeDelta against the current span of 1000 x 500: 100 - 1000 and
        // 100 - 500.
        Assert.Equal(new Vector2(-900, -400), e.SizeDelta);
        e.StretchToParent();
        Assert.Equal(new Rect(-500, -500, 1000, 1000), e.Rect);
        Near(new Vector3(500, 500, 0), e.LocalPosition);
    }

    [Fact]
    public void Local_position_and_anchored_position_convert_both_ways_and_z_is_kept()
    {
        using var host = new TestHost();
        host.Open(() => { });
        var root = Root();
        var e = SceneObject.CreateUI("E", root).RectTransform!;
        e.AnchorMin = e.AnchorMax = new Vector2(0.25f, 0.5f);
        e.LocalPosition = new Vector3(100, 100, 7);
        Assert.Equal(new Vector2(0, 0), e.AnchoredPosition);
        Assert.Equal(7, e.LocalPosition.Z);
        e.Position = new Vector3(1150, 600, 0);
        // World (1150, 600) is (150, 100) in the parent; less the anchor point (100, 100), that
        // leaves (50, 0).
        Assert.Equal(new Vector2(50, 0), e.AnchoredPosition);
        Assert.Equal(new Vector2(-50, -50), e.WorldToLocalPoint(new Vector3(1100, 550, 0)));
    }
}
