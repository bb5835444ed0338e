// How the level transition's controller is built: the overlay uncovers on entry and covers
// again when the game sets "StartTransition", from whatever state it is in.
using Engine.Animation;

namespace Engine.Tests.Animation;

internal static class TransitionControllerExample
{
    public static AnimatorController Build()
    {
        var uncover = new AnimationClip(1f, "TransitionIn")
            .AddCurve("", AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Linear(0, 1, 1, 0));
        var cover = new AnimationClip(1f, "TransitionOut")
            .AddCurve("", AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Linear(0, 0, 1, 1));

        var controller = new AnimatorController { Name = "LevelTransition" }.AddTrigger("StartTransition");
        controller.AddState("TransitionIn", uncover);
        controller.AddState("TransitionOut", cover);
        controller.EntryState = "TransitionIn";
        controller.AddTransitionFromAnyState("TransitionOut").WhenTrigger("StartTransition");
        return controller;
    }
}
