using System.Collections.Generic;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Dialogue;

/// <summary>
/// Which conversation each moment of play starts, read from content/dialogue/triggers.json: one row
/// per trigger (per level for the orchard upgrade) naming a conversation title of the dialogue
/// files. A trigger without a row starts nothing.
/// </summary>
public sealed class ConversationTriggerTable
{
    public const string FileName = "dialogue/triggers.json";

    private readonly List<Row> rows;

    private ConversationTriggerTable(List<Row> rows) => this.rows = rows;

    /// <summary>A table without rows: nothing starts a conversation.</summary>
    public static ConversationTriggerTable Empty { get; } = new([]);

    public int Count => rows.Count;

    /// <summary>The title <paramref name="trigger"/> starts at <paramref name="level"/> (0 for the
    /// triggers without levels); false when no row names it.</summary>
    public bool TryGetTitle(ConversationTrigger trigger, int level, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? title)
    {
        foreach (var row in rows)
        {
            if (row.Trigger == trigger && row.Level == level)
            {
                title = row.Conversation;
                return true;
            }
        }

        title = null;
        return false;
    }

    public static ConversationTriggerTable Load(string contentFolder) => Read(ContentFile.Open(contentFolder, FileName));

    public static ConversationTriggerTable Parse(string json) => Read(ContentFile.Parse(FileName, json));

    /// <summary>Checks that every row names a conversation of <paramref name="library"/>.</summary>
    /// <exception cref="ContentException">A row names an unknown title (file, row and field).</exception>
    public void Validate(DialogueLibrary library)
    {
        System.ArgumentNullException.ThrowIfNull(library);
        for (var i = 0; i < rows.Count; i++)
        {
            if (!library.TryGet(rows[i].Conversation, out _))
            {
                throw new ContentException(
                    $"{FileName}, row {i} ({rows[i].Trigger}), field \"conversation\": no conversation titled \"{rows[i].Conversation}\" in the {DialogueLibrary.Folder} files.");
            }
        }
    }

    private static ConversationTriggerTable Read(ContentFile file)
    {
        var rows = file.ReadList("conversation", static row =>
        {
            var trigger = row.Enum<ConversationTrigger>("trigger");
            var level = 0;
            if (trigger == ConversationTrigger.OrchardUpgrade)
            {
                level = row.Int("level", 1, 1000);
            }
            else if (row.Has("level"))
            {
                throw row.Error("level", $"only OrchardUpgrade rows have a level; {trigger} happens once.");
            }

            return new Row(trigger, level, row.String("conversation"));
        });

        for (var i = 1; i < rows.Count; i++)
        {
            for (var j = 0; j < i; j++)
            {
                if (rows[i].Trigger == rows[j].Trigger && rows[i].Level == rows[j].Level)
                {
                    throw new ContentException($"{FileName}, row {i} ({rows[i].Trigger}): the trigger already starts \"{rows[j].Conversation}\" (row {j}).");
                }
            }
        }

        return new ConversationTriggerTable(rows);
    }

    private readonly record struct Row(ConversationTrigger Trigger, int Level, string Conversation);
}
