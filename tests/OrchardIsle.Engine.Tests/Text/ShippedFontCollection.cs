using Xunit;

namespace OrchardIsle.Engine.Tests.Text;

/// <summary>Tests that share the shipped font run one at a time: fonts, like the rest of the
/// engine, are used from the main thread only.</summary>
[CollectionDefinition(Name)]
public sealed class ShippedFontCollection
{
    public const string Name = "Shipped font";
}
