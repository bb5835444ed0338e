// Probes the 2D colliders under the held pointer: two or more report "Multiple Objects" and latch
// for the rest of the hold, silencing "Single Objects" (which zero colliders also report) until
// the button is released.
using Engine.Input;
using Engine.Physics2D;

namespace Game.Prototypes.Cutting;

public sealed class RayDetection : Behaviour
{
    public SceneEvent multipleObjectDetected = new(), singleObjectDetected = new();
    private int hitNum;
    private bool meetObstacle;
    private readonly List<Collider2D> hits = new(8);

    public int HitNum => hitNum;

    protected override void Update()
    {
        if (!Input.GetMouseButton(0))
        {
            meetObstacle = false;
            return;
        }
        var camera = Camera.Main;
        if (camera is null)
        {
            Log.WarningOnce(this, "{0}: there is no main camera, so nothing under the pointer is probed", this);
            return;
        }
        var world = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));
        hitNum = Physics2D.OverlapPointAll(new Vector2(world.X, world.Y), hits);
        if (hitNum >= 2)
        {
            Log.Info("Multiple Objects");
            multipleObjectDetected?.Invoke();
            meetObstacle = true;
        }
        else if (!meetObstacle)
        {
            Log.Info("Single Objects");
            singleObjectDetected?.Invoke();
        }
    }
}
