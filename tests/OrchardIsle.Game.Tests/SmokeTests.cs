/*
 * Passes whenever the test runner can load and run this assembly.
 */
using Xunit;

namespace OrchardIsle.Game.Tests;

public class SmokeTests
{
    [Fact]
    public void Runs() => Assert.True(true);
}
