using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Tests.Core;

/// <summary>Plain actions the pipeline tests perform; each test gives them their behaviour.</summary>
internal sealed class TestAction(string name) : GameAction
{
    public string Name { get; } = name;
}

internal sealed class OtherTestAction : GameAction
{
}
