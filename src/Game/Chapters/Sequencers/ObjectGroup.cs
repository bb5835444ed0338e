namespace Game.Chapters.Sequencers;

/// <summary>A named group of objects that <see cref="C5L4PeopleController"/> shows and hides together.</summary>
public sealed class ObjectGroup
{
    public string groupName = "";
    public List<SceneObject?>? targets = new();
}
