using System.Collections.Generic;

namespace OrchardIsle.Game.Data.Saving;

/// <summary>One chain of crops as the run had it: its kind and its members, each as its place in
/// the island's list of crops, in the order they joined.</summary>
public sealed class SavedChain
{
    public string kind = string.Empty;
    public List<int> crops = [];
}
