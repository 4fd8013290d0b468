/*
 * Compares two tables of README.md with the program itself, so that the document cannot fall
 * behind. TableRows reads the rows under a given first heading, two regular expressions pick the
 * names out of the cells, and each test compares them as a sorted set with the real options or
 * folders. A name missing on either side fails the test.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using Xunit;

namespace OrchardIsle.Window.Tests;

/// <summary>The README's tables against what they describe: the command line's options and the
/// game's folders.</summary>
public sealed partial class ReadmeTests
{
    private static readonly string Root = RepositoryRoot();

    [Fact]
    public void The_options_table_lists_every_option_of_the_command_line_and_no_other()
    {
        var listed = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var row in TableRows("Option"))
        {
            // One cell may hold an option and its alias, so each match in it is collected.
            foreach (Match option in OptionName().Matches(row[0]))
            {
                listed.Add(option.Value);
            }
        }

        var known = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var option in CommandLineArguments.Options)
        {
            known.Add(option.Name);
            if (option.Alias is { } alias)
            {
                known.Add(alias);
            }
        }

        Assert.Equal(known, listed);
    }

    [Fact]
    public void The_layout_table_names_each_folder_of_the_game_that_exists_and_no_other()
    {
        // Single also fails when the row is missing or appears twice.
        var row = TableRows("Folder").Single(cells => cells[0] == "`src/OrchardIsle.Game`");
        var named = new SortedSet<string>(BacktickedName().Matches(row[1]).Select(match => match.Groups[1].Value), StringComparer.Ordinal);

        // Folders named bin and obj are build output and do not belong in the table.
        var folders = new SortedSet<string>(
            Directory.GetDirectories(Path.Combine(Root, "src", "OrchardIsle.Game")).Select(Path.GetFileName).Where(name => name is not ("bin" or "obj"))!,
            StringComparer.Ordinal);

        Assert.Equal(folders, named);
    }

    /// <summary>The cells of the rows of the table whose first heading is <paramref name="firstHeading"/>.</summary>
    private static List<string[]> TableRows(string firstHeading)
    {
        var rows = new List<string[]>();
        var inTable = false;
        foreach (var line in File.ReadAllLines(Path.Combine(Root, "README.md")))
        {
            // The first line without a leading bar ends the table, so rows of a later one are not
            // taken in.
            if (!line.StartsWith('|'))
            {
                inTable = false;
                continue;
            }

            // "| `-h` | Help |" becomes the cells "`-h`" and "Help"; a bar inside a cell would
            // split it.
            var cells = line.Trim('|').Split('|').Select(cell => cell.Trim()).ToArray();
            if (cells[0] == firstHeading)
            {
                inTable = true;
            }
            else if (inTable && !cells[0].StartsWith("---", StringComparison.Ordinal))
            {
                rows.Add(cells);
            }
        }

        // A renamed heading would otherwise yield no rows and a less telling failure later.
        Assert.NotEmpty(rows);
        return rows;
    }

    private static string RepositoryRoot()
    {
        // Climbs from the folder the tests run in until one holds both README.md and src.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "README.md")) && Directory.Exists(Path.Combine(folder.FullName, "src")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("No README.md above the tests.");
    }

    /// <summary>
    /// The lookbehind keeps a hyphen inside a word from starting a match: "--startup-time" is found
    /// whole, and "well-known" gives nothing.
    /// </summary>
    [GeneratedRegex(@"(?<![\w-])--?[a-z][a-z-]*")]
    private static partial Regex OptionName();

    /// <summary>A folder name in backticks, as the layout table writes them (not a path).</summary>
    [GeneratedRegex(@"`([A-Za-z]+)`")]
    private static partial Regex BacktickedName();
}
