/*
 * Passes whenever the test assembly builds and loads and the runner finds its tests.
 */
using Xunit;

namespace OrchardIsle.Engine.Tests;

public class SmokeTests
{
    [Fact]
    public void Runs() => Assert.True(true);
}
