// A virtual camera: a lens that drives the main camera instead of drawing anything itself. Each
// late frame an enabled virtual camera hands the main camera its orthographic size and its own x
// and y (the main camera keeps its depth), so behaviours zoom and frame the view by writing here.
// It does not blend between several virtual cameras: with more than one enabled, the one that
// updates last in a frame wins. Rule: the size is written as given; the camera floors what it
// draws with, so a size at or below zero never divides by zero.
using System.Numerics;
using Engine.Scenes;

namespace Engine.Rendering;

public sealed class VirtualCamera : Behaviour
{
    /// <summary>Half the view's height in world units, handed to the main camera every late frame.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>When false the main camera keeps its own position and only the size is driven.</summary>
    public bool DrivesPosition { get; set; } = true;

    protected internal override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera is null) return;
        camera.OrthographicSize = OrthographicSize;
        if (!DrivesPosition) return;
        var own = Transform.Position;
        var target = camera.Transform.Position;
        camera.Transform.Position = new Vector3(own.X, own.Y, target.Z);
    }
}
