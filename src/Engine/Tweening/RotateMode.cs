// How a rotation tween reaches its Euler angles.
namespace Engine.Tweening;

public enum RotateMode : byte
{
    /// <summary>Turns along the shortest arc between the start rotation and the end rotation.</summary>
    Shortest,
    /// <summary>Interpolates each Euler angle from its start (read in 0..360) to the given value, so (0, 0, 360) turns once around.</summary>
    FullTurn,
}
