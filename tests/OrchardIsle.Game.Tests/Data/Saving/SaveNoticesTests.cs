/*
 * Checks that loading the notice texts refuses a spoilt file with an exact message. Each row makes
 * one replacement in the shipped text, which is written to a temporary content folder and loaded
 * from there. The rows cover a missing entry, a place number the entry cannot fill, and a brace in
 * an entry that fills no places.
 */
using System;
using System.IO;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Data.Saving;

public sealed class SaveNoticesTests
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(RepositoryPaths.Content, SaveNotices.FileName));

    [Theory]
    [InlineData("\"NewGame\": \"A new game starts.\",", "",
        "ui/save-notices.json: no text for \"NewGame\"; every save notice text needs one.")]
    [InlineData("this version reads up to {1}", "this version reads up to {2}",
        "ui/save-notices.json, entry \"FutureVersion\": the text may fill only {0} to {1} (a brace of its own is written {{ or }}).")]
    [InlineData("the file is empty", "the file is {empty}",
        "ui/save-notices.json, entry \"Empty\": the text fills no places, so a brace of its own is written {{ or }}.")]
    public void A_text_that_would_not_name_the_fault_or_the_kept_file_is_refused(string from, string to, string message)
    {
        var folder = Directory.CreateTempSubdirectory("orchard-save-notices").FullName;
        try
        {
            // If the shipped wording changed, Replace would alter nothing and the file would load;
            // this names the stale row instead.
            Assert.Contains(from, Shipped, StringComparison.Ordinal);
            // The notice file's name includes this folder, which must exist before the write.
            Directory.CreateDirectory(Path.Combine(folder, "ui"));
            File.WriteAllText(Path.Combine(folder, SaveNotices.FileName), Shipped.Replace(from, to, StringComparison.Ordinal));

            Assert.Equal(message, Assert.Throws<ContentException>(() => SaveNotices.Load(folder)).Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
