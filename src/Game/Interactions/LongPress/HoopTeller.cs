// Watches a hula hoop for the moment its count falls back to nothing before success (the finger
// let go early) and has the level say why. It only reads the hoop's count; it changes nothing.
// Reaches: the hoop and the why-line it is given.

namespace Game.Interactions.LongPress;

public sealed class HoopTeller : Behaviour
{
    public UIHulaHoop? hoop;
    public WhyLine? why;

    private int lastCount;

    protected override void LateUpdate()
    {
        if (!IsAlive(hoop) || !IsAlive(why)) return;
        int count = hoop!.stageNum;
        if (count == 0 && lastCount > 0 && !hoop.IsSuccessful) why!.Tell();
        lastCount = count;
    }
}
