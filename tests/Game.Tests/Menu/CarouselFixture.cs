// A small carousel scene for the manager's tests: five anchors one above another (each with its
// own scale), a row of chapter items with labels, their titles under one parent, and the knob.
// Items start wherever; the tests look at which item the manager holds in which slot.
using Engine.Text;
using Game.Art;
using Game.Menu;

namespace Game.Tests.Menu;

internal sealed class CarouselFixture
{
    public ChapterRotateManager Manager { get; private set; } = null!;
    public SceneObject[] Items { get; private set; } = [];
    public Label[] Titles { get; private set; } = [];
    public SceneObject TitlesParent { get; private set; } = null!;

    /// <summary>Anchors from the upper vanishing slot down to the lower vanishing one.</summary>
    public SceneObject[] Anchors { get; } = new SceneObject[5];

    public static readonly float[] AnchorScales = [0.5f, 0.75f, 1f, 0.75f, 0.5f];

    public void Build(int items, int startChapter)
    {
        var canvas = Ui.Canvas("Canvas").Transform;
        string[] names = ["UpperVanishing", "Upper", "Centre", "Lower", "LowerVanishing"];
        for (int s = 0; s < 5; s++)
        {
            Anchors[s] = Ui.Element(names[s], canvas, new Vector2(-400, 400 - 200 * s), new Vector2(10, 10));
            Anchors[s].Transform.LocalScale = new Vector3(AnchorScales[s], AnchorScales[s], 1);
        }
        Items = new SceneObject[items];
        Titles = new Label[items];
        TitlesParent = Ui.Element("Titles", canvas, new Vector2(300, 0), new Vector2(400, 80));
        for (int k = 0; k < items; k++)
        {
            Items[k] = Ui.Text($"Item{k + 1}", canvas, new Vector2(-400, 0), new Vector2(300, 80), $"Chapter {k + 1}", 40, Palette.Ink).SceneObject;
            Titles[k] = Ui.Text($"Title{k + 1}", TitlesParent.Transform, Vector2.Zero, new Vector2(400, 80), $"Title {k + 1}", 40,
                Palette.Ink.WithAlpha(k == startChapter - 1 ? 1f : 0f));
        }
        var knob = Game.Tests.Interactions.Rotate.KnobTurns.Knob(new ChapterRotate());
        Manager = new SceneObject("Carousel").AddComponent(new ChapterRotateManager
        {
            upperDisappearingChapter = Anchors[0],
            upperChapter = Anchors[1],
            centerChapter = Anchors[2],
            lowerChapter = Anchors[3],
            lowerDisappearingChapter = Anchors[4],
            chapterArray = Items,
            chapterTitles = Titles,
            chapterRotate = knob,
            currentChapterIndex = startChapter,
        });
    }

    /// <summary>The item in each slot, upper vanishing to lower vanishing, as item numbers from 1 (0 for an empty slot).</summary>
    public int[] Slots()
    {
        var m = Manager;
        return [Number(m.currentUpperDisappearingChapter), Number(m.currentUpperChapter), Number(m.currentCenterChapter),
            Number(m.currentLowerChapter), Number(m.currentLowerDisappearingChapter)];
    }

    /// <summary>What the slots should hold with chapter <paramref name="i"/> centred: items i - 2 to i + 2 where they exist.</summary>
    public int[] ExpectedSlots(int i)
    {
        var slots = new int[5];
        for (int s = 0; s < 5; s++)
        {
            int chapter = i - 2 + s;
            slots[s] = chapter >= 1 && chapter <= Items.Length ? chapter : 0;
        }
        return slots;
    }

    public int ActiveItems()
    {
        int n = 0;
        foreach (var item in Items) if (item.ActiveSelf) n++;
        return n;
    }

    public int ActiveTitles()
    {
        int n = 0;
        foreach (var title in Titles) if (title.SceneObject.ActiveSelf) n++;
        return n;
    }

    private int Number(SceneObject? item) => item is null ? 0 : Array.IndexOf(Items, item) + 1;
}
