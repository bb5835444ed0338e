// C3L3, "Among the Stars": a clock stands in the middle of a sky of stars that slowly circle it.
// Turning the clock by dragging round it walks a girl round the clock, drifting a little as she
// goes; three wishing stars wait on her way and light up as she passes them. With all three lit
// the next-level button appears.
using Engine.Physics2D;
using Game.Levels.Cues;
using Game.Prototypes.Clock;

namespace Game.Levels.Chapter3;

public sealed class C3L3() : LevelScene(drawsWorld: true)
{
    // The girl walks upright round the clock: from here she keeps clear of the heading and the
    // foot all the way round, with room to drift a little as she goes.
    public static readonly Vector2 ClockCentre = new(0, -85);
    public const float OrbitRadius = 240;
    public const int WishStars = 3;

    /// <summary>Where the wishing stars wait on the girl's way round, in degrees from her start.</summary>
    public static readonly float[] WishAngles = [100f, 190f, 280f];

    protected override void Build(Level level)
    {
        // The clock: the face and its hands turn together as the knob.
        var face = WorldSprites.Add("Clock", null, ClockCentre, Shapes.Circle(240), Palette.SoftSand, 2);
        WorldSprites.AddLocal("ClockRim", face.Transform, Vector2.Zero, Shapes.Ring(240, 10), Palette.Ink.WithAlpha(0.4f), 3);
        WorldSprites.AddLocal("HourHand", face.Transform, new Vector2(0, 35), Shapes.RoundedRectangle(14, 80, 7), Palette.Ink, 4);
        WorldSprites.AddLocal("MinuteHand", face.Transform, new Vector2(45, 0), Shapes.RoundedRectangle(100, 10, 5), Palette.Ink, 4);
        WorldSprites.AddLocal("ClockHub", face.Transform, Vector2.Zero, Shapes.Circle(26), Palette.Accent, 5);
        face.SceneObject.AddComponent(new CircleCollider2D { Radius = WorldSprites.ToWorld(150f) });

        // The girl starts to the right of the clock. Circling the clock turns her as well, which
        // would tumble her head over heels; she stays upright and walks.
        var girl = WorldSprites.Add("Girl", null, ClockCentre + new Vector2(OrbitRadius, 0), Shapes.RoundedRectangle(56, 84, 28), Palette.SoftRose, 6);
        girl.SceneObject.AddComponent(new KeepUpright());
        WorldSprites.AddLocal("GirlHead", girl.Transform, new Vector2(0, 62), Shapes.Circle(46), Palette.SoftRose, 6);

        // One star, copied three hundred times by the clock; each copy finds its own place and pace.
        var star = WorldSprites.Add("Star", null, Vector2.Zero, Shapes.Circle(60), Palette.SoftSand, 0);
        star.SceneObject.AddComponent(new StarRotate { target = face.SceneObject, star = star });

        face.SceneObject.AddComponent(new ClockController { star = star.SceneObject, girl = girl.SceneObject });
        // A tap that turns nothing is still seen: the clock answers every touch with a small pulse.
        new SceneObject("TapAnswer").AddComponent(new TapPulse { target = face.Transform, strength = 0.05f });

        // The stars fill the whole sky; the heading keeps its paper, so they pass behind it.
        level.HeadingPaper();

        // The wishing stars on her way; each lights once as she passes.
        var counter = level.Counter(WishStars);
        for (int i = 0; i < WishStars; i++)
        {
            float a = WishAngles[i] * MathF.PI / 180f;
            var at = ClockCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * OrbitRadius;
            var dim = WorldSprites.Add("Wish" + i, null, at, Shapes.Ring(70, 8), Palette.Accent, 1);
            var lit = WorldSprites.AddLocal("WishLit", dim.Transform, Vector2.Zero, Shapes.Circle(70), Palette.Accent, 1).SceneObject;
            lit.SetActive(false);
            var cue = dim.SceneObject.AddComponent(new NearCue { watched = girl.Transform, radius = WorldSprites.ToWorld(60f) });
            cue.reached.Bind(lit, static o => o.SetActive(true));
            cue.reached.Bind(counter, static c => c.InteractSuccess());
        }

        var hint = level.Hint("drag round the clock to turn it; she walks among the stars", "绕着时钟拖动，转动它；她会在群星间走动").Root;
        var done = level.SuccessLine("AllLit", "every wish is lit!", "愿望都点亮了！").Root;
        counter.afterInteractSuccess.Swap(hint, done);
    }
}
