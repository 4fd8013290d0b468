using System;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// Harvest a number of crops: of the kind <see cref="CropID"/>, or of any kind when it is
/// <see cref="CardID.None"/>. Counts every harvest action after it is performed.
/// </summary>
public sealed class HarvestXCropTerm : ContractTerm
{
    private readonly Action<HarvestGA> countHarvest;
    private bool isListening;

    public HarvestXCropTerm(Contract contract, CardID cropID, string description, bool isCompleted, int currentAmount, int requiredAmount)
        : base(contract, description, isCompleted, currentAmount, requiredAmount)
    {
        CropID = cropID;
        countHarvest = OnHarvest;
    }

    /// <summary>The crop to harvest; <see cref="CardID.None"/> for any crop.</summary>
    public CardID CropID { get; }

    public override void Init()
    {
        ActionSystem.UnsubscribeReaction(countHarvest, ReactionTiming.Post);
        ActionSystem.SubscribeReaction(countHarvest, ReactionTiming.Post);
        isListening = true;
    }

    public override void Release()
    {
        if (isListening)
        {
            ActionSystem.UnsubscribeReaction(countHarvest, ReactionTiming.Post);
            isListening = false;
        }
    }

    /// <summary>Counts one harvested crop of the asked kind while the contract is tracked.</summary>
    public void OnHarvest(HarvestGA harvest)
    {
        ArgumentNullException.ThrowIfNull(harvest);
        if (!Contract.IsCounting || IsCompleted)
        {
            return;
        }

        if (CropID != CardID.None && harvest.harvestedCrop.cardType != CropID)
        {
            return;
        }

        CurrentAmount++;
        Evaluate();
    }
}
