// C2L8, "Home Before Dark": a mother bird and three little ones scattered over the meadow. Dragging the
// mother past a little one gathers it; the little ones trail behind her in a line. Each has a
// nest ring of its own colour along the bottom; a little one that touches its nest settles in
// (it fades away with the ring and a heart lights above the spot). The mother stops short of
// a nest, so the line has to be led over the nests, which the foot says once all three follow.
// When all three are home the foot says so and the next-level button appears.
using Engine.Physics2D;
using Game.Interactions.Follow;
using Game.Interactions.Drag;
using Interactions.Drag;

namespace Game.Levels.Chapter2;

public sealed class C2L8 : LevelScene
{
    /// <summary>Little ones to bring home.</summary>
    public const int LittleOnes = 3;

    private const float MotherSize = 150;
    private const float LittleSize = 110;
    private const float NestSize = 210;

    /// <summary>Where the little ones wait, in reference pixels from the canvas centre.</summary>
    public static readonly Vector2[] LittleStarts = [new(-260, 170), new(180, -10), new(620, 190)];

    /// <summary>The nests, a row along the bottom, in the same order as the little ones.</summary>
    public static readonly Vector2[] Nests = [new(-380, -280), new(20, -280), new(420, -280)];

    public static readonly Vector2 MotherStart = new(-700, 20);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;
        var hint = level.Hint("drag the big bird past each little one, then lead them to their nests", "拖动大鸟去接小家伙们，再带它们回窝").Root;
        var homeward = level.SuccessLine("Homeward", "all together: lead the line over the nests, and each little one drops into its own", "都到齐了：带着队伍从窝上走过，小家伙们会各自回窝", 32).Root;

        Color[] colors = [Palette.SoftBlue, Palette.SoftGreen, Palette.SoftRose];

        // The nests first, so that the birds pass over them.
        var nests = new SceneObject[LittleOnes];
        var hearts = new SceneObject[LittleOnes];
        for (int i = 0; i < LittleOnes; i++)
        {
            var nest = Ui.Ring("Nest" + i, canvas, Nests[i], NestSize, 14, colors[i]);
            // A smaller zone than the ring, so a little one has to be led into it, not brushed past.
            nest.SceneObject.AddComponent(new CircleCollider2D { Radius = NestSize * 0.35f, IsTrigger = true });
            nests[i] = nest.SceneObject;
            var heart = Ui.Disc("Heart" + i, canvas, Nests[i] + new Vector2(0, 10), 70, colors[i]);
            heart.Color = colors[i].WithAlpha(0f);
            hearts[i] = heart.SceneObject;
        }

        // The mother: dragged by the player; her halo keeps pace with her.
        var halo = Ui.Ring("Halo", canvas, MotherStart, MotherSize + 50, 6, Palette.Accent.WithAlpha(0.4f));
        var mother = Ui.Disc("Mother", canvas, MotherStart, MotherSize, Palette.Accent, raycastTarget: true);
        Ui.Disc("Eye", mother.Transform, new Vector2(30, 28), 24, Palette.Ink);
        // She stays in the play area, so the line she leads never crosses the heading or the hint.
        level.KeepInPlay(mother.SceneObject.AddComponent(new UIDragLimitArea()), MotherSize / 2);
        mother.SceneObject.AddComponent(new CircleCollider2D { Radius = MotherSize / 2, IsTrigger = true });
        halo.SceneObject.AddComponent(new SameMove { moveTarget = mother.Transform });
        var line = mother.SceneObject.AddComponent(new FollowMoveTarget
        {
            speed = 4f,
            distanceBetweenFollowers = 80f,
            followers = [mother.SceneObject],
            followerCount = LittleOnes + 1,
        });

        for (int i = 0; i < LittleOnes; i++)
        {
            var little = Ui.Disc("Little" + i, canvas, LittleStarts[i], LittleSize, colors[i]);
            // The first child is the effect: a ring that shows while it follows the mother.
            var glow = Ui.Ring("Glow", little.Transform, Vector2.Zero, LittleSize + 30, 6, colors[i]);
            glow.SceneObject.SetActive(false);
            Ui.Disc("Eye", little.Transform, new Vector2(20, 18), 18, Palette.Ink);
            var obj = little.SceneObject;
            obj.Tag = FollowMoveTarget.FollowerTag;
            obj.AddComponent(new BoxCollider2D { Size = new Vector2(LittleSize, LittleSize) });
            obj.AddComponent(new FollowMove
            {
                moveTarget = nests[i],
                followTarget = mother.SceneObject,
                followerArrivedTriggers = [hearts[i]],
            });
        }
        // The mother draws above the little ones and nests she passes over.
        halo.Transform.SetAsLastSibling();
        mother.Transform.SetAsLastSibling();

        var home = level.Counter(LittleOnes, 0.5f);
        line.allFollowersTriggered.Bind(homeward, static h => h.SetActive(true));
        line.allFollowersTriggered.Bind(hint, static h => h.SetActive(false));
        // With every little one home, the foot says so instead of still sending the line on.
        var allHome = level.SuccessLine("AllHome", "everyone is home!", "大家都回家了！", 32).Root;
        home.afterInteractSuccess.Bind(homeward, static h => h.SetActive(false));
        home.afterInteractSuccess.Swap(hint, allHome);
    }
}
