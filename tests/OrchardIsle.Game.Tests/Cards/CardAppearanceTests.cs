/*
 * Checks what a crop card's face shows: harvest text, name, generation colour, hybrid tag and
 * trait tags. One test calls the static HarvestLine directly; the others deal real cards through
 * HandScene and read the CropCardAppearance hanging off the card's visual. Expected names, yields
 * and colours come from ConfigManager, so these tests follow the content when it is retuned.
 */
using System;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Progression;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

public sealed class CardAppearanceTests : IDisposable
{
    private readonly HandScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The yield grows fourfold with each generation: 3, then 3 × 4 = 12, then 12 × 4 = 48.
    /// Generation zero carries no size or colour markup.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "Harvest for 3<sprite=0>")]
    [InlineData(3, 1, "Harvest for <size=120%><color=#8DA458>12<sprite=0></color></size>")]
    [InlineData(3, 2, "Harvest for <size=120%><color=#8DA458>48<sprite=0></color></size>")]
    public void The_harvest_line_is_plain_at_generation_zero_and_larger_and_green_above_it(int goldYield, int generation, string line)
    {
        Assert.Equal(line, CropCardAppearance.HarvestLine(goldYield, generation));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_dealt_crop_card_shows_its_name_its_harvest_and_its_generation_colour(int generation)
    {
        scene.Deal(1, CardID.Lemon);
        var card = scene.Hand.cards[0];
        card.SetGeneration(generation);

        var face = (CropCardAppearance)card.cardVisual!.cardAppearance!;
        var config = ConfigManager.Instance;
        Assert.Equal(config.cardConfig.GetConfig(CardID.Lemon)!.name, face.titleText!.Text);
        // The expected text is built by HarvestLine itself, so this only proves that the face
        // passes the configured yield and the card's generation; the wording is pinned by the
        // theory above.
        Assert.Equal(CropCardAppearance.HarvestLine(config.cropYieldConfig.GetConfig(CardID.Lemon).goldYield, generation), face.descriptionText!.Text);
        Assert.All(face.tierIndicators, marker => Assert.Equal(config.cardAppearanceConfig.GetConfig(generation).cardColor, marker.Color));
        Assert.False(face.hybridTag!.ActiveSelf);
    }

    [Fact]
    public void A_hybrid_crop_shows_the_hybrid_tag_and_its_parents_do_not()
    {
        scene.Deal(1, CardID.RubyLime);
        scene.Deal(1, CardID.Blueberry);

        Assert.True(Face(0).hybridTag!.ActiveSelf);
        Assert.False(Face(1).hybridTag!.ActiveSelf);
    }

    [Fact]
    public void Traits_stay_hidden_until_the_player_learns_to_see_them_then_show_one_tag_each()
    {
        var techniques = scene.Cards.Game.Scene.CreateObject("Techniques").AddComponent<TechniqueManager>();
        // A lavender pear carries two traits, aqua and soil.
        scene.Deal(1, CardID.LavenderPear);
        Assert.All(Face(0).traitTag, tag => Assert.False(tag.SceneObject.ActiveSelf));

        // Any change of the player's techniques redraws the faces.
        scene.UserData.unlockedTechniques.Add(TechniqueType.HiddenTrait);
        // The unlock is put into the data before this call, because the redraw it sets off reads
        // the data.
        techniques.AddTechniqueToLearningQueue(TechniqueType.HiddenTrait);

        var tags = Face(0).traitTag;
        Assert.True(tags[0].SceneObject.ActiveSelf);
        Assert.True(tags[1].SceneObject.ActiveSelf);
        Assert.False(tags[2].SceneObject.ActiveSelf);
        // Tags fill from the first slot in trait order, so soil, the second trait, belongs in slot
        // 1 and slot 2 stays hidden.
        Assert.Equal(ConfigManager.Instance.cropTraitAppearanceConfig.GetConfig(CropTraitType.Soil).traitName, tags[1].nameText!.Text);
    }

    private CropCardAppearance Face(int index) => (CropCardAppearance)scene.Hand.cards[index].cardVisual!.cardAppearance!;
}
