// The game's music: a theme of its own for the main menu and for each of the seven chapters,
// synthesized on first use and kept. Each is a quiet loop of four chords with a plucked figure
// over them, in its own key, pace and colour: the menu's lantern-lit arpeggio, a bright morning,
// a swaying seesaw for balance, slow breathing swells, a classroom marimba, a busy kitchen,
// a hushed stage, and a music box for the photographs. No audio files are read.
using Engine.Audio;

namespace Game.Art;

public static class Themes
{
    // Theme names, as the audio manager plays them.
    public const string Lantern = "Lantern";
    public const string Morning = "Morning";
    public const string Seesaw = "Seesaw";
    public const string Breath = "Breath";
    public const string Chalk = "Chalk";
    public const string Kettle = "Kettle";
    public const string Footlights = "Footlights";
    public const string Keepsake = "Keepsake";

    /// <summary>The main menu's theme.</summary>
    public const string Menu = Lantern;

    /// <summary>The chapters' themes, chapter 1 first.</summary>
    public static readonly string[] Chapters = [Morning, Seesaw, Breath, Chalk, Kettle, Footlights, Keepsake];

    /// <summary>Every theme: the menu's, then the chapters'.</summary>
    public static readonly string[] All = [Lantern, Morning, Seesaw, Breath, Chalk, Kettle, Footlights, Keepsake];

    private static readonly Theme[] Definitions =
    [
        new(Lantern, [[62, 66, 69, 73], [59, 62, 66, 69], [55, 59, 62, 66], [57, 62, 64, 69]], 2.5f,
            [0, 2, 1, 3, -1, 2, 1, -1], PluckSeconds: 0.9f),
        new(Morning, [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]], 2f,
            [0, 1, 2, 1], PluckSeconds: 0.6f, Brightness: 0.3f, Bass: false),
        new(Seesaw, [[50, 57, 60, 65], [55, 59, 62], [48, 59, 64, 67], [57, 60, 64]], 2.4f,
            [0, -1, 2, -1, 1, -1], PluckSeconds: 0.5f),
        new(Breath, [[57, 64, 71], [53, 60, 64, 69], [48, 55, 64], [52, 59, 62, 67]], 4f,
            [], Brightness: 0.05f),
        new(Chalk, [[53, 57, 60, 62], [50, 57, 62, 65], [46, 58, 62, 65], [48, 55, 60, 64]], 2f,
            [0, 1, 2, 3, 2, 1, -1, -1], PluckSeconds: 0.3f, Brightness: 0.15f),
        new(Kettle, [[55, 59, 62], [53, 57, 60], [48, 55, 64], [50, 55, 59, 62]], 1.8f,
            [0, 2, -1, 1, 2, -1], PluckSeconds: 0.35f, Brightness: 0.35f),
        new(Footlights, [[52, 59, 64, 67], [48, 55, 59, 64], [57, 60, 64, 67], [47, 54, 59, 64]], 2.2f,
            [3, 2, 1, 0, 1, 2, -1, -1], PluckSeconds: 0.7f, Brightness: 0.25f),
        new(Keepsake, [[51, 58, 63, 67], [48, 55, 58, 63], [44, 56, 60, 63], [46, 53, 58, 63]], 3f,
            [2, -1, 1, -1, 0, -1], FigureOctaves: 2, PluckSeconds: 1.2f, Brightness: 0.1f),
    ];

    private static readonly AudioClip?[] clips = new AudioClip?[Definitions.Length];

    /// <summary>The theme of a chapter (1..7).</summary>
    /// <exception cref="ArgumentOutOfRangeException">No such chapter.</exception>
    public static string OfChapter(int chapter) =>
        chapter >= 1 && chapter <= Chapters.Length ? Chapters[chapter - 1] : throw new ArgumentOutOfRangeException(nameof(chapter), chapter, "chapters are 1 to 7");

    /// <summary>The loop of a theme, synthesized on first use; null for a name that is not a theme.</summary>
    public static AudioClip? Clip(string name)
    {
        for (int i = 0; i < Definitions.Length; i++)
            if (Definitions[i].Name == name) return clips[i] ??= ThemeSynth.Render(Definitions[i], Sounds.SampleRate);
        return null;
    }
}
