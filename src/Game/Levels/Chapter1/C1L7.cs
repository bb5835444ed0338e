// C1L7, "Misty Mirror": the bathroom mirror is fogged over. The player rubs the mist away with a
// finger; a third of the way the mirror answers with a "keep going", and once most of it is gone
// the rest of the mist clears at once, the face in the mirror smiles back, one success is counted
// and the next-level button appears.
using Game.Interactions.Erase;
using Game.SceneFlow;

namespace Game.Levels.Chapter1;

public sealed class C1L7 : LevelScene
{
    /// <summary>The mirror's glass, in reference pixels from the canvas centre.</summary>
    public static readonly Vector2 GlassCentre = new(0, -60);
    public static readonly Vector2 GlassSize = new(440, 500);

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The mirror: a frame, the glass and the face it reflects.
        Ui.Panel("MirrorFrame", canvas, GlassCentre, GlassSize + new Vector2(36, 36), Palette.Ink, radius: 40);
        var glass = Ui.Panel("Glass", canvas, GlassCentre, GlassSize, Palette.SoftBlue, radius: 28).Transform;
        var face = Ui.Disc("Face", glass, new Vector2(0, 10), 260, Palette.SoftSand).Transform;
        Ui.Panel("Hair", glass, new Vector2(0, 125), new Vector2(250, 70), Palette.Ink, radius: 35);
        Ui.Disc("LeftEye", face, new Vector2(-50, 30), 30, Palette.Ink);
        Ui.Disc("RightEye", face, new Vector2(50, 30), 30, Palette.Ink);
        var smile = Ui.Panel("Smile", face, new Vector2(0, -55), new Vector2(90, 18), Palette.Accent, radius: 9).SceneObject;
        smile.SetActive(false);
        Ui.Panel("Shelf", canvas, GlassCentre + new Vector2(0, -GlassSize.Y / 2 - 50), new Vector2(620, 30), Palette.SoftSand, radius: 15);

        // The mist over the glass: the finger rubs it away.
        // Not quite opaque: the face shows faintly through.
        var mist = RubAway.Cover("Mist", canvas, GlassCentre, GlassSize, 14, 0.93f);
        var hint = Say.Text("MistHint", canvas, GlassCentre, new Vector2(400, 50), "rub the mist", "擦一擦", 32, Palette.Ink);
        var keepGoing = Say.Text("KeepGoing", canvas, new Vector2(520, -60), new Vector2(360, 50), "keep going", "继续擦", 32, Palette.Ink).Root;
        keepGoing.SetActive(false);
        var morning = Say.Text("GoodMorning", canvas, new Vector2(520, -60), new Vector2(360, 50), "good morning!", "早上好！", 34, Palette.Accent).Root;
        morning.SetActive(false);

        // The single erase check reports to the counter.
        level.Counter(1);

        // A third of the way: the mirror encourages; the hint on the glass goes once rubbing has begun.
        var halfway = mist.AddComponent(new EraseCheck { finishProgress = 0.3f, afterErased = [new SceneEvent()] });
        halfway.afterErased[0].Bind(keepGoing, static k => k.SetActive(true));
        halfway.afterErased[0].Bind(hint.Root, static h => h.SetActive(false));

        var done = mist.AddComponent(new EraseCheckSingle { needClear = true });
        done.afterErased.Bind(hint.Root, static h => h.SetActive(false));
        done.afterErased.Swap(keepGoing, morning);
        done.afterErased.Bind(smile, static s => s.SetActive(true));
    }
}
