// C1L6, "Open the Curtain": three sliders let the morning in. The curtain slides along its rod
// and counts only when pushed all the way to the stop; then a bar at the side raises the sun
// into the window; then a bar on the floor slides the patch of light until it fits the window's
// outline under it. Each success locks its slider and steps the level-step hub, which reveals
// the next slider; the third reveals the next-level button.
using Game.Interactions.Drag;

namespace Game.Levels.Chapter1;

public sealed class C1L6 : LevelScene
{
    // The window every step is about, in reference pixels from the canvas centre.
    private static readonly Vector2 WindowCentre = new(-300, -100);
    private static readonly Vector2 WindowSize = new(340, 300);

    // Where the sun starts (below the sill), the bar that raises it, and the floor the light lies on.
    private const float SunStartY = -345, SunTopY = 35, SunBarX = 600;
    private const float FloorY = -335, LightStartX = 380;

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The window: a frame, its glass and the glow that answers the sun.
        var glow = Ui.Ring("WindowGlow", canvas, WindowCentre, 470, 16, Palette.SoftSand).SceneObject;
        glow.SetActive(false);
        Ui.Panel("WindowFrame", canvas, WindowCentre, WindowSize + new Vector2(24, 24), Palette.Ink, radius: 10);
        Ui.Panel("Glass", canvas, WindowCentre, WindowSize, Palette.SoftBlue, radius: 6);

        // Step 2, the sun: revealed once the curtain is open. The bar's handle carries the sun, so
        // the sun itself can be dragged too (its drag goes to the handle).
        var sunStep = Ui.Element("SunStep", canvas, Vector2.Zero, Ui.ReferenceResolution);
        Ui.Panel("SunBar", sunStep.Transform, new Vector2(SunBarX, (SunStartY + SunTopY) / 2), new Vector2(22, SunTopY - SunStartY + 60), Palette.Mist, radius: 11);
        Ui.Ring("SunMark", sunStep.Transform, new Vector2(SunBarX, WindowCentre.Y), 104, 6, Palette.SoftSand);
        var sunHint = Say.Hint(sunStep.Transform, "raise the sun into the window", "让太阳升到窗户里", "SunHint").Root;
        var sunHandle = Ui.Disc("SunHandle", sunStep.Transform, new Vector2(SunBarX, SunStartY), 84, Palette.Accent, raycastTarget: true);
        Ui.Disc("Sun", sunHandle.Transform, new Vector2(WindowCentre.X - SunBarX, 0), 120, Palette.Accent, raycastTarget: true);
        var sun = sunHandle.SceneObject.AddComponent(new UIDragTargetRange
        {
            xMove = false,
            yMove = true,
            yMin = SunStartY,
            yMax = SunTopY,
            yTarget = WindowCentre.Y,
            threshold = 30,
            activeObject = glow,
        });
        sunStep.SetActive(false);

        // The window's crossbars stand in front of the sun.
        Ui.Image("MullionV", canvas, WindowCentre, new Vector2(12, WindowSize.Y), Palette.Ink);
        Ui.Image("MullionH", canvas, WindowCentre, new Vector2(WindowSize.X, 12), Palette.Ink);

        // Step 1, the curtain on its rod: it counts when pushed against the right-hand stop.
        var curtainStop = new Vector2(80, WindowCentre.Y);
        Ui.Panel("Rod", canvas, new Vector2(-140, WindowCentre.Y + 200), new Vector2(840, 14), Palette.Ink, radius: 7);
        Ui.Disc("RodEndLeft", canvas, new Vector2(-560, WindowCentre.Y + 200), 34, Palette.Ink);
        Ui.Disc("RodEndRight", canvas, new Vector2(curtainStop.X + 200, WindowCentre.Y + 200), 34, Palette.Ink);
        var closed = Marker(canvas, "CurtainClosed", WindowCentre);
        var open = Marker(canvas, "CurtainOpen", curtainStop);
        var curtainBody = Ui.Panel("Curtain", canvas, WindowCentre, new Vector2(380, 380), Palette.SoftRose, radius: 18, raycastTarget: true);
        for (int i = -1; i <= 1; i++)
            Ui.Image($"Fold{i + 1}", curtainBody.Transform, new Vector2(i * 100, 0), new Vector2(8, 350), Palette.Ink.WithAlpha(0.12f));
        var curtainHint = Say.Text("CurtainHint", curtainBody.Transform, new Vector2(0, -20), new Vector2(300, 60), "slide  →", "拉开  →", 34, Palette.Ink).Root;
        var curtain = curtainBody.SceneObject.AddComponent(new UIDragRangeInTarget
        {
            xMove = true,
            xMinTarget = closed,
            xMaxTarget = open,
            xMaxCheck = true,
        });

        // Step 3, the light on the floor: its slot is the window's outline straight below it.
        var lightStep = Ui.Element("LightStep", canvas, Vector2.Zero, Ui.ReferenceResolution);
        Ui.Panel("Floor", lightStep.Transform, new Vector2(0, FloorY - 50), new Vector2(1500, 10), Palette.Ink, radius: 5);
        Ui.Panel("LightSlot", lightStep.Transform, new Vector2(WindowCentre.X, FloorY), new Vector2(WindowSize.X + 16, 86), Palette.Mist, radius: 12);
        var fits = Ui.Panel("LightFits", lightStep.Transform, new Vector2(WindowCentre.X, FloorY), new Vector2(WindowSize.X + 40, 110), Palette.SoftSand, radius: 18).SceneObject;
        Say.Hint(lightStep.Transform, "←  fit the patch of light to the frame under the window", "←  把光斑对准窗下的框", "LightHint");
        var lightBody = Ui.Panel("Light", lightStep.Transform, new Vector2(LightStartX, FloorY), new Vector2(WindowSize.X, 70), Palette.Accent.WithAlpha(0.75f), radius: 10, raycastTarget: true);
        Ui.Text("LightGrip", lightBody.Transform, Vector2.Zero, new Vector2(200, 60), "⇆", 40, Palette.Background);
        var light = lightBody.SceneObject.AddComponent(new UIDragTargetRangeFixed
        {
            xMove = true,
            yMove = false,
            xMin = -560,
            xMax = 560,
            xTarget = WindowCentre.X,
            threshold = 40,
            activeObject = fits,
        });
        lightStep.SetActive(false);

        // Between the open curtain (its right edge at x 270) and the sun's ring (from x 548), once everything fits.
        var done = Ui.Element("Morning", canvas, new Vector2(410, -100), new Vector2(260, 160));
        Say.Text("MorningText", done.Transform, Vector2.Zero, new Vector2(260, 60), "good morning!", "早上好！", 36, Palette.Accent);
        done.SetActive(false);

        // Each slider, once it succeeds, steps the hub and stops taking drags: a locked slider
        // would otherwise raise its success again at every later drag end.
        var hub = level.Hub(3, [sunStep, lightStep, done], 0.5f);
        curtain.afterDragEnd.Bind(hub, static h => h.NextInteraction());
        curtain.afterDragEnd.Bind(curtain, static c => c.Enabled = false);
        curtain.afterDragEnd.Bind(curtainHint, static h => h.SetActive(false));
        sun.afterDragEnd.Bind(hub, static h => h.NextInteraction());
        sun.afterDragEnd.Bind(sun, static s => s.Enabled = false);
        sun.afterDragEnd.Bind(sunHint, static h => h.SetActive(false));
        light.afterDragEnd.Bind(hub, static h => h.NextInteraction());
        light.afterDragEnd.Bind(light, static l => l.Enabled = false);
    }

    private static Transform Marker(Transform canvas, string name, Vector2 at) =>
        Ui.Element(name, canvas, at, Vector2.Zero).Transform;
}
