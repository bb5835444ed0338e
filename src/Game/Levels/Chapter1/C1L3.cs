// C1L3, "The Shelf": four boxes stand on the floor and the shelf has six outlined places. Each box
// dropped into a free place lights one of four dots on the level-step hub; a place that is taken
// sends the box back to the floor, and lifting a box off the shelf puts its dot out again. With
// the four boxes up, the next-level button appears. The boxes stand side by side on the floor,
// never on one another, so lifting one never leaves another hanging in the air.
using Game.Interactions.Drag;

namespace Game.Levels.Chapter1;

public sealed class C1L3 : LevelScene
{
    private const int Boxes = 4;
    private static readonly Vector2 PlaceSize = new(180, 180);

    /// <summary>The height of every box on the floor: standing on it, none on another.</summary>
    public const float FloorBoxY = -190;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The shelf: two boards, three outlined places on each.
        Ui.Panel("ShelfBack", canvas, new Vector2(250, -130), new Vector2(900, 520), Palette.SoftSand, radius: 28);
        var places = new List<Transform?>();
        for (int row = 0; row < 2; row++)
        {
            float y = row == 0 ? 30 : -240;
            Ui.Panel($"Board{row}", canvas, new Vector2(250, y - 104), new Vector2(860, 18), Palette.Ink, radius: 9);
            for (int column = 0; column < 3; column++)
                places.Add(Place(canvas, $"Place{row * 3 + column + 1}", new Vector2(0 + column * 250, y)));
        }

        // The floor with the boxes in a row, drawn after the shelf so that a box carried from it passes over the shelf.
        Ui.Panel("Floor", canvas, new Vector2(-582, -285), new Vector2(720, 40), Palette.Mist, radius: 14);
        var floor = Ui.Fill("FloorSpace", canvas).Transform;

        var dots = ProgressDots.Row(canvas, Boxes, -760, 180);
        level.Hub(Boxes, dots);

        Box(floor, places, "Books", "books", "书本", new Vector2(-845, FloorBoxY), Palette.SoftBlue);
        Box(floor, places, "Toys", "toys", "玩具", new Vector2(-670, FloorBoxY), Palette.SoftGreen);
        Box(floor, places, "Shoes", "shoes", "鞋子", new Vector2(-495, FloorBoxY), Palette.SoftRose);
        Box(floor, places, "Tea", "tea", "茶叶", new Vector2(-320, FloorBoxY), Palette.Accent);
    }

    /// <summary>An outlined place on the shelf: a paper-coloured frame around a panel of the shelf's colour.</summary>
    private static Transform Place(Transform canvas, string name, Vector2 center)
    {
        var place = Ui.Panel(name, canvas, center, PlaceSize, Palette.Background, radius: 22);
        Ui.Panel("Inside", place.Transform, Vector2.Zero, PlaceSize - new Vector2(14, 14), Palette.SoftSand, radius: 16);
        return place.Transform;
    }

    private static void Box(Transform floor, List<Transform?> places, string name, string caption, string captionChinese, Vector2 center, Color color)
    {
        var box = Ui.Panel(name, floor, center, new Vector2(150, 150), color, radius: 18, raycastTarget: true);
        Ui.Panel("Lid", box.Transform, new Vector2(0, 52), new Vector2(150, 24), Palette.Background, radius: 10);
        Say.Text("Label", box.Transform, new Vector2(0, -12), new Vector2(150, 40), caption, captionChinese, 24, Palette.Ink);
        var drag = box.SceneObject.AddComponent(new UIDragToTargetGroupBack { originalParent = floor });
        drag.targetList.AddRange(places);
    }
}
