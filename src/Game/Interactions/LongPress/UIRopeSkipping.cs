// Skipping rope on a canvas element: the player holds a finger on it and moves it down and up.
// The pointer's height below the press point picks one of three zones (Up, Mid, Down); every
// change of zone counts one stage, a stage picture shows the count in steps of 8, and 56 stages
// raise onSuccess once, after which every pointer event is ignored.
// Rules a reader must know:
// - Positions are the element's own local units (canvas units), measured from the press point.
// - A release below 20 stages starts the count over; from 20 on it keeps the count.
// - A move that skips the middle zone counts 1, not 2.
// - Missing poses or stage pictures are warned about once and skipped, never thrown over.

namespace Game.Interactions.LongPress;

public sealed class UIRopeSkipping : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Stages that raise onSuccess.</summary>
    public const int SuccessStages = 56;

    /// <summary>From this many stages on, a release keeps the count.</summary>
    public const int KeepCountStages = 20;

    /// <summary>Stages per stage picture.</summary>
    public const int StagesPerPicture = 8;

    /// <summary>Stage pictures the counting reaches.</summary>
    public const int PictureCount = 6;

    /// <summary>The pointer's local position (canvas units) at the last press; z is 0.</summary>
    public Vector3 oriPos;

    /// <summary>Which zone the pointer is in; exactly one of the three is set.</summary>
    public bool isUp = true;
    public bool isMid;
    public bool isDown;

    /// <summary>Stages counted: zone changes since the count last started over.</summary>
    public int stageNum;

    /// <summary>The figure's three poses; exactly one is shown.</summary>
    public SceneObject? upImage;
    public SceneObject? midImage;
    public SceneObject? downImage;

    /// <summary>Progress pictures, one shown at a time: entry 0 from 8 stages, 1 from 16 ... 5 from 48; needs 6.</summary>
    public List<SceneObject?> stageImages = new();

    /// <summary>Zone height in local units: Up at -offset and above, Mid down to -2 offset, Down below.</summary>
    public float offset = 50f;

    /// <summary>56 stages reached; raised once.</summary>
    public SceneEvent onSuccess = new();

    private RectTransform? rectTransform;
    private Canvas? canvas;
    private bool isSuccessful;
    private string lastState = "Up";

    /// <summary>The current zone's name: "Up", "Mid" or "Down".</summary>
    public string LastState => lastState;

    /// <summary>True once onSuccess was raised.</summary>
    public bool IsSuccessful => isSuccessful;

    protected override void Start()
    {
        rectTransform = SceneObject.RectTransform;
        canvas = Canvas.FindNearest(Transform);
        if (rectTransform is null)
            Log.Warning("{0}: UIRopeSkipping needs a canvas element; its pointer input is ignored", SceneObject.Name);
        if (upImage is null || midImage is null || downImage is null)
            Log.Warning("{0}: UIRopeSkipping is missing a pose (upImage, midImage, downImage); the missing ones are skipped", SceneObject.Name);
        SwingPictures.WarnIfShort(SceneObject, stageImages, PictureCount, "UIRopeSkipping");
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isSuccessful || rectTransform is null) return;
        var p = GetMousePos(eventData.Position);
        oriPos = new Vector3(p.X, p.Y, 0);
        SetZone("Up");
        UpImage();
        StageImageReset();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isSuccessful || rectTransform is null) return;
        float d = GetMousePos(eventData.Position).Y - oriPos.Y;
        float o = offset;
        string zone = d >= -o ? "Up" : d >= -2 * o ? "Mid" : "Down";
        if (zone != lastState)
        {
            SetZone(zone);
            stageNum++;
            if (isUp) UpImage();
            else if (isMid) MidImage();
            else DownImage();
        }
        UpdateStageImages();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (isSuccessful || stageNum >= KeepCountStages) return;
        stageNum = 0;
        StageImageReset();
        SetZone("Up");
        UpImage();
    }

    protected override void Update()
    {
        if (stageNum >= SuccessStages && !isSuccessful)
        {
            isSuccessful = true;
            onSuccess.Invoke();
        }
    }

    /// <summary>Shows the up pose alone.</summary>
    public void UpImage() => SwingPictures.ShowOne(upImage, midImage, downImage);

    /// <summary>Shows the middle pose alone.</summary>
    public void MidImage() => SwingPictures.ShowOne(midImage, upImage, downImage);

    /// <summary>Shows the down pose alone.</summary>
    public void DownImage() => SwingPictures.ShowOne(downImage, upImage, midImage);

    /// <summary>Hides every stage picture.</summary>
    public void StageImageReset() => SwingPictures.HideAll(stageImages);

    private void UpdateStageImages() => SwingPictures.ShowStage(stageImages, stageNum, StagesPerPicture, PictureCount);

    private void SetZone(string zone)
    {
        lastState = zone;
        isUp = zone == "Up";
        isMid = zone == "Mid";
        isDown = zone == "Down";
    }

    /// <summary>The pointer's position in the element's local units; the press point when the plane cannot be met.</summary>
    private Vector2 GetMousePos(Vector2 screen) =>
        SwingPictures.LocalPointer(rectTransform!, canvas, screen, new Vector2(oriPos.X, oriPos.Y));
}
