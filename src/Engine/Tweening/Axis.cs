// One coordinate of a position, for tweens that move a single coordinate.
namespace Engine.Tweening;

public enum Axis : byte { X, Y, Z }
