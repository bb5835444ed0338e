// Serves food as a knob turns: food k plays its tween component in the first frame in which the
// knob's whole turns exceed circleRequireNum x (k + 1), at most one food a frame. Once every food
// has played, the next button shows after nextButtonWaitingTime seconds. A missing entry in the
// food list is skipped and the course moves on; without a knob nothing happens at all; without a
// next button nothing is counted or shown.
using Engine.Tweening;
using Game.Interactions.Rotate;
using EngineTime = Engine.Core.Time;

namespace Game.Chapters.Controllers;

public sealed class FoodAnimationController : Behaviour
{
    /// <summary>The knob whose whole turns are read.</summary>
    public Rotate? targetRotate;

    /// <summary>The knob's whole turns, refreshed every frame.</summary>
    public int currentCircle;

    /// <summary>The next food to play.</summary>
    public int foodNum;

    /// <summary>Whole turns per food.</summary>
    public int circleRequireNum = 5;

    /// <summary>One tween component per food, in serving order.</summary>
    public List<TweenAnimation?> foods = new();

    /// <summary>Shown once every food has played and the wait is over.</summary>
    public SceneObject? nextButton;

    /// <summary>The turn count the next food waits for.</summary>
    public int nextRequirement;

    /// <summary>Seconds counted toward the next button.</summary>
    public float timer;

    public float nextButtonWaitingTime = 5f;

    protected override void Update()
    {
        UpdateDegree();
        StartFoodsAnimation();
    }

    public void UpdateDegree()
    {
        if (IsAlive(targetRotate)) currentCircle = targetRotate!.rotateCircles;
    }

    public void StartFoodsAnimation()
    {
        if (!IsAlive(targetRotate)) return;
        nextRequirement = circleRequireNum * (foodNum + 1);
        if (nextRequirement < currentCircle && foodNum < foods.Count)
        {
            var food = foods[foodNum];
            if (IsAlive(food)) food!.Play();
            foodNum++;
        }
        else if (foodNum >= foods.Count) ShowNextButton();
    }

    public void ShowNextButton()
    {
        if (IsAlive(nextButton) && timer < nextButtonWaitingTime) timer += EngineTime.DeltaTime;
        else if (IsAlive(nextButton)) nextButton!.SetActive(true);
    }
}
