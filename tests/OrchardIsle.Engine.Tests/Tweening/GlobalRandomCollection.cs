using Xunit;

namespace OrchardIsle.Engine.Tests.Tweening;

/// <summary>Tests that draw from the global random source run alone: every headless host
/// reseeds it, so a test running alongside would change the draws.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalRandomCollection
{
    public const string Name = "Global random source";
}
