/*
 * Checks research by its effect on cards in play instead of by its flags. Two tests drop one lemon
 * or blueberry card on another in a bare hand scene and read the surviving card; the third starts
 * a run in the full scene and reads the hand it deals. Research, technique and stamina go in
 * before the drag or the start click, because the drop and the deal read them at that moment.
 */
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Tests.Cards;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>What the research items do in play: Limit Break lifts the generation evolving stops
/// at, Genetic Evolution the generation crop cards are dealt at.</summary>
public sealed class ResearchEffectTests
{
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(false, 2, false)]
    [InlineData(true, 2, true)]
    [InlineData(true, 3, true)]
    [InlineData(true, 4, false)]
    public void Evolving_stops_at_the_highest_generation_which_limit_break_raises_from_two_to_four(bool limitBreak, int generation, bool evolves)
    {
        using var scene = new IslandHandScene(false);
        var data = scene.Cards.UserData;
        data.unlockedTechniques.Add(TechniqueType.Combine);
        if (limitBreak)
        {
            data.AddResearch(ResearchType.LimitBreak);
        }

        scene.Stamina.CurrentStamina = 5;
        var target = scene.Deal(CardID.Lemon, generation);
        var dragged = scene.Deal(CardID.Lemon, generation);

        scene.DragOnto(dragged, target);
        scene.ReleaseAndSettle();

        Assert.Equal(limitBreak ? 4 : 2, data.MaxCropGeneration);
        // Row (true, 3, true) turns the target from 3 into 4 and uses up the dragged card, leaving
        // one in the hand. Row (true, 4, false) leaves the target at 4 and both cards in the hand.
        Assert.Equal(generation + (evolves ? 1 : 0), target.Generation);
        Assert.Equal(evolves ? 1 : 2, scene.Hand.cards.Count);
    }

    [Fact]
    public void A_pair_at_the_highest_generation_still_cross_pollinates_into_a_hybrid_no_higher()
    {
        using var scene = new IslandHandScene(false);
        scene.Cards.UserData.unlockedTechniques.Add(TechniqueType.CrossPollinate);
        scene.Stamina.CurrentStamina = 5;
        // The hybrid comes from the combination table, so a changed recipe does not break the
        // test; a pair with no recipe at all stops at the next line.
        var hybrid = ConfigManager.Instance.cardCombinationConfig.GetCombinationResult(CardID.Blueberry, CardID.Lemon);
        Assert.NotEqual(CardID.None, hybrid);
        var target = scene.Deal(CardID.Lemon, 2);
        var dragged = scene.Deal(CardID.Blueberry, 2);

        scene.DragOnto(dragged, target);
        scene.ReleaseAndSettle();

        // Two is the cap without Limit Break, so the hybrid keeps the pair's generation and does
        // not become 3.
        Assert.Equal((hybrid, 2), (target.cardID, target.Generation));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_genetic_evolution_every_crop_card_dealt_is_of_generation_one_at_least(bool researched)
    {
        using var game = new MainSceneFixture(seed: 5);
        if (researched)
        {
            game.UserData.AddResearch(ResearchType.GeneticEvolution);
        }

        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        game.Settle();

        // A new run's rarity pool holds common cards only, so without the research all are generation 0.
        var crops = 0;
        foreach (var card in CardController.Instance.cards)
        {
            if (card is CropCard)
            {
                crops++;
                Assert.Equal(researched ? 1 : 0, card.Generation);
            }
        }

        // A hand without crop cards would skip the check in the loop and pass unnoticed.
        Assert.True(crops > 0);
    }
}
