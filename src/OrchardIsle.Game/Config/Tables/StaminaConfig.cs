using System.Collections.Generic;

namespace OrchardIsle.Game.Config;

/// <summary>The stamina an action costs. Shared row.</summary>
public sealed class StaminaConfigData
{
    public ActionType actionType;

    public int staminaCost;
}

/// <summary>Stamina costs per action.</summary>
public sealed class StaminaConfig
{
    public List<StaminaConfigData> Collection = [];

    /// <summary>The first row's cost for <paramref name="actionType"/>; 0 when there is none.</summary>
    public int GetStaminaCost(ActionType actionType)
    {
        foreach (var row in Collection)
        {
            if (row.actionType == actionType)
            {
                return row.staminaCost;
            }
        }

        return 0;
    }
}
