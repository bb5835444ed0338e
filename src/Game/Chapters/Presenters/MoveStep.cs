namespace Game.Chapters.Presenters;

/// <summary>One sideways move of <see cref="C7_L4_CameraClickMove"/>, with an event before and after it.</summary>
public sealed class MoveStep
{
    /// <summary>World units to move.</summary>
    public float distance = 5f;

    public MoveDirection direction = MoveDirection.Left;

    /// <summary>Seconds the move takes; 0 or less places the target at once.</summary>
    public float duration = 0.5f;

    public SceneEvent onStepStart = new();
    public SceneEvent onStepComplete = new();
}
