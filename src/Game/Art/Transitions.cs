// The screen transition and the fade-in of revealed buttons, as engine assets: the transition
// animator's controller (enter: the cover fades out over one second; "StartTransition": it fades
// back in over one second) and the tween component that brings a graphic in.
using Engine.Animation;
using Engine.Tweening;

namespace Game.Art;

public static class Transitions
{
    /// <summary>An animator for the object above <paramref name="coverPath"/>, whose canvas group it fades.</summary>
    public static Animator CreateAnimator(string coverPath) => new() { Controller = TransitionController(coverPath) };

    private static AnimatorController TransitionController(string coverPath)
    {
        var uncover = new AnimationClip(1f, "TransitionIn")
            .AddCurve(coverPath, AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Linear(0, 1, 1, 0));
        var cover = new AnimationClip(1f, "TransitionOut")
            .AddCurve(coverPath, AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Linear(0, 0, 1, 1));
        var controller = new AnimatorController { Name = "LevelTransition" }.AddTrigger("StartTransition");
        controller.AddState("TransitionIn", uncover);
        controller.AddState("TransitionOut", cover);
        controller.EntryState = "TransitionIn";
        controller.AddTransitionFromAnyState("TransitionOut").WhenTrigger("StartTransition");
        return controller;
    }

    /// <summary>A tween component that fades <paramref name="graphic"/> in when its object is activated.</summary>
    public static TweenAnimation FadeIn(Graphic graphic, float durationSeconds) => new()
    {
        Kind = TweenAnimationKind.Fade,
        Target = graphic,
        EndAlpha = 1f,
        Duration = durationSeconds,
    };
}
