// Texts drawn from the layouts the backend keeps between frames: every change that reshapes a
// text must show at once (a stale layout would keep drawing the old one), a moved text moves
// whole, and a long text typed letter by letter shows exactly its typed part.
using Engine.Rendering;
using Engine.Text;
using Game.Art;

namespace Game.Tests.Render;

public class TextRenderTests
{
    private static readonly Rect Screen = new(0, 0, 1280, 720);

    private static Rect InkOf(RenderCheck check, out int count)
    {
        check.Frames();
        var ink = Pixels.Ink(check.Capture(), Screen, Palette.Background, out count);
        Assert.True(ink is not null, "no text drawn");
        return ink!.Value;
    }

    [DisplayFact]
    public void A_kept_layout_follows_every_change_of_its_text_size_box_and_place() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 1280, height: 720);
        Label label = null!;
        SceneObject holder = null!;
        check.Open(new DelegateScene("Fixture", () =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            Ui.Fill("Backdrop", canvas).AddComponent(new Engine.UI.Image { Color = Palette.Background });
            holder = Ui.Element("Holder", canvas, Vector2.Zero, new Vector2(1500, 600));
            label = Ui.Text("Label", holder.Transform, Vector2.Zero, new Vector2(1500, 600), "Short", 60, Palette.Ink);
        }));
        check.Frames(2);
        var start = InkOf(check, out _);

        label.Text = "A much longer line";
        var longer = InkOf(check, out _);
        Assert.True(longer.Width > start.Width * 2, $"the new text did not show: {start} then {longer}");

        label.FontSize = 30;
        var smaller = InkOf(check, out _);
        Assert.InRange(smaller.Width / longer.Width, 0.4f, 0.6f);

        holder.RectTransform!.AnchoredPosition = new Vector2(150, 75); // the parent moves: 100 by 50 window pixels
        var moved = InkOf(check, out _);
        Assert.Equal(smaller.Width, moved.Width, 1f);
        Assert.Equal(smaller.X + 100, moved.X, 1f);
        Assert.Equal(smaller.Y + 50, moved.Y, 1f);

        label.RectTransform!.SizeDelta = new Vector2(150, 600); // a narrower box wraps the line
        var wrapped = InkOf(check, out _);
        Assert.True(wrapped.Height > moved.Height * 1.5f, $"the narrower box did not wrap: {moved} then {wrapped}");

        label.SceneObject.SetActive(false);
        check.Frames();
        Assert.Null(Pixels.Ink(check.Capture(), Screen, Palette.Background, out _));
        label.Text = "Back";
        label.RectTransform!.SizeDelta = new Vector2(1500, 600);
        label.SceneObject.SetActive(true);
        var back = InkOf(check, out _);
        Assert.True(back.Width < longer.Width / 3, $"the reactivated label drew an old layout: {back}");
    });

    [DisplayFact]
    public void A_long_text_typed_letter_by_letter_shows_only_its_typed_part_past_the_GL_batch_limit() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 1280, height: 720);
        Label label = null!;
        // 10,000 glyphs: more quads than raylib's batch holds at once, so the run must carry over.
        string text = string.Concat(Enumerable.Repeat("xxxxxxxxx ", 1000));
        check.Open(new DelegateScene("Fixture", () =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            Ui.Fill("Backdrop", canvas).AddComponent(new Engine.UI.Image { Color = Palette.Background });
            label = Ui.Text("Label", canvas, Vector2.Zero, new Vector2(1900, 1060), "", 12, Palette.Ink, TextAlign.UpperLeft);
        }));
        label.ShowPrefix(text, 10);
        var first = InkOf(check, out int firstInk);
        label.ShowPrefix(text, 5);
        var fewer = InkOf(check, out int fewerInk);
        Assert.Equal(first.Y + first.Height, fewer.Y + fewer.Height, 1f); // same place, the first line
        Assert.InRange(fewerInk, firstInk * 0.4, firstInk * 0.7);

        label.ShowPrefix(text, text.Length - 1000);
        InkOf(check, out int mostInk);
        label.ShowPrefix(text, text.Length);
        var all = InkOf(check, out int allInk);
        Assert.True(all.Height > 250, $"the whole text covers many lines: {all}");
        // The last 900 x's, far past the batch limit, add about a hundred times nine x's of ink.
        Assert.True(allInk - mostInk > firstInk * 80, $"the last glyphs added {allInk - mostInk} pixels of ink, 9 x's have {firstInk}");
        Assert.Same(text, label.WholeText);
    });
}
