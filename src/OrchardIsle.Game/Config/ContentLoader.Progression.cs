/*
 * Builds the tables behind player progress: research, levels, techniques, logistics, stamina, XP,
 * orchard upgrades, tutorials and objectives. Research is a dictionary whose property names are
 * the keys; the rest are lists, and all but the objectives name a field that must be unique. Each
 * lambda fills one data object, and nested lists are read by lambdas of their own.
 */
namespace OrchardIsle.Game.Config;

public static partial class ContentLoader
{
    /// <summary>
    /// The key comes from the property name and the dictionary holds it, so the lambda ignores it
    /// and the row has no id field.
    /// </summary>
    internal static ResearchConfig ReadResearch(ContentFile file) => new()
    {
        Collection = file.ReadDictionary<ResearchType, ResearchConfigData>((row, _) => new ResearchConfigData
        {
            requiredLevel = row.Int("requiredLevel"),
            title = row.String("title"),
            description = row.String("description"),
            icon = row.String("icon"),
            unlockPrice = row.Int("unlockPrice"),
            pinColor = row.Color("pinColor"),
        }),
    };

    internal static UserLevelConfig ReadUserLevels(ContentFile file) => new()
    {
        Collection = file.ReadList("level", row => new UserLevelConfigData
        {
            level = row.Int("level"),
            title = row.String("title"),
            requiredXp = row.Int("requiredXp"),
        }),
    };

    internal static TechniqueConfig ReadTechniques(ContentFile file) => new()
    {
        Collection = file.ReadList("id", row => new TechniqueConfigData
        {
            id = row.Enum<TechniqueType>("id"),
            title = row.String("title"),
            description = row.String("description"),
            requiredLevel = row.Int("requiredLevel"),
            unlockPrice = row.Int("unlockPrice"),
        }),
    };

    /// <summary>
    /// The gradient stops are not sorted here, and ColorGradient.Evaluate needs them in rising
    /// time. With stops at 0.2 and 0.6, time 0.3 gives (0.3 - 0.2) / 0.4, a quarter of the way to
    /// the second colour. An empty list evaluates to white.
    /// </summary>
    internal static LogisticsConfig ReadLogistics(ContentFile file) => new()
    {
        Collection = file.ReadList("id", row => new LogisticsConfigData
        {
            id = row.Enum<LogisticsType>("id"),
            gradient = new ColorGradient
            {
                keys = row.Rows("gradient", key => new GradientKey(key.Float("time"), key.Color("color"))),
            },
            title = row.String("title"),
            description = row.String("description"),
            icon = row.String("icon"),
            levelData = row.Rows("levelData", level => new LogisticsConfigLevelData
            {
                level = level.Int("level"),
                cost = level.Int("cost"),
                value = level.Float("value"),
                orchardLevelRequirement = level.Int("orchardLevelRequirement"),
            }),
        }),
    };

    /// <summary>
    /// One row per action, since actionType is the key; a cost of 0 is accepted and makes the
    /// action free.
    /// </summary>
    internal static StaminaConfig ReadStamina(ContentFile file) => new()
    {
        Collection = file.ReadList("actionType", row => new StaminaConfigData
        {
            actionType = row.Enum<ActionType>("actionType"),
            staminaCost = row.Int("staminaCost", 0, MaxAmount),
        }),
    };

    internal static XpConfig ReadXp(ContentFile file) => new()
    {
        Collection = file.ReadList("actionType", row => new XpConfigData
        {
            actionType = row.Enum<ActionType>("actionType"),
            xpReward = row.Int("xpReward", 0, MaxAmount),
        }),
    };

    internal static OrchardConfig ReadOrchard(ContentFile file) => new()
    {
        Collection = file.ReadList("level", row => new OrchardConfigData
        {
            level = row.Int("level"),
            description = row.String("description"),
            upgradePrice = row.Int("upgradePrice"),
            rewardPoint = row.Int("rewardPoint"),
            bonus = row.StringArray("bonus"),
        }),
    };

    /// <summary>
    /// The placement is the key, so a placement can have only one tutorial.
    /// </summary>
    internal static TutorialConfig ReadTutorials(ContentFile file) => new()
    {
        Collection = file.ReadList("placement", row => new TutorialConfigData
        {
            placement = row.Enum<TutorialPlacement>("placement"),
            title = row.String("title"),
            description = row.String("description"),
            comment = row.String("comment"),
        }),
    };

    /// <summary>
    /// The null key turns off the uniqueness check, so several objectives may share a type, for
    /// instance with rising targets. A target starts at 1.
    /// </summary>
    internal static ObjectiveConfig ReadObjectives(ContentFile file) => new()
    {
        Collection = file.ReadList(null, row => new ObjectiveData
        {
            type = row.Enum<ObjectiveType>("type"),
            target = row.Int("target", 1, ObjectiveConfig.MaxTarget),
            description = row.String("description"),
            hint = row.String("hint"),
        }),
    };
}
