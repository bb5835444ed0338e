/*
 * Checks that an image's alpha falls from 1 at startY to 0 at targetY by its anchored height, in
 * either direction and clamped outside the range. For 0 to 500 at height 250 the alpha is 1 - 250
 * / 500 = 0.5.
 */
using Engine.UI;
using Game.Chapters.Controllers;

namespace Game.Tests.Chapters.Controllers;

public sealed class C6L1UIAlphaByYPositionTests
{
    [Theory]
    [InlineData(0f, 500f, 250f, 0.5f)]
    [InlineData(0f, 500f, -10f, 1f)]
    [InlineData(0f, 500f, 600f, 0f)]
    [InlineData(500f, 0f, 0f, 0f)]
    [InlineData(500f, 0f, 600f, 1f)]
    [InlineData(200f, 200.0005f, 600f, 0.7f)] // the two heights too close: nothing changes
    public void Alpha_follows_the_anchored_height_between_the_two_values(float startY, float targetY, float y, float alpha)
    {
        using var host = new TestHost();
        Image image = null!;
        host.Open(() =>
        {
            var o = SceneObject.CreateUI("Balloon", null);
            o.RectTransform!.AnchoredPosition = new Vector2(0, y);
            image = o.AddComponent(new Image { Color = new Color(0.2f, 0.4f, 0.6f, 0.7f) });
            o.AddComponent(new C6L1UIAlphaByYPosition { startY = startY, targetY = targetY });
        });
        host.Frames(2);
        Assert.Equal(alpha, image.Color.A, 1e-5f);
        // The alpha is overwritten on purpose, so this compares only red, green and blue, which
        // must stay untouched.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, alpha), image.Color.WithAlpha(alpha));
        Assert.Equal(0.4f, image.Color.G);
    }
}
