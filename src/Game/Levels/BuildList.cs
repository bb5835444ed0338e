// The build: which scene stands at which build index. The indexes are fixed (the carousel and
// the save keys depend on them): 0 intro, 1 main menu, chapters from 2, 11, 21, 31, 42, 49, 60.
using Game.Levels.Chapter1;
using Game.Levels.Chapter2;
using Game.Levels.Chapter3;
using Game.Levels.Chapter4;
using Game.Levels.Chapter5;
using Game.Levels.Chapter6;
using Game.Levels.Chapter7;

namespace Game.Levels;

/// <summary>
/// Turns a build index into a scene definition through a single switch, constructing a new object
/// on every call and keeping none, so two calls with the same index return separate instances.
/// Callers can walk the build by passing Create the values from 0 up to, but not including, Count.
/// Nothing ties the constants to the switch at compile time, so the two have to be changed
/// together.
/// </summary>
public sealed class BuildList : ISceneCatalog
{
    /// <summary>
    /// Equals the number of numbered arms in Create: 2 scenes before the chapters plus 9 + 10 + 10
    /// + 11 + 7 + 11 + 10 levels makes 70.
    /// </summary>
    public const int SceneCount = 70;
    /// <summary>
    /// Inclusive bound, 69 here; the exception message in Create quotes it, so a wrong SceneCount
    /// would also misreport the valid range.
    /// </summary>
    public const int LastIndex = SceneCount - 1;

    public int Count => SceneCount;

    /// <summary>
    /// A level's index is its chapter's first index plus the level number minus one: C4L11 is 31 +
    /// 11 - 1 = 41, directly before C5L1 at 42. A negative index, or one of 70 and above, matches
    /// no numbered arm and throws instead of returning null.
    /// </summary>
    public SceneDefinition Create(int buildIndex) => buildIndex switch
    {
        0 => new IntroScene(),
        1 => new MainMenuScene(),
        2 => new C1L1(),
        3 => new C1L2(),
        4 => new C1L3(),
        5 => new C1L4(),
        6 => new C1L5(),
        7 => new C1L6(),
        8 => new C1L7(),
        9 => new C1L8(),
        10 => new C1L9(),
        11 => new C2L1(),
        12 => new C2L2(),
        13 => new C2L3(),
        14 => new C2L4(),
        15 => new C2L5(),
        16 => new C2L6(),
        17 => new C2L7(),
        18 => new C2L8(),
        19 => new C2L9(),
        20 => new C2L10(),
        21 => new C3L1(),
        22 => new C3L2(),
        23 => new C3L3(),
        24 => new C3L4(),
        25 => new C3L5(),
        26 => new C3L6(),
        27 => new C3L7(),
        28 => new C3L8(),
        29 => new C3L9(),
        30 => new C3L10(),
        31 => new C4L1(),
        32 => new C4L2(),
        33 => new C4L3(),
        34 => new C4L4(),
        35 => new C4L5(),
        36 => new C4L6(),
        37 => new C4L7(),
        38 => new C4L8(),
        39 => new C4L9(),
        40 => new C4L10(),
        41 => new C4L11(),
        42 => new C5L1(),
        43 => new C5L2(),
        44 => new C5L3(),
        45 => new C5L4(),
        46 => new C5L5(),
        47 => new C5L6(),
        48 => new C5L7(),
        49 => new C6L1(),
        50 => new C6L2(),
        51 => new C6L3(),
        52 => new C6L4(),
        53 => new C6L5(),
        54 => new C6L6(),
        55 => new C6L7(),
        56 => new C6L8(),
        57 => new C6L9(),
        58 => new C6L10(),
        59 => new C6L11(),
        60 => new C7_L1(),
        61 => new C7_L2(),
        62 => new C7_L3(),
        63 => new C7_L4(),
        64 => new C7_L5(),
        65 => new C7_L6(),
        66 => new C7_L7(),
        67 => new C7_L8(),
        68 => new C7_L9(),
        69 => new C7_L10(),
        _ => throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"the build holds scenes 0 to {LastIndex}"),
    };
}
