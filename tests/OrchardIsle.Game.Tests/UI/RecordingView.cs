using System.Collections.Generic;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.Tests.UI;

/// <summary>A view that writes down every hook it runs, in order.</summary>
internal sealed class RecordingView : UIView
{
    public List<string> Hooks { get; } = [];

    protected override void OnInit() => Hooks.Add("Init");

    protected override void OnOpen() => Hooks.Add("Open");

    protected override void OnClose() => Hooks.Add("Close");

    protected override void OnCompleteOutro() => Hooks.Add("Outro");
}
