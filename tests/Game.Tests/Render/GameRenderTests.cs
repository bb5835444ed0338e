// The game's own scenes drawn for real: the menu and the first level under a window, their texts
// and shapes found in the pixels where the layout puts them.
using Engine.Core;
using Game.Art;
using Game.Levels;
using Game.SceneFlow;

namespace Game.Tests.Render;

public class GameRenderTests
{
    // Reference pixels (1920x1080, centre origin) to window pixels of a 1280x720 window, origin bottom-left.
    private static Rect OnScreen(float centerX, float centerY, float width, float height) =>
        new(640 + (centerX - width / 2) * 2 / 3f, 360 + (centerY - height / 2) * 2 / 3f, width * 2 / 3f, height * 2 / 3f);

    private static Engine.Rendering.Sprite Draw(int buildIndex, double seconds)
    {
        GameManager.instance = null;
        InteractCheck.instance = null;
        using var check = new RenderCheck(new BuildList());
        check.Open(buildIndex);
        check.Frames((int)(seconds / RenderCheck.Step));
        Assert.Empty(check.Log.Texts(LogLevel.Error));
        return check.Capture();
    }

    [DisplayFact]
    public void The_menu_draws_its_title_and_the_start_button_once_the_transition_has_uncovered_it()
    {
        var frame = Draw(1, 1.2);

        var title = Pixels.Ink(frame, OnScreen(0, 300, 1400, 140), Palette.Background, out int titleInk);
        Assert.True(title is not null && titleInk > 800, $"title ink: {titleInk}");
        var chinese = Pixels.Ink(frame, OnScreen(0, 200, 1400, 80), Palette.Background, out int chineseInk);
        Assert.True(chinese is not null && chineseInk > 200, $"Chinese title ink: {chineseInk}");
        // The start button is an accent pill with light text on it.
        Assert.True(Pixels.Near(Pixels.At(frame, 640 - 150, 360 - 13), Pixels.Bytes(Palette.Accent), 6), "start button body");
        var label = Pixels.Ink(frame, OnScreen(0, -20, 520, 100), Palette.Accent, out int labelInk);
        Assert.True(label is not null && labelInk > 200, $"start label ink: {labelInk}");
    }

    [DisplayFact]
    public void The_first_level_draws_its_title_line_and_the_four_things_on_the_table()
    {
        var frame = Draw(2, 1.2);

        Assert.True(Pixels.Ink(frame, OnScreen(0, 330, 1600, 110), Palette.Background, out int ink) is not null && ink > 500, $"title ink: {ink}");
        foreach (var (x, color) in new[] { (-525f, Palette.Accent), (-175f, Palette.SoftBlue), (175f, Palette.SoftGreen), (525f, Palette.SoftRose) })
        {
            // Sampled beside the picture drawn on each body, where the body colour shows.
            var at = Pixels.At(frame, (int)(640 + (x - 80) * 2 / 3), (int)(360 + -120 * 2 / 3f));
            Assert.True(Pixels.Near(at, Pixels.Bytes(color), 6), $"the thing at {x} is {at}");
        }
    }

    [DisplayFact]
    public void A_level_starts_covered_by_the_transition()
    {
        var frame = Draw(2, 1 / 64.0);
        Assert.True(Pixels.Near(Pixels.At(frame, 640, 600), Pixels.Bytes(Palette.Ink), 12), $"cover at first frame: {Pixels.At(frame, 640, 600)}");
    }
}
