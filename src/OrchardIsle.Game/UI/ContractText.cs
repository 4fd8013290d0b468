namespace OrchardIsle.Game.UI;

/// <summary>The contract board's and the HUD contract slot's texts, kept in
/// content/ui/contract-texts.json under these names. Entries ending in Format take values in
/// their {0}, {1}, ... places.</summary>
public enum ContractText
{
    BoardTitle,
    BoardHint,
    EntryFormat,
    AcceptButton,
    DeclineButton,
    CollectButton,
    DurationFormat,
    RemainingFormat,
    HarvestAnyFormat,
    HarvestCropFormat,
    RewardsHeading,
    TrackingNote,
    CompletedNote,
    CooldownFormat,
    LockedFormat,
    SlotTimeLeftFormat,
    SlotDone,
    SlotTooltipTitle,
    SlotTooltipContent,
}
