using System;
using System.Collections.Generic;
using System.Collections.ObjectModel;
using System.Globalization;

namespace OrchardIsle.Game.UI;

/// <summary>Display helpers: amounts, times and ratios as short texts.</summary>
public static partial class Utility
{
    private const float AbbreviationThreshold = 10000f;
    private const float Thousand = 1000f;

    /// <summary>
    /// Amount suffixes indexed by the power of a thousand: "", "K", "M", "B", "T", then "a" to "z",
    /// "aa" to "az", "ba" and "bb" (59 in all).
    /// </summary>
    public static readonly ReadOnlyCollection<string> MoneyType = Array.AsReadOnly(BuildMoneyType());

    /// <summary>"FREE" for 0, otherwise the amount as <see cref="MoneyToString(float)"/> writes it.</summary>
    public static string MoneyToString(int money) => money == 0 ? "FREE" : MoneyToString((float)money);

    /// <summary>Room enough for any amount <see cref="FormatMoney"/> writes.</summary>
    public const int MoneyTextCapacity = 64;

    /// <summary>
    /// Below 10000 the amount truncated toward zero and grouped with the current culture's separator
    /// ("9,999", "-25,000"); from 10000 on, abbreviated to at most one tenth with a comma decimal
    /// mark whatever the culture ("12,3K", "1M"). Roundings are half to even, in single precision.
    /// Amounts must be finite and below about 3.4e37.
    /// </summary>
    public static string MoneyToString(float money)
    {
        Span<char> text = stackalloc char[MoneyTextCapacity];
        return new string(text[..FormatMoney(money, text)]);
    }

    /// <summary><see cref="MoneyToString(float)"/> written into <paramref name="destination"/> (at least
    /// <see cref="MoneyTextCapacity"/> long) without making a string; answers the characters written.</summary>
    public static int FormatMoney(float money, Span<char> destination)
    {
        if (money < AbbreviationThreshold)
        {
            ((int)money).TryFormat(destination, out var grouped, "#,##0", CultureInfo.CurrentCulture);
            return grouped;
        }

        // Intermediates live in float locals so every step rounds to single precision; rounding at
        // every division carries 999.6 thousand up to the next suffix.
        var power = 0;
        var working = money;
        while (working >= Thousand)
        {
            float divided = working / Thousand;
            working = MathF.Round(divided, MidpointRounding.ToEven);
            power++;
        }

        float tenfold = money * 10f;
        float scale = MathF.Pow(Thousand, power);
        float scaled = tenfold / scale;
        var tenths = (long)MathF.Round(scaled, MidpointRounding.ToEven);
        var whole = tenths / 10;
        var tenth = tenths % 10;

        whole.TryFormat(destination, out var written, default, CultureInfo.InvariantCulture);
        if (tenth != 0)
        {
            destination[written++] = ',';
            tenth.TryFormat(destination[written..], out var tenthWritten, "0", CultureInfo.InvariantCulture);
            written += tenthWritten;
        }

        var suffix = MoneyType[power];
        suffix.CopyTo(destination[written..]);
        return written + suffix.Length;
    }

    /// <summary>Whole seconds, rounded half to even, followed by "s": 12.5 gives "12s".</summary>
    public static string TimeToString(float time)
    {
        var seconds = (int)Math.Round((double)time, MidpointRounding.ToEven);
        return string.Format(CultureInfo.CurrentCulture, "{0}s", seconds);
    }

    /// <summary>The ratio as whole percent, rounded half to even in single precision: 0.125 gives "12%".</summary>
    public static string ToPercentage(float value)
    {
        float percent = value * 100f;
        float rounded = MathF.Round(percent, MidpointRounding.ToEven);
        return string.Format(CultureInfo.CurrentCulture, "{0}%", rounded);
    }

    private static string[] BuildMoneyType()
    {
        var suffixes = new List<string> { "", "K", "M", "B", "T" };
        for (var letter = 'a'; letter <= 'z'; letter++)
        {
            suffixes.Add(letter.ToString());
        }

        for (var letter = 'a'; letter <= 'z'; letter++)
        {
            suffixes.Add("a" + letter);
        }

        suffixes.Add("ba");
        suffixes.Add("bb");
        return suffixes.ToArray();
    }
}
