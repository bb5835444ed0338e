// The story of the whole build, one beat per scene: the chapter, the level's title and its line
// in English and Chinese. Story cards show these until a level's own mechanics are built, and
// real levels take their title from here too, so the road reads the same either way.
namespace Game.Levels;

/// <summary>One scene's beat of the story.</summary>
public readonly record struct StoryBeat(int Chapter, string Title, string Line, string LineChinese);

public static class StoryBeats
{
    /// <summary>First build index of each chapter (chapters 1 to 7).</summary>
    public static readonly int[] ChapterStarts = [2, 11, 21, 31, 42, 49, 60];

    public static readonly string[] ChapterNames =
        ["Morning", "Balance", "Breath", "Classroom", "Kitchen", "Stage", "Photographs"];

    public static readonly string[] ChapterNamesChinese =
        ["清晨", "平衡", "呼吸", "教室", "厨房", "舞台", "照片"];

    private static readonly (string title, string line, string zh)[] beats =
    [
        // 2..10: chapter 1, Morning
        ("Wake Up", "The alarm rings. Tap the things on the table, one by one.", "闹钟响了。把桌上的东西一个个点一下。"),
        ("Breakfast", "Put each piece of breakfast where it belongs.", "把早餐一样样放回原位。"),
        ("The Shelf", "Every box wants a free place on the shelf.", "每个盒子都想在架子上找个空位。"),
        ("Fading Dream", "The dream fades slowly. Wait, and a hint appears.", "梦慢慢淡去。等一等，提示会出现。"),
        ("Set the Clock", "Turn the knob until the clock says it is time.", "转动旋钮，把时钟拨到该出发的时间。"),
        ("Open the Curtain", "Slide the bar until the light fits the window.", "拖动横杆，让阳光正好落进窗里。"),
        ("Misty Mirror", "Rub the mist away from the mirror.", "把镜子上的雾气擦掉。"),
        ("The Way to School", "Draw the road from home to school.", "画出从家到学校的路。"),
        ("Goodbye at the Door", "A few words at the door close the morning.", "门口的几句话，结束了这个早晨。"),
        // 11..20: chapter 2, Balance
        ("The Scale", "Hang the weights until the beam is level.", "挂上砝码，让秤杆平衡。"),
        ("Hold to Weigh", "Press and hold; the dial remembers.", "按住不放，指针会记住。"),
        ("Windmill", "Hold to turn, and the windmill spins.", "按住转动，风车就转起来。"),
        ("Skipping Rope", "Swing the rope in time.", "跟着节奏甩绳。"),
        ("The Hoop", "Keep the hoop swinging round.", "让呼啦圈一直转下去。"),
        ("Breathe In", "Breathe in time with the light.", "跟着光的节奏呼吸。"),
        ("Treadmill", "Keep running; do not fall behind.", "一直跑，别落在后面。"),
        ("Followers", "Lead the little ones home.", "把小家伙们带回家。"),
        ("Passing By", "Things fly past from every edge.", "东西从四面八方飞过。"),
        ("Tidy the Box", "Sort each thing into the box or out of it.", "把每样东西放进盒子，或拿出来。"),
        // 21..30: chapter 3, Breath
        ("Heavy Heart", "Press and hold on the scale.", "在秤上按住不放。"),
        ("The Ring", "Gather the followers into a ring.", "把跟随者聚成一个圈。"),
        ("Among the Stars", "Turn the clock among the stars.", "在群星间转动时钟。"),
        ("The Window", "Keep the breath inside the window.", "让呼吸停在窗口里。"),
        ("Breathing Ring", "Tap along with the breathing ring.", "跟着呼吸的圆圈点击。"),
        ("Cut the Photo", "Cut the old photo apart.", "把旧照片剪开。"),
        ("How Tall", "Mark how tall you have grown.", "量一量你长了多高。"),
        ("Look Closer", "Tap to look closer.", "点一下，看得更近些。"),
        ("Turning Stage", "The stage turns; find your place.", "舞台在转，找到你的位置。"),
        ("People Arrive", "Wait, and people appear in time.", "等一等，人们会陆续出现。"),
        // 31..41: chapter 4, Classroom
        ("The Classroom Turns", "Turn the classroom around you.", "让教室围着你转。"),
        ("World Knob", "Turn the knob and the world changes.", "转动旋钮，世界随之改变。"),
        ("Call and Answer", "Touch one thing, and another answers.", "碰一样东西，另一样会回应。"),
        ("Jigsaw", "Put the objects together again.", "把东西重新拼起来。"),
        ("Keep It Close", "Keep it in range, or throw it away.", "把它留在范围里，或者扔掉。"),
        ("Shake the Photos", "Shake the photos until they show.", "摇一摇，让照片显出来。"),
        ("Pan the View", "Drag to look around the room.", "拖动画面，看看整个房间。"),
        ("Walk the Rails", "Walk along the rails.", "沿着轨道走。"),
        ("One After Another", "One thing happens after another.", "一件事接着一件事。"),
        ("Blurred Memory", "A memory, blurred at the edges.", "一段边缘模糊的回忆。"),
        ("Sounds by Name", "Each sound has a name.", "每个声音都有名字。"),
        // 42..48: chapter 5, Kitchen
        ("Taking Turns", "One after another, around the table.", "围着桌子，一个接一个。"),
        ("Serve the Food", "Turn to serve the food.", "转动，把菜端上桌。"),
        ("It Bursts", "Shake it until it bursts apart.", "摇到它碎开为止。"),
        ("Voices", "People, notes and little groups.", "人声、音符和三五成群。"),
        ("Shake to Reveal", "Shake to see what hides below.", "摇一摇，看看下面藏着什么。"),
        ("Hold On", "Hold to let it play out.", "按住，让它演完。"),
        ("Catch Them", "Catch them, step by step.", "一步一步，把它们接住。"),
        // 49..59: chapter 6, Stage
        ("Rising", "It fades as it rises.", "它越升越淡。"),
        ("Flashes", "Flashes, faster and faster.", "闪光，越来越快。"),
        ("Before the Show", "Finish every task before the show.", "演出前把每件事做完。"),
        ("Blue Lights", "Blue lights and the audience.", "蓝色的灯光和观众。"),
        ("Piano Shadows", "Play the shadows as they fall.", "在影子落下时弹奏。"),
        ("Follow the Dancer", "Follow with the view.", "用视线跟随。"),
        ("Curtain Call", "Take a bow; the curtain falls.", "鞠躬，幕布落下。"),
        ("Floating Jigsaw", "Catch the floating pieces.", "抓住漂浮的拼图。"),
        ("Backstage", "Everything quiet backstage.", "后台一片安静。"),
        ("Memories", "Step through the memories.", "一段段走过回忆。"),
        ("Lightning", "Lightning over the hall.", "闪电划过大厅。"),
        // 60..69: chapter 7, Photographs
        ("The Viewfinder", "Focus the viewfinder.", "对好取景器的焦。"),
        ("Two Photos", "Take two photos.", "拍两张照片。"),
        ("Stickers", "Peel the stickers off and stick them on the board.", "撕下贴纸，贴到板上。"),
        ("Step by Step", "The camera moves step by step.", "镜头一步步移动。"),
        ("The Album", "Turn the pages of the album.", "翻开相册。"),
        ("Old Frames", "Hang the old frames again.", "把旧相框重新挂好。"),
        ("The Board", "The sticker board is as you left it.", "贴纸板还是你离开时的样子。"),
        ("Evening", "The light turns gold.", "光线变成了金色。"),
        ("Last Photo", "One last photo together.", "最后一张合影。"),
        ("The End", "Thank you for playing.", "谢谢你的陪伴。"),
    ];

    /// <summary>The beat of a level scene (build index 2 to 69).</summary>
    public static StoryBeat For(int buildIndex)
    {
        if (buildIndex < 2 || buildIndex >= 2 + beats.Length)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "levels are build indexes 2 to 69");
        var (title, line, zh) = beats[buildIndex - 2];
        return new StoryBeat(ChapterOf(buildIndex), title, line, zh);
    }

    /// <summary>The chapter (1 to 7) that a level's build index belongs to.</summary>
    public static int ChapterOf(int buildIndex)
    {
        int chapter = 1;
        for (int i = 0; i < ChapterStarts.Length; i++)
            if (buildIndex >= ChapterStarts[i]) chapter = i + 1;
        return chapter;
    }

    /// <summary>The level's number within its chapter, from 1.</summary>
    public static int LevelInChapter(int buildIndex) => buildIndex - ChapterStarts[ChapterOf(buildIndex) - 1] + 1;
}
