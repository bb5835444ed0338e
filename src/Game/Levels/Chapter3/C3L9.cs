// C3L9, "Turning Stage": on a stage a picture card turns, showing a new scene at each turn, and a
// dancer waits; holding the dancer sets a ribbon dancing round. A paper tag says the middle spot
// is taken: dragging the tag and letting go drops it away, and the spot shows. Dragging yourself
// onto that spot takes your place on the stage; then the next-level button appears.
using Engine.Motion;
using Engine.Physics2D;
using Game.Interactions.WorldDrag;
using Game.Levels.Cues;
using Game.Prototypes.Effects;

namespace Game.Levels.Chapter3;

public sealed class C3L9() : LevelScene(drawsWorld: true)
{
    public static readonly Vector2 SpotCentre = new(0, -180);
    public static readonly Vector2 YouStart = new(-760, -180);
    public static readonly Vector2 DancerCentre = new(520, -165);
    public static readonly Vector2 CardCentre = new(-480, 80);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        WorldSprites.Add("Stage", null, new Vector2(0, -300), Shapes.RoundedRectangle(1500, 70, 20), Palette.SoftBlue, 0);

        // The picture card turns about its upright axis and shows the next scene at each turn.
        var card = WorldSprites.Add("Card", null, CardCentre, Shapes.RoundedRectangle(260, 200, 16), Palette.SoftSand, 1);
        card.SceneObject.AddComponent(new StageRotate
        {
            rotateSpeed = 120f,
            isRotating = true,
            sprites = [Shapes.Circle(200), Shapes.RoundedRectangle(200, 240, 100), Shapes.RoundedRectangle(260, 200, 60)],
        });

        // The dancer: holding it sets the ribbon dancing round it along its loop.
        var dancer = WorldSprites.Add("Dancer", null, DancerCentre, Shapes.RoundedRectangle(90, 200, 45), Palette.SoftRose, 3);
        WorldSprites.AddLocal("DancerHead", dancer.Transform, new Vector2(0, 135), Shapes.Circle(70), Palette.SoftRose, 3);
        WorldSprites.Box(dancer, new Vector2(120, 300));
        var ribbon = WorldSprites.Add("Ribbon", null, DancerCentre + new Vector2(140, 0), Shapes.Circle(40), Palette.Accent, 4);
        var loop = new List<Vector3>();
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            loop.Add(WorldSprites.ToWorld(DancerCentre + new Vector2(MathF.Cos(a) * 150, MathF.Sin(a) * 190 + 30)));
        }
        ribbon.SceneObject.AddComponent(new PathFollower { Path = new WaypointPath(loop, closed: true) });
        dancer.SceneObject.AddComponent(new DragWiggle { target = ribbon.SceneObject });

        // The middle spot, hidden under a tag that says it is taken.
        var spot = WorldSprites.Add("Spot", null, SpotCentre, Shapes.Ring(170, 10), Palette.Accent, 1);
        spot.SceneObject.SetActive(false);
        var tag = WorldSprites.Add("Tag", null, SpotCentre, Shapes.RoundedRectangle(220, 90, 14), Palette.Mist, 6);
        WorldSprites.Box(tag, new Vector2(220, 90));
        var tagDrag = tag.SceneObject.AddComponent(new Drag());
        tag.SceneObject.AddComponent(new LableMove());
        var tagText = Say.Text("TagText", canvas, SpotCentre, new Vector2(200, 60), "taken", "有人了", 30, Palette.Ink).Root;

        // You: dragged onto the spot once the tag is gone; held at a tilt while carried.
        var you = WorldSprites.Add("You", null, YouStart, Shapes.RoundedRectangle(80, 170, 40), Palette.SoftGreen, 5);
        WorldSprites.AddLocal("YouHead", you.Transform, new Vector2(0, 115), Shapes.Circle(64), Palette.SoftGreen, 5);
        WorldSprites.Box(you, new Vector2(110, 260));
        var youDrag = you.SceneObject.AddComponent(new DragRotate
        {
            canDrag = false,
            targetPos = spot.Transform,
            distance = 1.5f,
            dragRotation = 10f,
        });

        var tagHint = level.Hint("drag the tag off the middle spot", "把中间的纸条拖走", "TagHint").Root;
        var spotHint = level.Hint("now drag yourself onto the spot", "再把自己拖到那个位置上", "SpotHint").Root;
        spotHint.SetActive(false);

        // Pressed on before the spot is free, you answer with what comes first.
        var notYet = Say.Text("NotYet", canvas, LevelLayout.HintCentre, LevelLayout.HintBox, "first the tag has to go: drag it off the middle spot", "先把中间的纸条拖走，才有你的位置", 30, Palette.Accent).Root;
        var why = new SceneObject("NotYetTeller").AddComponent(new WhyLine { line = notYet, hint = tagHint });
        you.SceneObject.AddComponent(new PressNotYetTeller { ready = () => youDrag.canDrag, why = why });
        var done = level.SuccessLine("OnStage", "your place on the stage!", "舞台上有你的位置！").Root;

        // The tag's word stays on the spot, so it goes as soon as the tag is picked up.
        var lifted = new SceneObject("TagLift").AddComponent(new ConditionCue { condition = () => tagDrag.isDragging });
        lifted.met.Bind(tagText, static t => t.SetActive(false));

        // The tag, let go, locks its drag and drops away: the spot shows and you can move.
        var freed = new SceneObject("TagWatch").AddComponent(new ConditionCue { condition = () => !tagDrag.canDrag });
        // The tag takes no more drags: it is only falling away now, off the stage.
        freed.met.Bind(tagDrag, static d => d.Enabled = false);
        freed.met.Bind(spot.SceneObject, static s => s.SetActive(true));
        freed.met.Bind(youDrag, static d => d.canDrag = true);
        freed.met.Swap(tagHint, spotHint);
        // The why-line goes with the tag and leaves the foot to the new hint, not to the old one.
        freed.met.Bind(why, static w => w.hint = null);
        freed.met.Bind(notYet, static n => n.SetActive(false));

        var placed = new SceneObject("SpotWatch").AddComponent(new ConditionCue
        {
            condition = () => youDrag.canDrag && !youDrag.isDragging && youDrag.Transform.Position == youDrag.targetPos!.Position,
        });
        placed.met.Bind(youDrag, static d => d.canDrag = false);
        placed.met.Swap(spotHint, done);
        level.LeadOn(placed.met);
    }
}
