using System.Collections.Generic;

namespace OrchardIsle.Game.Data.Saving;

/// <summary>The hand: its cards as they lie, the player's record of them in order of arrival, and
/// the crop kinds this cycle's draws use.</summary>
public sealed class SavedHand
{
    public List<SavedCard> cards = [];
    public List<string> arrivals = [];
    public List<string> drawPool = [];
}
