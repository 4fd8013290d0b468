using System.Collections.Generic;

namespace OrchardIsle.Game.Config;

/// <summary>One player level: its reputation title and the XP total at which it is reached. Value row.</summary>
public struct UserLevelConfigData
{
    public int level;

    public string title;

    /// <summary>Total XP at which the level is reached.</summary>
    public int requiredXp;
}

/// <summary>The player levels, in rising order of level and XP.</summary>
public sealed class UserLevelConfig
{
    public List<UserLevelConfigData> Collection = [];

    /// <summary>The greatest level of any row. Fails on an empty table.</summary>
    public int MaxLevel
    {
        get
        {
            var max = Collection[0].level;
            foreach (var row in Collection)
            {
                if (row.level > max)
                {
                    max = row.level;
                }
            }

            return max;
        }
    }

    /// <summary>The first row for <paramref name="level"/>; the row at position 0 when there is none.</summary>
    public UserLevelConfigData GetConfig(int level)
    {
        foreach (var row in Collection)
        {
            if (row.level == level)
            {
                return row;
            }
        }

        return Collection[0];
    }

    /// <summary>The level of the last row whose XP is reached by <paramref name="xp"/>, scanning
    /// from the end; 1 when the XP reaches no row.</summary>
    public int GetLevelFromXp(int xp)
    {
        for (var i = Collection.Count - 1; i >= 0; i--)
        {
            if (Collection[i].requiredXp <= xp)
            {
                return Collection[i].level;
            }
        }

        return 1;
    }

    /// <summary>(XP at which <paramref name="level"/> begins, XP at which the next level begins). At
    /// the highest level the second value falls back to the XP of the row at position 0.</summary>
    public (int Start, int Next) GetLevelXpRange(int level) => (GetConfig(level).requiredXp, GetConfig(level + 1).requiredXp);
}
