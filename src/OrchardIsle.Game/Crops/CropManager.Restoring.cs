using System.Collections.Generic;

namespace OrchardIsle.Game.Crops;

public sealed partial class CropManager
{
    /// <summary>Puts back the chains of a saved run, in their order, in place of the ones its crops
    /// formed as they were planted again. The chains hold planted crops of this manager, each crop
    /// in exactly one of them; the crops are pointed at their chains here.</summary>
    public void RestoreChains(IReadOnlyList<CropChain> saved)
    {
        System.ArgumentNullException.ThrowIfNull(saved);
        for (var i = 0; i < chains.Count; i++)
        {
            chains[i].ListOrder = 0;
        }

        chains.Clear();
        for (var i = 0; i < saved.Count; i++)
        {
            saved[i].AssignChainToChildren();
            AppendChain(saved[i]);
        }
    }
}
