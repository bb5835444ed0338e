// Answers a press on a world piece that cannot be moved yet: while the level's readiness test
// fails, a press tells the level's why-line instead of doing nothing. Once the piece is ready it
// stays quiet and the piece answers by itself. The test is made once, when the level is built.

namespace Game.Levels.Cues;

public sealed class PressNotYetTeller : Behaviour
{
    /// <summary>True once the piece can be moved; until then presses are told about.</summary>
    public Func<bool>? ready;

    /// <summary>What to tell.</summary>
    public WhyLine? why;

    protected override void OnMouseDown()
    {
        if (ready is null || !IsAlive(why) || ready()) return;
        why!.Tell();
    }
}
