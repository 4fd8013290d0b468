using System;

namespace OrchardIsle.Game.Data;

public sealed partial class UserData
{
    /// <summary>The generation of a newly drawn crop card: the rarity pool's draw, raised to
    /// <see cref="StartCropGeneration"/> when it falls below.</summary>
    public int DrawCropGeneration() => Math.Max(GetDrawnCardRarity(), StartCropGeneration);

    /// <summary>Whether a card of <paramref name="generation"/> may still evolve: evolving never
    /// lifts a card past <see cref="MaxCropGeneration"/>.</summary>
    public bool CanEvolveFrom(int generation) => generation < MaxCropGeneration;
}
