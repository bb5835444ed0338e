/*
 * Checks which element a press reaches when several could take it: overlapping siblings, parents
 * and children, stacked canvases, elements that let the pointer through, and turned or scaled
 * shapes. A test puts PressRecorders on the candidates, all writing to one list, then presses at
 * chosen pixels through the host. The list names the winners in order, and an extra entry fails
 * the test as much as a missing one. Between two presses the button has to be lifted, since a new
 * Down needs a new press.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using static Engine.Tests.UI.PointerFixture;

namespace Engine.Tests.UI;

public class PointerHitTests
{
    private static readonly Vector2 Size = new(100, 100);

    [Fact]
    public void The_later_of_two_overlapping_siblings_takes_the_press()
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Open(() =>
        {
            var canvas = Canvas();
            Element("Back", canvas, new(300, 300), Size).AddComponent(new PressRecorder { log = log });
            Element("Front", canvas, new(340, 300), Size).AddComponent(new PressRecorder { log = log });
        });

        // Back covers x 250 to 350 and Front 290 to 390, so 320 lies in both.
        host.Press(new(320, 300));
        host.Lift();
        host.Press(new(260, 300)); // only the back one is there

        Assert.Equal(["Front:Down", "Back:Down"], log);
    }

    [Fact]
    public void A_child_lies_over_its_parent_and_bringing_the_parent_forward_covers_its_sibling()
    {
        using var host = new TestHost();
        var log = new List<string>();
        SceneObject first = null!;
        host.Open(() =>
        {
            var canvas = Canvas();
            first = Element("First", canvas, new(300, 300), Size);
            first.AddComponent(new PressRecorder { log = log });
            Child("Kid", first.Transform, Vector2.Zero, new(20, 20)).AddComponent(new PressRecorder { log = log });
            Element("Second", canvas, new(300, 300), Size).AddComponent(new PressRecorder { log = log });
        });

        host.Press(new(300, 300));
        host.Lift();
        // Moves First behind Second in the child list and takes Kid along with it, so both now lie
        // over Second. The same pixel then reaches Kid, and 330, outside Kid's 290 to 310, reaches
        // First. Kid's press is not logged by First too, because the nearest handler takes it.
        CanvasGeometry.BringToFront(first.Transform);
        host.Press(new(300, 300));
        host.Lift();
        host.Press(new(330, 300));

        Assert.Equal(["Second:Down", "Kid:Down", "First:Down"], log);
    }

    /// <summary>
    /// The higher sort order wins whatever the hierarchy, also among negative values: -5 beats -6.
    /// Equal orders fall back to the hierarchy, where the canvas created later is on top.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Later")]
    [InlineData(1, 0, "Earlier")]
    [InlineData(0, 1, "Later")]
    [InlineData(-5, -6, "Earlier")]
    public void Canvases_are_tested_by_sort_order_then_hierarchy(int earlierOrder, int laterOrder, string expected)
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Open(() =>
        {
            Element("Earlier", Canvas("A", earlierOrder), new(300, 300), Size).AddComponent(new PressRecorder { log = log });
            Element("Later", Canvas("B", laterOrder), new(300, 300), Size).AddComponent(new PressRecorder { log = log });
        });

        host.Press(new(300, 300));

        Assert.Equal([expected + ":Down"], log);
    }

    [Theory]
    [InlineData("raycast target off")]
    [InlineData("graphic switched off")]
    [InlineData("object inactive")]
    [InlineData("canvas group lets rays through")]
    [InlineData("canvas group above lets rays through")]
    [InlineData("no graphic")]
    [InlineData("canvas switched off")]
    public void An_element_that_does_not_take_the_pointer_lets_the_press_reach_the_one_below(string why)
    {
        using var host = new TestHost();
        var log = new List<string>();
        SceneObject top = null!;
        Canvas topCanvas = null!;
        host.Open(() =>
        {
            Element("Below", Canvas(), new(300, 300), Size).AddComponent(new PressRecorder { log = log });
            // Sort order 1 puts this canvas over the one holding Below, so Top would take the
            // press if the case under test did not stop it.
            var upper = Canvas("Upper", 1);
            topCanvas = upper.SceneObject.GetComponent<Canvas>()!;
            // Holder sits at the canvas centre, which keeps Element's screen coordinates valid for
            // its child. It exists to carry a CanvasGroup one level above Top.
            var holder = Child("Holder", upper, Vector2.Zero, Vector2.One, image: false);
            top = Element("Top", holder.Transform, new(300, 300), Size, image: why != "no graphic");
            top.AddComponent(new PressRecorder { log = log });
            // Null in the "no graphic" case, which has no branch in the switch below; the branches
            // that use the image run with one present.
            var image = top.GetComponent<Image>();
            switch (why)
            {
                case "raycast target off": image!.RaycastTarget = false; break;
                case "graphic switched off": image!.Enabled = false; break;
                case "object inactive": top.SetActive(false); break;
                case "canvas group lets rays through": top.AddComponent(new CanvasGroup { BlocksRaycasts = false }); break;
                case "canvas group above lets rays through": holder.AddComponent(new CanvasGroup { BlocksRaycasts = false }); break;
            }
        });
        // Done after the scene has opened, unlike the other cases, so it covers a canvas that is
        // switched off while in use.
        if (why == "canvas switched off") topCanvas.Enabled = false;

        host.Press(new(300, 300));

        Assert.Equal(["Below:Down"], log);
    }

    [Fact]
    public void A_canvas_switched_back_on_takes_the_pointer_again()
    {
        using var host = new TestHost();
        var log = new List<string>();
        SceneObject root = null!;
        host.Open(() =>
        {
            var canvas = Canvas();
            root = canvas.SceneObject;
            Element("Button", canvas, new(300, 300), Size).AddComponent(new PressRecorder { log = log });
        });

        root.SetActive(false);
        host.Press(new(300, 300));
        host.Lift();
        root.SetActive(true);
        host.Press(new(300, 300));

        // A single entry covers both halves: the press while the root was inactive logged nothing,
        // and the one after reactivation got through.
        Assert.Equal(["Button:Down"], log);
    }

    /// <summary>
    /// The 8-pixel-wide sprite is stretched over x 250 to 350. Pixel 290 falls at 0.4 * 8 = 3.2, in
    /// column 3, the last transparent one; 340 falls at 7.2, in opaque column 7. Alpha is either 0
    /// or 255, so the 0.5 threshold separates them clearly.
    /// </summary>
    [Theory]
    [InlineData(290, 300, false)] // left half: transparent
    [InlineData(251, 251, false)]
    [InlineData(340, 300, true)]  // right half: opaque
    [InlineData(349, 349, true)]  // top-right corner pixel
    public void An_alpha_hit_threshold_lets_presses_on_transparent_pixels_through(float x, float y, bool hitsImage)
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Open(() =>
        {
            var canvas = Canvas();
            Element("Below", canvas, new(300, 300), Size).AddComponent(new PressRecorder { log = log });
            var top = Element("Shape", canvas, new(300, 300), Size);
            var image = top.GetComponent<Image>()!;
            image.Sprite = HalfTransparent();
            image.AlphaHitThreshold = 0.5f;
            top.AddComponent(new PressRecorder { log = log });
        });

        host.Press(new(x, y));

        Assert.Equal([hitsImage ? "Shape:Down" : "Below:Down"], log);
    }

    /// <summary>
    /// Turned by 90 degrees, the 200 by 20 bar covers x 290 to 310 and y 200 to 400. Testing
    /// against the unturned rectangle would swap the first two results.
    /// </summary>
    [Theory]
    [InlineData(300, 370, true)]   // along the turned long side
    [InlineData(370, 300, false)]  // where the unturned bar would be
    [InlineData(300, 300, true)]
    public void A_rotated_element_is_hit_in_its_own_space(float x, float y, bool hits)
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Open(() =>
        {
            var bar = Element("Bar", Canvas(), new(300, 300), new(200, 20));
            bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            bar.AddComponent(new PressRecorder { log = log });
        });

        host.Press(new(x, y));

        Assert.Equal(hits ? ["Bar:Down"] : [], log);
    }

    [Fact]
    public void A_scaled_parent_scales_the_area_its_children_take()
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Open(() =>
        {
            var group = Element("Group", Canvas(), new(300, 300), Size, image: false);
            group.Transform.LocalScale = new Vector3(2, 2, 1);
            Child("Kid", group.Transform, new(20, 0), new(10, 10)).AddComponent(new PressRecorder { log = log });
        });

        host.Press(new(349, 300)); // kid spans 330..350 on screen at scale 2
        host.Lift();
        // At scale 1 the kid would cover 315 to 325, so this press would hit if the parent's scale
        // were ignored. It has to log nothing.
        host.Press(new(322, 300));

        Assert.Equal(["Kid:Down"], log);
    }

    // Plain leaves under one parent are rejected by a quicker test in the parent's plane; wherever
    // the exact test (what is drawn) says a leaf holds the point, the press must still reach it.
    // Probed on a fine grid across the leaves' edges, under a parent that is turned, stretched
    // and mirrored, so a sign or an axis mixed up in the quick test shows.
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(30f, 2f, 1.5f)]
    [InlineData(-75f, -1.25f, 3f)]
    [InlineData(180f, 0.5f, -2f)]
    public void Plain_leaves_take_every_point_the_exact_test_gives_them(float degrees, float scaleX, float scaleY)
    {
        using var host = new TestHost();
        var log = new List<string>();
        var leaves = new List<Image>();
        host.Open(() =>
        {
            var group = Element("Group", Canvas(), new(640, 360), Size, image: false);
            group.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
            group.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
            for (int i = 0; i < 3; i++)
            {
                // The leaves are 17 wide and 23 apart, so they do not overlap, and the gaps
                // between them are probed as well. Their diagonal layout makes a flipped or
                // swapped axis land on the wrong place.
                var leaf = Child("Leaf" + i, group.Transform, new(-23 + 23 * i, 7 - 7 * i), new(17, 9));
                leaf.AddComponent(new PressRecorder { log = log });
                leaves.Add(leaf.GetComponent<Image>()!);
            }
        });

        int hits = 0;
        // About 95 steps each way, some 9,000 presses per case. The range of 80 px around the
        // group's centre holds the leaves under all four transforms; a larger scale would need a
        // wider grid.
        for (float x = 560; x <= 720; x += 1.7f)
            for (float y = 280; y <= 440; y += 1.7f)
            {
                var at = new Vector2(x, y);
                log.Clear();
                host.Press(at);
                // ContainsScreenPoint serves as the reference, and the press has to agree with it
                // in both directions: a leaf it names gets the Down, and where it finds none the
                // log stays empty.
                host.Lift();
                // The last leaf drawn that holds the point is the one on top.
                var expected = leaves.LastOrDefault(l => l.ContainsScreenPoint(at));
                Assert.Equal(expected is null ? [] : [expected.SceneObject.Name + ":Down"], log);
                if (expected is not null) hits++;
            }
        // Without this check a misplaced grid would pass by comparing empty results. At the
        // smallest scaling the leaves cover about 459 square pixels, or some 159 probes at 1.7 px
        // spacing, well over the limit.
        Assert.True(hits > 50, $"only {hits} probes fell on a leaf: the grid misses the fixture");
    }
}
