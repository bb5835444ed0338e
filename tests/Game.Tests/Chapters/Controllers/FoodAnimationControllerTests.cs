/*
 * Follows a course of dishes served by turning a knob: a dish's scale tween plays when the whole
 * turns pass the next multiple of five, and a button appears five seconds after the last one. Open
 * builds the knob, the hidden button and the dishes, and TurnTo writes the turn count straight
 * into the knob without pointer input. The tests read foodNum for progress, Served for what is
 * visible, and the timer.
 */
using Engine.Tweening;
using Game.Chapters.Controllers;
using Game.Interactions.Rotate;

namespace Game.Tests.Chapters.Controllers;

public sealed class FoodAnimationControllerTests : IDisposable
{
    private readonly TestHost host = new();
    private Rotate knob = null!;
    private SceneObject button = null!;
    private readonly List<SceneObject> dishes = new();
    private FoodAnimationController food = null!;

    public FoodAnimationControllerTests() => GameStatics.Reset();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each index in missing gets a null entry in the food list, but its dish object is still made,
    /// so the names keep their numbers.
    /// </summary>
    private void Open(int foods, bool withKnob = true, bool withButton = true, params int[] missing)
    {
        host.Open(() =>
        {
            knob = SceneObject.CreateUI("Knob", null).AddComponent(new Rotate());
            button = new SceneObject("Next");
            button.SetActive(false);
            var list = new List<TweenAnimation?>();
            for (int i = 0; i < foods; i++)
            {
                var dish = new SceneObject("Dish" + i);
                // Dishes start at scale zero and their tweens do not play by themselves, so a
                // scale above zero means the controller served the dish.
                dish.Transform.LocalScale = Vector3.Zero;
                dishes.Add(dish);
                list.Add(Array.IndexOf(missing, i) >= 0 ? null : dish.AddComponent(new TweenAnimation
                {
                    Kind = TweenAnimationKind.Scale,
                    Target = dish.Transform,
                    EndValue = Vector3.One,
                    Duration = 0.25f,
                    AutoPlay = false,
                }));
            }
            food = new SceneObject("Food").AddComponent(new FoodAnimationController
            {
                targetRotate = withKnob ? knob : null,
                foods = list,
                nextButton = withButton ? button : null,
            });
        });
        host.Frames(1);
    }

    private string Served() => string.Join(" ", dishes.Where(d => d.Transform.LocalScale.X > 0).Select(d => d.Name));

    private void TurnTo(int wholeTurns, int frames = 1)
    {
        knob.rotateCircles = wholeTurns;
        host.Frames(frames);
    }

    [Fact]
    public void A_food_is_served_each_time_the_turns_pass_the_next_multiple_of_five_then_the_button_after_five_seconds()
    {
        Open(3);
        // Exactly five turns are not enough; the count must exceed the multiple. So 6, 11 and 16
        // serve the three dishes, and 30 frames give a tween time to show.
        TurnTo(5, 30);
        Assert.Equal("", Served());
        TurnTo(6, 30);
        Assert.Equal("Dish0", Served());
        TurnTo(11, 30);
        Assert.Equal("Dish0 Dish1", Served());
        Assert.False(button.ActiveSelf);
        TurnTo(16, 2);
        Assert.Equal(3, food.foodNum);
        host.Seconds(4.9);
        Assert.False(button.ActiveSelf);
        host.Seconds(0.2);
        Assert.True(button.ActiveSelf);
    }

    [Fact]
    public void A_jump_of_several_turns_serves_one_food_a_frame()
    {
        Open(3);
        // Twelve turns pass 5 and 10 but not 15. The two dishes due come in two separate frames,
        // and five more frames add nothing.
        TurnTo(12, 1);
        Assert.Equal(1, food.foodNum);
        host.Frames(1);
        Assert.Equal(2, food.foodNum);
        host.Frames(5);
        Assert.Equal(2, food.foodNum);
    }

    [Fact]
    public void A_missing_food_is_skipped_and_the_course_moves_on()
    {
        Open(3, missing: 1);
        TurnTo(6, 2);
        TurnTo(11, 2);
        // The empty entry still counts as served at turn 11, so the third dish comes at 16 as
        // usual.
        Assert.Equal(2, food.foodNum);
        TurnTo(16, 30);
        Assert.Equal("Dish0 Dish2", Served());
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void With_no_food_the_button_shows_five_seconds_after_the_start_without_turning()
    {
        // With no dishes the course counts as finished from the start, so the five seconds run at
        // once.
        Open(0);
        host.Seconds(4.9);
        Assert.False(button.ActiveSelf);
        host.Seconds(0.2);
        Assert.True(button.ActiveSelf);
    }

    [Fact]
    public void Without_a_knob_nothing_happens_at_all()
    {
        // An empty course would start the timer by itself, so a timer still at zero shows that the
        // missing knob stops everything.
        Open(0, withKnob: false);
        host.Seconds(6);
        Assert.False(button.ActiveSelf);
        Assert.Equal(0f, food.timer);
    }

    [Fact]
    public void Without_a_next_button_the_timer_does_not_run()
    {
        Open(0, withButton: false);
        host.Seconds(6);
        Assert.Equal(0f, food.timer);
    }
}
