// A hula hoop on a canvas element: the player holds a finger on it and swings it left and right.
// Passing the offset to either side from the middle counts a stage, stage pictures change in
// steps of 4, and from 20 stages on onSuccess is raised in every frame (it is not latched, so a
// level that wants one call switches the behaviour off from its listener).
// Rules a reader must know:
// - Positions are the element's own local units (canvas units), measured from the press point;
//   the zone tests are strict, so a pointer held exactly at the offset stays where it is.
// - Until the first swing to the left a swing to the right counts 2 (out and back); from then on
//   each swing to either side counts 1.
// - A release below 20 stages starts the count over; after success every pointer event is ignored.

namespace Game.Interactions.LongPress;

public sealed class UIHulaHoop : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Stages from which onSuccess is raised every frame; a release from here on keeps the count.</summary>
    public const int SuccessStages = 20;

    /// <summary>Stages per stage picture.</summary>
    public const int StagesPerPicture = 4;

    /// <summary>Stage pictures the counting reaches.</summary>
    public const int PictureCount = 4;

    /// <summary>The pointer's local position (canvas units) at the last press; z is 0.</summary>
    public Vector3 oriPos;

    /// <summary>Which zone the pointer is in; exactly one of the three is set.</summary>
    public bool isMid = true;
    public bool isLeft;
    public bool isRight;

    /// <summary>Stages counted since the count last started over.</summary>
    public int stageNum;

    /// <summary>The hoop's three poses; exactly one is shown.</summary>
    public SceneObject? leftImage;
    public SceneObject? rightImage;
    public SceneObject? midImage;

    /// <summary>Progress pictures, one shown at a time: entry 0 from 4 stages ... 3 from 16; needs 4.</summary>
    public List<SceneObject?> stageImages = new();

    /// <summary>How far (local units) the pointer must swing past the press point to either side.</summary>
    public float offset = 50f;

    /// <summary>Raised in every frame from 20 stages on.</summary>
    public SceneEvent onSuccess = new();

    private RectTransform? rectTransform;
    private Canvas? canvas;
    private bool isSuccessful;
    private bool movedRight;
    private bool movedLeft;

    /// <summary>True from the first frame with 20 stages on.</summary>
    public bool IsSuccessful => isSuccessful;

    protected override void Start()
    {
        rectTransform = SceneObject.RectTransform;
        canvas = Canvas.FindNearest(Transform);
        if (rectTransform is null)
            Log.Warning("{0}: UIHulaHoop needs a canvas element; its pointer input is ignored", SceneObject.Name);
        if (leftImage is null || rightImage is null || midImage is null)
            Log.Warning("{0}: UIHulaHoop is missing a pose (leftImage, rightImage, midImage); the missing ones are skipped", SceneObject.Name);
        SwingPictures.WarnIfShort(SceneObject, stageImages, PictureCount, "UIHulaHoop");
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isSuccessful || rectTransform is null) return;
        var p = GetMousePos(eventData.Position);
        oriPos = new Vector3(p.X, p.Y, 0);
        SetZone(mid: true, left: false, right: false);
        movedRight = false;
        movedLeft = false;
        MidImage();
        StageImageReset();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isSuccessful || rectTransform is null) return;
        float d = GetMousePos(eventData.Position).X - oriPos.X;
        float o = offset;
        if (isMid)
        {
            if (d > o)
            {
                SetZone(mid: false, left: false, right: true);
                stageNum++;
                movedRight = true;
                RightImage();
            }
            else if (d < -o)
            {
                SetZone(mid: false, left: true, right: false);
                stageNum++;
                movedLeft = true;
                LeftImage();
            }
        }
        else if (isRight)
        {
            if (d < o)
            {
                SetZone(mid: true, left: false, right: false);
                MidImage();
                if (movedRight && !movedLeft)
                {
                    stageNum++;
                    movedRight = false;
                }
            }
        }
        else if (isLeft && d > -o)
        {
            SetZone(mid: true, left: false, right: false);
            MidImage();
        }
        UpdateStageImages();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (isSuccessful || stageNum >= SuccessStages) return;
        stageNum = 0;
        SetZone(mid: true, left: false, right: false);
        MidImage();
        StageImageReset();
        movedRight = false;
        movedLeft = false;
    }

    protected override void Update()
    {
        if (stageNum < SuccessStages) return;
        isSuccessful = true;
        onSuccess.Invoke();
    }

    /// <summary>Shows the middle pose alone.</summary>
    public void MidImage() => SwingPictures.ShowOne(midImage, leftImage, rightImage);

    /// <summary>Shows the left pose alone.</summary>
    public void LeftImage() => SwingPictures.ShowOne(leftImage, midImage, rightImage);

    /// <summary>Shows the right pose alone.</summary>
    public void RightImage() => SwingPictures.ShowOne(rightImage, leftImage, midImage);

    /// <summary>Hides every stage picture.</summary>
    public void StageImageReset() => SwingPictures.HideAll(stageImages);

    private void UpdateStageImages() => SwingPictures.ShowStage(stageImages, stageNum, StagesPerPicture, PictureCount);

    private void SetZone(bool mid, bool left, bool right)
    {
        isMid = mid;
        isLeft = left;
        isRight = right;
    }

    /// <summary>The pointer's position in the element's local units; the press point when the plane cannot be met.</summary>
    private Vector2 GetMousePos(Vector2 screen) =>
        SwingPictures.LocalPointer(rectTransform!, canvas, screen, new Vector2(oriPos.X, oriPos.Y));
}
