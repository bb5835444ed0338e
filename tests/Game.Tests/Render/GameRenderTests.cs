// The game's own scenes drawn for real: the menu (in play and cleared) and the first level under a window, their texts
// and shapes found in the pixels where the layout puts them.
using Game.Art;
using Game.Levels;

namespace Game.Tests.Render;

public class GameRenderTests
{
    // Reference pixels (1920x1080, centre origin) to window pixels of a 1280x720 window, origin bottom-left.
    private static Rect OnScreen(float centerX, float centerY, float width, float height) =>
        new(640 + (centerX - width / 2) * 2 / 3f, 360 + (centerY - height / 2) * 2 / 3f, width * 2 / 3f, height * 2 / 3f);

    private static Engine.Rendering.Sprite Draw(int buildIndex, double seconds, bool gameCleared = false)
    {
        GameStatics.Reset();
        using var check = new RenderCheck(new BuildList());
        if (gameCleared) check.Runtime.Save.SaveBool("GameCleared", true);
        check.Open(buildIndex);
        check.Frames((int)(seconds / RenderCheck.Step));
        Assert.Empty(check.Log.Texts(LogLevel.Error));
        return check.Capture();
    }

    // Window pixel of a reference point (centre origin).
    private static (byte R, byte G, byte B) At(Engine.Rendering.Sprite frame, float x, float y) =>
        Pixels.At(frame, (int)(640 + x * 2 / 3f), (int)(360 + y * 2 / 3f));

    [DisplayFact]
    public void The_menu_draws_its_title_the_centred_chapter_the_start_button_and_the_knob_once_uncovered() => RenderWindow.Run(() =>
    {
        var frame = Draw(1, 1.2);

        var title = Pixels.Ink(frame, OnScreen(0, 440, 1000, 110), Palette.Background, out int titleInk);
        Assert.True(title is not null && titleInk > 800, $"title ink: {titleInk}");
        // The carousel's centred chapter, and its name beside it.
        var chapter = Pixels.Ink(frame, OnScreen(MainMenuScene.CenterSlot.X, MainMenuScene.CenterSlot.Y, 520, 90), Palette.Background, out int chapterInk);
        Assert.True(chapter is not null && chapterInk > 400, $"centred chapter ink: {chapterInk}");
        var name = Pixels.Ink(frame, OnScreen(MainMenuScene.ColumnX, -40, 520, 90), Palette.Background, out int nameInk);
        Assert.True(name is not null && nameInk > 300, $"chapter name ink: {nameInk}");
        // The start button is an accent pill with light text on it.
        Assert.True(Pixels.Near(At(frame, MainMenuScene.ColumnX - 190, -190), Pixels.Bytes(Palette.Accent), 6), "start button body");
        var label = Pixels.Ink(frame, OnScreen(MainMenuScene.ColumnX, -190, 400, 100), Palette.Accent, out int labelInk);
        Assert.True(label is not null && labelInk > 200, $"start label ink: {labelInk}");
        // The knob's face, off its grip and hub.
        var knob = MainMenuScene.KnobCentre;
        Assert.True(Pixels.Near(At(frame, knob.X - 80, knob.Y), Pixels.Bytes(Palette.SoftBlue), 6), $"knob face: {At(frame, knob.X - 80, knob.Y)}");
    });

    [DisplayFact]
    public void The_menu_of_a_game_in_play_and_of_a_cleared_one_look_different() => RenderWindow.Run(() =>
    {
        var sunPoint = MainMenuScene.KnobCentre + new System.Numerics.Vector2(230, 0);
        var paperPoint = new System.Numerics.Vector2(-300, 150);

        var morning = Draw(1, 1.2);
        Assert.True(Pixels.Near(At(morning, sunPoint.X, sunPoint.Y), Pixels.Bytes(Color.Lerp(Palette.Background, Palette.SoftSand, 0.75f)), 6),
            $"morning sun: {At(morning, sunPoint.X, sunPoint.Y)}");
        Assert.True(Pixels.Near(At(morning, paperPoint.X, paperPoint.Y), Pixels.Bytes(Palette.Background), 4), "morning paper");

        var evening = Draw(1, 1.2, gameCleared: true);
        Assert.True(Pixels.Near(At(evening, sunPoint.X, sunPoint.Y), Pixels.Bytes(Palette.SoftRose), 6),
            $"setting sun: {At(evening, sunPoint.X, sunPoint.Y)}");
        Assert.True(Pixels.Near(At(evening, paperPoint.X, paperPoint.Y), Pixels.Bytes(Color.Lerp(Palette.Background, Palette.SoftSand, 0.4f)), 6),
            $"evening wash: {At(evening, paperPoint.X, paperPoint.Y)}");
    });

    [DisplayFact]
    public void The_first_level_draws_its_title_line_and_the_four_things_on_the_table() => RenderWindow.Run(() =>
    {
        var frame = Draw(2, 1.2);

        Assert.True(Pixels.Ink(frame, OnScreen(0, 330, 1600, 110), Palette.Background, out int ink) is not null && ink > 500, $"title ink: {ink}");
        foreach (var (x, color) in new[] { (-525f, Palette.Accent), (-175f, Palette.SoftBlue), (175f, Palette.SoftGreen), (525f, Palette.SoftRose) })
        {
            // Sampled beside the picture drawn on each body, where the body colour shows.
            var at = Pixels.At(frame, (int)(640 + (x - 80) * 2 / 3), (int)(360 + -120 * 2 / 3f));
            Assert.True(Pixels.Near(at, Pixels.Bytes(color), 6), $"the thing at {x} is {at}");
        }
    });

    [DisplayFact]
    public void A_level_starts_covered_by_the_transition() => RenderWindow.Run(() =>
    {
        var frame = Draw(2, 1 / 64.0);
        Assert.True(Pixels.Near(Pixels.At(frame, 640, 600), Pixels.Bytes(Palette.Ink), 12), $"cover at first frame: {Pixels.At(frame, 640, 600)}");
    });
}
