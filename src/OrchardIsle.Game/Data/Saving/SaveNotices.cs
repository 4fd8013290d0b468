using System;
using System.Collections.Generic;
using System.Globalization;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Data.Saving;

/// <summary>
/// The texts of the one notice the player gets when the saved game could not be loaded as it is,
/// read from content/ui/save-notices.json: a sentence for each file that failed (what it is, its
/// fault, where it was set aside), then what happens instead. Every text is checked when it is
/// read: it must fill every place its sentence has ({0}, {1}, ...), so the notice always names
/// the fault and the kept file.
/// </summary>
public sealed class SaveNotices
{
    public const string FileName = "ui/save-notices.json";

    private readonly Dictionary<SaveNoticeText, string> texts;

    public SaveNotices(Dictionary<SaveNoticeText, string> texts) => this.texts = texts ?? [];

    /// <summary>No file read: every entry shows its name (slots made without content).</summary>
    public static SaveNotices Empty { get; } = new([]);

    public string this[SaveNoticeText key] => texts.TryGetValue(key, out var text) ? text : key.ToString();

    /// <summary>Reads the texts of <paramref name="contentFolder"/>.</summary>
    /// <exception cref="ContentException">The file is missing or broken, a text is missing, or a
    /// text leaves out a place it must fill.</exception>
    public static SaveNotices Load(string contentFolder)
    {
        var file = ContentFile.Open(contentFolder, FileName);
        var read = file.ReadDictionary<SaveNoticeText, string>(static (row, key) => CheckPlaces(row, key, row.AsString()));
        foreach (var key in Enum.GetValues<SaveNoticeText>())
        {
            if (!read.ContainsKey(key))
            {
                throw new ContentException($"{FileName}: no text for \"{key}\"; every save notice text needs one.");
            }
        }

        return new SaveNotices(read);
    }

    /// <summary>The notice for what loading found, or null when there is nothing to tell: the
    /// save loaded, or there was no file at all.</summary>
    internal string? Compose(SaveFileRead save, SaveFileRead backup, bool backupLoaded)
    {
        var saveSentence = Sentence(SaveNoticeText.SaveFile, save);
        var backupSentence = Sentence(SaveNoticeText.BackupFile, backup);
        if (saveSentence is null && backupSentence is null)
        {
            return null;
        }

        var outcome = this[backupLoaded ? SaveNoticeText.BackupLoaded : SaveNoticeText.NewGame];
        return saveSentence is null || backupSentence is null
            ? $"{saveSentence ?? backupSentence} {outcome}"
            : $"{saveSentence} {backupSentence} {outcome}";
    }

    /// <summary>What the player is told the fault of a file is.</summary>
    private string FaultText(SaveFileFault fault, int version) => fault switch
    {
        SaveFileFault.Empty => this[SaveNoticeText.Empty],
        SaveFileFault.Truncated => this[SaveNoticeText.Truncated],
        SaveFileFault.NotJson => this[SaveNoticeText.NotJson],
        SaveFileFault.Foreign => this[SaveNoticeText.Foreign],
        SaveFileFault.FutureVersion => Fill(SaveNoticeText.FutureVersion, version, SaveFormat.Version),
        _ => this[SaveNoticeText.Damaged],
    };

    private string? Sentence(SaveNoticeText subject, SaveFileRead read)
    {
        if (read.OpenProblem is not null)
        {
            return Fill(SaveNoticeText.NotOpened, this[subject], read.OpenProblem);
        }

        if (read.Fault == SaveFileFault.None)
        {
            return null;
        }

        var fault = FaultText(read.Fault, read.Version);
        return read.KeptPath is not null
            ? Fill(SaveNoticeText.Unreadable, this[subject], fault, read.KeptPath)
            : Fill(SaveNoticeText.UnreadableNotKept, this[subject], fault, read.KeepProblem ?? string.Empty);
    }

    private string Fill(SaveNoticeText key, params object[] values) => string.Format(CultureInfo.InvariantCulture, this[key], values);

    /// <summary>What each place of a text stands for; a text with none is shown as it is.</summary>
    private static string[] PlacesOf(SaveNoticeText key) => key switch
    {
        SaveNoticeText.Unreadable => ["the file", "its fault", "where it was kept"],
        SaveNoticeText.UnreadableNotKept => ["the file", "its fault", "what stopped it being set aside"],
        SaveNoticeText.NotOpened => ["the file", "what went wrong"],
        SaveNoticeText.FutureVersion => ["the save's version", "the newest version this build reads"],
        _ => [],
    };

    private static string CheckPlaces(ContentRow row, SaveNoticeText key, string text)
    {
        var places = PlacesOf(key);
        var markers = new object[places.Length];
        for (var i = 0; i < markers.Length; i++)
        {
            markers[i] = $"\u0001{i}\u0002";
        }

        string filled;
        try
        {
            filled = string.Format(CultureInfo.InvariantCulture, text, markers);
        }
        catch (FormatException)
        {
            throw row.Error(places.Length == 0
                ? "the text fills no places, so a brace of its own is written {{ or }}."
                : $"the text may fill only {{0}} to {{{places.Length - 1}}} (a brace of its own is written {{{{ or }}}}).");
        }

        for (var i = 0; i < places.Length; i++)
        {
            if (!filled.Contains((string)markers[i], StringComparison.Ordinal))
            {
                throw row.Error($"the text leaves out {{{i}}} ({places[i]}).");
            }
        }

        return text;
    }
}
