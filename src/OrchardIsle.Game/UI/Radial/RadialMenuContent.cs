/*
 * Turns two JSON texts into one checked description of the radial menu. Load and Parse differ only
 * in where the text comes from; both pass it through ReadItems and ReadStyle and hand the results
 * to the private constructor. A broken rule throws from the row being read, so a caller gets
 * either complete content or an exception. Style fields may be omitted and then keep the defaults
 * of RadialMenuStyle, while an item row may omit only its sound. RadialMenuRig reads the result to
 * build the view.
 */
using System.Collections.Generic;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.UI.Radial;

/// <summary>
/// The radial menu's content: its items from tables/radial-menu.json (one row per action, in any
/// order; the slices follow <see cref="RadialMenuItemData.order"/>) and its look from
/// <see cref="RadialMenuStyle.FileName"/>. An unknown action, a repeated action or order, an icon
/// the art lacks or a sound the game does not have is refused with file, row and field.
/// </summary>
public sealed class RadialMenuContent
{
    public const string ItemsFile = "tables/radial-menu.json";

    /// <summary>
    /// Upper limits for authored values. MaxSortOrder bounds both signs, so sortOrder runs from
    /// -100000 to 100000.
    /// </summary>
    private const float MaxHoldSeconds = 5f;
    private const float MaxPixels = 400f;
    private const float MaxCanvasSize = 1080f;
    private const int MaxOrder = 1000;
    private const int MaxSortOrder = 100_000;

    /// <summary>
    /// Private, so an instance exists only once both readers have returned without a fault.
    /// </summary>
    private RadialMenuContent(List<RadialMenuItemData> items, RadialMenuStyle style)
    {
        Items = items;
        Style = style;
    }

    /// <summary>The items in slice order.</summary>
    public IReadOnlyList<RadialMenuItemData> Items { get; }

    public RadialMenuStyle Style { get; }

    /// <summary>Reads both files from the content folder.</summary>
    /// <exception cref="ContentException">A file is missing or a row or field is wrong.</exception>
    public static RadialMenuContent Load(string contentFolder) =>
        new(ReadItems(ContentFile.Open(contentFolder, ItemsFile)), ReadStyle(ContentFile.Open(contentFolder, RadialMenuStyle.FileName)));

    /// <summary>Reads the content from the texts of the two files.</summary>
    /// <exception cref="ContentException">A row or field is wrong.</exception>
    public static RadialMenuContent Parse(string itemsJson, string styleJson) =>
        new(ReadItems(ContentFile.Parse(ItemsFile, itemsJson)), ReadStyle(ContentFile.Parse(RadialMenuStyle.FileName, styleJson)));

    /// <summary>
    /// Checks each row as it is read, so the fault names the row that caused it, then sorts the
    /// rows into slice order.
    /// </summary>
    private static List<RadialMenuItemData> ReadItems(ContentFile file)
    {
        // Declared outside the row callback so it remembers orders across rows: with 10, 20, 10
        // the third row is refused.
        var orders = new HashSet<int>();
        var items = file.ReadList("action", row =>
        {
            var item = new RadialMenuItemData
            {
                title = row.String("title"),
                icon = row.String("icon"),
                action = row.String("action"),
                order = row.Int("order", 0, MaxOrder),
                sound = row.Has("sound") ? row.String("sound") : SoundNames.Confirm,
            };
            // The match is exact and case-sensitive: "journal" passes, "Journal" does not.
            if (!RadialActionIds.IsKnown(item.action))
            {
                throw row.Error("action", $"unknown action \"{item.action}\" (known: {string.Join(", ", RadialActionIds.All)}).");
            }

            if (!orders.Add(item.order))
            {
                throw row.Error("order", $"order {item.order} is given to an earlier row too; each slice needs its own.");
            }

            // Checked here because RadialMenu.Fill skips a sprite it cannot find without reporting
            // it, which would leave a slice with no picture.
            if (!GameArt.Has(item.icon))
            {
                throw row.Error("icon", $"no sprite \"{item.icon}\" in the game's art.");
            }

            // Runs for the default sound too, so a row without a sound still depends on
            // SoundNames.Confirm being among the effect designs.
            RequireSound(row, "sound", item.sound);
            return item;
        });

        // Stable, so the file's order is kept where it already rises.
        var sorted = new List<RadialMenuItemData>(items);
        // The set above has ruled out equal orders, so no two items tie and the result depends on
        // the numbers alone: 30, 10, 20 becomes 10, 20, 30.
        sorted.Sort(static (a, b) => a.order.CompareTo(b.order));
        return sorted;
    }

    /// <summary>
    /// Starts from a default style and replaces the fields the file gives, then checks the one rule
    /// that spans two fields.
    /// </summary>
    private static RadialMenuStyle ReadStyle(ContentFile file) => file.ReadObject(static row =>
    {
        var style = new RadialMenuStyle();
        // The right-hand side is evaluated before the assignment, so each fallback still reads the
        // default instance.
        style = style with
        {
            MenuAngle = Number(row, "menuAngle", style.MenuAngle, 1f, 360f),
            InnerRadius = Number(row, "innerRadius", style.InnerRadius, 0f, RadialMenuStyle.MaxRadius),
            OuterRadius = Number(row, "outerRadius", style.OuterRadius, 0.1f, RadialMenuStyle.MaxRadius),
            HoldSeconds = Number(row, "holdSeconds", style.HoldSeconds, 0.05f, MaxHoldSeconds),
            MovementThreshold = Number(row, "movementThreshold", style.MovementThreshold, 0f, MaxPixels),
            HoldRingSize = Number(row, "holdRingSize", style.HoldRingSize, 1f, MaxCanvasSize),
            HoldRingShowsAt = Number(row, "holdRingShowsAt", style.HoldRingShowsAt, 0f, 1f),
            IconSize = Number(row, "iconSize", style.IconSize, 1f, MaxCanvasSize),
            HighlightScale = Number(row, "highlightScale", style.HighlightScale, 0.5f, 3f),
            TitleSize = Number(row, "titleSize", style.TitleSize, 1f, 200f),
            RingColor = Colour(row, "ringColor", style.RingColor),
            SelectionColor = Colour(row, "selectionColor", style.SelectionColor),
            HubColor = Colour(row, "hubColor", style.HubColor),
            TitleColor = Colour(row, "titleColor", style.TitleColor),
            DividerColor = Colour(row, "dividerColor", style.DividerColor),
            UnavailableTint = Colour(row, "unavailableTint", style.UnavailableTint),
            OpenSound = Sound(row, "openSound", style.OpenSound),
            HighlightSound = Sound(row, "highlightSound", style.HighlightSound),
            RefusedSound = Sound(row, "refusedSound", style.RefusedSound),
            SortOrder = row.Has("sortOrder") ? row.Int("sortOrder", -MaxSortOrder, MaxSortOrder) : style.SortOrder,
        };
        // Has to follow the merge with the defaults, since a file may give one radius and leave
        // the other. Equal radii are refused as well: 0.9 and 0.9 would leave a ring of no width
        // for icons or pointer.
        if (style.InnerRadius >= style.OuterRadius)
        {
            throw row.Error("innerRadius", $"the hub ({style.InnerRadius}) must be smaller than the ring (outerRadius {style.OuterRadius}).");
        }

        return style;
    });

    /// <summary>
    /// The range applies to a value from the file; the fallback is returned without a range check.
    /// </summary>
    private static float Number(ContentRow row, string field, float fallback, float min, float max) =>
        row.Has(field) ? row.Float(field, min, max) : fallback;

    private static Color Colour(ContentRow row, string field, Color fallback) =>
        row.Has(field) ? row.Color(field) : fallback;

    /// <summary>
    /// A name from the file must match an effect design; the style's own default is returned
    /// without that lookup.
    /// </summary>
    private static string Sound(ContentRow row, string field, string fallback)
    {
        if (!row.Has(field))
        {
            return fallback;
        }

        var name = row.String(field);
        RequireSound(row, field, name);
        return name;
    }

    /// <summary>
    /// Returns at the first design with exactly this name. Reaching the end of the list means there
    /// is none, so an empty list would refuse every name.
    /// </summary>
    private static void RequireSound(ContentRow row, string field, string name)
    {
        var designs = EffectDesigns.All;
        for (var i = 0; i < designs.Count; i++)
        {
            if (designs[i].Name == name)
            {
                return;
            }
        }

        throw row.Error(field, $"no sound effect \"{name}\" in the game.");
    }
}
