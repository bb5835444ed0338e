/*
 * Builds the piano scene that the piano tests run in: a row of keys, a PianoShadowGame over them
 * and a C6L5FailureImageSwitcher with its images. A test calls Open once with its host, and only
 * then are Game, Switcher, Keys and Images filled. The two callbacks let a test change settings on
 * each component before it is attached. Tests then tap at KeyAt and read the public fields.
 */
using Engine.UI;
using Game.Chapters.Piano;
using static Game.Tests.Interactions.Drag.DropFixture;

namespace Game.Tests.Chapters.Piano;

/// <summary>
/// Keys 100 px wide in a row from (140, 200) on the 1280x720 overlay canvas (the last one black
/// when asked), a game over them, and a failure-image switcher with the images asked for.
/// </summary>
internal sealed class PianoFixture
{
    public PianoShadowGame Game = null!;
    public C6L5FailureImageSwitcher Switcher = null!;
    public readonly List<PianoKey> Keys = new();
    public readonly List<SceneObject> Images = new();

    /// <summary>
    /// Both the layout in Open and the taps in the tests use this point, so they stay in step. The
    /// pitch of 110 leaves 10 px between keys 100 px wide: key 0 is at x 140, key 1 at 250.
    /// </summary>
    public static Vector2 KeyAt(int i) => new(140 + 110 * i, 200);

    public void Open(TestHost host, int keys, int images, bool lastIsBlack = false,
        Action<PianoShadowGame>? game = null, Action<C6L5FailureImageSwitcher>? switcher = null)
    {
        GameStatics.Reset();
        host.Open(() =>
        {
            var canvas = Canvas();
            var list = new List<PianoKey?>();
            for (int i = 0; i < keys; i++)
            {
                var obj = Element("Key" + i, canvas, KeyAt(i), new Vector2(100, 200));
                var key = obj.AddComponent(new PianoKey { type = lastIsBlack && i == keys - 1 ? PianoKey.KeyType.Black : PianoKey.KeyType.White });
                Keys.Add(key);
                list.Add(key);
            }
            var g = new PianoShadowGame { allKeys = list };
            // Settings go in before AddComponent, so the component already has them when it is
            // attached.
            game?.Invoke(g);
            Game = new SceneObject("Piano").AddComponent(g);
            var shown = new SceneObject?[images];
            for (int i = 0; i < images; i++)
            {
                var obj = Element("Failure" + i, canvas, new Vector2(200 + 150 * i, 550), new Vector2(120, 120));
                obj.GetComponent<Image>()!.Color = new Engine.Core.Color(0.2f, 0.4f, 0.6f, 1);
                Images.Add(obj);
                shown[i] = obj;
            }
            var s = new C6L5FailureImageSwitcher { images = shown };
            switcher?.Invoke(s);
            Switcher = new SceneObject("Switcher").AddComponent(s);
        });
        // These frames already count towards the times that tests measure after Open.
        host.Frames();
    }
}
