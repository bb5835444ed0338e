// C6L9, "Backstage": after the show the costumes lie on the dressing table: a hat, a mask and a
// fan. Each one dropped into a free place of the open trunk (the slot drag) lights one dot on the
// level-step hub; a place that is taken sends it back to the table, and lifting it out of the
// trunk puts its dot out again. With the three put away, the dressing-room lamp goes out and the
// next-level button appears. The costumes lie side by side on the table, never on one another.
using Game.Interactions.Drag;

namespace Game.Levels.Chapter6;

public sealed class C6L9 : LevelScene
{
    public const int Costumes = 3;
    private static readonly Vector2 PlaceSize = new(200, 200);

    /// <summary>The height of the costumes on the dressing table.</summary>
    public const float TableY = -200;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;
        var hint = level.Hint("put each costume away in the trunk", "把每件戏服收进箱子里");

        // The lamp over the mirror; its glow goes out when everything is put away.
        var glow = Ui.Disc("LampGlow", canvas, new Vector2(-520, 130), 200, Palette.SoftSand.WithAlpha(0.6f));
        Ui.Disc("Lamp", canvas, new Vector2(-520, 130), 90, Palette.SoftSand);

        // The trunk, open, with three places in a row.
        Ui.Panel("Trunk", canvas, new Vector2(430, -150), new Vector2(760, 300), Palette.Ink, radius: 26);
        Ui.Panel("TrunkLid", canvas, new Vector2(430, 60), new Vector2(760, 60), Palette.SoftSand, radius: 20);
        var places = new List<Transform?>();
        for (int i = 0; i < Costumes; i++)
        {
            var place = Ui.Panel($"Place{i + 1}", canvas, new Vector2(200 + i * 230, -150), PlaceSize, Palette.Background.WithAlpha(0.25f), radius: 20);
            places.Add(place.Transform);
        }

        // The dressing table with the costumes, drawn after the trunk so that one carried from it passes over.
        Ui.Panel("Table", canvas, new Vector2(-520, TableY - 100), new Vector2(760, 40), Palette.SoftSand, radius: 14);
        var table = Ui.Fill("TableSpace", canvas).Transform;

        var dots = ProgressDots.Row(canvas, Costumes, 430 - ProgressDots.Spacing, 160);
        var hub = level.Hub(Costumes, dots, 1f);
        hub.onSuccess.Bind(glow.SceneObject, static g => g.SetActive(false));
        level.SuccessLine(hub.onSuccess, hint, "all put away!", "都收好了！");

        var hat = Costume(table, places, "Hat", new Vector2(-760, TableY), Palette.SoftBlue);
        Ui.Panel("Brim", hat, new Vector2(0, -50), new Vector2(170, 26), Palette.Ink, radius: 13);
        Ui.Panel("Band", hat, new Vector2(0, -14), new Vector2(130, 18), Palette.Accent, radius: 9);
        var mask = Costume(table, places, "Mask", new Vector2(-520, TableY), Palette.SoftSand);
        Ui.Disc("LeftEye", mask, new Vector2(-30, 14), 34, Palette.Ink);
        Ui.Disc("RightEye", mask, new Vector2(30, 14), 34, Palette.Ink);
        Ui.Panel("Smile", mask, new Vector2(0, -34), new Vector2(60, 12), Palette.Accent, radius: 6);
        var fan = Costume(table, places, "Fan", new Vector2(-280, TableY), Palette.SoftRose);
        for (int i = 0; i < 3; i++)
            Ui.Panel($"Rib{i}", fan, new Vector2(-40 + i * 40, 0), new Vector2(10, 110), Palette.Background, radius: 5);
    }

    private static Transform Costume(Transform table, List<Transform?> places, string name, Vector2 at, Color color)
    {
        var body = Ui.Panel(name, table, at, new Vector2(160, 150), color, radius: 30, raycastTarget: true);
        body.SceneObject.AddComponent(Reactions.Bounce(0.12f));
        var drag = body.SceneObject.AddComponent(new UIDragToTargetGroupBack { originalParent = table });
        drag.targetList.AddRange(places);
        return body.Transform;
    }
}
