// Watches a hold-to-play controller and tells its why-line when a hold ends before the state has
// played through, so a player who lets go sees why the pouring went back to the start.

namespace Game.Chapters.Controllers;

public sealed class PourTeller : Behaviour
{
    public C5L6AnimateController? hold;
    public WhyLine? why;

    private bool wasPlaying;

    protected override void LateUpdate()
    {
        if (!IsAlive(hold) || !IsAlive(why) || !IsAlive(hold!.targetAnimator)) return;
        bool playing = hold.targetAnimator!.IsInState(hold.targetStateName);
        if (wasPlaying && !playing && !hold.isCompleted) why!.Tell();
        wasPlaying = playing;
    }
}
