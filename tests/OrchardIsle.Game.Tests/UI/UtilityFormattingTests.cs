/*
 * Pins how Utility formats money, times and percentages, above all at rounding ties and where one
 * form gives way to another. Part of the money format depends on the current culture, so the
 * constructor sets en-US for each case and Dispose puts back the culture saved when the instance
 * was created.
 */
using System;
using System.Globalization;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class UtilityFormattingTests : IDisposable
{
    private readonly CultureInfo originalCulture = CultureInfo.CurrentCulture;

    public UtilityFormattingTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose() => CultureInfo.CurrentCulture = originalCulture;

    /// <summary>
    /// Below 10,000 the fraction is cut off, so 9999.99 stays 9,999, and negative amounts are not
    /// abbreviated. Above that one decimal is kept and a zero is dropped: 10,150 is 10.15K and
    /// rounds to 10,2K, 10,250 also gives 10,2K, and 10,050 gives 10K. 999,600 moves up to 1M
    /// instead of showing 999,6K or 1000K.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(9999f, "9,999")]
    [InlineData(9999.9f, "9,999")]
    [InlineData(9999.99f, "9,999")]
    [InlineData(-25000f, "-25,000")]
    [InlineData(10000f, "10K")]
    [InlineData(12345f, "12,3K")]
    [InlineData(15550f, "15,6K")]
    [InlineData(15450f, "15,4K")]
    [InlineData(10050f, "10K")]
    [InlineData(10150f, "10,2K")]
    [InlineData(10250f, "10,2K")]
    [InlineData(999400f, "999,4K")]
    [InlineData(999600f, "1M")]
    [InlineData(1234567f, "1,2M")]
    [InlineData(2500000000f, "2,5B")]
    [InlineData(1e15f, "1a")]
    public void MoneyToString_abbreviates_from_ten_thousand_with_half_to_even_tenths(float money, string expected)
    {
        Assert.Equal(expected, Utility.MoneyToString(money));
    }

    /// <summary>
    /// The int overload reads 0 as FREE, while the float overload gives "0", so the argument's type
    /// decides what the player sees.
    /// </summary>
    [Theory]
    [InlineData(0, "FREE")]
    [InlineData(9999, "9,999")]
    [InlineData(12345, "12,3K")]
    [InlineData(-25000, "-25,000")]
    public void MoneyToString_of_a_whole_amount_reads_free_only_for_zero(int money, string expected)
    {
        Assert.Equal(expected, Utility.MoneyToString(money));
    }

    [Fact]
    public void Only_the_short_form_follows_the_culture()
    {
        // German groups thousands with a dot, which shows in the unabbreviated form. The
        // abbreviated form has a comma as its decimal mark under both cultures.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

        Assert.Equal("9.999", Utility.MoneyToString(9999f));
        Assert.Equal("12,3K", Utility.MoneyToString(12345f));
    }

    /// <summary>
    /// The index is the power of one thousand. Index 0 is blank, 1 to 4 are named, 5 to 30 are a to
    /// z, 31 to 56 are aa to az, and ba and bb complete the 59 entries.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "K")]
    [InlineData(4, "T")]
    [InlineData(5, "a")]
    [InlineData(30, "z")]
    [InlineData(31, "aa")]
    [InlineData(56, "az")]
    [InlineData(57, "ba")]
    [InlineData(58, "bb")]
    public void MoneyType_runs_through_letters_after_the_named_suffixes(int power, string suffix)
    {
        Assert.Equal(59, Utility.MoneyType.Count);
        Assert.Equal(suffix, Utility.MoneyType[power]);
    }

    [Theory]
    [InlineData(12.4f, "12s")]
    [InlineData(12.5f, "12s")]
    [InlineData(13.5f, "14s")]
    public void TimeToString_rounds_seconds_half_to_even(float time, string expected)
    {
        Assert.Equal(expected, Utility.TimeToString(time));
    }

    /// <summary>
    /// Ties go to the even number: 0.125 is 12.5 percent and becomes 12%, not 13%. Values above 1
    /// are not capped.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "25%")]
    [InlineData(1.5f, "150%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.145f, "14%")]
    public void ToPercentage_rounds_whole_percent_half_to_even(float value, string expected)
    {
        Assert.Equal(expected, Utility.ToPercentage(value));
    }
}
