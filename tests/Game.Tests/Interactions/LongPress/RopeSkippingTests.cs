namespace Game.Tests.Interactions.LongPress;

public sealed class RopeSkippingTests : IDisposable
{
    private readonly TestHost host = new();
    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(-50f, "Up", 0, 0)]
    [InlineData(-50.5f, "Mid", 1, 1)]
    [InlineData(-100f, "Mid", 1, 1)]
    [InlineData(-100.5f, "Down", 1, 2)] // straight from up to down counts one
    public void The_zone_is_picked_by_the_height_below_the_press_point(float dy, string zone, int counted, int pose)
    {
        var f = SwingFixture.OpenRope(host);
        host.PressPad();
        host.HoldAtY(-20); // the drag begins, still in the up zone
        host.HoldAtY(dy);

        Assert.Equal(zone, f.Rope!.LastState);
        Assert.Equal(counted, f.Rope.stageNum);
        Assert.Equal(pose, f.ShownPose());
        Assert.Equal(zone == "Up", f.Rope.isUp);
        Assert.Equal(zone == "Mid", f.Rope.isMid);
        Assert.Equal(zone == "Down", f.Rope.isDown);
    }

    [Fact]
    public void Staying_in_one_zone_counts_nothing_however_long_the_drag()
    {
        var f = SwingFixture.OpenRope(host);
        host.PressPad();
        for (int i = 0; i < 30; i++) host.HoldAtY(-120 - i);
        Assert.Equal(1, f.Rope!.stageNum);
    }

    [Theory]
    [InlineData(7, -1)]
    [InlineData(8, 0)]
    [InlineData(15, 0)]
    [InlineData(16, 1)]
    [InlineData(47, 4)]
    [InlineData(48, 5)]
    [InlineData(55, 5)]
    public void One_stage_picture_shows_the_count_in_steps_of_eight(int stages, int picture)
    {
        var f = SwingFixture.OpenRope(host);
        host.PressPad();
        f.Rope!.stageNum = stages;
        host.HoldAtY(-20); // a drag event in the same zone refreshes the pictures
        Assert.Equal(stages, f.Rope.stageNum);
        Assert.Equal(picture, f.ShownPicture());
    }

    [Fact]
    public void A_release_below_twenty_stages_starts_over_and_from_twenty_keeps_the_count()
    {
        var f = SwingFixture.OpenRope(host);
        host.PressPad();
        for (int i = 0; i < 4; i++) host.Skip();
        host.HoldAtY(-75);
        host.HoldAtY(-150);
        host.HoldAtY(-75); // 19
        Assert.Equal(19, f.Rope!.stageNum);
        host.Lift();
        Assert.Equal(0, f.Rope.stageNum);
        Assert.Equal("Up", f.Rope.LastState);
        Assert.Equal(0, f.ShownPose());
        Assert.Equal(-1, f.ShownPicture());

        host.PressPad();
        for (int i = 0; i < 5; i++) host.Skip();
        Assert.Equal(20, f.Rope.stageNum);
        Assert.Equal(1, f.ShownPicture());
        host.Lift();
        Assert.Equal(20, f.Rope.stageNum);

        host.PressPad(); // a new origin: the picture hides until the next drag event
        Assert.Equal(-1, f.ShownPicture());
        host.HoldAtY(-20);
        Assert.Equal(1, f.ShownPicture());
        host.Skip();
        Assert.Equal(24, f.Rope.stageNum);
    }

    [Fact]
    public void Fifty_six_stages_raise_success_once_and_then_the_pointer_is_ignored()
    {
        var f = SwingFixture.OpenRope(host);
        host.PressPad();
        for (int i = 0; i < 13; i++) host.Skip();
        host.HoldAtY(-75);
        host.HoldAtY(-150);
        host.HoldAtY(-75); // 55
        Assert.Equal(0, f.Successes);
        host.HoldAtY(-20); // 56: raised in this frame's Update
        Assert.Equal(1, f.Successes);
        Assert.True(f.Rope!.IsSuccessful);

        host.Skip();
        host.Lift();
        host.Frames(10);
        Assert.Equal(56, f.Rope.stageNum);
        Assert.Equal(1, f.Successes);
        Assert.Equal(5, f.ShownPicture());
    }

    [Fact]
    public void A_short_picture_list_is_warned_about_once_and_counting_goes_on()
    {
        var f = SwingFixture.OpenRope(host, pictures: 2);
        Assert.Single(host.Log.Texts(LogLevel.Warning), t => t.Contains("needs 6 stage pictures and has 2"));
        host.PressPad();
        for (int i = 0; i < 14; i++) host.Skip();
        Assert.Equal(1, f.Successes);
        Assert.Empty(host.Errors);
        Assert.Single(host.Log.Texts(LogLevel.Warning));
    }
}
