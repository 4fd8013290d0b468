/*
 * Checks that ContentLoader.Load refuses bad content with a ContentException whose message leads
 * straight to the mistake. Each test takes its own ContentFolder, a copy of the shipped content,
 * changes it and loads the whole folder, so everything else must stay valid for the expected
 * message to appear. Most expected texts name the file, then the row or entry with its label, then
 * the field. The last two tests pass their own EffectRegistry, built on AmountEffect, to check how
 * effect rows become objects.
 */
using System.Collections.Generic;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core.Actions;
using Xunit;

namespace OrchardIsle.Game.Tests.Config;

/// <summary>
/// The cases lean on the shipped rows: row numbers, labels such as Lemon or morning-basket, and
/// limits taken from a neighbouring row are written into the messages, so reordering shipped rows
/// breaks cases here even with an unchanged loader. Nested values are named in two styles: a wrong
/// kind of value reads as field "levelData", row 1, field "cost", while a rule such as not being
/// negative reads as field "levelData[2].cost".
/// </summary>
public sealed class ContentValidationTests
{
    // Each case spoils one value of the shipped content (path segments split by '.', numbers
    // index rows; a null value removes the field or row) and names the one message expected.
    [Theory]
    [InlineData("tables/cards.json", "0.cardType", "\"Croop\"",
        "tables/cards.json, row 0 (Lemon), field \"cardType\": unknown CardType \"Croop\" (known: Crop, Skill, Combo, All).")]
    [InlineData("tables/cards.json", "0.id", "1",
        "tables/cards.json, row 0 (1), field \"id\": expected a CardID name in quotes, found 1.")]
    [InlineData("tables/crops.json", "2.traits.0", "\"Salty\"",
        "tables/crops.json, row 2 (Lychee), field \"traits[0]\": unknown CropTraitType \"Salty\" (known: None, Aqua, Chain, Soil, Copycat, Symbiote).")]
    [InlineData("tables/crop-yields.json", "1.matureDuration", "\"three\"",
        "tables/crop-yields.json, row 1 (Blueberry), field \"matureDuration\": expected a whole number, found \"three\".")]
    [InlineData("tables/crop-yields.json", "1.goldYield", "2.5",
        "tables/crop-yields.json, row 1 (Blueberry), field \"goldYield\": expected a whole number, found 2.5.")]
    [InlineData("tables/crop-yields.json", "1.expYield", null,
        "tables/crop-yields.json, row 1 (Blueberry), field \"expYield\": the field is missing.")]
    [InlineData("tables/crop-yields.json", "1.matureDuraton", "2",
        "tables/crop-yields.json, row 1 (Blueberry), field \"matureDuraton\": unknown field (misspelt, or not used by this table).")]
    [InlineData("tables/crop-yields.json", "0.matureDuration", "0",
        "tables/crop-yields.json, row 0 (Lemon), field \"matureDuration\": a crop grows for at least 1 cycle.")]
    [InlineData("tables/soil-qualities.json", "1.range", "[0]",
        "tables/soil-qualities.json, row 1 (Poor), field \"range\": expected a pair of numbers [x, y], found a list of 1 item.")]
    [InlineData("tables/crop-trait-appearances.json", "1.primaryColor", "\"blue\"",
        "tables/crop-trait-appearances.json, row 1 (Aqua), field \"primaryColor\": expected a colour \"#RRGGBB\" or \"#RRGGBBAA\", found \"blue\".")]
    [InlineData("tables/stamina.json", "1.actionType", "\"PlayCard\"",
        "tables/stamina.json, row 1 (PlayCard), field \"actionType\": duplicate key PlayCard; an earlier row already has it.")]
    [InlineData("tables/user-levels.json", "", "[]",
        "tables/user-levels.json: the table is empty; it needs at least one row.")]
    [InlineData("tables/techniques.json", "", "{}",
        "tables/techniques.json: expected a list of rows ([ ... ]), found an object.")]
    [InlineData("tables/user-levels.json", "2.level", "0",
        "tables/user-levels.json, row 2 (0), field \"level\": must be greater than the level of the row before (2).")]
    [InlineData("tables/user-levels.json", "2.requiredXp", "40",
        "tables/user-levels.json, row 2 (3), field \"requiredXp\": must be greater than the XP of the row before (40).")]
    [InlineData("tables/soil-qualities.json", "2.range", "[2, 1.5]",
        "tables/soil-qualities.json, row 2 (Optimal), field \"range\": the lower bound lies above the upper bound.")]
    [InlineData("tables/soil-qualities.json", "2.range", "[0, 1.5]",
        "tables/soil-qualities.json, row 2 (Optimal), field \"range\": the upper bound must be greater than that of the row before (2).")]
    [InlineData("tables/orchard.json", "0", null,
        "tables/orchard.json, row 0 (1), field \"level\": must be 0: orchard levels run from 0 upwards, one per row.")]
    [InlineData("tables/orchard.json", "3.level", "7",
        "tables/orchard.json, row 3 (7), field \"level\": must be 3: orchard levels run from 0 upwards, one per row.")]
    [InlineData("tables/crops.json", "0", null,
        "tables/cards.json, row 0 (Lemon), field \"id\": a crop card needs a row in tables/crops.json.")]
    [InlineData("tables/crop-yields.json", "3", null,
        "tables/cards.json, row 3 (Tangerine), field \"id\": a crop card needs a row in tables/crop-yields.json.")]
    [InlineData("tables/crop-traits.json", "4", null,
        "tables/cards.json, row 4 (Honeydew), field \"id\": a crop card needs a row in tables/crop-traits.json.")]
    [InlineData("tables/card-combinations.json", "0.parents.1", "\"Retain\"",
        "tables/card-combinations.json, row 0 (RubyLime), field \"parents[1]\": \"Retain\" is a Skill card, not a crop.")]
    [InlineData("tables/card-combinations.json", "0.parents.1", "\"Lemon\"",
        "tables/card-combinations.json, row 0 (RubyLime), field \"parents\": needs at least two different crops.")]
    [InlineData("tables/logistics.json", "3.levelData", "[]",
        "tables/logistics.json, row 3 (Stamina), field \"levelData\": needs at least the level-0 row.")]
    [InlineData("tables/logistics.json", "0.levelData.1.cost", "\"one\"",
        "tables/logistics.json, row 0 (Supply), field \"levelData\", row 1, field \"cost\": expected a whole number, found \"one\".")]
    [InlineData("tables/logistics.json", "1.levelData.2.cost", "-1",
        "tables/logistics.json, row 1 (SoilQuality), field \"levelData[2].cost\": must not be negative.")]
    [InlineData("tables/logistics.json", "0.levelData.2.orchardLevelRequirement", "0",
        "tables/logistics.json, row 0 (Supply), field \"levelData[2].orchardLevelRequirement\": must not fall below that of the level before (1).")]
    [InlineData("tables/logistics.json", "2.gradient.1.time", "-0.5",
        "tables/logistics.json, row 2 (CardRarity), field \"gradient\": stop 1 has an earlier time than stop 0; times must rise.")]
    [InlineData("tables/logistics.json", "4", null,
        "tables/logistics.json: no row for the logistics track \"Biodiversity\"; every track needs one.")]
    [InlineData("tables/research.json", "None", null,
        "tables/research.json: needs an entry \"None\", the fallback of every research lookup.")]
    [InlineData("tables/research.json", "Blueberry.unlockPrice", "\"cheap\"",
        "tables/research.json, entry \"Blueberry\", field \"unlockPrice\": expected a whole number, found \"cheap\".")]
    [InlineData("tables/research.json", "Telescope", "{}",
        "tables/research.json, entry \"Telescope\": unknown ResearchType \"Telescope\" (known: None, Blueberry, Lychee, Pollination, Strategist, Crossbreeding, LimitBreak, GeneticEvolution, Expedition).")]
    [InlineData("tables/card-effects.json", "Draw", "[{\"effect\": \"Dig\", \"amount\": 2}]",
        "tables/card-effects.json, entry \"Draw\", row 0 (Dig), field \"effect\": unknown effect \"Dig\" (known: Draw, Duplicate, Fertilize, Retain).")]
    [InlineData("tables/card-objects.json", "None", "\"nothing\"",
        "tables/card-objects.json, entry \"None\": no such card in tables/cards.json.")]
    [InlineData("tables/contracts.json", "contracts.1.crop", "\"Retain\"",
        "tables/contracts.json, contract 1 (lemonade-stand), field \"crop\": \"Retain\" is a Skill card, not a crop.")]
    [InlineData("tables/contracts.json", "contracts.2.maxAmount", "1",
        "tables/contracts.json, contract 2 (harbour-jam), field \"maxAmount\": must not be below minAmount (2).")]
    [InlineData("tables/contracts.json", "contracts.0.duration", "0",
        "tables/contracts.json, field \"contracts\", row 0, field \"duration\": 0 is out of range; it must be from 1 to 50.")]
    [InlineData("tables/contracts.json", "contracts.1.id", "\"morning-basket\"",
        "tables/contracts.json, contract 1 (morning-basket), field \"id\": another contract already has this id.")]
    [InlineData("tables/contracts.json", "contracts.0.rewards", "[]",
        "tables/contracts.json, contract 0 (morning-basket), field \"rewards\": needs 1 to 3 rewards.")]
    [InlineData("tables/contracts.json", "contracts.0.rewards.0.resource", "\"CropYield\"",
        "tables/contracts.json, contract 0 (morning-basket), field \"rewards[0].resource\": \"CropYield\" cannot be paid; use GoldLeaf, Xp or LogisticsPoint.")]
    [InlineData("tables/contracts.json", "boardEntries", "[]",
        "tables/contracts.json, field \"boardEntries\": the board has room for 1 to 4 entries.")]
    [InlineData("tables/contracts.json", "contracts", "[{\"id\": \"late\", \"title\": \"Late Order\", \"crop\": \"None\", \"orchardLevel\": 1, \"minAmount\": 1, \"maxAmount\": 2, \"amountPerOrchardLevel\": 0, \"duration\": 2, \"rewards\": [{\"resource\": \"Xp\", \"amount\": 5, \"perOrchardLevel\": 0}]}]",
        "tables/contracts.json: needs a contract with orchardLevel 0, so the board has one to deal from the start.")]
    [InlineData("tables/objectives.json", "0.type", "\"Wealth\"",
        "tables/objectives.json, row 0, field \"type\": unknown ObjectiveType \"Wealth\" (known: Reputation, Orchard, Gold, Species, CropHarvest, TechniqueMastered).")]
    [InlineData("tables/objectives.json", "1.target", "0",
        "tables/objectives.json, row 1, field \"target\": 0 is out of range; it must be from 1 to 1000000000.")]
    [InlineData("tables/objectives.json", "2.description", "\"Grow the orchard to Lv.{1}\"",
        "tables/objectives.json, row 2 (Orchard), field \"description\": may only hold \"{0}\", the target; write a brace as \"{{\" or \"}}\".")]
    [InlineData("tables/objectives.json", "3.description", "\" \"",
        "tables/objectives.json, row 3 (Reputation), field \"description\": is empty; the journal would show a blank goal.")]
    [InlineData("tables/tutorials.json", "0.title", "[\"Techniques\"]",
        "tables/tutorials.json, row 0 (Technique), field \"title\": expected a text in quotes, found a list of 1 item.")]
    [InlineData("tables/inventory.json", "3.level", "1",
        "tables/inventory.json, row 3 (signpost), field \"level\": must be a level the player rises to, 2 to 10.")]
    [InlineData("tables/inventory.json", "5.orchardLevel", "8",
        "tables/inventory.json, row 5 (tulip_bed), field \"orchardLevel\": must be an orchard level an upgrade reaches, 1 to 5.")]
    [InlineData("tables/inventory.json", "0.source", "\"Market\"",
        "tables/inventory.json, row 0 (picket_fence), field \"source\": unknown InventorySource \"Market\" (known: NewGame, Level, OrchardUpgrade, Technique, Contract, Objective).")]
    public void Bad_content_is_refused_with_one_message_naming_file_row_and_field(string file, string path, string? valueJson, string message)
    {
        // Rows count from 0, and the label in brackets comes from the row as changed. Setting the
        // id of card row 0 to 1 gives "row 0 (1)"; removing orchard row 0 moves level 1 into its
        // place, so that message also says "row 0 (1)" and asks for level 0.
        using var content = new ContentFolder();
        if (path.Length == 0)
        {
            // An empty path replaces the whole file, with the value as its text, so the value must
            // not be null here. Patch cannot do this: it works on a child of the root, and
            // splitting an empty path yields one empty segment.
            content.Write(file, valueJson!);
        }
        else
        {
            // A name the row does not have is added, as with matureDuraton, which leaves the
            // correct matureDuration in place so that only the stray field is reported. A null
            // value takes out a field such as expYield, or a whole row such as the Biodiversity
            // track.
            content.Patch(file, path, valueJson);
        }

        // Tables are also checked against each other, so an error can be reported in a file other
        // than the changed one. With the Lemon row removed from crops.json, the message names
        // cards.json, row 0, because the crop card there has lost its partner.
        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(content.Path));
        // The full text is compared, so both the wording and which fault is reported count. In the
        // soil range [2, 1.5] the upper bound lies below its own lower bound and also below the
        // previous row's upper bound of 2, yet only the first fault is expected. With [0, 1.5] the
        // pair itself is in order, and the comparison with the row before is what fails.
        Assert.Equal(message, error.Message);
    }

    [Theory]
    [InlineData("[\n  { \"id\": \"Lemon\",, }\n]", "tables/crops.json: malformed JSON at line 2, position 19: ")]
    [InlineData("[\n  { \"id\": \"Lemon\" }\n", "tables/crops.json: malformed JSON at line 3, position 1: ")]
    public void Malformed_json_is_refused_with_line_and_position(string text, string messageStart)
    {
        using var content = new ContentFolder();
        // Raw text is written because Patch parses and rewrites the file, and so can only produce
        // well-formed JSON.
        content.Write("tables/crops.json", text);

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(content.Path));
        // Only the start is compared; the wording after the position is left open.
        Assert.StartsWith(messageStart, error.Message);
    }

    [Fact]
    public void A_duplicate_dictionary_key_is_refused()
    {
        using var content = new ContentFolder();
        // Written as text because Patch goes through a JSON object, where setting a name again
        // replaces its value, so a duplicate would never reach the loader.
        content.Write("tables/card-objects.json", "{ \"Lemon\": \"crop_lemon\", \"Lemon\": \"crop_lime\" }");

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(content.Path));
        Assert.Equal("tables/card-objects.json, entry \"Lemon\": duplicate key; each CardID may appear once.", error.Message);
    }

    [Fact]
    public void More_objectives_than_their_page_holds_are_refused()
    {
        using var content = new ContentFolder();
        var row = "{ \"type\": \"Gold\", \"target\": 10, \"description\": \"Earn {0}\", \"hint\": \"\" }";
        // Nine copies of one complete row, one more than the 8 the page holds, so the count is
        // what gets refused and the message names the table without a row.
        content.Write("tables/objectives.json", "[" + string.Join(",", System.Linq.Enumerable.Repeat(row, 9)) + "]");

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(content.Path));
        Assert.Equal("tables/objectives.json: 9 objectives; the journal's page has room for 8.", error.Message);
    }

    [Fact]
    public void A_missing_file_or_folder_is_named()
    {
        using var content = new ContentFolder();
        content.Delete("tables/xp.json");

        // Only the file is gone here, so it is named relative to the content folder; the missing
        // folder below is named by its full path.
        Assert.Equal("tables/xp.json: the file is missing.", Assert.Throws<ContentException>(() => ContentLoader.Load(content.Path)).Message);

        // A sibling name derived from the unique folder name and never created, so there is
        // nothing to clean up for it.
        var missing = content.Path + "-nowhere";
        Assert.Equal($"The content folder \"{missing}\" does not exist.", Assert.Throws<ContentException>(() => ContentLoader.Load(missing)).Message);
    }

    [Fact]
    public void A_registered_effect_is_built_from_its_fields_and_stray_fields_are_refused()
    {
        using var content = new ContentFolder();
        // Two effects of one name with different amounts show that the factory runs once per row
        // and that row order is kept: [2, 1].
        content.Write("tables/card-effects.json", "{ \"Draw\": [ { \"effect\": \"Draw\", \"amount\": 2 }, { \"effect\": \"Draw\", \"amount\": 1 } ] }");
        // The factory reads amount from the row it is given. Load knows the names of the registry
        // passed to it, so the file may use only Draw here.
        var effects = new EffectRegistry().Register("Draw", row => new AmountEffect(row.Int("amount")));

        var tables = ContentLoader.Load(content.Path, effects);
        var built = tables.cardEffectConfig.GetConfig(CardID.Draw);
        Assert.Equal([2, 1], [((AmountEffect)built[0]).Amount, ((AmountEffect)built[1]).Amount]);

        // The correct amount stays beside the misspelt one, so the factory has what it needs and
        // the failure comes from the field it did not ask for. Without such a check a typing slip
        // would pass unnoticed.
        content.Write("tables/card-effects.json", "{ \"Draw\": [ { \"effect\": \"Draw\", \"amount\": 2, \"ammount\": 3 } ] }");
        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(content.Path, effects));
        Assert.Equal("tables/card-effects.json, entry \"Draw\", row 0 (Draw), field \"ammount\": unknown field (misspelt, or not used by this table).", error.Message);
    }

    [Fact]
    public void Unknown_effect_lists_the_registered_names()
    {
        using var content = new ContentFolder();
        content.Write("tables/card-effects.json", "{ \"Draw\": [ { \"effect\": \"Dig\" } ] }");
        // Retain is registered before Draw, yet the message lists Draw first: the names are sorted
        // and do not follow the order of registration. The factories ignore their row, since only
        // their names matter here.
        var effects = new EffectRegistry()
            .Register("Retain", _ => new AmountEffect(0))
            .Register("Draw", _ => new AmountEffect(0));

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(content.Path, effects));
        Assert.EndsWith("unknown effect \"Dig\" (known: Draw, Retain).", error.Message);
    }

    /// <summary>
    /// Keeps the amount read from its row, so a test can see what the factory was given. Loading
    /// only builds effects, so GetGameAction throws and would expose a load that asked for an
    /// action.
    /// </summary>
    private sealed class AmountEffect(int amount) : Effect
    {
        public int Amount => amount;

        public override GameAction GetGameAction(List<Card>? targets) => throw new System.NotSupportedException();
    }
}
