// What a tween component animates. Colour kinds act on a canvas group, a canvas graphic or a
// sprite; the others on a transform (anchored kinds on a canvas element's rect transform).
namespace Engine.Tweening;

public enum TweenAnimationKind
{
    /// <summary>Alpha to EndAlpha: a canvas group, else a canvas graphic (image, label), else a sprite.</summary>
    Fade,
    /// <summary>Colour to EndColor: a canvas graphic, else a sprite.</summary>
    Tint,
    /// <summary>World position to EndValue.</summary>
    Move,
    /// <summary>Local position to EndValue.</summary>
    LocalMove,
    /// <summary>Anchored position to (EndValue.X, EndValue.Y).</summary>
    AnchoredMove,
    /// <summary>Local scale to EndValue.</summary>
    Scale,
    /// <summary>World rotation to the Euler angles EndValue (degrees).</summary>
    Rotate,
    /// <summary>Local rotation to the Euler angles EndValue (degrees).</summary>
    LocalRotate,
    /// <summary>Local position punched by EndValue and back.</summary>
    PunchPosition,
    /// <summary>Local rotation punched by the Euler angles EndValue and back.</summary>
    PunchRotation,
    /// <summary>Local scale punched by EndValue and back.</summary>
    PunchScale,
    /// <summary>Local position shaken by ShakeStrength.</summary>
    ShakePosition,
    /// <summary>Anchored position shaken by ShakeStrength.</summary>
    ShakeAnchored,
}
