// A knob whose drag also carries a set of objects around its centre: after each turning step
// every listed object orbits the knob (position and orientation together) in the direction of
// the knob's last step, by its own speed times the frame time. The orbit runs on every drag
// event, also while the knob is locked, using the last stored step direction; how far the finger
// moved does not matter.

namespace Game.Interactions.Rotate;

public class RotateChildrenAround : Rotate
{
    /// <summary>The orbiting objects, moved in array order; may be empty.</summary>
    public ClassroomRotateStars[] classroomRotateStars = [];

    protected override void Start()
    {
        if (classroomRotateStars is null)
        {
            Log.Warning("{0}: classroomRotateStars is not set; nothing orbits the knob", this);
            return;
        }
        for (int i = 0; i < classroomRotateStars.Length; i++)
        {
            if (!IsAlive(classroomRotateStars[i]))
                Log.Warning("{0}: classroomRotateStars entry {1} is missing; it is skipped", this, i);
        }
    }

    public override void OnFrame() => base.OnFrame();

    public override void OnPress(Engine.UI.PointerEventData eventData) => base.OnPress(eventData);

    public override void OnContinueDrag(Engine.UI.PointerEventData eventData)
    {
        base.OnContinueDrag(eventData);
        var stars = classroomRotateStars;
        if (stars is null || deltaAngle == 0f) return;
        var centre = Transform.Position;
        float sign = deltaAngle > 0f ? 1f : -1f;
        float dt = Time.DeltaTime;
        for (int i = 0; i < stars.Length; i++)
        {
            var star = stars[i];
            if (!IsAlive(star)) continue;
            star.Transform.RotateAround(centre, Vector3.UnitZ, sign * star.speed * dt);
        }
    }
}
