/*
 * Checks a UIDragLimitArea, an element that follows the pointer and is held between four boundary
 * objects. Open builds it on an overlay canvas, where a canvas unit is a screen pixel, and the
 * tests compare its local position after a drag. One test builds a world-space canvas instead,
 * where pointer pixels must first be turned into world units through the camera, and plays the
 * pointer steps by hand. The rest cover swapped boundaries, missing boundaries and the order among
 * siblings.
 */
using Engine.UI;
using Game.Interactions.Drag;

namespace Game.Tests.Interactions.Drag;

/// <summary>The element that follows the pointer inside four boundary objects.</summary>
public sealed class LimitAreaTests
{
    // Boundaries at local x -100 and 200, y -100 and 100; on an overlay canvas world = screen pixels.
    private static UIDragLimitArea Open(TestHost host, float left = -100, float right = 200, bool boundaries = true)
    {
        UIDragLimitArea area = null!;
        host.Open(() =>
        {
            var canvas = DragFixture.Canvas();
            var drag = new UIDragLimitArea();
            if (boundaries)
            {
                drag.leftBoundary = DragFixture.Marker("Left", canvas, new Vector2(left, 0));
                drag.rightBoundary = DragFixture.Marker("Right", canvas, new Vector2(right, 0));
                drag.bottomBoundary = DragFixture.Marker("Bottom", canvas, new Vector2(0, -100));
                drag.topBoundary = DragFixture.Marker("Top", canvas, new Vector2(0, 100));
            }
            area = DragFixture.Element("Lens", canvas, Vector2.Zero).AddComponent(drag);
            // Added after the lens, so the lens is not the last child to begin with and the test
            // of bringing it to front has something to prove.
            DragFixture.Element("Other", canvas, new Vector2(400, 300));
        });
        host.Frames();
        return area;
    }

    [Theory]
    [InlineData(50, 60, 50, 60)]
    [InlineData(300, 0, 200, 0)]
    [InlineData(-300, -300, -100, -100)]
    [InlineData(0, 150, 0, 100)]
    public void The_element_follows_the_pointer_pixels_with_its_grab_offset_inside_the_boundaries(float toX, float toY, float expectX, float expectY)
    {
        using var host = new TestHost();
        var area = Open(host);

        // The target is where the element should go. Each axis is limited by itself: (0, 150)
        // keeps x at 0 and cuts y to 100.
        host.DragTo(area.SceneObject, new Vector2(toX, toY));

        Assert.Equal(new Vector2(expectX, expectY), DragFixture.LocalOf(area.SceneObject));
        Assert.Equal(0f, area.Transform.Position.Z);
    }

    [Theory]
    [InlineData(-300, 100)] // below the left boundary: the left one
    [InlineData(0, 100)]
    [InlineData(300, -100)] // anywhere else: the right one
    public void Boundaries_the_wrong_way_round_pin_the_element_to_one_of_them(float toX, float expectX)
    {
        using var host = new TestHost();
        var area = Open(host, left: 100, right: -100);

        // With left 100 and right -100, the left test has to come first: 0 is below 100 and gives
        // 100, though it is also above -100. A library clamp such as Math.Clamp would throw on
        // such limits, and the test wants no errors.
        host.DragTo(area.SceneObject, new Vector2(toX, 0));

        Assert.Equal(expectX, DragFixture.LocalOf(area.SceneObject).X);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(1f, 1f)]   // 1 world unit right of the start
    [InlineData(3f, 1.5f)] // past the right boundary
    public void On_a_canvas_seen_through_a_camera_the_pointer_is_met_on_the_element_plane(float toWorldX, float expectWorldX)
    {
        using var host = new TestHost();
        UIDragLimitArea area = null!;
        host.Open(() =>
        {
            DragFixture.MainCamera(); // 720 / 10.8 pixels a world unit, centred on the origin
            var root = SceneObject.CreateUI("WorldCanvas", null);
            root.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace });
            root.RectTransform!.SizeDelta = new Vector2(1000, 1000);
            // At this scale 100 canvas units make one world unit, so the right boundary at local
            // 150 stands at world x 1.5.
            root.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            var drag = new UIDragLimitArea
            {
                leftBoundary = DragFixture.Marker("Left", root.Transform, new Vector2(-100, 0)),
                rightBoundary = DragFixture.Marker("Right", root.Transform, new Vector2(150, 0)),
                bottomBoundary = DragFixture.Marker("Bottom", root.Transform, new Vector2(0, -100)),
                topBoundary = DragFixture.Marker("Top", root.Transform, new Vector2(0, 100)),
            };
            // A lens of 100 by 100 is one world unit wide, about 67 pixels on the screen, so a
            // press at the centre lands on it.
            area = DragFixture.Element("Lens", root.Transform, Vector2.Zero, new Vector2(100, 100)).AddComponent(drag);
        });
        host.Frames();
        const float pixelsPerUnit = 720f / 10.8f;

        // The element's centre is the world origin, which the camera shows at the screen's centre.
        host.Input.PointerPosition = DragFixture.Centre;
        // Press, first step and final move each get a frame of their own, so that the input is
        // seen as three separate states.
        host.Input.SetButton(0, true);
        host.Frames();
        host.Input.PointerPosition = DragFixture.Centre + DragFixture.GrabStep;
        host.Frames();
        // GrabStep is left out here: the press was on the element's centre, so the centre must end
        // under the pointer. For 1 unit that is 66.7 pixels and x 1; for 3 units it is 200 pixels,
        // and the boundary holds x at 1.5.
        host.Input.PointerPosition = DragFixture.Centre + new Vector2(toWorldX * pixelsPerUnit, 0);
        host.Frames();
        host.Release();

        var p = area.Transform.Position;
        // Going from pixels to world units and back is not exact in floats, so three decimals are
        // enough.
        Assert.Equal(expectWorldX, p.X, 3);
        Assert.Equal(0f, p.Y, 3);
        Assert.Equal(0f, p.Z, 3);
    }

    [Fact]
    public void The_grab_brings_the_element_to_front()
    {
        using var host = new TestHost();
        var area = Open(host);

        host.Grab(area.SceneObject);

        // Looked up before the release, so it is the grab and not the end of the drag that must
        // make the element the last child.
        var parent = area.Transform.Parent!;
        Assert.Same(area.Transform, parent.GetChild(parent.ChildCount - 1));
        host.Release();
    }

    [Fact]
    public void Without_its_boundaries_it_warns_once_and_stays_put()
    {
        using var host = new TestHost();
        var area = Open(host, boundaries: false);

        host.DragTo(area.SceneObject, new Vector2(80, 80));
        // A second drag shows that the warning is not repeated; neither drag may move the element.
        host.DragTo(area.SceneObject, new Vector2(-80, 80));

        Assert.Equal(Vector2.Zero, DragFixture.LocalOf(area.SceneObject));
        Assert.Single(host.Log.Texts(LogLevel.Warning));
    }
}
