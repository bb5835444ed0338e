// C4L9's teapot: a tap pours the cups one after another through the task queue, each cup filling
// over its own seconds before the next begins; taps while the pouring runs change nothing. When
// the last cup is full, poured is raised.
using Engine.Tweening;
using Game.Prototypes.Queuer;
using Task = Game.Prototypes.Queuer.Task;

namespace Game.Levels.Chapter4;

public sealed class PourInTurn : Behaviour
{
    /// <summary>The tea in each cup, filled by growing its y scale from 0 to 1.</summary>
    public List<Transform> teas = new();

    /// <summary>Seconds each cup takes to fill, in order.</summary>
    public List<float> seconds = new();

    public SceneEvent poured = new();

    private readonly TaskQueuer queue = new();
    private int filled;

    public int Filled => filled;

    protected override void Start()
    {
        for (int i = 0; i < teas.Count; i++)
        {
            var tea = teas[i];
            float duration = i < seconds.Count ? seconds[i] : 1f;
            queue.AddTask(new Task(done => Tweens.Scale(tea, Vector3.One, duration).OnDone(() => OnCupFilled(done))));
        }
    }

    protected override void OnMouseDown() => queue.Run();

    private void OnCupFilled(Action done)
    {
        filled++;
        if (filled == teas.Count) poured.Invoke();
        done();
    }
}
