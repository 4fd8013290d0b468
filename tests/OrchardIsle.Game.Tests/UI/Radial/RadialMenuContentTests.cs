/*
 * Feeds RadialMenuContent.Parse short JSON strings, the item rows first and the look second, and
 * checks what it refuses and how it sorts. Failures are judged by the start of the
 * ContentException message, which has to lead to the file, row and field at fault.
 */
using OrchardIsle.Game.Config;
using OrchardIsle.Game.UI.Radial;
using Xunit;

namespace OrchardIsle.Game.Tests.UI.Radial;

/// <summary>The radial menu's item table and look, checked like every other table.</summary>
public sealed class RadialMenuContentTests
{
    /// <summary>
    /// A valid row that the tests reuse. Placed first it is row 0, so the faulty row beside it is
    /// reported as row 1, and it already occupies order 1 and the action "journal" for the two
    /// duplicate cases.
    /// </summary>
    private const string Journal = """{ "title": "Journal", "icon": "journal_book_icon", "action": "journal", "order": 1 }""";

    [Theory]
    [InlineData("""{ "title": "Shop", "icon": "radial_icon_market", "action": "shop", "order": 2 }""", "tables/radial-menu.json, row 1 (shop), field \"action\": unknown action \"shop\"")]
    [InlineData("""{ "title": "Twice", "icon": "radial_icon_market", "action": "market", "order": 1 }""", "tables/radial-menu.json, row 1 (market), field \"order\"")]
    [InlineData("""{ "title": "Market", "icon": "no_such_icon", "action": "market", "order": 2 }""", "tables/radial-menu.json, row 1 (market), field \"icon\"")]
    [InlineData("""{ "title": "Market", "icon": "radial_icon_market", "action": "market", "order": 2, "sound": "Kazoo" }""", "tables/radial-menu.json, row 1 (market), field \"sound\"")]
    [InlineData("""{ "title": "Again", "icon": "radial_icon_market", "action": "journal", "order": 2 }""", "tables/radial-menu.json, row 1 (journal), field \"action\": duplicate key")]
    public void A_faulty_item_row_is_named_with_its_file_row_and_field(string row, string message)
    {
        var error = Assert.Throws<ContentException>(() => RadialMenuContent.Parse($"[{Journal}, {row}]", "{}"));

        Assert.StartsWith(message, error.Message, System.StringComparison.Ordinal);
    }

    [Fact]
    public void A_hub_as_large_as_the_ring_is_refused()
    {
        // Both radii are 2, the limiting case: an inner radius has to be smaller than the outer
        // one, and equality is already an error.
        var error = Assert.Throws<ContentException>(() => RadialMenuContent.Parse($"[{Journal}]", """{ "innerRadius": 2, "outerRadius": 2 }"""));

        Assert.StartsWith("ui/radial-menu.json, field \"innerRadius\"", error.Message, System.StringComparison.Ordinal);
    }

    [Fact]
    public void Slices_follow_their_order_whatever_the_rows_order()
    {
        // The doubled dollar sign keeps single braces as JSON text, so only the double-braced
        // Journal is filled in. Order 9 is written before order 1 and must come out second.
        var content = RadialMenuContent.Parse(
            $$"""[{ "title": "End", "icon": "radial_icon_end_cycle", "action": "end cycle", "order": 9 }, {{Journal}}]""", "{}");

        Assert.Equal([RadialActionIds.Journal, RadialActionIds.EndCycle], [content.Items[0].action, content.Items[1].action]);
    }
}
