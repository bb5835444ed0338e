using System.Numerics;
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class ViewFitTests
{
    private const float Wide = 16f / 9f;

    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]  // the view's own shape fills the window
    [InlineData(900, 700, 0, 97, 900, 506)]   // squarer: bars above and below
    [InlineData(640, 1000, 0, 320, 640, 360)] // tall: the view across the middle
    [InlineData(1600, 500, 355, 0, 889, 500)] // wide: bars at the sides
    [InlineData(0, 0, 0, 0, 1, 1)]            // a minimized window still gives a pixel
    public void The_view_is_the_largest_centred_rectangle_of_its_shape(int w, int h, int x, int y, int vw, int vh)
    {
        Assert.Equal(new ViewFit(x, y, vw, vh), ViewFit.Of(w, h, Wide));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Without_a_usable_shape_the_view_is_the_whole_window(float aspect)
    {
        Assert.Equal(new ViewFit(0, 0, 900, 700), ViewFit.Of(900, 700, aspect));
    }

    [Fact]
    public void Window_points_land_on_the_same_scene_point_and_the_bars_act_at_the_nearest_edge()
    {
        var fit = ViewFit.Of(900, 700, Wide); // view 900x506 from y 97
        Assert.Equal(new Vector2(450, 253), fit.ToView(new Vector2(450, 350)));
        Assert.Equal(new Vector2(10, 0), fit.ToView(new Vector2(10, 20)));      // the lower bar
        Assert.Equal(new Vector2(900, 506), fit.ToView(new Vector2(950, 690))); // past the upper right
    }
}
