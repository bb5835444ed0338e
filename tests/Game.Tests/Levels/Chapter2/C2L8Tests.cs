using Game.Art;
using Game.Interactions.Follow;
using Game.Levels.Chapter2;
using Game.SceneFlow;

namespace Game.Tests.Levels.Chapter2;

/// <summary>"Followers": gather the three little ones with the mother, then lead them to their nests.</summary>
public sealed class C2L8Tests() : LevelTest(BuildIndex)
{
    private const int BuildIndex = 18;

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void Solve(TestHost host)
    {
        GatherAll(host);
        Lead(host, Screen(new Vector2(-800, -300)), 4);
        for (int pass = 0; pass < 4 && InteractCheck.instance!.currentNum < C2L8.LittleOnes; pass++)
            Lead(host, Screen(new Vector2(pass % 2 == 0 ? 850 : -850, -300)), 2.5);
    }

    private static FollowMoveTarget Line => EngineObject.FindFirstOfType<FollowMoveTarget>()!;

    /// <summary>A reference-layout point (1920x1080, from the centre) on the 1280x720 headless screen.</summary>
    private static Vector2 Screen(Vector2 reference) => (reference + Ui.ReferenceResolution / 2) * (2f / 3f);

    /// <summary>Drags the mother from where she is to <paramref name="to"/> at a walking pace, then lets the line catch up.</summary>
    internal static void Lead(TestHost host, Vector2 to, double settleSeconds = 1.5)
    {
        var from = LevelPointer.ScreenOf("Mother");
        int frames = Math.Max(10, (int)(Vector2.Distance(from, to) / 6));
        host.Drag(from, to, frames);
        host.Seconds(settleSeconds);
    }

    internal static void GatherAll(TestHost host)
    {
        foreach (var start in C2L8.LittleStarts) Lead(host, Screen(start), 0.3);
    }

    [Fact]
    public void Touching_the_little_ones_gathers_them_into_a_line_behind_the_mother()
    {
        GatherAll(host);
        Assert.Equal(C2L8.LittleOnes + 1, Line.followers.Count);
        Assert.Equal("Mother", Line.followers[0].Name);
        Assert.Contains("all followers triggered", host.Log.Texts(Engine.Core.LogLevel.Info));
        Assert.True(LevelPointer.IsShown("Homeward"));
        Assert.Empty(SceneTextTests.FaultsNow(host)); // the longer line still fits the foot, clear of the button

        // Led away, the line trails her: each one closes up to within the gap of the one before.
        Lead(host, Screen(new Vector2(-700, 150)), 4);
        for (int i = 1; i < Line.followers.Count; i++)
        {
            float gap = Vector3.Distance(Line.followers[i - 1].Transform.Position, Line.followers[i].Transform.Position);
            Assert.InRange(gap, 0, Line.distanceBetweenFollowers + 1);
        }
    }

    [Fact]
    public void Leading_the_line_across_the_nests_brings_everyone_home_and_on_to_the_next_level()
    {
        GatherAll(host);
        // Along the row of nests from the left, slowly enough for the line to follow her path.
        Lead(host, Screen(new Vector2(-800, -300)), 4);
        for (int pass = 0; pass < 4 && InteractCheck.instance!.currentNum < C2L8.LittleOnes; pass++)
        {
            Lead(host, Screen(new Vector2(pass % 2 == 0 ? 850 : -850, -300)), 2.5);
        }
        Assert.Equal(C2L8.LittleOnes, InteractCheck.instance!.currentNum);
        Assert.Single(Line.followers);

        host.Seconds(1.2);
        for (int i = 0; i < C2L8.LittleOnes; i++)
        {
            Assert.False(LevelPointer.IsShown("Little" + i));
            Assert.False(LevelPointer.IsShown("Nest" + i));
            Assert.Equal(1f, LevelPointer.Named("Heart" + i).GetComponent<Engine.UI.Image>()!.Color.A, 3);
        }
        Assert.Empty(host.Errors);
        Assert.Empty(host.Log.Texts(Engine.Core.LogLevel.Warning));
        // The foot no longer sends the line on: it says they are home.
        Assert.True(LevelPointer.IsShown("AllHome"));
        Assert.False(LevelPointer.IsShown("Homeward"));

        host.LeaveThroughNextButton();
        Assert.Equal(BuildIndex + 1, host.Runtime.Scenes.ActiveBuildIndex);
    }
}
