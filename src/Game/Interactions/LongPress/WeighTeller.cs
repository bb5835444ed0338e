// Has the level say why a weighing dial gave back what the player built: when the pan is let go
// with the needle partway, the needle sinks back (what is lit stays lit); when the strain bar
// fills, the dial restarts the level, and the level that opens again says that it was the strain.
// That second line has to outlive the reload, so it is left as a note for the same scene of the
// same run and taken, once, when the scene starts again. It only reads the dial.
// Reaches: the dial and the two why-lines it is given; the running scene's build index.

namespace Game.Interactions.LongPress;

public sealed class WeighTeller : Behaviour
{
    public FirstWeighAutoback? dial;

    /// <summary>Told when the pan is let go with the needle partway up.</summary>
    public WhyLine? sinking;

    /// <summary>Told when the level opens again after the strain restarted it.</summary>
    public WhyLine? restarted;

    private static Runtime? noteRuntime;
    private static int noteBuildIndex = -1;
    private bool wasHolding;

    protected override void Start()
    {
        if (TakeNote() && IsAlive(restarted)) restarted!.Tell();
    }

    protected override void LateUpdate()
    {
        if (!IsAlive(dial)) return;
        bool holding = dial!.IsRotating;
        if (wasHolding && !holding && dial.rotateAngle > 0f && dial.rotateAngle < WeighBands.FullAngle && IsAlive(sinking)) sinking!.Tell();
        wasHolding = holding;
        // The dial restarts the level in this frame's update; the reload itself comes at the frame's end.
        if (dial.sliderValue >= 1f) LeaveNote();
    }

    private static void LeaveNote()
    {
        noteRuntime = Runtime.Current;
        noteBuildIndex = Runtime.Current.Scenes.ActiveBuildIndex;
    }

    private static bool TakeNote()
    {
        bool mine = noteRuntime == Runtime.Current && noteBuildIndex == Runtime.Current.Scenes.ActiveBuildIndex;
        noteRuntime = null;
        noteBuildIndex = -1;
        return mine;
    }
}
