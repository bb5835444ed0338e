// Placeholder: the save store is written in its own change.
namespace Engine.Storage;

public sealed class SaveStore
{
    public SaveStore(string folder) => Folder = folder;
    public string Folder { get; }
}
