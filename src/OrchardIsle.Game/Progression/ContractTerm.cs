using System;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// One condition of a contract. A term counts only while its contract is being tracked (accepted,
/// neither expired nor completed); each evaluation raises <see cref="OnEvaluateTermEvent"/> for
/// the board's term row, then the contract's progress event.
/// </summary>
public abstract class ContractTerm(Contract contract, string description, bool isCompleted, int currentAmount, int requiredAmount)
{
    public Contract Contract { get; } = contract;

    /// <summary>Free text; empty for generated terms.</summary>
    public string Description { get; } = description;

    public int CurrentAmount { get; protected set; } = currentAmount;

    public int RequiredAmount { get; } = requiredAmount;

    public bool IsCompleted { get; private set; } = isCompleted;

    /// <summary>Raised after every evaluation of the term.</summary>
    public event Action? OnEvaluateTermEvent;

    /// <summary>Starts listening to what the term counts.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Stops listening; called when its contract is dropped.</summary>
    public virtual void Release()
    {
    }

    /// <summary>Completes the term when its amount is reached, then tells the listeners.</summary>
    public void Evaluate()
    {
        if (!Contract.IsCounting)
        {
            return;
        }

        if (!IsCompleted && CurrentAmount >= RequiredAmount)
        {
            Complete();
        }

        OnEvaluateTermEvent?.Invoke();
        Contract.RaiseUpdateProgress();
    }

    /// <summary>Marks the term met (it counts no more) and lets the contract check all its terms.</summary>
    public virtual void Complete()
    {
        IsCompleted = true;
        Contract.CheckTerms();
    }
}
