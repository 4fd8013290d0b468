/*
 * Pins the numbers behind the config enums, because a renumbered member would silently change the
 * meaning of data already written. Chosen members go through int and JSON and back, and numbers
 * beside the CardID ranges must stay undefined.
 */
using System;
using System.Globalization;
using System.Text.Json;
using OrchardIsle.Game.Config;
using Xunit;

namespace OrchardIsle.Game.Tests.Config;

public sealed class EnumerationValueTests
{
    // The values authored tables and saves depend on: the negative members and the gaps in CardID.
    [Theory]
    [InlineData(CardType.All, -1)]
    [InlineData(ResourceType.None, -1)]
    [InlineData(SoilGrade.Barren, -1)]
    [InlineData(CardID.Cloudberry, 15)]
    [InlineData(CardID.EmeraldMango, 1001)]
    [InlineData(CardID.Retain, 10001)]
    [InlineData(CardID.Duplicate, 10002)]
    [InlineData(CardID.Draw, 10003)]
    [InlineData(CardID.Fertilize, 10004)]
    public void Member_keeps_its_signed_value_through_int_and_json(Enum member, int value)
    {
        var type = member.GetType();
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(type));
        Assert.Equal(value, Convert.ToInt32(member));
        Assert.Equal(member, Enum.ToObject(type, value));

        // The runtime type is passed because the static type here is just Enum. The enums are
        // written as bare numbers, so EmeraldMango must give 1001 and All must give -1, with no
        // quotes.
        var json = JsonSerializer.Serialize(member, type);
        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), json);
        Assert.Equal(member, JsonSerializer.Deserialize(json, type));
    }

    [Fact]
    public void Barren_soil_compares_below_poor_soil()
    {
        Assert.True(SoilGrade.Barren < SoilGrade.Poor);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(1000)]
    [InlineData(1002)]
    [InlineData(10000)]
    [InlineData(10005)]
    public void Card_numbers_in_the_gaps_are_no_card(int value)
    {
        Assert.False(Enum.IsDefined((CardID)value));
    }
}
