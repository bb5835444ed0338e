// The README's screenshots, drawn by the real window under the test run's display: the menu and
// three levels, each after its transition has faded in. A plain test run writes them to a
// temporary folder and only checks that each shows its scene; `tools/screenshots` runs this check
// with QC_SCREENSHOTS set to docs/screenshots, which refreshes the pictures kept in the repository.
// QC_SCREENSHOT_SCENES (for instance "48,55:Chinese") draws other scenes instead, for a look.
using Game.Art;
using Game.Levels;
using Game.Localization;

namespace Game.Tests.Render;

public class ScreenshotTests
{
    /// <summary>The README's pictures: file name, build index, language.</summary>
    public static readonly (string name, int buildIndex, string language)[] Readme =
    [
        ("menu", 1, "English"),
        ("the-scale", 11, "English"),
        ("soup-for-supper", 48, "Chinese"),
        ("stickers", 62, "English"),
    ];

    [DisplayFact]
    public void The_menu_and_three_levels_are_drawn_into_pictures() => RenderWindow.Run(() =>
    {
        string? kept = Environment.GetEnvironmentVariable("QC_SCREENSHOTS");
        string folder = string.IsNullOrWhiteSpace(kept)
            ? Path.Combine(Path.GetTempPath(), "game-screenshots", Guid.NewGuid().ToString("N"))
            : Path.GetFullPath(kept);
        Directory.CreateDirectory(folder);
        try
        {
            foreach (var (name, buildIndex, language) in Shots())
            {
                var frame = Draw(buildIndex, language);
                string path = Path.Combine(folder, name + ".png");
                PngFile.Write(frame, path);
                // A scene that failed to draw leaves the window one colour.
                Pixels.Ink(frame, new Rect(0, 0, frame.Width, frame.Height), Palette.Background, out int ink);
                Assert.True(ink > 2000, $"{name} shows almost nothing ({ink} pixels off the paper)");
                Assert.True(new FileInfo(path).Length > 1000, $"{path} is nearly empty");
            }
        }
        finally
        {
            if (string.IsNullOrWhiteSpace(kept)) Directory.Delete(folder, recursive: true);
        }
    });

    private static IEnumerable<(string name, int buildIndex, string language)> Shots()
    {
        string? asked = Environment.GetEnvironmentVariable("QC_SCREENSHOT_SCENES");
        if (string.IsNullOrWhiteSpace(asked)) return Readme;
        var shots = new List<(string, int, string)>();
        foreach (var part in asked.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var bits = part.Split(':');
            string language = bits.Length > 1 ? bits[1] : "English";
            shots.Add(($"scene-{bits[0]}-{language}", int.Parse(bits[0], System.Globalization.CultureInfo.InvariantCulture), language));
        }
        return shots;
    }

    private static Engine.Rendering.Sprite Draw(int buildIndex, string language)
    {
        GameStatics.Reset();
        using var check = new RenderCheck(new BuildList());
        check.Runtime.Save.SaveString(LocalizationSet.LanguageKey, language);
        check.Open(buildIndex);
        check.Frames((int)(2.0 / RenderCheck.Step));
        Assert.Empty(check.Log.Texts(LogLevel.Error));
        return check.Capture();
    }
}
