namespace OrchardIsle.Game.Dialogue;

/// <summary>What the player asked of the line on show: hurry it up (show it whole at once) or move
/// on to the next line. The runner renews them for every line.</summary>
public sealed class LineSignals
{
    public bool HurryUpRequested { get; private set; }

    public bool NextLineRequested { get; private set; }

    public void RequestHurryUp() => HurryUpRequested = true;

    /// <summary>Moving on also hurries up a line that is still typing.</summary>
    public void RequestNextLine()
    {
        HurryUpRequested = true;
        NextLineRequested = true;
    }

    internal void Reset()
    {
        HurryUpRequested = false;
        NextLineRequested = false;
    }
}
