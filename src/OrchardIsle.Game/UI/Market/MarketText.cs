namespace OrchardIsle.Game.UI.Market;

/// <summary>The market's own texts, kept in content/ui/market-texts.json under these names.
/// Entries ending in Format take numbers or texts in their {0} and {1} places; entries ending in
/// Tooltip are a tooltip's content, under the title of the entry they explain.</summary>
public enum MarketText
{
    MarketSign,
    Back,
    BackTooltip,
    ResearchBoard,
    ResearchBoardTooltip,
    ContractBoard,
    ContractBoardTooltip,
    ResearchHeading,
    ResearchIntro,
    RevealPrefix,
    RevealSuffix,
    HiddenTitle,
    HiddenTooltipFormat,
    PriceTooltipFormat,
    BoughtTooltip,
    Close,
    ThankYouHeading,
    ThankYouMessage,
    CyclesFormat,
    GoldLeafEarnedFormat,
    CropsHarvestedFormat,
    KindsHarvestedFormat,
    LevelFormat,
    KeepFarming,
}
