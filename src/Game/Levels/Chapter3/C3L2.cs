// C3L2, "Gathering Round": a big one and four little ones on the meadow. Dragging the big one past
// each little one gathers it into a line behind; with all four, a ring appears and offers one
// glowing place at a time. Each time the big one touches the offered place, the little one right
// behind it takes that place and the ring turns a little faster; the last place takes the big one
// itself. The full ring shows the next-level button.
using Game.Interactions.WorldDrag;
using Game.Levels.Cues;
using Game.Prototypes.Ring;

namespace Game.Levels.Chapter3;

public sealed class C3L2() : LevelScene(drawsWorld: true)
{
    public const int Places = 5;
    public static readonly Vector2 RingCentre = new(420, -60);
    public const float RingRadius = 190;
    public static readonly Vector2 LeaderStart = new(-780, -60);
    public static readonly Vector2[] LittleStarts = [new(-520, 150), new(-330, -250), new(-120, 120), new(60, -230)];

    protected override void Build(Level level)
    {
        // The ring and its places, hidden until the line is whole. The places turn with the ring.
        var ringObject = new SceneObject("Ring");
        ringObject.Transform.Position = WorldSprites.ToWorld(RingCentre);
        var ring = ringObject.AddComponent(new CircleMoveSequence { maxSpeed = 25f, acceleration = 10f });
        WorldSprites.Add("RingLine", ringObject.Transform, RingCentre, Shapes.Ring((int)(RingRadius * 2), 6), Palette.Mist, 0);
        for (int i = 0; i < Places; i++)
        {
            float a = (90f + 72f * i) * MathF.PI / 180f;
            var at = RingCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * RingRadius;
            var place = WorldSprites.Add("Place" + i, ringObject.Transform, at, Shapes.Ring(110, 10), Palette.Accent, 1);
            place.SceneObject.Tag = MoveInQueue.FollowerPositionTag;
            WorldSprites.Box(place, new Vector2(70, 70), isTrigger: true);
            place.SceneObject.SetActive(false);
            ring.followerPositions.Add(place.SceneObject);
        }
        ringObject.SetActive(false);

        // The little ones first: the big one, later in the scene, stays on top for presses when they bunch up under it.
        var colors = new[] { Palette.SoftBlue, Palette.SoftGreen, Palette.SoftSand, Palette.SoftRose };
        for (int i = 0; i < LittleStarts.Length; i++)
        {
            var little = WorldSprites.Add("Little" + i, null, LittleStarts[i], Shapes.Circle(80), colors[i], 3);
            WorldSprites.AddLocal("Eye", little.Transform, new Vector2(14, 12), Shapes.Circle(14), Palette.Ink, 4);
            little.SceneObject.Tag = MoveInQueue.FollowerTag;
            WorldSprites.Box(little, new Vector2(80, 80));
        }

        // The big one: dragged by the player; its touches gather the line and fill the places.
        var leader = WorldSprites.Add("BigOne", null, LeaderStart, Shapes.Circle(120), Palette.Accent, 5);
        WorldSprites.AddLocal("BigOneEye", leader.Transform, new Vector2(22, 20), Shapes.Circle(20), Palette.Ink, 6);
        WorldSprites.Box(leader, new Vector2(100, 100), isTrigger: true);
        leader.SceneObject.AddComponent(new Drag());
        var queue = leader.SceneObject.AddComponent(new MoveInQueue
        {
            speed = 2f,
            followers = [leader.SceneObject],
            circleMoveSequence = ring,
        });

        var gatherHint = level.Hint("drag the big one past each little one", "拖着大家伙，去接每一个小家伙", "GatherHint").Root;
        var ringHint = level.Hint("now touch the glowing places, one by one", "再一个一个碰碰发光的位置", "RingHint").Root;
        ringHint.SetActive(false);
        var done = level.SuccessLine("Together", "all together!", "大家围在一起了！").Root;

        var shown = ringObject.AddComponent(new ShownCue());
        shown.shown.Swap(gatherHint, ringHint);

        queue.afterRotate.Swap(ringHint, done);
        level.LeadOn(queue.afterRotate);
    }
}
