/*
 * Checks loaded content for references from one file to another that lead nowhere, before a scene
 * relies on them. Validate runs the table sprites, the island, the inline sprites, the dialogue,
 * the speakers and the tooltips in turn, and the first broken rule ends the run with a
 * ContentException. A normal return therefore means that all of these checks passed, while an
 * exception says nothing about the checks after it. No state is kept between calls.
 */
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Grid.Levels;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// The rules that span the game's files: every sprite that content names for the game to draw is
/// in the game's art (the logistics icons have no panel that draws them yet),
/// every object and prop the island places is one the game has, and the tooltip panel has a box
/// for every box a tooltip asks for. Each table and file is checked on its own when it is read.
/// </summary>
internal static class SceneContentValidator
{
    /// <exception cref="ContentException">The first rule broken, naming file, row or line, and field.</exception>
    public static void Validate(MainSceneContent content)
    {
        ValidateTableSprites(content.Tables);
        ValidateIsland(content.Level, content.Objects, content.Tables);
        foreach (var (index, name) in content.InlineSprites.Entries)
        {
            if (!GameArt.Has(name))
            {
                throw new ContentException($"{MainSceneContent.InlineSpritesFile}, sprite {index}: no sprite \"{name}\" in the game's art.");
            }
        }

        content.Dialogue.CheckGlyphs(content.Font.Regular);
        content.ConversationTriggers.Validate(content.Dialogue);
        var speakers = content.Speech.Speakers;
        for (var i = 0; i < speakers.Count; i++)
        {
            if (!GameArt.Has(speakers[i].Portrait))
            {
                throw new ContentException($"{Dialogue.SpeechStyle.FileName}, field \"speakers[{i}].portrait\": no sprite \"{speakers[i].Portrait}\" in the game's art.");
            }
        }

        // Equal counts pass: 3 boxes asked of a panel that builds 3 is fine, 4 is refused.
        if (content.HudTooltips.MostBoxes > content.TooltipStyle.BoxCount)
        {
            throw new ContentException($"{HudTooltips.FileName}: a tooltip has {content.HudTooltips.MostBoxes} boxes, but {TooltipStyle.FileName} builds {content.TooltipStyle.BoxCount} (field \"boxCount\").");
        }
    }

    private static void ValidateTableSprites(ContentTables tables)
    {
        var cards = tables.cardConfig.Collection;
        for (var i = 0; i < cards.Count; i++)
        {
            // Row numbers in the messages count from zero, so the first card is reported as row 0;
            // the id beside it helps to find the row.
            RequireSprite(ContentFiles.Cards, i, cards[i].id, "icon", cards[i].icon);
        }

        var crops = tables.cropConfig.Collection;
        for (var i = 0; i < crops.Count; i++)
        {
            RequireSprite(ContentFiles.Crops, i, crops[i].id, "cropIcon", crops[i].cropIcon);
        }

        var items = tables.inventoryConfig.Collection;
        for (var i = 0; i < items.Count; i++)
        {
            RequireSprite(ContentFiles.Inventory, i, items[i].id, "sprite", items[i].sprite);
        }

        // This collection is walked as key and row pairs, so the row number is counted by hand.
        // The increment comes after the value is passed, giving 0, 1, 2 in the order of
        // enumeration.
        var index = 0;
        foreach (var (type, row) in tables.researchConfig.Collection)
        {
            RequireSprite(ContentFiles.Research, index++, type, "icon", row.icon);
        }
    }

    private static void ValidateIsland(IslandLevel level, IslandObjectTable objects, ContentTables tables)
    {
        for (var i = 0; i < objects.Rows.Count; i++)
        {
            var row = objects.Rows[i];
            RequireSprite(IslandObjectTable.FileName, i, row.name, "sprite", row.sprite);
            // A breakable object needs a second sprite, named as its own plus the cracked suffix,
            // and its card is not checked. Every other kind must name a card that has a row in the
            // card table. A new kind falls under the card rule unless it gets a branch here.
            if (row.kind == IslandObjectKind.Breakable)
            {
                RequireSprite(IslandObjectTable.FileName, i, row.name, "sprite", row.sprite + IslandSpriteNames.CrackedSuffix);
            }
            else if (tables.cardConfig.GetConfig(row.card) is null)
            {
                throw new ContentException($"{IslandObjectTable.FileName}, row {i} ({row.name}), field \"card\": \"{row.card}\" has no row in {ContentFiles.Cards}.");
            }
        }

        // Each sprite is paired with the name of its setting, so the message can point to the
        // setting to edit.
        foreach (var (setting, sprite) in new[] { ("ground", level.GroundTile), ("shallow", level.ShallowWaterTile), ("deep", level.DeepWaterTile) })
        {
            if (!GameArt.Has(sprite))
            {
                throw new ContentException($"{level.File}, [island] setting '{setting}': no sprite \"{sprite}\" in the game's art.");
            }
        }

        foreach (var decoration in level.Decorations)
        {
            // A null sprite name marks an unknown prop. The names listed in the message are typed
            // by hand, so a prop added to the lookup has to be added to this text too.
            if (IslandSpriteNames.Decoration(decoration.Name) is null)
            {
                throw new ContentException($"{level.File}:{decoration.Line}:{decoration.Column}: the game has no prop called '{decoration.Name}' (GrassTuft, Flowers, Shell)");
            }
        }

        foreach (var thing in level.Objects)
        {
            // Only the name's presence matters here; the row it leads to has been checked by the
            // first loop.
            if (!objects.TryGet(thing.Name, out _))
            {
                throw new ContentException($"{level.File}:{thing.Line}:{thing.Column}: '{thing.Name}' is not an object in {IslandObjectTable.FileName}");
            }
        }
    }

    /// <summary>
    /// The key is generic so that card ids, research types and plain object names can all be
    /// passed; it is used only in the message. For a missing cracked sprite, the message shows the
    /// full name with its suffix under the same "sprite" field.
    /// </summary>
    private static void RequireSprite<TKey>(string file, int index, TKey key, string field, string sprite)
    {
        if (!GameArt.Has(sprite))
        {
            throw new ContentException($"{file}, row {index} ({key}), field \"{field}\": no sprite \"{sprite}\" in the game's art.");
        }
    }
}
