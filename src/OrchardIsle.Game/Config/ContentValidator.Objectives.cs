/*
 * Checks the objectives table as the last step of Validate, first the number of rows and then each
 * description in table order. An empty table passes, and the first failure ends the check with a
 * ContentException.
 */
using System;
using System.Globalization;

namespace OrchardIsle.Game.Config;

public static partial class ContentValidator
{
    /// <summary>The objectives fit their page, and each description says something and shows at
    /// most its target, so writing it in never fails.</summary>
    private static void ValidateObjectives(ObjectiveConfig objectives)
    {
        var rows = objectives.Collection;
        if (rows.Count > ObjectiveConfig.MaxObjectives)
        {
            throw new ContentException($"{ContentFiles.Objectives}: {rows.Count} objectives; the journal's page has room for {ObjectiveConfig.MaxObjectives}.");
        }

        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (string.IsNullOrWhiteSpace(row.description))
            {
                throw RowError(ContentFiles.Objectives, i, row.type, "description", "is empty; the journal would show a blank goal.");
            }

            try
            {
                // A trial run whose text is discarded; only the exception matters. With target
                // 500, "Earn {0}" passes, while "{1}" or a lone "{" throws, since there is just
                // one argument.
                _ = string.Format(CultureInfo.InvariantCulture, row.description, row.target);
            }
            catch (FormatException)
            {
                throw RowError(ContentFiles.Objectives, i, row.type, "description", "may only hold \"{0}\", the target; write a brace as \"{{\" or \"}}\".");
            }
        }
    }
}
