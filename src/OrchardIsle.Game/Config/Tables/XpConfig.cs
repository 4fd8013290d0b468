using System.Collections.Generic;

namespace OrchardIsle.Game.Config;

/// <summary>The XP an action gives. Value row.</summary>
public struct XpConfigData
{
    public ActionType actionType;

    public int xpReward;
}

/// <summary>XP rewards per action.</summary>
public sealed class XpConfig
{
    public List<XpConfigData> Collection = [];

    /// <summary>The first row's reward for <paramref name="actionType"/>; 0 when there is none.</summary>
    public int GetXpReward(ActionType actionType)
    {
        foreach (var row in Collection)
        {
            if (row.actionType == actionType)
            {
                return row.xpReward;
            }
        }

        return 0;
    }
}
