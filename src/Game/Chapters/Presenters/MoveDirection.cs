namespace Game.Chapters.Presenters;

/// <summary>Which way a step of <see cref="C7_L4_CameraClickMove"/> moves its target along x.</summary>
public enum MoveDirection
{
    Left = 0,
    Right = 1,
}
