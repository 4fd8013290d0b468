using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Core.Actions;

/// <summary>Tells the resource displays of these resources to show their next change without its effect.</summary>
public sealed class SkipTextBinderEffectGA(ResourceType[] resourceType) : GameAction
{
    public readonly ResourceType[] resourceType = resourceType;
}
