// A thing that answers a touch for a moment and then goes: a burst of claps, a spark. Whatever
// shows it, it hides itself a little later, so the answer to the last touch does not linger on
// screen as if it were something still to do. Shown again while up, it starts its moment over.

namespace Game.Levels.Kit;

public sealed class Fleeting : Behaviour
{
    /// <summary>Seconds the object stays up each time it is shown.</summary>
    public float seconds = 0.6f;

    private float left;

    protected override void OnEnable() => left = seconds;

    protected override void Update()
    {
        left -= Time.DeltaTime;
        if (left <= 0f) SceneObject.SetActive(false);
    }
}
