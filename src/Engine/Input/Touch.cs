// A touch as the game sees it in one frame. Positions are screen pixels, origin bottom-left.
using System.Numerics;

namespace Engine.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>A finger on the screen as a backend reports it: where it is, while it is down.</summary>
public readonly record struct TouchContact(int FingerId, Vector2 Position);
