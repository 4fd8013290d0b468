/*
 * Feeds short texts to the save file check and compares the single fault it names. JSON that ends
 * too early is Truncated, but anything other than white space after a complete object is NotJson.
 * The format marker must be a string at the top level, or the file is Foreign; the version matters
 * only once the marker fits.
 */
using System.Text;
using OrchardIsle.Game.Data.Saving;
using Xunit;

namespace OrchardIsle.Game.Tests.Data.Saving;

/// <summary>Where the check draws its lines: what counts as cut short rather than scrambled, as
/// foreign rather than damaged.</summary>
public sealed class SaveFileCheckTests
{
    /// <summary>
    /// Versions 0 and 1 pass and 2 is FutureVersion. A missing version, the string "1" and
    /// 99999999999, which does not fit a 32-bit integer, are Damaged.
    /// </summary>
    [Theory]
    [InlineData("{\"format\":\"orchard-isle-save\",\"version\":1,\"cycle\":3}", SaveFileFault.None)]
    [InlineData("{\"cycle\":3,\"format\":\"orchard-isle-save\",\"version\":0}", SaveFileFault.None)]
    [InlineData(" \r\n\t ", SaveFileFault.Empty)]
    [InlineData("{\"format\":\"orchard-isle-save\",\"version\":1,\"cycle\":3", SaveFileFault.Truncated)]
    [InlineData("{\"format\":\"orchard-isl", SaveFileFault.Truncated)]
    [InlineData("{\"format\":\"orchard-isle-save\",\"version\":1}{", SaveFileFault.NotJson)]
    [InlineData("{\"format\":\"orchard-isle-save\",\"version\":1} trailing words", SaveFileFault.NotJson)]
    [InlineData("\0\0\0\0\0\0\0\0", SaveFileFault.NotJson)]
    [InlineData("[{\"format\":\"orchard-isle-save\",\"version\":1}]", SaveFileFault.Foreign)]
    [InlineData("{\"save\":{\"format\":\"orchard-isle-save\",\"version\":1}}", SaveFileFault.Foreign)]
    [InlineData("{\"format\":7,\"version\":1}", SaveFileFault.Foreign)]
    [InlineData("{\"format\":\"orchard-isle-save\"}", SaveFileFault.Damaged)]
    [InlineData("{\"format\":\"orchard-isle-save\",\"version\":\"1\"}", SaveFileFault.Damaged)]
    [InlineData("{\"format\":\"orchard-isle-save\",\"version\":99999999999}", SaveFileFault.Damaged)]
    [InlineData("{\"format\":\"orchard-isle-save\",\"version\":2}", SaveFileFault.FutureVersion)]
    public void A_file_is_named_by_its_first_fault(string text, SaveFileFault fault) =>
        Assert.Equal(fault, SaveFileCheck.Check(Encoding.UTF8.GetBytes(text), out _));
}
