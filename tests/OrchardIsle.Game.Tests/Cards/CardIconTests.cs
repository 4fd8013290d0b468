/*
 * Paints the game's art and checks that the icon name of each card in the shipped content is among
 * the painted regions, so a card without art fails.
 */
using System.Collections.Generic;
using OrchardIsle.Game.Art;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

public sealed class CardIconTests
{
    [Fact]
    public void Every_card_of_the_content_set_has_its_icon_painted_in_the_atlas()
    {
        var painted = new HashSet<string>();
        foreach (var region in GameArt.Paint().Regions)
        {
            painted.Add(region.Name);
        }

        Assert.All(CardScene.Shipped.cardConfig.Collection, card => Assert.Contains(card.icon, painted));
    }
}
