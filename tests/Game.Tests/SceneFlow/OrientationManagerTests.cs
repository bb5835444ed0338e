/*
 * Checks that OrientationManager holds the screen in landscape while it exists and turns it to
 * portrait when it goes. One test removes it by opening another scene, the other by destroying its
 * object, and both compare the orientation setting with the host's width and height.
 */
using Game.SceneFlow;

namespace Game.Tests.SceneFlow;

public sealed class OrientationManagerTests : SceneFlowTest
{
    [Fact]
    public void Landscape_while_it_exists_then_portrait_with_only_portrait_auto_rotation_left_once_its_scene_is_gone()
    {
        using var host = new TestHost();
        var screen = host.Runtime.Screen;
        // Starts from portrait, so the landscape seen below must come from the manager.
        screen.Orientation = ScreenOrientation.Portrait;
        Assert.True(host.Backend.Height > host.Backend.Width);

        host.Open(() => new SceneObject("Orientation").AddComponent(new OrientationManager()));
        host.Frames(1);
        Assert.Equal(ScreenOrientation.LandscapeLeft, screen.Orientation);
        Assert.True(host.Backend.Width > host.Backend.Height); // the screen turns with it

        // Opening a scene without a manager destroys the old one, which triggers the switch back.
        host.Open(static () => new SceneObject("Next"));
        host.Frames(1);
        Assert.Equal(ScreenOrientation.Portrait, screen.Orientation);
        Assert.True(host.Backend.Height > host.Backend.Width);
        Assert.True(screen.AutorotateToPortrait);
        Assert.False(screen.AutorotateToPortraitUpsideDown);
        Assert.False(screen.AutorotateToLandscapeLeft);
        Assert.False(screen.AutorotateToLandscapeRight);
    }

    [Fact]
    public void Destroying_its_object_turns_the_screen_to_portrait_at_once()
    {
        using var host = new TestHost();
        SceneObject holder = null!;
        host.Open(() => holder = new SceneObject("Orientation"));
        holder.AddComponent(new OrientationManager());
        host.Frames(1);
        SceneObject.Destroy(holder);
        host.Frames(1);
        Assert.Equal(ScreenOrientation.Portrait, host.Runtime.Screen.Orientation);
        // The size is compared too, because the setting alone would not show that the screen
        // really turned.
        Assert.Equal((720, 1280), (host.Backend.Width, host.Backend.Height));
    }
}
