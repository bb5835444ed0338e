// C4L10, "Blurred Memory": a summer by the lake, remembered. A second camera looks at the memory
// and draws it into a render texture; the main camera shows that texture instead of its own
// image, faded to sepia through a material, then blurred through another whose blur pulses
// (rising, falling, resting). A few words of it surface and sink again on their own. Each tap on
// the picture brings the memory back a little: the colours return and the pulse weakens; the
// third tap clears it altogether and the next-level button appears.
using Engine.Tweening;
using Game.SceneFlow;
using Interactions.Click;

namespace Game.Levels.Chapter4;

public sealed class C4L10() : LevelScene(drawsWorld: true)
{
    public const int Taps = 3;
    public const string FadeProperty = "_Fade", VignetteProperty = "_Vignette";
    public const float PeakBlur = 0.012f, Vignette = 0.5f;

    /// <summary>Where the memory lies in the world, far from the main camera's own view.</summary>
    private static readonly Vector3 MemoryPlace = new(1000, 0, 0);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        var memory = new RenderTexture("Memory", 1280, 720);
        Memory(memory);

        var faded = new Material("Faded.fs");
        faded.SetFloat(FadeProperty, 1f);
        faded.SetFloat(VignetteProperty, Vignette);
        var blur = new Material("Blur.fs");
        var view = EngineObject.FindWithTag(Camera.MainCameraTag)!;
        view.AddComponent(new UIRenderTexture { EffectMaterial = faded, uiRenderTexture = memory });
        var blurred = view.AddComponent(new TestImageEffect { EffectMaterial = blur });
        var pulse = view.AddComponent(new BlurControl { blurMaterial = blur, blurAmount = PeakBlur });

        // The whole play area takes the taps; a ring at its centre answers each one.
        var picture = Ui.Image("Picture", canvas, LevelLayout.PlayCentre, LevelLayout.Play.Size, Color.White.WithAlpha(0f), raycastTarget: true);
        var ring = Ui.Ring("FocusRing", canvas, LevelLayout.PlayCentre, 220, 8, Palette.Background.WithAlpha(0.8f));
        ring.SceneObject.AddComponent(new TweenAnimation { Kind = TweenAnimationKind.PunchScale, EndValue = new Vector3(0.3f, 0.3f, 0), Duration = 0.5f, Vibrato = 4, AutoPlay = false });
        var focus = picture.SceneObject.AddComponent(new MemoryFocus { faded = faded, pulse = pulse, blurred = blurred, ring = ring });
        var remembered = level.Counter(Taps);
        var tap = picture.SceneObject.AddComponent(new UIClickNeedCoolDown { clickInterval = 0.8f });
        tap.triggerEvent.Bind(focus, static f => f.Focus());
        tap.triggerEvent.Bind(remembered, static c => c.InteractSuccess());

        // A few words of the memory surface after a moment and sink again.
        var whisper = Say.Text("Whisper", canvas, new Vector2(0, 190), new Vector2(1000, 60), "…that summer, by the lake", "……那年夏天，在湖边", 40, Palette.Ink);
        new SceneObject("WhisperTime").AddComponent(new ShowAndHideByTime { targetObject = whisper.Root, waitBeforeShow = 2f, keepVisibleDuration = 6f });

        // The heading and the foot keep their paper, so their lines read on a plain ground
        // whatever the memory shows.
        level.HeadingPaper();
        Ui.Panel("FootPaper", canvas, LevelLayout.Foot.Center, LevelLayout.Foot.Size, Palette.Background, radius: 0);
        var hint = level.Hint("tap the picture to remember it clearly", "点一下画面，把回忆看清楚");
        var clear = level.SuccessLine("Remembered", "now I remember!", "我想起来了！").Root;
        remembered.afterInteractSuccess.Bind(tap, static t => t.canClick = false);
        remembered.afterInteractSuccess.Swap(hint.Root, clear);
    }

    /// <summary>The memory: sky, sun, hills, the lake and two figures on its shore, seen by its own camera.</summary>
    private static void Memory(RenderTexture memory)
    {
        var eye = new SceneObject("MemoryCamera");
        eye.Transform.Position = MemoryPlace + new Vector3(0, 0, -10);
        eye.AddComponent(new Camera { OrthographicSize = 5.4f, Background = Color.FromHex("#DCE6EE"), TargetTexture = memory });
        var root = new SceneObject("MemoryScene");
        root.Transform.Position = MemoryPlace;
        WorldSprites.AddLocal("Sun", root.Transform, new Vector2(560, 120), Circle(180), Palette.SoftSand, 1);
        WorldSprites.AddLocal("HillBack", root.Transform, new Vector2(-420, -120), Circle(900), Palette.SoftGreen.WithAlpha(0.7f), 2);
        WorldSprites.AddLocal("HillFront", root.Transform, new Vector2(380, -200), Circle(800), Palette.SoftGreen, 3);
        WorldSprites.AddLocal("Lake", root.Transform, new Vector2(0, -380), RoundedRectangle(2000, 380, 60), Palette.SoftBlue, 4);
        WorldSprites.AddLocal("Shore", root.Transform, new Vector2(0, -200), RoundedRectangle(2000, 40, 20), Palette.SoftSand, 5);
        Figure(root.Transform, "Mother", new Vector2(-120, -110), 1f, Palette.SoftRose);
        Figure(root.Transform, "Child", new Vector2(20, -140), 0.65f, Palette.Accent);
        WorldSprites.AddLocal("Tree", root.Transform, new Vector2(-650, -20), Circle(240), Palette.SoftGreen, 6);
        WorldSprites.AddLocal("TreeTrunk", root.Transform, new Vector2(-650, -160), Rectangle(40, 140), Palette.Ink.WithAlpha(0.7f), 5);
    }

    private static void Figure(Transform root, string name, Vector2 at, float scale, Color colour)
    {
        WorldSprites.AddLocal($"{name}Body", root, at, RoundedRectangle((int)(80 * scale), (int)(150 * scale), 30 * scale), colour, 7);
        WorldSprites.AddLocal($"{name}Head", root, at + new Vector2(0, 105 * scale), Circle((int)(64 * scale)), Palette.Ink, 7);
    }

    // The memory's image has 720 pixels for the 1080 reference pixels of its height: its shapes are
    // made at that density, the size they are drawn at, rather than made larger and shrunk (sizes
    // are given in reference pixels, as everywhere).
    private const float MemoryDensity = 720f / 1080f;
    private const float MemoryPixelsPerUnit = WorldSprites.PixelsPerUnit * MemoryDensity;

    private static int AtDensity(float referencePixels) => Math.Max(1, (int)MathF.Round(referencePixels * MemoryDensity));

    private static Sprite Circle(int diameter) => Shapes.Circle(AtDensity(diameter), MemoryPixelsPerUnit);

    private static Sprite Rectangle(int width, int height) => Shapes.Rectangle(AtDensity(width), AtDensity(height), MemoryPixelsPerUnit);

    private static Sprite RoundedRectangle(int width, int height, float radius) =>
        Shapes.RoundedRectangle(AtDensity(width), AtDensity(height), radius * MemoryDensity, MemoryPixelsPerUnit);

    /// <summary>Each step brings the colours back a third of the way and weakens the pulse; the last one clears the blur.</summary>
    internal sealed class MemoryFocus : Behaviour
    {
        public Material? faded;
        public BlurControl? pulse;
        public TestImageEffect? blurred;
        public Image? ring;
        private int steps;

        public void Focus()
        {
            if (steps >= Taps || faded is null) return;
            steps++;
            float left = 1f - steps / (float)Taps;
            faded.SetFloat(FadeProperty, left);
            faded.SetFloat(VignetteProperty, Vignette * left);
            if (IsAlive(pulse)) pulse!.blurAmount = PeakBlur * left;
            if (IsAlive(ring)) TweenAnimation.PlayAll(ring!.SceneObject);
            if (steps < Taps) return;
            if (IsAlive(blurred)) blurred!.Enabled = false;
            if (IsAlive(ring)) ring!.SceneObject.SetActive(false);
        }
    }
}
