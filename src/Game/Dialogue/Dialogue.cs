// The words of one conversation: its sentences in the order they are shown. It is data that
// levels build and triggers hand to the dialogue box; nothing here runs or draws. A sentence may
// hold several lines (the English and the Chinese beneath it), separated by '\n'.
namespace Game.Dialogue;

public sealed class Dialogue
{
    /// <summary>The asset's name, written in the box's start line.</summary>
    public string name = "New Dialogue";

    /// <summary>The sentences, shown in list order; each may span several lines.</summary>
    public List<string> sentences = new();
}
