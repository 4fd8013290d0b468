namespace OrchardIsle.Game.Config;

/// <summary>State of a contract slot in the contract screen.</summary>
public enum ContractSlotState
{
    Open = 0,
    OnCooldown = 1,
    Locked = 2,
}
