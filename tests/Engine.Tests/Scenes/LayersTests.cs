/*
 * Checks that defining a layer name twice yields the same index, and that unknown names and
 * out-of-range indexes get fallback values instead of exceptions.
 */
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class LayersTests
{
    [Fact]
    public void A_layer_name_is_defined_once_and_keeps_its_index_and_unknown_names_are_minus_one()
    {
        Assert.Equal(0, Layers.NameToLayer(Layers.DefaultName));
        Assert.Equal(-1, Layers.NameToLayer("Never Defined Here"));
        int index = Layers.Define("LayersTests.Water");
        // Index 0 is taken by the default layer, so a new name starts at 1.
        Assert.InRange(index, 1, Layers.Max - 1);
        Assert.Equal(index, Layers.Define("LayersTests.Water"));
        Assert.Equal(index, Layers.NameToLayer("LayersTests.Water"));
        Assert.Equal("LayersTests.Water", Layers.LayerToName(index));
        Assert.Equal("", Layers.LayerToName(Layers.Max));
        Assert.Equal("", Layers.LayerToName(-1));
    }
}
