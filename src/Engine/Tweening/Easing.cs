// The shapes a tween's progress can follow. Eases.Evaluate maps linear progress 0..1 through
// one of them. The default for every tween that names none is Tweens.DefaultEasing (QuadOut).
namespace Engine.Tweening;

/// <summary>Progress curves: "In" starts slow, "Out" ends slow, "InOut" does both.</summary>
public enum Easing : byte
{
    Linear,
    SineIn, SineOut, SineInOut,
    QuadIn, QuadOut, QuadInOut,
    CubicIn, CubicOut, CubicInOut,
    QuartIn, QuartOut, QuartInOut,
    QuintIn, QuintOut, QuintInOut,
    ExpoIn, ExpoOut, ExpoInOut,
    CircIn, CircOut, CircInOut,
    /// <summary>Back curves overshoot by about 10 % before settling.</summary>
    BackIn, BackOut, BackInOut,
    /// <summary>Elastic curves swing past the ends like a spring.</summary>
    ElasticIn, ElasticOut, ElasticInOut,
    BounceIn, BounceOut, BounceInOut,
}
