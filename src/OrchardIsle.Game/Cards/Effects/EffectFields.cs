using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Cards.Effects;

/// <summary>Field reads shared by the effects' table rows.</summary>
internal static class EffectFields
{
    /// <summary>A whole number of at least 1 in <paramref name="field"/> of <paramref name="row"/>.</summary>
    /// <exception cref="ContentException">The field is missing, not a whole number, or below 1.</exception>
    public static int AtLeastOne(ContentRow row, string field)
    {
        var value = row.Int(field);
        return value >= 1 ? value : throw row.Error(field, $"must be at least 1, found {value}.");
    }
}
