// C4L5, "Keep It Close": two things to deal with. On the left a lantern rides a rail it cannot
// leave; slid along to the ring at the rail's end it settles there and lights up. On the right a
// crumpled scrap sits inside a pale circle; flung out of the circle it is thrown away and goes a
// moment later. Each lights one of two dots on the level-step hub; the second brings the
// next-level button. The scrap is held below the heading and on the screen while it is carried:
// dropped on the title it would lie across it until it goes. Its home stays the circle's centre:
// the throw would otherwise take a new home where the scrap is 3.5 s in, so a quick player who
// is carrying it out just then lets go and nothing is thrown.
using Engine.Physics2D;
using Game.Interactions.WorldDrag;

namespace Game.Levels.Chapter4;

// The things are world sprites under the canvas: its backdrop gives way to the camera's own.
public sealed class C4L5() : LevelScene(drawsWorld: true)
{
    /// <summary>World y of the rail.</summary>
    public const float RailY = -1f;

    /// <summary>World x where the lantern starts, and where it settles.</summary>
    public const float LanternStart = -7.4f, LanternEnd = -0.9f;

    /// <summary>The scrap's home (world units) and how far (world units) it must be flung to be thrown away.</summary>
    public static readonly Vector2 ScrapHome = new(4.6f, -1f);
    public const float ThrowDistance = 2.5f;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;
        level.Hint("slide the lantern into the ring, and fling the scrap out of its circle", "把灯滑进圆圈，再把纸团扔出圆圈");

        var dots = ProgressDots.Row(canvas, 2, -40, 60);
        var hub = level.Hub(2, dots);

        // The lantern on its rail, and the ring where it belongs; the lit lantern waits hidden there.
        Sprite("Rail", new Vector2((LanternStart + LanternEnd) / 2 * WorldSprites.PixelsPerUnit, RailY * WorldSprites.PixelsPerUnit), Shapes.RoundedRectangle(700, 16, 8), Palette.Mist, 0);
        Sprite("LanternRing", new Vector2(LanternEnd, RailY) * WorldSprites.PixelsPerUnit, Shapes.Ring(170, 10), Palette.Accent, 1);
        var lit = Sprite("LitLantern", new Vector2(LanternEnd, RailY) * WorldSprites.PixelsPerUnit, Shapes.Circle(130), Palette.Accent, 2);
        Sprite("Glow", Vector2.Zero, Shapes.Circle(70), Palette.SoftSand, 3).Transform.SetParent(lit.Transform, false);
        lit.SetActive(false);
        var lantern = Sprite("Lantern", new Vector2(LanternStart, RailY) * WorldSprites.PixelsPerUnit, Shapes.Circle(130), Palette.SoftSand, 4);
        lantern.AddComponent(new CircleCollider2D { Radius = 0.75f });
        var ride = lantern.AddComponent(new DragRange
        {
            scopeX = new Vector2(LanternStart, LanternEnd),
            scopeY = new Vector2(RailY, RailY),
            targetX = new Vector2(LanternEnd - 0.3f, LanternEnd),
            targetY = new Vector2(RailY - 0.1f, RailY + 0.1f),
            targetMove = true,
        });

        // The scrap and the circle it must be flung out of.
        Sprite("ScrapRange", ScrapHome * WorldSprites.PixelsPerUnit, Shapes.Ring((int)(2 * ThrowDistance * WorldSprites.PixelsPerUnit), 6), Palette.Mist, 0);
        var scrap = Sprite("Scrap", ScrapHome * WorldSprites.PixelsPerUnit, Shapes.RoundedRectangle(110, 100, 40), Palette.Mist, 4);
        Sprite("Crease", Vector2.Zero, Shapes.RoundedRectangle(60, 8, 4), Palette.Ink.WithAlpha(0.4f), 5).Transform.SetParent(scrap.Transform, false);
        scrap.AddComponent(new BoxCollider2D { Size = new Vector2(1.3f, 1.2f) });
        var toss = scrap.AddComponent(new DragDisappear { targetDis = ThrowDistance });
        scrap.AddComponent(new ScrapKeeper { toss = toss, home = WorldSprites.ToWorld(ScrapHome * WorldSprites.PixelsPerUnit), halfSize = new Vector2(0.55f, 0.5f) });

        ride.afterDrag.Bind(lit, static l => l.SetActive(true));
        ride.afterDrag.Bind(hub, static h => h.NextInteraction());
        // One throw counts once: the scrap takes no second throw in the moment before it goes.
        toss.disappearEvent.Bind(toss, static t => t.canDrag = false);
        toss.disappearEvent.Bind(hub, static h => h.NextInteraction());
    }

    /// <summary>
    /// Keeps the scrap's home at its circle's centre, and the carried scrap under the heading band
    /// and on the screen. Below, its centre may reach the play area's edge: a scrap flung straight
    /// down must still leave its circle.
    /// </summary>
    private sealed class ScrapKeeper : Behaviour
    {
        public DragDisappear? toss;
        public Vector3 home;

        /// <summary>Half the scrap's size, world units.</summary>
        public Vector2 halfSize;

        protected override void LateUpdate()
        {
            if (IsAlive(toss)) toss!.originalPos = home;
            var p = Transform.Position;
            var low = new Vector2(LevelLayout.Screen.X / WorldSprites.PixelsPerUnit + halfSize.X, LevelLayout.Play.Y / WorldSprites.PixelsPerUnit);
            var high = new Vector2(LevelLayout.Screen.Max.X / WorldSprites.PixelsPerUnit - halfSize.X, LevelLayout.Play.Max.Y / WorldSprites.PixelsPerUnit - halfSize.Y);
            var kept = Vector2.Clamp(new Vector2(p.X, p.Y), low, high);
            if (kept.X != p.X || kept.Y != p.Y) Transform.Position = new Vector3(kept.X, kept.Y, p.Z);
        }
    }

    private static SceneObject Sprite(string name, Vector2 center, Sprite sprite, Color color, int order) =>
        WorldSprites.Add(name, null, center, sprite, color, order).SceneObject;
}
