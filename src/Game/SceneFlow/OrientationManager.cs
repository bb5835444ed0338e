// Turns the screen to landscape while its object exists, and to portrait when it is destroyed
// (with its object or its scene), switching off auto-rotation to every orientation but portrait.
// Only a level meant to end in portrait carries one.

namespace Game.SceneFlow;

public sealed class OrientationManager : Behaviour
{
    protected override void Start() => Screen.Orientation = ScreenOrientation.LandscapeLeft;

    protected override void OnDestroy()
    {
        Screen.Orientation = ScreenOrientation.Portrait;
        Screen.AutorotateToLandscapeLeft = false;
        Screen.AutorotateToLandscapeRight = false;
        Screen.AutorotateToPortraitUpsideDown = false;
    }
}
