/*
 * Checks the indicator on a dragged card's visual while the card is over a generation 2 lemon.
 * Each test builds its own IslandHandScene, sets the techniques and stamina before dragging, and
 * then reads the highlight and the stamina bubble. The two marks exclude each other, and both stay
 * off when the pair cannot be combined.
 */
using OrchardIsle.Game.Config;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

/// <summary>The mark on a dragged card's visual while it is held over another card.</summary>
public sealed class CardIndicatorTests
{
    /// <summary>
    /// Three stamina pays for either drop; the lemon fails at 0 and the blueberry still fails at 1.
    /// A generation 1 lemon and a tangerine show neither mark even with 3 stamina.
    /// </summary>
    [Theory]
    [InlineData(CardID.Lemon, 2, 3, true, false)]
    [InlineData(CardID.Lemon, 2, 0, false, true)]
    [InlineData(CardID.Blueberry, 2, 3, true, false)]
    [InlineData(CardID.Blueberry, 2, 1, false, true)]
    [InlineData(CardID.Lemon, 1, 3, false, false)]
    [InlineData(CardID.Tangerine, 2, 3, false, false)]
    public void Over_a_lemon_the_glow_shows_an_affordable_drop_and_the_stamina_bubble_an_unaffordable_one(
        CardID draggedId, int draggedGeneration, int stamina, bool glow, bool bubble)
    {
        using var scene = new IslandHandScene(false);
        scene.Cards.UserData.unlockedTechniques.Add(TechniqueType.Combine);
        scene.Cards.UserData.unlockedTechniques.Add(TechniqueType.CrossPollinate);
        scene.Stamina.CurrentStamina = stamina;
        var target = scene.Deal(CardID.Lemon, generation: 2);
        var dragged = scene.Deal(draggedId, draggedGeneration);

        scene.DragOnto(dragged, target);

        var indicator = dragged.cardVisual!.indicator!;
        Assert.Same(target, dragged.hoverOverCard);
        // The indicator object is active in all six cases, also when neither mark shows, so the
        // marks must be checked separately.
        Assert.True(indicator.SceneObject.ActiveSelf);
        Assert.Equal((glow, bubble), (indicator.highlight!.ActiveSelf, indicator.staminaBubble!.ActiveSelf));

        scene.ReleaseAndSettle();
        Assert.False(indicator.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_the_techniques_nothing_shows()
    {
        using var scene = new IslandHandScene(false);
        scene.Stamina.CurrentStamina = 3;
        var target = scene.Deal(CardID.Lemon, generation: 2);
        var dragged = scene.Deal(CardID.Lemon, generation: 2);

        scene.DragOnto(dragged, target);

        var indicator = dragged.cardVisual!.indicator!;
        Assert.False(indicator.highlight!.ActiveSelf);
        Assert.False(indicator.staminaBubble!.ActiveSelf);
    }
}
