using System.Collections.Generic;

namespace OrchardIsle.Game.Config;

/// <summary>The texts of one tutorial pop-up. Shared row.</summary>
public sealed class TutorialConfigData
{
    public TutorialPlacement placement;

    public string title = string.Empty;

    public string description = string.Empty;

    public string comment = string.Empty;
}

/// <summary>The tutorial pop-ups, one per placement that is shown.</summary>
public sealed class TutorialConfig
{
    public List<TutorialConfigData> Collection = [];

    /// <summary>The first row for <paramref name="placement"/>; null when there is none.</summary>
    public TutorialConfigData? GetConfig(TutorialPlacement placement)
    {
        foreach (var row in Collection)
        {
            if (row.placement == placement)
            {
                return row;
            }
        }

        return null;
    }
}
