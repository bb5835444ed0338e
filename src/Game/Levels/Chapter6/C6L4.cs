// C6L4, "Blue Lights": three performers on a stage, a blue light on one of them at a time (at
// random, never the same twice running). Every tap anywhere is applause: a burst of claps rises
// somewhere in the hall for a moment, and every fourth tap the next performer steps forward and
// bows; the third stays in the light. Then, as the foot line says, the audience stands up one by
// one, each once, in a random order, and the next-level button appears.
using Game.Chapters.Sequencers;

namespace Game.Levels.Chapter6;

public sealed class C6L4 : LevelScene
{
    public const int Performers = 3, Audience = 5;

    /// <summary>The performers' places across the stage; each blue light falls on one of them.</summary>
    private static float PerformerX(int i) => -360 + i * 360;
    /// <summary>Seconds a burst of claps stays up after a tap.</summary>
    public const float ClapSeconds = 0.7f;

    private static readonly Color Blue = Color.FromHex("#6F8FC8");

    protected override void Build(Level level)
    {
        var canvas = level.Canvas;

        Ui.Panel("Stage", canvas, new Vector2(0, -60), new Vector2(1400, 30), Palette.SoftSand, radius: 12);
        var lights = new List<SceneObject?>();
        for (int i = 0; i < Performers; i++)
        {
            float x = PerformerX(i);
            lights.Add(Ui.Disc($"BlueLight{i}", canvas, new Vector2(x, 40), 260, Blue.WithAlpha(0.55f)).SceneObject);
            Ui.Disc($"Lamp{i}", canvas, new Vector2(x, 225), 40, Palette.Mist);
        }
        new SceneObject("BlueLights").AddComponent(new C6L4RandomBlueController { targetObjects = lights, interval = 1.5f });

        var bows = new List<SceneObject?>();
        for (int i = 0; i < Performers; i++)
        {
            float x = PerformerX(i);
            Ui.Disc($"PerformerHead{i}", canvas, new Vector2(x, 80), 70, Palette.Mist);
            Ui.Panel($"PerformerBody{i}", canvas, new Vector2(x, -5), new Vector2(100, 110), Palette.Mist, radius: 30);
            // Stepping into the light for a bow: the same figure, a little larger, in colour.
            var bow = Ui.Element($"Bow{i}", canvas, new Vector2(x, 0), new Vector2(10, 10));
            Ui.Panel($"Bow{i}Body", bow.Transform, new Vector2(0, -5), new Vector2(120, 126), Palette.Accent, radius: 34);
            Ui.Disc($"Bow{i}Head", bow.Transform, new Vector2(0, 82), 84, Palette.Ink);
            bows.Add(bow);
        }

        var claps = new List<SceneObject?>();
        float[] clapX = [-420, 0, 420];
        for (int i = 0; i < clapX.Length; i++)
        {
            var clap = Ui.Element($"Claps{i}", canvas, new Vector2(clapX[i], -150), new Vector2(10, 10));
            clap.AddComponent(new Fleeting { seconds = ClapSeconds });
            for (int k = 0; k < 5; k++)
            {
                float a = (30 + k * 30) * MathF.PI / 180f;
                Ui.Disc($"Claps{i}Spark{k}", clap.Transform, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 60, 34, k % 2 == 0 ? Palette.Accent : Palette.SoftSand);
            }
            claps.Add(clap);
        }

        var seated = new List<SceneObject?>();
        for (int i = 0; i < Audience; i++)
        {
            float x = -520 + i * 260;
            Ui.Disc($"Seat{i}", canvas, new Vector2(x, -330), 80, Palette.Ink.WithAlpha(0.35f));
            var up = Ui.Element($"Standing{i}", canvas, new Vector2(x, -280), new Vector2(10, 10));
            Ui.Disc($"Standing{i}Head", up.Transform, Vector2.Zero, 80, Palette.SoftRose);
            Ui.Panel($"Standing{i}Arms", up.Transform, new Vector2(0, 60), new Vector2(120, 18), Palette.SoftRose, radius: 9);
            seated.Add(up);
        }

        // The last bow starts the audience; the audience, once all have stood, leads on.
        var lastBow = ShownSignal.Marker("LastBow", canvas);
        new SceneObject("Applause").AddComponent(new C6L4ObjectController
        {
            randomGroup = claps,
            sequentialGroup = bows,
            nextLevelButton = lastBow.SceneObject,
        });
        var ovation = ShownSignal.Marker("Ovation", canvas);
        var audience = new SceneObject("Audience").AddComponent(new C6L4RandomAudienceController
        {
            targetObjects = seated,
            nextLevelButton = ovation.SceneObject,
            autoStart = false,
            intervalDelay = 0.2f,
            activeDuration = 0.5f,
        });
        lastBow.onShown.Bind(audience, static a => a.StartSequence());

        // While the audience rises the foot says so, so the few seconds before the button read as
        // something to watch, not as a level that stopped answering.
        var hint = level.Hint("tap anywhere to applaud", "在任意处点一下，为他们鼓掌");
        var rising = level.Hint("bravo! now watch the audience rise, one by one", "太精彩了！看，观众们一个个站起来了", "Rising").Root;
        rising.SetActive(false);
        var ovationLine = level.SuccessLine("Bravo", "a standing ovation!", "全场起立鼓掌！").Root;
        lastBow.onShown.Swap(hint.Root, rising);
        ovation.onShown.Swap(rising, ovationLine);
        level.LeadOn(ovation.onShown);
    }
}
