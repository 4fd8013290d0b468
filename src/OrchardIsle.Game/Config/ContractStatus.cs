namespace OrchardIsle.Game.Config;

/// <summary>State of a contract.</summary>
public enum ContractStatus
{
    Open = 0,
    Tracking = 1,
    Expired = 2,
    Completed = 3,
}
