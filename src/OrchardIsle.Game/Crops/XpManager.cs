using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Crops;

/// <summary>Awards experience for the player's actions by action type (the XP table). No state of its own.</summary>
public sealed class XpManager : Singleton<XpManager>
{
    /// <summary>Adds the XP reward of <paramref name="actionType"/> to the player's XP (0 for an action
    /// without a reward row); the player's data raises the XP and level events.</summary>
    public void AddXp(ActionType actionType)
    {
        var userData = GameManager.Instance.userData;
        userData.Xp += ConfigManager.Instance.xpConfig.GetXpReward(actionType);
    }
}
