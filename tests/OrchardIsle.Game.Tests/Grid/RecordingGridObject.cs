using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.Tests.Grid;

/// <summary>A grid object that counts the pointer's calls on it.</summary>
internal sealed class RecordingGridObject : GridObject
{
    public int Clicks { get; private set; }

    public int Touches { get; private set; }

    public bool Highlighted { get; private set; }

    public override void OnClicked() => Clicks++;

    public override void OnTouched() => Touches++;

    public override void SetHighlight(bool flag) => Highlighted = flag;
}
