using Engine.Core;

namespace Engine.Hosting;

/// <summary>A graphics output whose shape follows the screen orientation (a desktop window, the headless screen).</summary>
public interface IOrientationFollower
{
    /// <summary>Called at once when the game sets the orientation; portrait is taller than wide, landscape wider than tall.</summary>
    void FollowOrientation(ScreenOrientation orientation);
}
