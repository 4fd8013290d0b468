/*
 * Holds one contract's state in fields whose names serve as JSON keys, so renaming one loses its
 * saved value.
 */
using System.Collections.Generic;

namespace OrchardIsle.Game.Data.Saving;

/// <summary>A dealt contract with its progress.</summary>
public sealed class SavedContract
{
    public string title = string.Empty;
    public int duration;
    public int remaining;
    public string status = string.Empty;
    public bool active;
    public bool completed;
    public bool expired;
    public bool rewardCollected;
    /// <summary>
    /// Stays an empty list, not null, when the JSON lacks this key.
    /// </summary>
    public List<SavedContractTerm> terms = [];
    public List<SavedContractReward> rewards = [];
}
