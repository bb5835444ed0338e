// The signature of the chapter knob's code events: a move of one chapter, with no argument.
namespace Game.Menu;

/// <summary>Raised by the chapter knob for one chapter of net turning.</summary>
public delegate void LevelChange();
