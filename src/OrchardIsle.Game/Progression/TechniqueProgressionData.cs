using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Progression;

/// <summary>A technique being studied and the cycle ends it still needs.</summary>
public sealed class TechniqueProgressionData
{
    public TechniqueType techniqueType;

    /// <summary>Cycle ends left before the technique is mastered; at 0 or below it is mastered.</summary>
    public int remainingCycle;
}
