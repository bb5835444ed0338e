// C3L8, "Look Closer": a quiet room (its wallpaper fitted to the view) with a small photo on the
// desk, an empty frame on the wall and someone whose eyes follow the photo whenever the screen is
// held. Tapping the photo brings it up close for a moment; then it can be dragged into the frame.
// Framed, the frame answers a tap by drawing closer itself; then the next-level button appears.
using Engine.Physics2D;
using Game.Interactions.WorldDrag;
using Game.Levels.Cues;
using Game.Prototypes.Effects;

namespace Game.Levels.Chapter3;

public sealed class C3L8() : LevelScene(drawsWorld: true)
{
    public static readonly Vector2 PhotoStart = new(-420, -250);
    public static readonly Vector2 FrameCentre = new(380, 60);

    protected override void Build(Level level)
    {
        // The wallpaper: a unit square at a 16:9 scale, fitted to the camera's view before the first frame.
        var wallpaper = WorldSprites.Add("Wallpaper", null, Vector2.Zero, Shapes.Rectangle(100, 100), Palette.SoftSand.WithAlpha(0.3f), -10);
        wallpaper.Transform.LocalScale = new Vector3(16, 9, 1);
        wallpaper.SceneObject.AddComponent(new FitToCamera());
        WorldSprites.Add("Desk", null, new Vector2(-420, -320), Shapes.RoundedRectangle(520, 40, 14), Palette.SoftBlue, 0);

        // The frame on the wall, with the framed photo it will hold; it takes taps once filled.
        var frame = WorldSprites.Add("Frame", null, FrameCentre, Shapes.RoundedRectangle(230, 180, 16), Palette.Ink.WithAlpha(0.7f), 1);
        WorldSprites.AddLocal("FrameInside", frame.Transform, Vector2.Zero, Shapes.RoundedRectangle(200, 150, 10), Palette.Background, 2);
        var framed = WorldSprites.AddLocal("Framed", frame.Transform, Vector2.Zero, Shapes.RoundedRectangle(180, 130, 10), Palette.SoftRose, 3).SceneObject;
        WorldSprites.AddLocal("FramedSun", framed.Transform, new Vector2(40, 25), Shapes.Circle(40), Palette.SoftSand, 4);
        WorldSprites.AddLocal("FramedChild", framed.Transform, new Vector2(-40, -20), Shapes.Circle(46), Palette.SoftGreen, 4);
        framed.SetActive(false);
        var frameBox = WorldSprites.Box(frame, new Vector2(230, 180));
        frameBox.Enabled = false;
        var zoom = frame.SceneObject.AddComponent(new ClickZoomIn { zoomScale = 1.5f, duration = 1.5f });

        // The photo on the desk: the first tap brings it up close; four seconds later it can be dragged.
        var photo = WorldSprites.Add("Photo", null, PhotoStart, Shapes.RoundedRectangle(180, 130, 10), Palette.SoftRose, 6);
        WorldSprites.AddLocal("PhotoSun", photo.Transform, new Vector2(40, 25), Shapes.Circle(40), Palette.SoftSand, 7);
        // Up close the photo shows who is in it: a small green figure, the watcher as a child.
        WorldSprites.AddLocal("PhotoChild", photo.Transform, new Vector2(-40, -20), Shapes.Circle(46), Palette.SoftGreen, 7);
        photo.Transform.LocalEulerAngles = new Vector3(0, 0, 8);
        WorldSprites.Box(photo, new Vector2(180, 130));
        var drag = photo.SceneObject.AddComponent(new DragRotate
        {
            canDrag = false,
            targetPos = frame.Transform,
            distance = 1.2f,
            dragRotation = -6f,
            targetRotation = 0f,
        });
        photo.SceneObject.AddComponent(new ClickDisplay { zoomScale = 3f });

        // Someone watching: the eyes turn toward the photo while the screen is held.
        var face = WorldSprites.Add("Watcher", null, new Vector2(-40, -60), Shapes.Circle(200), Palette.SoftGreen, 3);
        Eye(face.Transform, new Vector2(-40, 20), photo.Transform);
        Eye(face.Transform, new Vector2(40, 20), photo.Transform);

        var tapHint = level.Hint("tap the photo on the desk to look closer", "点一下桌上的照片，凑近看看", "TapHint").Root;
        var dragHint = level.Hint("now drag the photo into the frame", "再把照片拖进相框里", "DragHint").Root;
        var frameHint = level.Hint("tap the frame", "点一下相框", "FrameHint").Root;
        dragHint.SetActive(false);
        frameHint.SetActive(false);
        var done = level.SuccessLine("Closer", "there you are!", "原来是你！").Root;

        var draggable = new SceneObject("DragWatch").AddComponent(new ConditionCue { condition = () => drag.canDrag });
        draggable.met.Swap(tapHint, dragHint);

        var inFrame = new SceneObject("FrameWatch").AddComponent(new ConditionCue
        {
            condition = () => !drag.isDragging && drag.canDrag && drag.Transform.Position == drag.targetPos!.Position,
        });
        inFrame.met.Swap(photo.SceneObject, framed);
        inFrame.met.Bind(frameBox, static b => b.Enabled = true);
        inFrame.met.Swap(dragHint, frameHint);

        var closer = new SceneObject("ZoomWatch").AddComponent(new ConditionCue { condition = () => !zoom.Enabled });
        closer.met.Swap(frameHint, done);
        level.LeadOn(closer.met);
    }

    private static void Eye(Transform face, Vector2 offset, Transform target)
    {
        WorldSprites.AddLocal("EyeWhite", face, offset, Shapes.Circle(54), Palette.Background, 4);
        var pupil = WorldSprites.AddLocal("Pupil", face, offset, Shapes.Circle(24), Palette.Ink, 5);
        pupil.SceneObject.AddComponent(new EyeMove { targetObject = target, radius = WorldSprites.ToWorld(14f) });
    }
}
