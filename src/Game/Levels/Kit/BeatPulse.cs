// A beat to keep time to: the object swells and settles once every period, steadily, from the
// moment the level opens. It only shows the beat; nothing counts whether the player keeps it.
using Engine.Tweening;

namespace Game.Levels.Kit;

public sealed class BeatPulse : Behaviour
{
    /// <summary>Seconds from one beat to the next.</summary>
    public float periodSeconds = 0.6f;

    /// <summary>How much larger the object is at the top of a beat (0.3 = 30 %).</summary>
    public float swell = 0.3f;

    private float untilBeat;

    /// <summary>Beats shown so far.</summary>
    public int Beats { get; private set; }

    protected override void Update()
    {
        untilBeat -= Time.DeltaTime;
        if (untilBeat > 0f) return;
        untilBeat += periodSeconds > 0.05f ? periodSeconds : 0.05f;
        Beats++;
        Transform.LocalScale = Vector3.One;
        Tweens.PunchScale(Transform, new Vector3(swell, swell, 0f), periodSeconds * 0.5f, vibrato: 1, elasticity: 0f);
    }
}
