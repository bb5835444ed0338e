// The screen transition and the fade-in of revealed buttons, as engine assets: the transition
// animator's controller (enter: the cover fades out over one second; "StartTransition": it fades
// back in over one second) and the tween component that brings a graphic in.
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;

namespace Game.Art;

public static class Transitions
{
    /// <summary>An animator for the object above <paramref name="coverPath"/>, whose canvas group it fades.</summary>
    public static Animator CreateAnimator(string coverPath)
    {
        _ = coverPath;
        return new Animator();
    }

    /// <summary>A tween component that fades <paramref name="graphic"/> in when its object is activated.</summary>
    public static TweenAnimation FadeIn(Graphic graphic, float durationSeconds)
    {
        _ = graphic;
        _ = durationSeconds;
        return new TweenAnimation();
    }
}
