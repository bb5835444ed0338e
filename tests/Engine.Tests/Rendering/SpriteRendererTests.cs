/*
 * Checks how a world sprite becomes a quad in screen pixels, and that it needs a camera to do so.
 * Both tests open a scene built from RenderFixture helpers, run one frame and inspect the single
 * command in LastFrame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using static Engine.Tests.Rendering.RenderFixture;

namespace Engine.Tests.Rendering;

public class SpriteRendererTests
{
    [Fact]
    public void A_sprite_is_sized_by_pixels_per_unit_around_its_pivot_and_carried_by_its_transform()
    {
        using var host = new TestHost(width: 1000, height: 1000);
        host.Backend.DrawsFrames = true;
        host.Open(() =>
        {
            // The screen is 1000 pixels for 10 units, with the world origin at pixel (500, 500).
            MainCamera(Vector2.Zero, size: 5); // 100 px per world unit
            var parent = new SceneObject("Parent");
            parent.Transform.Position = new Vector3(1, 1, 0);
            parent.Transform.LocalScale = new Vector3(2, 2, 1);
            // The sprite has no offset of its own, so its pivot lands on the parent's (1, 1),
            // which is pixel (600, 600). The parent's scale doubles the one unit side to 200
            // pixels.
            var o = new SceneObject("Sprite", parent.Transform);
            o.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            // 50 px at 50 per unit: one unit square, pivot at its bottom-left corner.
            o.AddComponent(new SpriteRenderer { Sprite = Square(50, 50, Vector2.Zero), Color = new Color(1, 0, 0, 0.5f) });
        });
        host.Frames(1);

        var quad = Assert.Single(host.Backend.LastFrame);
        // Turned a quarter counter-clockwise about (1, 1) and doubled: x runs up, y runs left.
        AssertNear(new Vector2(600, 600), quad.Corner0);
        AssertNear(new Vector2(400, 600), quad.Corner1);
        AssertNear(new Vector2(400, 800), quad.Corner2);
        AssertNear(new Vector2(600, 800), quad.Corner3);
        Assert.Equal(new Color(1, 0, 0, 0.5f), quad.Color);
    }

    [Fact]
    public void Without_a_camera_no_world_sprite_draws_but_canvases_still_do()
    {
        using var host = new TestHost();
        host.Backend.DrawsFrames = true;
        host.Open(() =>
        {
            new SceneObject("Sprite").AddComponent(new SpriteRenderer { Sprite = Square() });
            ImageAt("Image", OverlayCanvas().Transform, Vector2.Zero, new Vector2(10, 10));
        });
        host.Frames(1);
        // The image has no sprite and the world sprite has one, so a null here proves which of the
        // two was drawn.
        Assert.Null(Assert.Single(host.Backend.LastFrame).Sprite);
    }
}
