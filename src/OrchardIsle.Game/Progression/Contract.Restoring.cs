namespace OrchardIsle.Game.Progression;

public sealed partial class Contract
{
    /// <summary>Sets how a saved contract stood: met, run out, paid out.</summary>
    public void RestoreOutcome(bool completed, bool expired, bool rewardCollected)
    {
        IsCompleted = completed;
        IsExpired = expired;
        IsRewardCollected = rewardCollected;
    }
}
