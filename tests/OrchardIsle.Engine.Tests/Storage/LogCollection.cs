using Xunit;

namespace OrchardIsle.Engine.Tests.Storage;

/// <summary>Tests that read the global log run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCollection
{
    public const string Name = "Global log";
}
