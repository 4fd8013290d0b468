namespace OrchardIsle.Game.Data.Saving;

/// <summary>What a contract pays.</summary>
public sealed class SavedContractReward
{
    public string resource = string.Empty;
    public int amount;
}
