/*
 * Checks that objects and masks accept layers from 0 to LayerMask.MaximumLayer inclusive and
 * refuse others, and that a mask holds just the layers put into it.
 */
using System;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Scenes;
using Xunit;

namespace OrchardIsle.Engine.Tests.Scenes;

public sealed class LayerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(LayerMask.MaximumLayer)]
    public void An_object_takes_any_layer_in_range(int layer)
    {
        using var host = new HeadlessHost();
        var card = host.Scene.CreateObject("Card");

        card.Layer = layer;

        Assert.Equal(layer, card.Layer);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(LayerMask.MaximumLayer + 1)]
    public void A_layer_out_of_range_is_refused_by_objects_and_masks(int layer)
    {
        using var host = new HeadlessHost();
        var card = host.Scene.CreateObject("Card");

        Assert.Throws<ArgumentOutOfRangeException>(() => card.Layer = layer);
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Of(layer));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Nothing.With(layer));
        // Even a query throws for a layer out of range, rather than answering true or false.
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Everything.Contains(layer));
        // The refused assignment leaves the layer at 0, where a new object starts.
        Assert.Equal(0, card.Layer);
    }

    [Fact]
    public void A_mask_contains_exactly_the_layers_put_into_it()
    {
        // Uses both ends of the range and one layer between, so a mask that is off by one at
        // either end fails in the loop below.
        var mask = LayerMask.Of(0).With(5).With(LayerMask.MaximumLayer);

        for (var layer = 0; layer <= LayerMask.MaximumLayer; layer++)
        {
            Assert.Equal(layer is 0 or 5 or LayerMask.MaximumLayer, mask.Contains(layer));
            Assert.True(LayerMask.Everything.Contains(layer));
            Assert.False(LayerMask.Nothing.Contains(layer));
        }
    }
}
