// A breathing rhythm on a UI slider: the slider rises to the stage's top and falls back to 0 by
// itself; a tap anywhere while the slider is within 0.05 of the stage's click value drains it,
// then the next stage's background shows and the rhythm slows by 0.05. The slider reaching 0.99
// stops the breathing and raises finalEvent.
// Rules a reader must know:
// - The breathing routine steps once per frame after Update; its first step runs inside the call
//   that starts it. The tap, final and drain steps run in Update, in that order.
// - The stage lists need an entry for every stage the scene lets the player reach; a stage with
//   no entry is warned about once and its step skipped (the breathing stops there).
using System.Collections;
using Engine.Input;
using Engine.Routines;

namespace Game.Interactions.LongPress;

public sealed class Breathe : Behaviour
{
    /// <summary>Half-width of the tap window, in slider units.</summary>
    public const float Threshold = 0.05f;

    /// <summary>Shown while the slider rises.</summary>
    public SceneObject? breatheInImage;

    /// <summary>Shown while the slider falls or drains.</summary>
    public SceneObject? breatheOutImage;

    /// <summary>The breathing bar; its value range is taken to be 0 to 1.</summary>
    public Slider? slider;

    /// <summary>The bar's fill, whose image is recoloured.</summary>
    public SceneObject? sliderFill;

    /// <summary>The slider is rising.</summary>
    public bool isBreatheIn;

    /// <summary>Slider units per second, up and down; lowered by 0.05 at each successful tap.</summary>
    public float speed;

    /// <summary>A successful tap is draining the slider.</summary>
    public bool autoZero;

    /// <summary>The value the behaviour drives the slider with (slider units).</summary>
    public float sliderValue;

    /// <summary>Per stage, the value at which the rise turns into a fall.</summary>
    public List<float> stageMax = new();

    /// <summary>Per stage, the centre of the tap window.</summary>
    public List<float> stageClick = new();

    /// <summary>Per stage, its background; one is shown at a time.</summary>
    public List<SceneObject?> stagesBg = new();

    /// <summary>The current stage, from 0.</summary>
    public int currentStageNum;

    /// <summary>The last stage: set before the first frame to the number of stageMax entries minus 1.</summary>
    public int targetStageNum;

    /// <summary>Raised when the slider reaches 0.99.</summary>
    public SceneEvent finalEvent = new();

    /// <summary>Overwritten before the first frame with the fill's colour.</summary>
    public Color originalColor;

    /// <summary>The fill's colour while a successful tap drains the slider, and from the last stage on.</summary>
    public Color successColor;

    private Slider? sliderComponent;
    private Image? fillImage;
    private RoutineHandle breathing;

    protected override void Start()
    {
        sliderComponent = slider?.GetComponent<Slider>();
        if (sliderComponent is null)
            Log.Warning("{0}: Breathe has no slider; it does not breathe", SceneObject.Name);
        targetStageNum = stageMax.Count - 1;
        if (stageMax.Count == 0 || stageClick.Count == 0)
            Log.Warning("{0}: Breathe needs stageMax and stageClick entries for every stage; it has none for stage 0", SceneObject.Name);
        if (breatheInImage is null || breatheOutImage is null)
            Log.Warning("{0}: Breathe is missing breatheInImage or breatheOutImage; the missing one is skipped", SceneObject.Name);
        StartBreathing();
        fillImage = sliderFill?.GetComponent<Image>();
        if (fillImage is null)
            Log.Warning("{0}: Breathe has no sliderFill image; the bar keeps its colour", SceneObject.Name);
        else
            originalColor = fillImage.Color;
    }

    protected override void Update()
    {
        if (sliderComponent is null) return;

        if (TappedThisFrame() && !autoZero && currentStageNum < stageClick.Count)
        {
            float click = stageClick[currentStageNum];
            if (click - Threshold <= sliderValue && sliderValue <= click + Threshold)
            {
                breathing.Stop();
                autoZero = true;
                speed -= 0.05f;
                if (fillImage is not null) fillImage.Color = successColor;
                Log.Info("autoZero");
            }
        }

        if (sliderValue >= 0.99f)
        {
            breathing.Stop();
            sliderValue = 0;
            Log.Info("finalEvent");
            finalEvent.Invoke();
        }

        if (autoZero)
        {
            sliderValue -= speed * Time.DeltaTime;
            ShowBreath(breathingIn: false);
            sliderComponent.Value = sliderValue;
            if (sliderValue <= 0)
            {
                ShowBreath(breathingIn: true);
                currentStageNum++;
                DisplayStageImage();
                autoZero = false;
                if (currentStageNum < targetStageNum && fillImage is not null) fillImage.Color = originalColor;
                StartBreathing();
            }
        }
    }

    /// <summary>Shows the current stage's background alone.</summary>
    public void DisplayStageImage()
    {
        for (int i = 0; i < stagesBg.Count; i++) stagesBg[i]?.SetActive(false);
        if (currentStageNum < stagesBg.Count && stagesBg[currentStageNum] is { } bg) bg.SetActive(true);
        else WarnStage("stagesBg");
    }

    private void StartBreathing()
    {
        if (sliderComponent is null) return;
        breathing.Stop();
        breathing = StartRoutine(BreathingRoutine());
    }

    private IEnumerator BreathingRoutine()
    {
        while (true)
        {
            if (currentStageNum >= stageMax.Count)
            {
                WarnStage("stageMax");
                yield break;
            }
            float top = stageMax[currentStageNum];
            sliderValue = sliderComponent!.Value;
            if (isBreatheIn)
            {
                if (sliderValue < top + Threshold) sliderValue += speed * Time.DeltaTime;
            }
            else if (sliderValue > 0)
            {
                sliderValue -= speed * Time.DeltaTime;
            }
            sliderComponent.Value = sliderValue;
            if (sliderValue <= 0) HandleBreathIn();
            else if (sliderValue >= top && isBreatheIn) HandleBreathOut();
            yield return Wait.NextFrame;
        }
    }

    private void HandleBreathIn()
    {
        isBreatheIn = true;
        autoZero = false;
        ShowBreath(breathingIn: true);
    }

    private void HandleBreathOut()
    {
        isBreatheIn = false;
        ShowBreath(breathingIn: false);
    }

    private void ShowBreath(bool breathingIn)
    {
        breatheInImage?.SetActive(breathingIn);
        breatheOutImage?.SetActive(!breathingIn);
    }

    private static bool TappedThisFrame() =>
        (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began) || Input.GetMouseButtonDown(0);

    private void WarnStage(string list)
    {
        Log.WarningOnce(this, "{0}: Breathe has no {1} entry for stage {2}; that stage's step is skipped", SceneObject.Name, list, currentStageNum);
    }
}
