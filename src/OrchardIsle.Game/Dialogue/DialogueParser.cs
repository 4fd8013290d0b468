/*
 * Turns the text of a dialogue file into conversations in a single pass over its lines. Parse's
 * state is the pair of title and steps: both null between nodes, only the title set while the
 * "---" line is awaited, both set inside a body. ReadHeader handles lines while steps is null and
 * changes that state through its ref parameters; ReadStep turns a body line into a step. The first
 * fault throws, so a caller gets the whole file's conversations or none. A title used twice is not
 * noticed here but when DialogueLibrary adds the conversations.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Dialogue;

/// <summary>
/// Reads one dialogue file: nodes of a <c>title: Name</c> header, a <c>---</c> line, then lines
/// and <c>&lt;&lt;Command&gt;&gt;</c> lines, closed by <c>===</c>. Blank lines and lines starting
/// with <c>//</c> are skipped. Conversations run straight through: there are no options, so a line
/// that offers one is refused rather than left to fail when it is played. Every fault is one
/// <see cref="ContentException"/> naming the file and line.
/// </summary>
public static class DialogueParser
{
    private const string TitleHeader = "title:";
    private const string BodyStart = "---";
    private const string NodeEnd = "===";

    /// <summary>The conversations of <paramref name="text"/>, the file <paramref name="file"/>
    /// (as messages name it, relative to the content folder).</summary>
    /// <exception cref="ContentException">The file breaks the format.</exception>
    public static List<Conversation> Parse(string file, string text)
    {
        ArgumentNullException.ThrowIfNull(file);
        ArgumentNullException.ThrowIfNull(text);
        var conversations = new List<Conversation>();
        string? title = null;
        var titleLine = 0;
        List<DialogueStep>? steps = null;
        var lines = text.Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            // Counts from 1, as editors do; skipped blank and comment lines count too, so messages
            // point at the real line.
            var number = index + 1;
            // Splitting on \n leaves a \r at the end of each line of a file with Windows line
            // ends; without the trim, "---" and "===" would not match there.
            var line = lines[index].Trim();
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal))
            {
                continue;
            }

            if (steps is null)
            {
                ReadHeader(file, number, line, ref title, ref titleLine, ref steps);
                continue;
            }

            if (line == NodeEnd)
            {
                if (steps.Count == 0)
                {
                    throw Error(file, number, $"the node \"{title}\" has no lines.");
                }

                // The bubble needs a speaker before any text. The error names the line of the
                // first step, not that of the closing "===".
                if (steps[0] is not DialogueCommand)
                {
                    throw Error(file, steps[0].LineNumber, $"the node \"{title}\" must name its first speaker (<<Rowan>>, <<Ned>> or <<Tilly>>) before its first line.");
                }

                // The title cannot be null here, since ReadHeader creates steps only after a
                // title. The conversation keeps this very list, so the next node needs a new one,
                // not this one cleared.
                conversations.Add(new Conversation(title!, file, titleLine, steps));
                title = null;
                steps = null;
                continue;
            }

            steps.Add(ReadStep(file, number, line));
        }

        // The text ended after a title or inside a body. Either way the title's line is reported,
        // as it shows which node is open.
        if (steps is not null || title is not null)
        {
            throw Error(file, titleLine, $"the node \"{title}\" is not closed with a line \"{NodeEnd}\".");
        }

        // Reached by an empty file or one with only blank lines and comments.
        if (conversations.Count == 0)
        {
            throw new ContentException($"{file}: holds no conversation; a file needs at least one node.");
        }

        return conversations;
    }

    /// <summary>
    /// A title line leaves steps null; only "---" creates the list, and that switches Parse over to
    /// reading steps.
    /// </summary>
    private static void ReadHeader(string file, int number, string line, ref string? title, ref int titleLine, ref List<DialogueStep>? steps)
    {
        if (line.StartsWith(TitleHeader, StringComparison.Ordinal))
        {
            if (title is not null)
            {
                throw Error(file, number, $"a second title; the node \"{title}\" needs its \"{BodyStart}\" line first.");
            }

            // "title: Welcome" gives "Welcome"; a bare "title:" gives an empty text, which IsName
            // refuses.
            title = line[TitleHeader.Length..].Trim();
            titleLine = number;
            if (!IsName(title))
            {
                throw Error(file, number, $"a title is letters, digits and underscores, found \"{title}\".");
            }
        }
        else if (line == BodyStart)
        {
            if (title is null)
            {
                throw Error(file, number, $"a node needs a \"{TitleHeader} Name\" line before its \"{BodyStart}\".");
            }

            steps = [];
        }
        else
        {
            throw Error(file, number, $"outside a node, expected \"{TitleHeader} Name\" or \"{BodyStart}\", found \"{line}\".");
        }
    }

    private static DialogueStep ReadStep(string file, int number, string line)
    {
        if (line.StartsWith("->", StringComparison.Ordinal) || line.Contains("[[", StringComparison.Ordinal))
        {
            throw Error(file, number, "offers an option; conversations have none, each runs line after line to its end.");
        }

        // Either pair of brackets marks the line as a command attempt, so a half-typed "<<Rowan"
        // is refused below instead of being spoken.
        if (!line.Contains("<<", StringComparison.Ordinal) && !line.Contains(">>", StringComparison.Ordinal))
        {
            return new DialogueLine(line, file, number);
        }

        // Five characters is the shortest form with something between the brackets, as "<<>>" has
        // four.
        if (!line.StartsWith("<<", StringComparison.Ordinal) || !line.EndsWith(">>", StringComparison.Ordinal) || line.Length < 5)
        {
            throw Error(file, number, "a command stands alone on its line, as <<Name>>.");
        }

        // "<< Rowan >>" gives "Rowan". Two commands on one line, "<<Rowan>> <<Ned>>", pass the
        // check above but leave "Rowan>> <<Ned", which is no known name.
        var name = line[2..^2].Trim();
        if (!DialogueCommands.IsKnown(name))
        {
            throw Error(file, number, $"unknown command <<{name}>> (known: {string.Join(", ", DialogueCommands.Known)}).");
        }

        return new DialogueCommand(name, file, number);
    }

    /// <summary>
    /// Accepts ASCII only: "First_Harvest2" passes, while a space, a hyphen or an accented letter
    /// fails.
    /// </summary>
    private static bool IsName(string text)
    {
        if (text.Length == 0)
        {
            return false;
        }

        foreach (var c in text)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_')
            {
                return false;
            }
        }

        return true;
    }

    private static ContentException Error(string file, int line, string problem) => new($"{file}, line {line}: {problem}");
}
