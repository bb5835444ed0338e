/*
 * Drives a Button through the host's pointer input and checks when OnClick is raised. OpenButton
 * places a 160 by 60 button at Centre and adds a listener that writes to the test's log. The tests
 * then tap or drag and compare the log, so a missing click and a repeated one both show.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using static Engine.Tests.UI.PointerFixture;

namespace Engine.Tests.UI;

public class ButtonTests
{
    private static readonly Vector2 Centre = new(300, 300);

    private static (Button button, SceneObject obj) OpenButton(TestHost host, List<string> log)
    {
        Button button = null!;
        SceneObject obj = null!;
        host.Open(() =>
        {
            obj = Element("Play", Canvas(), Centre, new(160, 60));
            button = obj.AddComponent<Button>();
            button.OnClick.AddListener(() => log.Add("clicked"));
        });
        return (button, obj);
    }

    [Fact]
    public void A_tap_on_the_button_raises_OnClick_once()
    {
        using var host = new TestHost();
        var log = new List<string>();
        OpenButton(host, log);

        host.Tap(Centre);
        // Further frames give a wrongly repeated click time to reach the log.
        host.Frames(3);

        Assert.Equal(["clicked"], log);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("switched off")]
    [InlineData("group not interactable")]
    [InlineData("released elsewhere")]
    public void A_button_that_cannot_take_the_click_stays_silent(string why)
    {
        using var host = new TestHost();
        var log = new List<string>();
        var (button, obj) = OpenButton(host, log);
        // "released elsewhere" has no case here, because it changes the gesture below and leaves
        // the button as it is.
        switch (why)
        {
            case "not interactable": button.Interactable = false; break;
            case "switched off": button.Enabled = false; break;
            // The group goes on the button's parent, so the block has to reach the button from
            // above.
            case "group not interactable": obj.Transform.Parent!.SceneObject.AddComponent(new CanvasGroup { Interactable = false }); break;
        }

        if (why == "released elsewhere") host.Drag(Centre, new(900, 300));
        else host.Tap(Centre);

        Assert.Empty(log);
    }

    [Fact]
    public void A_press_that_slides_within_the_button_still_clicks()
    {
        using var host = new TestHost();
        var log = new List<string>();
        OpenButton(host, log);

        // The button is 160 wide, so it reaches 80 to each side of its centre and a slide of 60
        // ends inside it.
        host.Drag(Centre, Centre + new Vector2(60, 0)); // far past the drag threshold, but nothing drags

        Assert.Equal(["clicked"], log);
    }
}
