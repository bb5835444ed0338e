// Before its first frame the picture centres itself on the main camera and scales to fit inside
// the camera's view with its aspect (x scale over y scale) kept; its z scale becomes 0.
// Rule: a zero y scale leaves the aspect undefined, so such a picture is left as it is.

namespace Game.Prototypes.Effects;

public sealed class FitToCamera : Behaviour
{
    private Camera? mainCamera;

    protected override void Start()
    {
        mainCamera = FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>();
        if (!References.Require(this, mainCamera, "an object tagged \"MainCamera\" with a camera", "the picture is not fitted")) return;
        var scale = Transform.LocalScale;
        if (scale.Y == 0f)
        {
            Log.Warning("{0}: its y scale is 0, so its aspect is undefined; the picture is not fitted", this);
            return;
        }
        var c = mainCamera!.Transform.Position;
        Transform.Position = new Vector3(c.X, c.Y, 0f);
        var viewport = mainCamera.ViewportRect;
        var bottomLeft = mainCamera.ViewportToWorldPoint(Vector3.Zero);
        var topRight = mainCamera.ViewportToWorldPoint(new Vector3(viewport.Width, viewport.Height, 0f));
        float w = topRight.X - bottomLeft.X, h = topRight.Y - bottomLeft.Y;
        float a = scale.X / scale.Y;
        Transform.LocalScale = w / h > a ? new Vector3(h * a, h, 0f) : new Vector3(w, w / a, 0f);
    }
}
