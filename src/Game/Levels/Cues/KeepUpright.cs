// Keeps a figure standing upright while something else turns it about a point: the turn moves it
// round and would also tip it over, so after each frame's moves the tilt is taken away again and
// only the way round stays.
namespace Game.Levels.Cues;

public sealed class KeepUpright : Behaviour
{
    protected override void LateUpdate()
    {
        if (Transform.Rotation != Quaternion.Identity) Transform.Rotation = Quaternion.Identity;
    }
}
