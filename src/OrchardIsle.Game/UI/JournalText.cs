namespace OrchardIsle.Game.UI;

/// <summary>The journal's own texts, kept in content/ui/journal-texts.json under these names.
/// Entries ending in Format take numbers in their {0} and {1} places.</summary>
public enum JournalText
{
    TechniquesTab,
    LogisticsTab,
    ReputationTab,
    ObjectivesTab,
    PageFormat,
    LockedFormat,
    ProgressFormat,
    Free,
    StudyTimeOneFormat,
    StudyTimeManyFormat,
    LearnButton,
    Mastered,
    LogisticsPriceFormat,
    Max,
    OrchardButton,
    UpgradeButton,
    HoldToUpgrade,
    OrchardPriceFormat,
    PerkRewardFormat,
    OrchardLevelFormat,
    OrchardMaxed,
    ReputationHeading,
    XpFormat,
    ObjectivesHeading,
    ObjectivesCountFormat,
    ObjectivesKeepGoing,
    ObjectivesAllDone,
    WhatsNext,
}
