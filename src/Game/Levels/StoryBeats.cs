// The story of the whole build, one beat per scene: the chapter, the level's title and its line,
// each in English and in Chinese. Titles name the moment, not the mechanic. Every
// level takes its heading from here, so the road reads as one story.
namespace Game.Levels;

/// <summary>One scene's beat of the story.</summary>
public readonly record struct StoryBeat(int Chapter, string Title, string TitleChinese, string Line, string LineChinese);

/// <summary>
/// Build index is the key to everything here: a beat's row is found by subtracting 2, and its
/// chapter by comparing the index with ChapterStarts. The level number counts from that chapter's
/// start, so build index 45 gives row 43, chapter 5 and level 45 - 42 + 1 = 4, "A Full Kitchen".
/// Row order and chapter starts are tied only by position. Inserting or removing a beat therefore
/// shifts the build index of each later one, and the starts of later chapters have to move with it.
/// </summary>
public static class StoryBeats
{
    /// <summary>First build index of each chapter (chapters 1 to 7).</summary>
    public static readonly int[] ChapterStarts = [2, 11, 21, 31, 42, 49, 60];

    /// <summary>
    /// Runs parallel to ChapterStarts and ChapterNamesChinese: the name of a chapter sits at
    /// chapter - 1, so chapter 5 is entry 4, "Kitchen". A new chapter needs an entry at the same
    /// position in all three arrays.
    /// </summary>
    public static readonly string[] ChapterNames =
        ["Morning", "Balance", "Breath", "Classroom", "Kitchen", "Stage", "Photographs"];

    /// <summary>
    /// Same order and length as the English names, since only the position links a translation to
    /// its chapter; entry 4 is again chapter 5.
    /// </summary>
    public static readonly string[] ChapterNamesChinese =
        ["清晨", "平衡", "呼吸", "教室", "厨房", "舞台", "照片"];

    /// <summary>
    /// Position is the only key: row 0 is build index 2, and the 68 rows reach index 69. The range
    /// remarks between the rows are not read by the code, so they must be kept in step with
    /// ChapterStarts by hand. All four fields are strings, so a swapped title and line, or English
    /// and Chinese, would still compile.
    /// </summary>
    private static readonly (string title, string titleZh, string line, string lineZh)[] beats =
    [
        // 2..10: chapter 1, Morning
        ("Wake Up", "起床", "The alarm rings. Tap the things on the table, one by one.", "闹钟响了。把桌上的东西一个个点一下。"),
        ("Breakfast", "早餐", "Set out breakfast, each thing in its place.", "把早餐一样样摆到该放的地方。"),
        ("The Shelf", "收拾架子", "Every box wants a free place on the shelf.", "每个盒子都想在架子上找个空位。"),
        ("Fading Dream", "渐渐淡去的梦", "The dream fades slowly. Wait, and a hint appears.", "梦慢慢淡去。等一等，提示会出现。"),
        ("Six O'Clock", "六点了", "Turn the knob until the clock says six.", "转动旋钮，把时钟拨到六点，该起床了。"),
        ("Open the Curtain", "拉开窗帘", "Let the morning in, until the patch of light fits the frame under the window.", "让晨光进来，让光斑正好对上窗下的框。"),
        ("Misty Mirror", "起雾的镜子", "Rub the mist away from the mirror.", "把镜子上的雾气擦掉。"),
        ("The Way to School", "上学的路", "Draw the road from home to school.", "画出从家到学校的路。"),
        ("Goodbye at the Door", "门口道别", "A few words at the door close the morning.", "门口说几句话，早晨就结束了。"),
        // 11..20: chapter 2, Balance
        ("The Scale", "天平", "Hang the weights until the scale is balanced.", "挂上砝码，让天平平衡。"),
        ("The Letter and the Sack", "信和麻袋", "Press and hold; the dial remembers.", "按住不放，表盘会记住。"),
        ("Windmills", "风车", "Hold to turn, and the windmill spins.", "按住转动，风车就转起来。"),
        ("Skipping Rope", "跳绳", "Swing the rope in time.", "跟着节奏甩绳。"),
        ("The Hoop", "呼啦圈", "Keep the hoop swinging round.", "让呼啦圈一直转下去。"),
        ("Deep Breaths", "深呼吸", "Breathe in time with the light.", "跟着光的节奏呼吸。"),
        ("Morning Run", "晨跑", "Keep running; don't fall behind.", "一直跑，别落在后面。"),
        ("Home Before Dark", "天黑前回家", "Lead the little ones home.", "把小家伙们带回家。"),
        ("Passing By", "擦肩而过", "Things fly past the window; catch five.", "东西从窗前飞过，接住五个。"),
        ("Tidying Up", "收拾玩具", "Sort each thing into the box or out of it.", "该放进盒子的放进去，不该放的拿出来。"),
        // 21..30: chapter 3, Breath
        ("Heavy Heart", "沉甸甸的心", "Press and hold on the scale.", "在秤上按住不放。"),
        ("Gathering Round", "围成一圈", "Gather the little ones into a ring.", "把小家伙们围成一个圈。"),
        ("Among the Stars", "群星之间", "Turn the clock among the stars.", "在群星间转动时钟。"),
        ("Steady Breath", "平稳的呼吸", "Keep the breath inside the window.", "让呼吸停在窗口里。"),
        ("Breathing Together", "一起呼吸", "Tap along with the breathing ring.", "跟着呼吸的圆圈轻轻点。"),
        ("The Old Photo", "旧照片", "Cut the old photo apart.", "把旧照片剪开。"),
        ("How Tall", "长高了", "Mark how tall you have grown.", "量一量你长多高了。"),
        ("Look Closer", "凑近看看", "Tap to look closer.", "点一下，看得更近些。"),
        ("Turning Stage", "旋转的舞台", "The stage turns; find your place.", "舞台在转，找到你的位置。"),
        ("People Arrive", "人们来了", "Wait, and people arrive one by one.", "等一等，人们会陆续出现。"),
        // 31..41: chapter 4, Classroom
        ("The Classroom Turns", "转动的教室", "Turn the classroom around you.", "让教室围着你转。"),
        ("Day into Night", "从白天到黑夜", "Turn the knob and the world changes.", "转动旋钮，世界随之改变。"),
        ("Call and Answer", "一呼一应", "Touch one thing, and another answers.", "碰一样东西，另一样会回应。"),
        ("Put Back Together", "重新拼好", "Put the objects together again.", "把东西重新拼起来。"),
        ("Keep It Close", "留在身边", "Keep what matters close; throw the rest away.", "留下想留的，扔掉不要的。"),
        ("Old Prints", "老照片", "Shake the photos until they show.", "摇一摇，让照片显出来。"),
        ("Looking Around", "环顾房间", "Drag to look around the room.", "拖动画面，看看整个房间。"),
        ("Along the Rails", "沿着轨道", "Walk along the rails.", "沿着轨道走。"),
        ("One After Another", "一件接一件", "One thing happens after another.", "一件事接着一件事。"),
        ("Blurred Memory", "模糊的回忆", "A memory, blurred at the edges.", "一段边缘模糊的回忆。"),
        ("The Teacher's Desk", "老师的讲台", "Each sound has a name.", "每个声音都有名字。"),
        // 42..48: chapter 5, Kitchen
        ("Taking Turns", "轮流", "One after another, around the table.", "围着桌子，一个接一个。"),
        ("Dinner Is Served", "开饭了", "Turn to serve the food.", "转一转，把菜端上桌。"),
        ("It Bursts", "砰的一声", "Something trembles inside the present.", "礼物里面有什么在发抖。"),
        ("A Full Kitchen", "热闹的厨房", "A busy kitchen, and a call to dinner.", "厨房里忙忙碌碌，该叫大家吃饭了。"),
        ("What Hides Below", "下面藏着什么", "Shake to see what hides below.", "摇一摇，看看下面藏着什么。"),
        ("Hold On", "别松手", "Hold to let it play out.", "按住不放，让它慢慢放完。"),
        ("Soup for Supper", "晚饭的汤", "Catch what flies by, and the soup rises.", "接住飞过的东西，汤一点点满起来。"),
        // 49..59: chapter 6, Stage
        ("Rising", "升起", "It fades as it rises.", "它越升越淡。"),
        ("Flashes", "闪光", "Flashes, faster and faster.", "闪光，越来越快。"),
        ("Before the Show", "开演之前", "Finish every task before the show.", "演出前把每件事做完。"),
        ("Blue Lights", "蓝色灯光", "Blue lights and the audience.", "蓝色的灯光和观众。"),
        ("Piano Shadows", "琴键的影子", "Play the shadows as they fall.", "在影子落下时弹奏。"),
        ("Follow the Dancer", "追随舞者", "Follow the dancer with your eyes.", "目光追随着舞者。"),
        ("Curtain Call", "谢幕", "Each of them takes a bow, and the curtains close.", "每个人鞠一躬，幕布就合上了。"),
        ("Scattered Pieces", "飘散的碎片", "Put the photo of the stage back together.", "把舞台的照片拼回去。"),
        ("Backstage", "后台", "Put the costumes away, and backstage goes quiet.", "把戏服收好，后台就安静下来了。"),
        ("Memories", "回忆", "Step through the memories.", "一段段走过回忆。"),
        ("Lightning", "闪电", "Lightning over the hall.", "闪电划过大厅。"),
        // 60..69: chapter 7, Photographs
        ("The Viewfinder", "取景器", "Focus the viewfinder.", "把取景器对好焦。"),
        ("Two Photos", "两张照片", "Take two photos.", "拍两张照片。"),
        ("Stickers", "贴纸", "Peel the stickers off and stick them on the board.", "撕下贴纸，贴到贴纸板上。"),
        ("Step by Step", "一步一步", "The camera moves step by step.", "镜头一步步移动。"),
        ("The Album", "相册", "Turn the pages of the album.", "一页页翻看相册。"),
        ("Old Frames", "旧相框", "Hang the old frames back on the wall.", "把旧相框挂回墙上。"),
        ("The Board", "贴纸板", "The sticker board is as you left it.", "贴纸板还是你离开时的样子。"),
        ("Evening", "傍晚", "Clear the clouds, and the light turns gold.", "擦去云朵，光线就变成了金色。"),
        ("Last Photo", "最后一张", "Everyone on the bench: one last photo together.", "大家都坐好，拍最后一张合影。"),
        ("The End", "尾声", "Thank you for playing.", "谢谢你的陪伴。"),
    ];

    /// <summary>The beat of a level scene (build index 2 to 69).</summary>
    public static StoryBeat For(int buildIndex)
    {
        // The upper bound follows the table's length: with 68 rows, 69 passes and 70 throws.
        // Indexes 0 and 1 are refused too, as they would otherwise become negative row numbers and
        // fail with a less telling exception. The range in the message is fixed text and does not
        // follow the table when rows are added.
        if (buildIndex < 2 || buildIndex >= 2 + beats.Length)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "levels are build indexes 2 to 69");
        // Subtracting 2 turns the build index into a row number: 42 reads row 40, "Taking Turns",
        // the first beat of chapter 5.
        var (title, titleZh, line, lineZh) = beats[buildIndex - 2];
        // The chapter is worked out from the index instead of being stored in the row, so moving a
        // chapter boundary needs a change to ChapterStarts alone.
        return new StoryBeat(ChapterOf(buildIndex), title, titleZh, line, lineZh);
    }

    /// <summary>The chapter (1 to 7) that a level's build index belongs to.</summary>
    public static int ChapterOf(int buildIndex)
    {
        // This value stands when no start is reached, so an index below 2 also counts as chapter 1
        // instead of failing.
        int chapter = 1;
        // The last start at or below the index wins, which is right only while ChapterStarts
        // ascends. For 45, the starts 2, 11, 21, 31 and 42 match in turn and leave 5; 49 and 60 do
        // not match. A start itself belongs to its new chapter: 41 gives 4, 42 gives 5.
        for (int i = 0; i < ChapterStarts.Length; i++)
            if (buildIndex >= ChapterStarts[i]) chapter = i + 1;
        // No upper limit applies, so 70 and beyond still give 7. Only For checks the range; a
        // caller using this method or LevelInChapter directly gets a number even for an index
        // without a beat.
        return chapter;
    }

    /// <summary>The level's number within its chapter, from 1.</summary>
    public static int LevelInChapter(int buildIndex) => buildIndex - ChapterStarts[ChapterOf(buildIndex) - 1] + 1;
}
