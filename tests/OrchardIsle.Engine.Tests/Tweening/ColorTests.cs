/*
 * Checks colour parsing from hex text, blending between two colours and replacing the alpha.
 */
using System;
using OrchardIsle.Engine.Mathematics;
using Xunit;

namespace OrchardIsle.Engine.Tests.Tweening;

public class ColorTests
{
    /// <summary>
    /// The hash is optional and letter case is ignored. With eight digits alpha comes last, so 80
    /// reads as 128; with six it is 255.
    /// </summary>
    [Theory]
    [InlineData("#DDFE7E", 221, 254, 126, 255)]
    [InlineData("ddfe7e", 221, 254, 126, 255)]
    [InlineData("#00000080", 0, 0, 0, 128)]
    [InlineData("#FF102030", 255, 16, 32, 48)]
    public void FromHex_reads_red_green_blue_and_optional_alpha(string hex, byte r, byte g, byte b, byte a) =>
        Assert.Equal(Color.FromBytes(r, g, b, a), Color.FromHex(hex));

    /// <summary>
    /// "#+12345" has the right length, so it must be refused for its sign, not its digit count.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12345")]
    [InlineData("#1234567")]
    [InlineData("#GG0000")]
    [InlineData("#+12345")]
    public void FromHex_rejects_anything_else(string hex) =>
        Assert.Throws<FormatException>(() => Color.FromHex(hex));

    [Fact]
    public void Lerp_is_exact_at_both_ends_and_extrapolates_unless_clamped()
    {
        var from = Color.FromHex("#DDFE7E");
        var to = new Color(0.1f, 0.2f, 0.3f, 0.4f);

        // Exact equality at both ends, so a finished blend leaves no rounding error behind.
        Assert.Equal(from, Color.Lerp(from, to, 0f));
        Assert.Equal(to, Color.Lerp(from, to, 1f));
        Near.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), Color.Lerp(Color.Black.WithAlpha(0f), Color.White, 0.5f));
        // Goes half the distance past black: 1 + (0 - 1) * 1.5 = -0.5, while alpha is 1 at both
        // ends and stays there.
        Near.Equal(new Color(-0.5f, -0.5f, -0.5f, 1f), Color.Lerp(Color.White, Color.Black, 1.5f));
        Assert.Equal(Color.Black, Color.LerpClamped(Color.White, Color.Black, 1.5f));
    }

    [Fact]
    public void WithAlpha_changes_only_the_alpha() =>
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), new Color(0.2f, 0.4f, 0.6f).WithAlpha(0.25f));
}
