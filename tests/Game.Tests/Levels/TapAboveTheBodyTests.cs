using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels;

/// <summary>
/// Parts drawn above a tappable thing's body (a head, a hat, a lid, a puff of cloud) are where
/// players tap as often as on the body: a tap there must do what a tap on the body does.
/// </summary>
public sealed class TapAboveTheBodyTests
{
    [Theory]
    // level, the part tapped, how far above its centre (reference pixels), what the tap brings
    [InlineData(42, "PotLid", 8f, "Dish0")]
    [InlineData(45, "CookHead", 0f, "Guest1_0")]
    [InlineData(45, "CookHat", 15f, "Guest1_0")]
    [InlineData(50, "Shutter", 4f, "Flash0")]
    [InlineData(59, "CloudLeftPuffLeft", 40f, "Dot0")]
    [InlineData(59, "CloudMiddlePuffRight", 50f, "Dot0")]
    [InlineData(59, "CloudRightPuffRight", 50f, "Dot0")]
    public void A_tap_on_a_part_above_the_body_answers_as_the_body_does(int level, string part, float above, string brought)
    {
        using TestHost host = LevelHarness.Open(level);
        host.Seconds(1);
        Assert.False(IsShown(brought));
        host.Tap(ScreenOf(part) + new Vector2(0, above * LevelDragScript.ScaleOf(part)));
        Assert.True(IsShown(brought));
    }
}
