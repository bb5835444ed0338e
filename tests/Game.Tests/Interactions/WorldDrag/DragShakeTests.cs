/*
 * Checks photos whose dark overlay fades while they are moved and which come to the front when
 * shaken. Scene builds two identical photos, so that one can serve as the control for the other.
 * Fading depends on the number of frames with movement, so the tests move the pointer in counted
 * steps.
 */
using Engine.Rendering;
using Game.Interactions.WorldDrag;
using Xunit;

namespace Game.Tests.Interactions.WorldDrag;

public class DragShakeTests
{
    private sealed class Scene
    {
        public DragShake A = null!, B = null!;

        public void Build()
        {
            A = Photo("PhotoA", -2);
            B = Photo("PhotoB", 2);
        }

        /// <summary>
        /// Builds its own object instead of using WorldFixture.Thing, since a photo needs a box
        /// collider, a renderer and two child renderers that move along with it.
        /// </summary>
        private static DragShake Photo(string name, float x)
        {
            var o = new SceneObject(name);
            o.Transform.Position = new Vector3(x, 0, 0);
            o.AddComponent(new SpriteRenderer());
            o.AddComponent(new Engine.Physics2D.BoxCollider2D { Size = new Vector2(1.5f, 1.5f) });
            var picture = new SceneObject(name + "Picture", o.Transform).AddComponent(new SpriteRenderer());
            var black = new SceneObject(name + "Black", o.Transform).AddComponent(new SpriteRenderer { Color = Color.Black });
            return o.AddComponent(new DragShake { black = black, picture = picture });
        }
    }

    [Fact]
    public void Moving_a_dragged_photo_fades_its_overlay_a_little_each_moving_frame()
    {
        var s = new Scene();
        using var f = new WorldFixture(s.Build);
        f.Press(new Vector2(-2, 0));
        // Ten steps of 0.05 units take the pointer from x = -2 to -1.5, with movement in every one
        // of these frames.
        for (int i = 1; i <= 10; i++) f.MoveTo(new Vector2(-2 + 0.05f * i, 0));
        f.MoveTo(new Vector2(-1.5f, 0), 5); // held still: no fading
        // The press frame counts too: the pointer jumped there. The overlay shows the alpha
        // before each frame's step, so eleven moves leave it at 1 - 10 steps.
        Assert.Equal(1f - 0.010f, s.A.black!.Color.A, 4);
        Assert.Equal(11, f.Host.Log.Texts(LogLevel.Info).Count(t => t == "IsMoving"));
        Assert.Equal(1f, s.B.black!.Color.A); // the other photo was not dragged
        Assert.Same(s.A.SceneObject.GetComponent<SpriteRenderer>(), s.A.photo);
    }

    [Fact]
    public void The_photo_shaken_after_a_later_press_draws_on_top()
    {
        var s = new Scene();
        using var f = new WorldFixture(s.Build);
        f.DragTo(new Vector2(-2, 0), new Vector2(-1.5f, 0));
        int first = s.A.photo!.SortingOrder;
        Assert.Equal(2, first); // one press: level 1, drawn at level + 1
        f.DragTo(new Vector2(2, 0), new Vector2(1.5f, 0));
        // Only the order between the two photos matters here, so the exact value is left open.
        Assert.True(s.B.photo!.SortingOrder > first);
        // The three renderers of a photo must share one sorting order, or a part of it could end
        // up behind the other photo.
        Assert.Equal(s.B.photo.SortingOrder, s.B.black!.SortingOrder);
        Assert.Equal(s.B.photo.SortingOrder, s.B.picture!.SortingOrder);
    }
}
