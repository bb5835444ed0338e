// Before its first frame it moves its shapes one after another: each glides to world x 2 over a
// random 1 to 2 s, and the next starts when that tween has completed. The awaits resume on the
// main loop; an exception ends the run and goes to the developer log.
using Engine.Tweening;

namespace Game.Prototypes.Experiments;

public sealed class ShapeManagerTest : Behaviour
{
    public Transform?[] shapes = [];

    /// <summary>The running (or finished) run started before the first frame.</summary>
    public System.Threading.Tasks.Task? Run { get; private set; }

    protected override void Start() => Run = AsyncBaby();

    public async System.Threading.Tasks.Task AsyncBaby()
    {
        try
        {
            foreach (var shape in shapes)
            {
                if (shape is null) throw new InvalidOperationException("a shape of the list is not set");
                var move = Tweens.MoveCoordinate(shape, Axis.X, 2f, RandomRange.Float(1f, 2f)).Eased(Easing.QuadInOut);
                await move.WaitForEnd();
            }
        }
        catch (Exception ex)
        {
            Log.Error("{0}: the shapes stopped moving: {1}", this, ex.Message);
        }
    }
}
