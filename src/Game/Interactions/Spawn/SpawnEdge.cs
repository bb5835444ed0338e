// The four edges of a canvas that the edge spawner can send items in from. The numbers are
// stored in scene data, so they stay as they are.
namespace Game.Interactions.Spawn;

/// <summary>An edge of the canvas: Left = 0, Right = 1, Top = 2, Bottom = 3.</summary>
public enum SpawnEdge
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
