using System.Collections.Generic;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Data;

public sealed partial class UserData
{
    /// <summary>True once the tutorial of that placement has been shown; the tutorial pop-up sets it.</summary>
    public readonly Dictionary<TutorialPlacement, bool> tutorialData = [];

    /// <summary>Adds a false flag for every tutorial row that has none; existing flags stay. Without
    /// a config manager in the scene (headless tests of other systems) there are no rows to add.</summary>
    public void LoadTutorialData()
    {
        if (!ConfigManager.TryGetInstance(out var config))
        {
            return;
        }

        foreach (var row in config.tutorialConfig.Collection)
        {
            tutorialData.TryAdd(row.placement, false);
        }
    }

    /// <summary>Whether the tutorial of <paramref name="placement"/> was shown; false when it has no flag.</summary>
    public bool HasShownTutorial(TutorialPlacement placement) => tutorialData.TryGetValue(placement, out var shown) && shown;
}
