using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Cards.Effects;

/// <summary>Field reads shared by the effects' table rows.</summary>
internal static class EffectFields
{
    /// <summary>Most cards one effect deals or copies: a full hand.</summary>
    public const int MaxCards = 20;

    /// <summary>A whole number from 1 to <paramref name="max"/> in <paramref name="field"/> of <paramref name="row"/>.</summary>
    /// <exception cref="ContentException">The field is missing, not a whole number, below 1 or above <paramref name="max"/>.</exception>
    public static int AtLeastOne(ContentRow row, string field, int max)
    {
        var value = row.Int(field);
        return value < 1 ? throw row.Error(field, $"must be at least 1, found {value}.")
            : value > max ? throw row.Error(field, $"must be at most {max}, found {value}.")
            : value;
    }
}
