// C7_L10, "The End": the last scene. The seven chapters stand in a row of lights, one colour
// each, and a last light waits below them. Tapping it records that the game is cleared (the
// menu shows its evening art from then on), rings the light and reveals the button, which leads
// back to the menu instead of on.
using Game.Menu;

namespace Game.Levels.Chapter7;

public sealed class C7_L10() : LevelScene(leadsToMenu: true)
{
    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        // The chapters played, one light each, with their names beneath.
        var colours = new[] { Palette.Accent, Palette.SoftBlue, Palette.SoftGreen, Palette.SoftSand, Palette.SoftRose, Palette.Mist, Palette.Accent };
        int chapters = StoryBeats.ChapterNames.Length;
        for (int k = 0; k < chapters; k++)
        {
            var at = new Vector2((k - (chapters - 1) / 2f) * 170, 110);
            Ui.Disc($"ChapterLight{k + 1}", canvas, at, 70, colours[k % colours.Length]);
            Say.Text($"ChapterName{k + 1}", canvas, at + new Vector2(0, -62), new Vector2(170, 40),
                StoryBeats.ChapterNames[k], StoryBeats.ChapterNamesChinese[k], 24, Palette.Ink.WithAlpha(0.7f));
        }

        // The last light, and the ring that answers it.
        var glow = Ui.Ring("Glow", canvas, new Vector2(0, -200), 300, 14, Palette.SoftSand).SceneObject;
        glow.SetActive(false);
        var light = Ui.Disc("Light", canvas, new Vector2(0, -200), 200, Palette.Accent, raycastTarget: true);
        level.Hint("tap the last light to close the album", "点亮最后一盏灯，合上相册", "TapHint");
        var tap = light.SceneObject.AddComponent(new Button());
        var recorder = new SceneObject("GameClearRecorder").AddComponent(new GameClearRecorder());

        // The first tap ends the game: recorded once, and the light takes no more taps.
        tap.OnClick.Bind(recorder, static r => r.MarkGameCleared());
        tap.OnClick.Bind(glow, static g => g.SetActive(true));
        tap.OnClick.Bind(tap, static b => b.Interactable = false);
        level.LeadOn(tap.OnClick, 0.3f);
    }
}
