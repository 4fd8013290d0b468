using System;
using System.Collections.Generic;
using OrchardIsle.Game.Progression;

namespace OrchardIsle.Game.UI.Views;

/// <summary>
/// The contract board: its entries and the one detail panel showing the selected entry. Opening
/// it selects the first unlocked entry with a contract, unless that entry is already the selected
/// one, in which case the panel keeps what it showed.
/// </summary>
public sealed class ContractView : UIView
{
    private readonly Action<ContractUI> selectContract;

    public ContractView() => selectContract = OnSelectContract;

    /// <summary>The board's entries, in board order.</summary>
    public List<ContractUI> contracts = [];

    public ContractDetailPanel? detailPanel;

    /// <summary>The entry the detail panel shows, or null.</summary>
    public ContractUI? selectedContract;

    protected override void OnCreated()
    {
        base.OnCreated();
        Init();
    }

    protected override void OnInit()
    {
        foreach (var entry in contracts)
        {
            entry.OnClickedEvent -= selectContract;
            entry.OnClickedEvent += selectContract;
        }

        detailPanel?.SceneObject.SetActive(false);
    }

    protected override void OnOpen()
    {
        foreach (var entry in contracts)
        {
            if (entry.contractData is not null && entry.HasUnlocked)
            {
                entry.SelectContract();
                return;
            }
        }

        detailPanel?.Init(selectedContract);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        foreach (var entry in contracts)
        {
            entry.OnClickedEvent -= selectContract;
        }
    }

    /// <summary>Highlights <paramref name="contract"/> alone and shows it in the detail panel;
    /// nothing when it is already the selected entry.</summary>
    public void OnSelectContract(ContractUI contract)
    {
        ArgumentNullException.ThrowIfNull(contract);
        if (contract == selectedContract)
        {
            return;
        }

        foreach (var entry in contracts)
        {
            entry.ToggleHighlight(false);
        }

        contract.ToggleHighlight(true);
        selectedContract = contract;
        if (detailPanel is not null)
        {
            detailPanel.SceneObject.SetActive(true);
            detailPanel.Init(contract);
        }
    }
}
