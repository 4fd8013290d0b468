using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Progression;

public sealed partial class ContractUI
{
    /// <summary>Puts a saved entry back: its contract (the one dealt at start is released), its
    /// state and the cooldown left, then redraws it.</summary>
    public void RestoreEntry(Contract? contract, ContractSlotState state, int cooldown)
    {
        if (contractData is not null)
        {
            contractData.OnUpdateProgressEvent -= updateUI;
            contractData.Release();
        }

        contractData = contract;
        if (contract is not null)
        {
            contract.OnUpdateProgressEvent += updateUI;
        }

        currentState = state;
        CooldownTime = cooldown;
        OnUpdateStateEvent?.Invoke();
        UpdateUI();
    }
}
