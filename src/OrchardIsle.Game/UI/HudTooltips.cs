using System.Collections.Generic;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.UI;

/// <summary>
/// The tooltips of the HUD's elements, read from ui/hud-labels.json, and fitting them: the element
/// takes the pointer and carries a <see cref="LabelledItem"/> with its authored boxes.
/// </summary>
public sealed class HudTooltips
{
    public const string FileName = "ui/hud-labels.json";

    /// <summary>Longest hover before a tooltip shows, in seconds.</summary>
    public const float MaxWaitSeconds = 10f;

    private readonly Dictionary<HudTooltip, Entry> entries;

    private HudTooltips(Dictionary<HudTooltip, Entry> entries)
    {
        this.entries = entries;
        foreach (var entry in entries.Values)
        {
            MostBoxes = System.Math.Max(MostBoxes, entry.Labels.Count);
        }
    }

    /// <summary>The most boxes one tooltip asks for, which the tooltip panel must have.</summary>
    public int MostBoxes { get; }

    /// <summary>Reads the tooltips from the content folder.</summary>
    /// <exception cref="ContentException">The file is missing or an entry is wrong.</exception>
    public static HudTooltips Load(string contentFolder) => Read(ContentFile.Open(contentFolder, FileName));

    /// <summary>Reads the tooltips from the text of ui/hud-labels.json.</summary>
    /// <exception cref="ContentException">An entry is wrong.</exception>
    public static HudTooltips Parse(string text) => Read(ContentFile.Parse(FileName, text));

    /// <summary>Gives <paramref name="element"/> the tooltip of <paramref name="which"/>; an element
    /// without an entry is left as it is.</summary>
    public LabelledItem? Attach(RectTransform element, HudTooltip which)
    {
        System.ArgumentNullException.ThrowIfNull(element);
        if (!entries.TryGetValue(which, out var entry))
        {
            return null;
        }

        // The element catches the pointer over its whole rectangle, drawn or not.
        var image = element.SceneObject.GetComponent<Image>();
        if (image is null)
        {
            image = element.SceneObject.AddComponent<Image>();
            image.Color = image.Color.WithAlpha(0f);
        }

        image.RaycastTarget = true;
        var item = element.SceneObject.AddComponent<LabelledItem>();
        item.rootPos = element;
        item.waitDuration = entry.Wait;
        item.canClicked = true;
        item.labelData.AddRange(entry.Labels);
        return item;
    }

    private static HudTooltips Read(ContentFile file) => new(file.ReadDictionary<HudTooltip, Entry>(static (row, _) => ReadEntry(row)));

    private static Entry ReadEntry(ContentRow row)
    {
        var wait = row.Float("wait", 0f, MaxWaitSeconds);
        var labels = row.Rows("labels", static label => new LabelData(label.String("title"), label.String("content")));
        if (labels.Count is 0 or > TooltipStyle.MaxBoxes)
        {
            throw row.Error("labels", $"a tooltip has 1 to {TooltipStyle.MaxBoxes} boxes, found {labels.Count}.");
        }

        return new Entry(wait, labels);
    }

    private sealed record Entry(float Wait, List<LabelData> Labels);
}
