// Has the level say why the scale gave back what the player built: let go before both shoes are
// up, the shoes step back down and the needle sinks, and the line says so while that happens and
// a few seconds after. It only reads the scale: its weight falls only while it runs back.
using Game.Prototypes.Weighing;

namespace Game.Levels.Cues;

public sealed class WeighLetGoTeller : Behaviour
{
    public WeighUI? scale;

    /// <summary>Told while the scale runs back after an early let-go.</summary>
    public WhyLine? why;

    private float lastWeight;

    protected override void LateUpdate()
    {
        if (!IsAlive(scale)) return;
        float weight = scale!.pressureNum;
        if (weight < lastWeight && !scale.moveSuccess && !scale.RotateSuccess && IsAlive(why)) why!.Tell();
        lastWeight = weight;
    }
}
