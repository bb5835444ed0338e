// Answers a tap on something that cannot be tapped yet: while the thing's own tap behaviour is
// switched off (the level has not made it ready), a tap tells the level's why-line instead of
// doing nothing. Once the tap behaviour is on, this stays quiet and the thing answers itself.
// Readiness is taken as it stood before the tap, since a one-time tap switches itself off while
// answering; a level switches this off once the thing's tap has done its work.

namespace Game.Levels.Kit;

public sealed class NotYetTeller : Behaviour, IPointerClickHandler
{
    /// <summary>The thing's own tap behaviour; while it is off, taps are told about.</summary>
    public Behaviour? ready;

    /// <summary>What to tell.</summary>
    public WhyLine? why;

    private bool wasReady;

    protected override void LateUpdate() => wasReady = IsAlive(ready) && ready!.Enabled;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsAlive(ready) || !IsAlive(why) || wasReady || ready!.Enabled) return;
        why!.Tell();
    }
}
