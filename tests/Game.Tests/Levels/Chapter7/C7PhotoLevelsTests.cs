/*
 * Plays two photo levels, opened as 60 and 61: one focuses a viewfinder on a subject before the
 * shutter counts, the other takes two photos through a movable frame. Both tests push the movable
 * part past the edge of the picture and compare world corners to show that it is held inside. The
 * solve methods take the shortest way through, with the frames and waits each step needs before
 * the next.
 */
using Engine.UI;
using Game.Chapters.Photo;
using Game.Chapters.Viewfinder;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter7;

public sealed class C7PhotoLevelsTests
{

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void SolveTwoPhotos(TestHost host)
    {
        host.TapObject("Shutter");
        host.Frames();
        // Moves the frame between the shots, so that the second photo takes in another part of the
        // park.
        host.DragBy("CaptureFrame", new Vector2(200, 100));
        host.TapObject("Shutter");
        host.Frames();
    }

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void SolveViewfinder(TestHost host)
    {
        host.DragOnto("Viewfinder", "Subject");
        // Time for the picture to come into focus, as a tap on the viewfinder takes the photo only
        // when it is on the subject.
        host.Seconds(0.4);
        host.TapObject("Viewfinder");
    }
    [Fact]
    public void C7_L1_the_viewfinder_on_the_bird_focuses_the_park_and_its_tap_takes_the_photo()
    {
        using var host = LevelHarness.Open(60);
        var focus = EngineObject.FindFirstOfType<C7_L1_CameraFocusArea>()!;
        // The level starts well blurred, which gives the exact 0 checked later its meaning.
        Assert.InRange(focus.Blur, 0.7f, 1f);

        host.TapObject("Viewfinder"); // off the bird: the shutter does not count, the viewfinder only bounces
        host.Frames(4);
        Assert.NotEqual(Vector3.One, Named("Viewfinder").Transform.LocalScale);
        host.Seconds(0.5);
        Assert.False(IsShown("Taken"));

        // Dragged up over the heading, it stops with its ring inside the picture.
        host.DragBy("Viewfinder", new Vector2(0, 600));
        // GetWorldCorners fills four entries, and index 2 is the top-right corner. After the
        // upward drag, its Y gives the top edge of both ring and park.
        Span<Vector3> ring = stackalloc Vector3[4], park = stackalloc Vector3[4];
        Named("Viewfinder").RectTransform!.GetWorldCorners(ring);
        Named("Park").RectTransform!.GetWorldCorners(park);
        Assert.Equal(park[2].Y, ring[2].Y, 1);
        Assert.Empty(SceneTextTests.FaultsNow(host));

        host.DragOnto("Viewfinder", "Subject");
        host.Seconds(0.4);
        Assert.True(focus.IsFocused());
        Assert.Equal(0, focus.Blur);

        host.TapObject("Viewfinder");
        Assert.True(IsShown("Taken"));
        Assert.False(IsShown("Hint"));
        Assert.True(IsShown("NextLevelButton"));
        host.LeaveThroughNextButton();
        Assert.Equal(61, host.Runtime.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void C7_L2_two_taps_of_the_shutter_take_two_photos_of_the_framed_park_and_lead_on()
    {
        using var host = LevelHarness.Open(61);
        var tool = EngineObject.FindFirstOfType<PhotoCaptureTool>()!;
        var photo1 = Named("Photo1").GetComponent<Image>()!;

        host.TapObject("Shutter");
        // The shutter's result is looked at only after frames have run.
        host.Frames();
        Assert.NotNull(tool.photo1Texture);
        Assert.True(photo1.Enabled);
        // The image must show the very texture that the tool holds, not an equal copy.
        Assert.Same(tool.photo1Texture, photo1.Sprite!.Source);
        Assert.False(IsShown("NextLevelButton"));

        // The frame moves only inside the picture.
        host.DragBy("CaptureFrame", new Vector2(2000, 2000));
        var frame = Named("CaptureFrame").RectTransform!;
        Span<Vector3> corners = stackalloc Vector3[4], park = stackalloc Vector3[4];
        // The drag of 2000 each way goes far beyond the picture, so both coordinates of the corner
        // are tested at once.
        frame.GetWorldCorners(corners);
        Named("Park").RectTransform!.GetWorldCorners(park);
        Assert.Equal(park[2].X, corners[2].X, 1); // pushed into the picture's top-right corner
        Assert.Equal(park[2].Y, corners[2].Y, 1);

        host.TapObject("Shutter");
        host.Frames();
        Assert.True(tool.BothPhotosTaken());
        // One read-back for each photo. The count staying at 2 after the third tap shows that no
        // further capture was made, which the screen alone would not tell.
        Assert.Equal(2, host.Backend.ReadBacks);
        host.TapObject("Shutter"); // a third tap takes nothing
        host.Frames();
        Assert.Equal(2, host.Backend.ReadBacks);
        Assert.True(IsShown("BothTaken"));
        Assert.True(IsShown("NextLevelButton"));
        host.LeaveThroughNextButton();
        Assert.Equal(62, host.Runtime.Scenes.ActiveBuildIndex);
    }
}
