using System;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Data;

namespace OrchardIsle.Game.Progression;

/// <summary>How far the player is through the current level, as both reputation displays show it.</summary>
public static class ReputationProgress
{
    /// <summary>0..1 from the XP at which the level began to the XP at which the next begins;
    /// 0 for an empty range, 1 at the highest level.</summary>
    public static float Of(UserData userData, UserLevelConfig levels)
    {
        ArgumentNullException.ThrowIfNull(userData);
        ArgumentNullException.ThrowIfNull(levels);
        if (userData.Level >= levels.MaxLevel)
        {
            return 1f;
        }

        var (start, next) = userData.CurrentXpRange;
        return start == next ? 0f : Math.Clamp((userData.Xp - start) / (float)(next - start), 0f, 1f);
    }

    /// <summary>The title of the player's level; empty when it has none.</summary>
    public static string Title(UserData userData, UserLevelConfig levels)
    {
        ArgumentNullException.ThrowIfNull(userData);
        ArgumentNullException.ThrowIfNull(levels);
        return levels.GetConfig(userData.Level).title ?? string.Empty;
    }
}
