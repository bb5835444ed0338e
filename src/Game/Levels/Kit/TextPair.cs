// One text in both languages: a box holding an English and a Chinese label, of which only the
// player's language is ever active. The box's LanguageObjectSwitcher follows every language
// change; each label's LocalizedFontSwitcher gives it the language's font and size. Hide, show
// or move the box, never a label, so the two stay together.
using Engine.Text;

namespace Game.Levels.Kit;

public sealed class TextPair(SceneObject root, Label english, Label chinese)
{
    /// <summary>The box both labels sit in; its name is the text's name.</summary>
    public SceneObject Root { get; } = root;

    public Label English { get; } = english;

    public Label Chinese { get; } = chinese;

    public Transform Transform => Root.Transform;

    /// <summary>The label of the language shown now.</summary>
    public Label Shown => Chinese.SceneObject.ActiveSelf ? Chinese : English;

    public void SetActive(bool active) => Root.SetActive(active);

    /// <summary>Sets both labels' colour (alpha included).</summary>
    public void SetColor(Color color)
    {
        English.Color = color;
        Chinese.Color = color;
    }

    /// <summary>Replaces both texts; for lines that change while the level runs.</summary>
    public void SetText(string english, string chinese)
    {
        English.Text = english;
        Chinese.Text = chinese;
    }
}
