// The parameters an animator controller declares. Each animator keeps its own values.
namespace Engine.Animation;

internal enum AnimatorParameterKind { Trigger, Bool }

internal readonly record struct AnimatorParameter(string Name, AnimatorParameterKind Kind, bool DefaultValue);
