// An entry of the save file whose type tag this build does not know (written by a newer build,
// say). The store cannot read it, so it keeps the entry's raw JSON and writes it back unchanged.
namespace Engine.Storage;

internal readonly record struct UnknownEntry(string Tag, string Json);
