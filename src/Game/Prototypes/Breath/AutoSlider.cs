// The breath bar: it rises (breathe in) to the stage's peak and falls (breathe out) to 0 by itself.
// A tap while the bar lies strictly inside the stage's window moves on a stage, swaps the stage
// background, slows the bar and starts a forced green drain during which taps are ignored. From
// stage 4 on, every emptying raises the hub's show and hide events.
// Rule: a tap is a primary-button press anywhere this frame, rising or falling alike; the slider
// clamps what is written back, and the next frame reads the clamped value.
using Engine.Input;
using Hub = Game.Prototypes.EventHub.EventHandler;

namespace Game.Prototypes.Breath;

public sealed class AutoSlider : Behaviour
{
    /// <summary>The last stage; it has no window.</summary>
    public const int LastStage = 4;

    /// <summary>Exclusive tap windows of stages 0 to 3.</summary>
    private static readonly (float Low, float High)[] Windows = [(0.2f, 0.23f), (0.4f, 0.44f), (0.6f, 0.66f), (0.8f, 0.88f)];

    /// <summary>The green of the forced drain.</summary>
    public static readonly Color DrainColor = new(0f, 1f, 0f, 1f);

    public SceneObject? bar;
    public float barValue;
    /// <summary>Slider units per second; each successful tap lowers it by 0.05.</summary>
    public float speed;
    public bool isBreatheIn;
    public int stageNum;
    public List<SceneObject?> stagesBg = new();
    public List<float> stageMax = new();
    public bool autoZero;
    public SceneObject? barFill;
    public Color barOriColor;
    public SceneObject? breatheInImage, breatheOutImage;
    public List<SceneObject> finalActiveObj = new();
    public List<SceneObject> finalInActiveObj = new();

    private Slider? slider;
    private Image? fill;

    protected override void Start()
    {
        slider = bar?.GetComponent<Slider>();
        fill = barFill?.GetComponent<Image>();
        References.Require(this, slider, "bar (with a UI slider)", "the breath bar does not move");
        References.Require(this, fill, "barFill (with a UI image)", "the bar's fill keeps its colour");
        if (fill is not null) barOriColor = fill.Color;
        if (stagesBg.Count <= LastStage || stageMax.Count <= LastStage)
        {
            Log.Warning($"{this}: stagesBg and stageMax need {LastStage + 1} entries each (they hold {stagesBg.Count} and {stageMax.Count}); the breath bar does not move");
            slider = null;
        }
    }

    protected override void Update()
    {
        if (slider is null || stageNum < 0 || stageNum > LastStage) return;
        float dt = Time.DeltaTime;
        barValue = slider.Value;
        float peak = stageMax[stageNum] + 0.1f;

        if (barValue > 0f && !isBreatheIn) barValue -= speed * dt;
        else if (peak > barValue && isBreatheIn) barValue += speed * dt;

        if (barValue <= 0f)
        {
            isBreatheIn = true;
            autoZero = false;
            breatheOutImage?.SetActive(false);
            breatheInImage?.SetActive(true);
            if (stageNum == LastStage)
            {
                Hub.CallActiveSceneObjects(finalActiveObj, 0f);
                Hub.CallInactiveSceneObjects(finalInActiveObj, 0f);
            }
        }

        if (peak <= barValue) BreatheOut();

        slider.Value = barValue;

        if (autoZero)
        {
            if (fill is not null) fill.Color = DrainColor;
            BreatheOut();
        }
        else if (fill is not null) fill.Color = barOriColor;

        if (stageNum < LastStage && Input.GetMouseButtonDown(0) && !autoZero)
        {
            var (low, high) = Windows[stageNum];
            if (barValue > low && barValue < high) NextStage();
        }
    }

    private void BreatheOut()
    {
        isBreatheIn = false;
        breatheOutImage?.SetActive(true);
        breatheInImage?.SetActive(false);
    }

    private void NextStage()
    {
        int old = stageNum;
        stageNum++;
        stagesBg[old]?.SetActive(false);
        stagesBg[old + 1]?.SetActive(true);
        isBreatheIn = false;
        autoZero = true;
        speed -= 0.05f;
    }
}
