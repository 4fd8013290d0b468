using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Game.UI;

/// <summary>The authored look of one resource counter.</summary>
public sealed class CounterSettings
{
    /// <summary>The number's resting colour.</summary>
    public Color textColor = Color.White;

    /// <summary>Flashed while the number counts up.</summary>
    public Color increaseColor = Color.White;

    /// <summary>Flashed while the number counts down.</summary>
    public Color decreaseColor = Color.White;

    /// <summary>Smallest change that is counted; smaller ones are written at once.</summary>
    public float minDifference = 1f;

    /// <summary>Text written after the number.</summary>
    public string postfix = string.Empty;
}
