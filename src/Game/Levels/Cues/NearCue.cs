// Raises its event once, the first frame the watched object comes within radius (world units, in
// x and y) of this object: for levels whose behaviours move things but report no arrival.

namespace Game.Levels.Cues;

public sealed class NearCue : Behaviour
{
    public Transform? watched;
    public float radius = 0.3f;
    public SceneEvent reached = new();
    private bool done;

    public bool IsDone => done;

    protected override void Update()
    {
        if (done || watched is null) return;
        var a = watched.Position;
        var b = Transform.Position;
        if (Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) > radius) return;
        done = true;
        reached.Invoke();
    }
}
