namespace OrchardIsle.Game.Data.Saving;

/// <summary>A contract's harvest term: the crop asked for (empty for any), the count so far and the count asked.</summary>
public sealed class SavedContractTerm
{
    public string crop = string.Empty;
    public int current;
    public int required;
    public bool completed;
}
