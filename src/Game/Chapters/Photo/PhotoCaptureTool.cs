// Takes up to two photos of the screen region under a frame element: the frame's own image is
// switched off so it is not in the picture, the frame is kept and, once drawn, the region is read
// into an in-memory texture shown as a sprite in the photo's image. Photos live in memory only.
// Rules: the region is clipped to the screen, and with nothing left no photo is taken (a
// warning says so); the frame's image comes back on every path, also when the capture is cut
// short; the tool owns its two textures and releases them when replaced, cleared or destroyed.
using System.Collections;
using Engine.Capture;
using Engine.Routines;

namespace Game.Chapters.Photo;

public sealed class PhotoCaptureTool : Behaviour
{
    /// <summary>The tool that woke last; nothing reads it.</summary>
    public static PhotoCaptureTool? Instance;

    /// <summary>The frame whose screen region is captured; an image on it is the visible frame.</summary>
    public RectTransform? captureFrame;

    /// <summary>Turns the frame's corners into screen points; none for a canvas drawn over the screen.</summary>
    public Camera? captureCamera;

    public Image? photo1Image;
    public Image? photo2Image;

    public Texture2D? photo1Texture;
    public Texture2D? photo2Texture;

    // The frame image switched off by a capture still waiting for its frame.
    private Image? hiddenFrameImage;

    protected override void Awake() => Instance = this;

    public void TakePhoto1() => StartRoutine(CapturePhoto(1));
    public void TakePhoto2() => StartRoutine(CapturePhoto(2));

    public bool BothPhotosTaken() => photo1Texture is { IsReleased: false } && photo2Texture is { IsReleased: false };

    public void ClearPhotos()
    {
        photo1Texture?.Release();
        photo2Texture?.Release();
        photo1Texture = photo2Texture = null;
        if (IsAlive(photo1Image)) photo1Image!.Sprite = null;
        if (IsAlive(photo2Image)) photo2Image!.Sprite = null;
    }

    protected override void OnDisable() => ShowFrameImage();

    protected override void OnDestroy()
    {
        ShowFrameImage();
        photo1Texture?.Release();
        photo2Texture?.Release();
        photo1Texture = photo2Texture = null;
    }

    private IEnumerator CapturePhoto(int index)
    {
        if (!IsAlive(captureFrame))
        {
            Log.Warning("{0}: no capture frame is set; no photo was taken", this);
            yield break;
        }
        var frameImage = captureFrame!.SceneObject.GetComponent<Image>();
        if (frameImage is not null)
        {
            frameImage.Enabled = false;
            hiddenFrameImage = frameImage;
        }
        ScreenCapture.KeepFrame();
        yield return Wait.EndOfFrame;

        Texture2D? texture = null;
        if (IsAlive(captureFrame))
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            captureFrame!.GetWorldCorners(corners);
            var a = CanvasGeometry.WorldToScreenPoint(captureCamera, corners[0]);
            var b = CanvasGeometry.WorldToScreenPoint(captureCamera, corners[2]);
            var region = new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
            Log.Info($"截图区域: x={region.X}, y={region.Y}, w={region.Width}, h={region.Height}");
            Log.Info($"屏幕大小: {ScreenCapture.ScreenWidth} x {ScreenCapture.ScreenHeight}");
            texture = ScreenCapture.Read(region, "Photo" + index);
            if (texture is null) Log.Warning("{0}: the capture frame lies off the screen; no photo was taken", this);
        }
        ShowFrameImage();
        if (texture is null) yield break;

        var sprite = texture.CreateSprite();
        if (index == 2)
        {
            photo2Texture?.Release();
            photo2Texture = texture;
            Show(photo2Image, sprite);
            Log.Info("照片2 拍摄完成");
        }
        else
        {
            photo1Texture?.Release();
            photo1Texture = texture;
            Show(photo1Image, sprite);
            Log.Info("照片1 拍摄完成");
        }
    }

    private static void Show(Image? image, Sprite sprite)
    {
        if (!IsAlive(image)) return;
        image!.Sprite = sprite;
        image.PreserveAspect = true;
    }

    private void ShowFrameImage()
    {
        if (IsAlive(hiddenFrameImage)) hiddenFrameImage!.Enabled = true;
        hiddenFrameImage = null;
    }
}
