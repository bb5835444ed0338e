namespace Game.Tests.Interactions.LongPress;

public sealed class HulaHoopTests : IDisposable
{
    private readonly TestHost host = new();
    public void Dispose() => host.Dispose();

    // Poses in the fixture: 0 middle, 1 left, 2 right.

    [Fact]
    public void A_pointer_held_exactly_at_the_offset_stays_in_its_zone()
    {
        var f = SwingFixture.OpenHoop(host);
        host.PressPad();
        host.HoldAtX(50);
        Assert.True(f.Hoop!.isMid);
        host.HoldAtX(-50);
        Assert.True(f.Hoop.isMid);
        Assert.Equal(0, f.Hoop.stageNum);

        host.HoldAtX(51);
        Assert.True(f.Hoop.isRight);
        Assert.Equal(2, f.ShownPose());
        host.HoldAtX(50); // exactly at the offset: still out to the right
        Assert.True(f.Hoop.isRight);
        Assert.Equal(1, f.Hoop.stageNum);
        host.HoldAtX(49); // under it: the middle, counted on the way back
        Assert.True(f.Hoop.isMid);
        Assert.Equal(0, f.ShownPose());
        Assert.Equal(2, f.Hoop.stageNum);
    }

    [Fact]
    public void Right_swings_count_two_until_the_first_left_swing_and_every_swing_counts_one_after()
    {
        var f = SwingFixture.OpenHoop(host);
        host.PressPad();
        for (int i = 0; i < 2; i++) { host.HoldAtX(100); host.HoldAtX(0); }
        Assert.Equal(4, f.Hoop!.stageNum);

        host.HoldAtX(-100);
        Assert.Equal(1, f.ShownPose());
        host.HoldAtX(0);
        Assert.Equal(5, f.Hoop.stageNum); // out to the left counts, back does not

        host.HoldAtX(100);
        host.HoldAtX(0);
        host.HoldAtX(-100);
        host.HoldAtX(0);
        Assert.Equal(7, f.Hoop.stageNum);
    }

    [Fact]
    public void A_move_across_in_one_event_takes_one_transition()
    {
        var f = SwingFixture.OpenHoop(host);
        host.PressPad();
        host.HoldAtX(100);
        host.HoldAtX(-100); // Right to Mid only
        Assert.True(f.Hoop!.isMid);
        Assert.Equal(2, f.Hoop.stageNum);
        host.HoldAtX(-101);
        Assert.True(f.Hoop.isLeft);
    }

    [Theory]
    [InlineData(3, -1)]
    [InlineData(4, 0)]
    [InlineData(11, 1)]
    [InlineData(12, 2)]
    [InlineData(19, 3)]
    public void One_stage_picture_shows_the_count_in_steps_of_four(int stages, int picture)
    {
        var f = SwingFixture.OpenHoop(host);
        host.PressPad();
        f.Hoop!.stageNum = stages;
        host.HoldAtX(20);
        Assert.Equal(picture, f.ShownPicture());
    }

    [Fact]
    public void A_release_below_twenty_resets_to_the_middle_with_no_picture()
    {
        var f = SwingFixture.OpenHoop(host);
        host.PressPad();
        for (int i = 0; i < 3; i++) { host.HoldAtX(100); host.HoldAtX(0); }
        host.HoldAtX(-100);
        Assert.Equal(0 + 1, f.ShownPose());
        host.Lift();
        Assert.Equal(0, f.Hoop!.stageNum);
        Assert.True(f.Hoop.isMid);
        Assert.Equal(0, f.ShownPose());
        Assert.Equal(-1, f.ShownPicture());

        host.PressPad(); // the moved flags were cleared too: a right swing counts two again
        host.HoldAtX(100);
        host.HoldAtX(0);
        Assert.Equal(2, f.Hoop.stageNum);
    }

    [Fact]
    public void From_twenty_stages_success_is_raised_in_every_frame_and_the_pointer_is_ignored()
    {
        var f = SwingFixture.OpenHoop(host);
        host.PressPad();
        for (int i = 0; i < 10; i++) { host.HoldAtX(100); host.HoldAtX(0); }
        Assert.Equal(20, f.Hoop!.stageNum);
        Assert.Equal(1, f.Successes);
        Assert.True(f.Hoop.IsSuccessful);

        host.HoldAtX(100);
        host.Lift();
        host.Frames(5);
        Assert.Equal(20, f.Hoop.stageNum);
        Assert.Equal(8, f.Successes);
    }
}
