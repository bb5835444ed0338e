/*
 * Maps a build index to the static method that plays that scene on a TestHost. The table is
 * stateless and covers the indexes 2 to 69 without a gap. For only hands back a delegate, so
 * nothing is played until the caller invokes it on a host whose active scene is the one asked for.
 * PlaythroughTests.Play keeps that order: it checks the active index, runs the script, then waits
 * for the next-level button and taps it itself.
 */
using Game.Tests.Levels.Chapter1;
using Game.Tests.Levels.Chapter2;
using Game.Tests.Levels.Chapter3;
using Game.Tests.Levels.Chapter4;
using Game.Tests.Levels.Chapter5;
using Game.Tests.Levels.Chapter6;
using Game.Tests.Levels.Chapter7;

namespace Game.Tests.Levels;

/// <summary>
/// The player's way through each level of the build, by touch (keys only for the walker), up to
/// the point where the next-level button is revealed. Each script lives beside its level's tests,
/// which play it too; the playthrough plays them one after another on one save.
/// </summary>
internal static class LevelScripts
{
    /// <summary>
    /// The keys are positions in the build, so a scene inserted or moved there shifts the arms
    /// after it too. For example, chapter 2 starts at 11, which makes 14 its fourth level, played
    /// by SolveRope. Where one test class serves several levels, each has its own named method. An
    /// index outside the table, such as 0 for the intro or 1 for the menu, gives null, and Play
    /// turns that into a failure naming the level.
    /// </summary>
    public static Action<TestHost>? For(int buildIndex) => buildIndex switch
    {
        2 => C1L1Tests.Solve,
        3 => C1L2Tests.Solve,
        4 => C1L3Tests.Solve,
        5 => C1L4Tests.Solve,
        6 => C1L5Tests.Solve,
        7 => C1L6Tests.Solve,
        8 => C1L7Tests.Solve,
        9 => C1L8Tests.Solve,
        10 => C1L9Tests.Solve,
        11 => C2L1Tests.Solve,
        12 => C2L2Tests.Solve,
        13 => C2L3Tests.Solve,
        14 => C2SwingLevelsTests.SolveRope,
        15 => C2SwingLevelsTests.SolveHoop,
        16 => C2SwingLevelsTests.SolveBreath,
        17 => C2SwingLevelsTests.SolveRun,
        18 => C2L8Tests.Solve,
        19 => C2L9Tests.Solve,
        20 => C2L10Tests.Solve,
        21 => C3L1Tests.Solve,
        22 => C3L2Tests.Solve,
        23 => C3L3Tests.Solve,
        24 => C3L4Tests.Solve,
        25 => C3L5Tests.Solve,
        26 => C3L6Tests.Solve,
        27 => C3L7Tests.Solve,
        28 => C3L8Tests.Solve,
        29 => C3L9Tests.Solve,
        30 => C3L10Tests.Solve,
        31 => C4L1Tests.Solve,
        32 => C4L2Tests.Solve,
        33 => C4L3Tests.Solve,
        34 => C4L4Tests.Solve,
        35 => C4L5Tests.Solve,
        36 => C4L6Tests.Solve,
        37 => C4L7Tests.Solve,
        38 => C4L8Tests.Solve,
        39 => C4L9Tests.Solve,
        40 => C4L10Tests.Solve,
        41 => C4L11Tests.Solve,
        42 => C5L1Tests.Solve,
        43 => C5L2Tests.Solve,
        44 => C5LevelsTests.SolveC5L3,
        45 => C5L4Tests.Solve,
        46 => C5LevelsTests.SolveC5L5,
        47 => C5L6Tests.Solve,
        48 => C5L7Tests.Solve,
        49 => C6L1Tests.Solve,
        50 => C6L2Tests.Solve,
        51 => C6L3Tests.Solve,
        52 => C6L4Tests.Solve,
        53 => C6LevelsTests.SolveC6L5,
        54 => C6L6Tests.Solve,
        55 => C6L7Tests.Solve,
        56 => C6LevelsTests.SolveC6L8,
        57 => C6L9Tests.Solve,
        58 => C6L10Tests.Solve,
        59 => C6L11Tests.Solve,
        60 => C7PhotoLevelsTests.SolveViewfinder,
        61 => C7PhotoLevelsTests.SolveTwoPhotos,
        62 => C7StickerLevelsTests.SolveStickers,
        63 => C7_L4Tests.Solve,
        64 => C7_L5Tests.Solve,
        65 => C7_L6Tests.Solve,
        66 => C7StickerLevelsTests.SolveBoard,
        67 => C7_L8Tests.Solve,
        68 => C7_L9Tests.Solve,
        69 => C7_L10Tests.Solve,
        _ => null,
    };
}
