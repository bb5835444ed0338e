// A line that tells the player why something of theirs drained or started over: told, it takes
// the hint's place in the foot for a few seconds, then the hint comes back. Telling it again
// while it shows keeps it up. It says nothing by itself; a level's watcher calls Tell. It sits on
// an object of its own, not on the line it shows and hides.

namespace Game.Levels.Kit;

public sealed class WhyLine : Behaviour
{
    /// <summary>The text shown (usually a Say.Text root), hidden until told.</summary>
    public SceneObject? line;

    /// <summary>The hint it stands in for while it shows; optional.</summary>
    public SceneObject? hint;

    /// <summary>Seconds the line shows after the last Tell.</summary>
    public float seconds = 3.5f;

    private float left;
    private bool hintWasShown;

    /// <summary>True while the line shows.</summary>
    public bool IsTelling => left > 0f;

    protected override void Start()
    {
        if (!IsAlive(line)) Log.Warning("{0}: WhyLine has no line to show; it tells nothing", SceneObject.Name);
        else if (!IsTelling) line!.SetActive(false);
    }

    /// <summary>Shows the line (for <see cref="seconds"/> from now) in place of the hint.</summary>
    public void Tell()
    {
        if (!IsAlive(line)) return;
        if (!IsTelling) hintWasShown = IsAlive(hint) && hint!.ActiveSelf;
        left = seconds;
        line!.SetActive(true);
        if (IsAlive(hint)) hint!.SetActive(false);
    }

    protected override void Update()
    {
        if (left <= 0f) return;
        left -= Time.DeltaTime;
        if (left > 0f) return;
        left = 0f;
        if (IsAlive(line)) line!.SetActive(false);
        if (hintWasShown && IsAlive(hint)) hint!.SetActive(true);
    }
}
