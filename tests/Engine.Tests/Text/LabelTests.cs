// A label's text as it reaches the draw list: shown whole or up to a length of one string, and
// the layout slot it hands the backend, which must be its own and the same frame after frame.
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using static Engine.Tests.Rendering.RenderFixture;

namespace Engine.Tests.Text;

public class LabelTests
{
    private static (TestHost host, Label label) Open(string text)
    {
        var host = new TestHost();
        host.Backend.DrawsFrames = true;
        Label label = null!;
        host.Open(() =>
        {
            var canvas = OverlayCanvas();
            label = Element("Label", canvas.Transform, Vector2.Zero, new Vector2(400, 80)).SceneObject.AddComponent(new Label { Text = text });
        });
        return (host, label);
    }

    private static DrawCommand[] Texts(TestHost host)
    {
        host.Frames();
        return Array.FindAll(host.Backend.LastFrame, c => c.Kind == DrawKind.Text);
    }

    [Fact]
    public void A_prefix_draws_the_whole_string_up_to_its_length_and_reads_back_as_what_shows()
    {
        var (host, label) = Open("");
        using var _ = host;
        const string whole = "Hello there";

        label.ShowPrefix(whole, 5);
        var command = Assert.Single(Texts(host));
        Assert.Same(whole, command.Text);
        Assert.Equal(5, command.VisibleLength);
        Assert.Equal("Hello", label.Text);
        Assert.Same(whole, label.WholeText);

        label.ShowPrefix(whole, 99); // clamped: the whole text, drawn as such
        command = Assert.Single(Texts(host));
        Assert.Equal(0, command.VisibleLength);
        Assert.Same(whole, label.Text);

        label.ShowPrefix(whole, -3);
        Assert.Empty(Texts(host));
        Assert.Equal("", label.Text);

        label.ShowPrefix(whole, 2);
        label.Text = "Other"; // setting the text shows it whole
        command = Assert.Single(Texts(host));
        Assert.Equal(("Other", 0), (command.Text, command.VisibleLength));
        Assert.Equal(5, label.VisibleLength);
    }

    [Fact]
    public void A_label_hands_out_one_layout_slot_every_frame_and_a_copy_gets_its_own()
    {
        var (host, label) = Open("Steady");
        using var _ = host;
        var first = Assert.Single(Texts(host)).Layout;
        Assert.NotNull(first);
        label.Text = "Changed";
        Assert.Same(first, Assert.Single(Texts(host)).Layout);

        var copy = EngineObject.Instantiate(label, label.Transform.Parent);
        copy.Text = "Copy";
        var slots = Array.ConvertAll(Texts(host), c => c.Layout);
        Assert.Equal(2, slots.Length);
        Assert.NotSame(slots[0], slots[1]);
        Assert.Contains(first, slots);
    }
}
