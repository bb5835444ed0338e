// Taps quicker than a frame, sent to the real window through the X server's test extension:
// the press and the release arrive inside one event poll, as from a quick finger or a tool.
using System.Runtime.InteropServices;
using Engine.UI;
using Game.Art;

namespace Game.Tests.Render;

public class QuickTapRenderTests
{
    /// <summary>A render check that also needs the X test extension's library.</summary>
    [Xunit.Sdk.XunitTestCaseDiscoverer("Game.Tests.Render.DisplayFactDiscoverer", "Game.Tests")]
    private sealed class XTestFactAttribute : FactAttribute
    {
        public XTestFactAttribute()
        {
            if (!Engine.Raylib.DisplayProbe.IsAvailable(out string reason)) Skip = "Render check skipped: " + reason;
            else if (!NativeLibrary.TryLoad("libXtst.so.6", out nint lib)) Skip = "Render check skipped: no libXtst.so.6 to send taps with";
            else NativeLibrary.Free(lib);
        }
    }

    [XTestFact]
    public void A_press_and_release_inside_one_frame_still_clicks_and_every_tap_of_a_quick_run_counts() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 1280, height: 720);
        int clicks = 0;
        check.Open(new DelegateScene("Fixture", () =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            var button = Ui.Panel("Target", canvas, Vector2.Zero, new Vector2(300, 300), Palette.Accent, raycastTarget: true).SceneObject;
            button.AddComponent(new Button()).OnClick.AddListener(() => clicks++);
        }));
        check.Frames(3);

        using var x = XTest.Open();
        Assert.True(x is not null, "the X server has no test extension");
        var at = Raylib_cs.Raylib.GetWindowPosition() + new Vector2(640, 360); // the window's centre, on the X screen
        x.MoveTo((int)at.X, (int)at.Y);
        check.Frames(2);

        x.Tap();
        FramesUntil(check, () => clicks >= 1);
        Assert.Equal(1, clicks);

        // Five taps in a row, all before the next frame begins: each one is answered.
        for (int i = 0; i < 5; i++) x.Tap();
        FramesUntil(check, () => clicks >= 6);
        Assert.Equal(6, clicks);
        Assert.DoesNotContain(check.Log.Texts(LogLevel.Info), l => l.StartsWith("Mouse buttons are read once a frame"));
    });

    [XTestFact]
    public void In_a_window_taller_than_the_level_a_tap_lands_on_what_is_drawn_under_it_and_not_on_the_bars() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 640, height: 1000);
        int clicks = 0;
        check.Open(new DelegateScene("Fixture", () =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            // A button in the reference area's lower left corner: 200x200 reference pixels.
            var button = Ui.Panel("Corner", canvas, new Vector2(-860, -440), new Vector2(200, 200), Palette.Accent, raycastTarget: true).SceneObject;
            button.AddComponent(new Button()).OnClick.AddListener(() => clicks++);
        }));
        check.Frames(3);
        using var x = XTest.Open();
        Assert.True(x is not null, "the X server has no test extension");

        var fit = Engine.Hosting.ViewFit.Of(640, 1000, Ui.ReferenceAspect); // 640x360, bars above and below
        var window = Raylib_cs.Raylib.GetWindowPosition();
        float perReference = fit.Width / 1920f;
        // The button's centre, from the view's lower left corner, in window pixels (top-left origin).
        float cx = fit.X + 100 * perReference, cyFromBottom = fit.Y + 100 * perReference;
        x.MoveTo((int)(window.X + cx), (int)(window.Y + 1000 - cyFromBottom));
        check.Frames(2);
        x.Tap();
        FramesUntil(check, () => clicks >= 1);
        Assert.Equal(1, clicks);

        // In the bar below the view, at the right: held to the view's lower edge, it finds nothing there.
        x.MoveTo((int)(window.X + fit.Width - 20), (int)(window.Y + 1000 - fit.Y / 2));
        check.Frames(2);
        x.Tap();
        Settle(check); // nothing is to arrive: a while for it not to
        Assert.Equal(1, clicks);
    });

    [XTestFact]
    public void A_key_pressed_and_let_go_inside_one_frame_is_down_for_a_frame() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 1280, height: 720);
        var keys = new KeyCounter();
        check.Open(new DelegateScene("Fixture", () => new SceneObject("Keys").AddComponent(keys)));
        check.Frames(3);
        using var x = XTest.Open();
        Assert.True(x is not null, "the X server has no test extension");
        // With no window manager the keyboard follows the pointer: keep it over the window, wherever
        // an earlier check left it.
        var at = Raylib_cs.Raylib.GetWindowPosition() + new Vector2(640, 360);
        x.MoveTo((int)at.X, (int)at.Y);
        check.Frames(2);

        x.TapKey(0x20); // space
        FramesUntil(check, () => keys.Downs >= 1);
        Assert.Equal(1, keys.Downs);
        // Three more, of other keys, all inside one poll: each is down for a frame. (Taps of one
        // key sent in the same instant are taken by the window system for a held key's repeats,
        // which is why these are different keys.)
        x.TapKey(0xff0d); // return
        x.TapKey(0xff09); // tab
        x.TapKey(0x61);   // a
        FramesUntil(check, () => keys.OtherDowns >= 3);
        Assert.Equal(1, keys.Downs);
        Assert.Equal(3, keys.OtherDowns);
    });

    private sealed class KeyCounter : Behaviour
    {
        public int Downs, OtherDowns;

        protected internal override void Update()
        {
            if (Engine.Input.Input.GetKeyDown(Engine.Input.Key.Space)) Downs++;
            if (Engine.Input.Input.GetKeyDown(Engine.Input.Key.Enter)) OtherDowns++;
            if (Engine.Input.Input.GetKeyDown(Engine.Input.Key.Tab)) OtherDowns++;
            if (Engine.Input.Input.GetKeyDown(Engine.Input.Key.A)) OtherDowns++;
        }
    }

    // The X server hands the faked events to the window in its own time; a frame that draws nothing
    // new takes no time at all, so frames alone may run out before they arrive. This waits for them,
    // a frame and a moment at a time, up to a bound that only a lost event reaches (several seconds:
    // a starved X server on a busy machine can be slow), then runs a few frames more, so that an
    // event arriving twice would show.
    private static void FramesUntil(RenderCheck check, Func<bool> arrived)
    {
        for (int i = 0; i < 4000 && !arrived(); i++)
        {
            check.Frames();
            if (!arrived()) Thread.Sleep(2);
        }
        check.Frames(3);
    }

    // For an event that must not have any effect: frames over a tenth of a second, for it to arrive.
    private static void Settle(RenderCheck check)
    {
        for (int i = 0; i < 20; i++)
        {
            check.Frames();
            Thread.Sleep(5);
        }
    }

    /// <summary>The X server's test extension on a connection of our own: fake pointer motion and button 1.</summary>
    private sealed class XTest : IDisposable
    {
        private readonly nint display;
        private XTest(nint display) => this.display = display;

        public static XTest? Open()
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return null;
            if (XTestQueryExtension(display, out _, out _, out _, out _) == 0)
            {
                XCloseDisplay(display);
                return null;
            }
            return new XTest(display);
        }

        public void MoveTo(int x, int y)
        {
            XTestFakeMotionEvent(display, -1, x, y, 0);
            XSync(display, 0);
        }

        /// <summary>Button 1 down and up at once, flushed together.</summary>
        public void Tap()
        {
            XTestFakeButtonEvent(display, 1, 1, 0);
            XTestFakeButtonEvent(display, 1, 0, 0);
            XSync(display, 0);
        }

        /// <summary>A key (by its X keysym) down and up at once, flushed together.</summary>
        public void TapKey(ulong keysym)
        {
            uint code = XKeysymToKeycode(display, keysym);
            XTestFakeKeyEvent(display, code, 1, 0);
            XTestFakeKeyEvent(display, code, 0, 0);
            XSync(display, 0);
        }

        public void Dispose()
        {
            if (display != 0) XCloseDisplay(display);
        }

        [DllImport("libX11.so.6")] private static extern nint XOpenDisplay(nint name);
        [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
        [DllImport("libX11.so.6")] private static extern int XSync(nint display, int discard);
        [DllImport("libXtst.so.6")] private static extern int XTestQueryExtension(nint display, out int eventBase, out int errorBase, out int major, out int minor);
        [DllImport("libXtst.so.6")] private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);
        [DllImport("libX11.so.6")] private static extern byte XKeysymToKeycode(nint display, ulong keysym);
        [DllImport("libXtst.so.6")] private static extern int XTestFakeKeyEvent(nint display, uint keycode, int isPress, ulong delay);
        [DllImport("libXtst.so.6")] private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
    }
}
