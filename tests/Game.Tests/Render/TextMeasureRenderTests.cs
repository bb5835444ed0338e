// The headless text check measures with advances read from the font files; this holds them to
// the advances the raylib backend really draws with, in the shared window.
using Engine.Raylib;
using Engine.Text;
using Game.Tests.Levels;

namespace Game.Tests.Render;

public class TextMeasureRenderTests
{
    [DisplayFact]
    public void The_headless_measure_matches_the_drawn_advances_of_latin_and_chinese_glyphs()
    {
        const string Sample = "Quiet Chapters, the light turns gold! 安静的篇章，点一下“跑”。0123";
        RenderWindow.Run(static () =>
        {
            using var drawn = new BakedFont(Fonts.Default);
            drawn.Prepare(Sample);
            for (int i = 0; i < Sample.Length; i++)
            {
                int cp = Sample[i];
                Assert.Equal(drawn.AdvanceOf(cp, 40f), TrueTypeAdvances.Default.AdvanceOf(cp, 40f), 2);
            }
        });
    }
}
