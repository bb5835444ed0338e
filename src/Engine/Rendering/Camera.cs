// An orthographic camera looking down the world's +z axis: it maps world points to screen pixels
// (origin bottom-left, y up) inside its viewport and back. It does not draw; the scene renderer
// asks the main camera for its mapping. Only the camera's position and rotation matter, never its
// scale, and the view's height in world units is always twice OrthographicSize.
using System.Numerics;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Rendering;

public sealed class Camera : Behaviour
{
    /// <summary>The tag that marks the camera <see cref="Main"/> prefers.</summary>
    public const string MainCameraTag = "MainCamera";

    // A tween may overshoot the size through zero; the mapping then uses this floor instead of
    // dividing by zero or mirroring the view.
    private const float MinimumSize = 1e-4f;

    /// <summary>Half the view's height in world units; values below a tiny positive floor are drawn as that floor.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            if (value != orthographicSize) SceneChanges.Mark();
            orthographicSize = value;
        }
    }
    private float orthographicSize = 5f;

    private float SafeSize => OrthographicSize > MinimumSize ? OrthographicSize : MinimumSize;

    /// <summary>The colour the screen is cleared to when this camera is the main one.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the screen this camera fills, normalized (0..1, origin bottom-left); the whole screen by default.</summary>
    public Rect ViewportRect
    {
        get => viewportRect;
        set
        {
            if (value != viewportRect) SceneChanges.Mark();
            viewportRect = value;
        }
    }
    private Rect viewportRect = new(0, 0, 1, 1);

    /// <summary>
    /// Null: the camera draws to the screen. Set: it draws into this texture instead, and its
    /// viewport and mappings are measured in the texture's pixels.
    /// </summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>
    /// The enabled camera whose object has the tag "MainCamera", else the first enabled camera, else
    /// null (also when no runtime runs).
    /// </summary>
    public static Camera? Main => Runtime.CurrentOrNull?.Renderer.MainCamera;

    /// <summary>The viewport in screen pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            float w, h;
            if (TargetTexture is { } texture) (w, h) = (texture.Width, texture.Height);
            else
            {
                var runtime = Runtime.Current;
                (w, h) = (runtime.ScreenWidth, runtime.ScreenHeight);
            }
            var v = ViewportRect;
            return new Rect(v.X * w, v.Y * h, v.Width * w, v.Height * h);
        }
    }

    /// <summary>Viewport width over height (1 for an empty viewport).</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => PixelRect.Height / (2f * SafeSize);

    /// <summary>
    /// Maps world points to screen pixels (row vectors: p * M). The resulting z is the distance in
    /// front of the camera along its view axis.
    /// </summary>
    internal Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            var pixels = PixelRect;
            float ppu = pixels.Height / (2f * SafeSize);
            var center = pixels.Center;
            return Matrix4x4.CreateTranslation(-Transform.Position) *
                   Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation)) *
                   Matrix4x4.CreateScale(ppu, ppu, 1f) *
                   Matrix4x4.CreateTranslation(center.X, center.Y, 0f);
        }
    }

    /// <summary>A world point as screen pixels; z is the distance in front of the camera in world units.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => Vector3.Transform(world, WorldToScreenMatrix);

    /// <summary>A screen point (pixels; z = distance in front of the camera in world units) as a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Matrix4x4.Invert(WorldToScreenMatrix, out var inverse);
        return Vector3.Transform(screen, inverse);
    }

    /// <summary>A world point in viewport units (0..1 across this camera's viewport); z as for screen points.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        var r = PixelRect;
        float x = r.Width > 0 ? (s.X - r.X) / r.Width : 0f;
        float y = r.Height > 0 ? (s.Y - r.Y) / r.Height : 0f;
        return new Vector3(x, y, s.Z);
    }

    /// <summary>A viewport point (0..1 across this camera's viewport; z = distance in front of the camera) as a world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return ScreenToWorldPoint(new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z));
    }
}
