using System;
using System.Collections.Generic;
using System.IO;
using OrchardIsle.Engine.Text;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Dialogue;

/// <summary>Every conversation of the content folder's <c>dialogue</c> files, by title. Titles are
/// unique across the files, so a trigger names one conversation.</summary>
public sealed class DialogueLibrary
{
    /// <summary>The folder of the dialogue files, relative to the content folder.</summary>
    public const string Folder = "dialogue";

    /// <summary>How a dialogue file's name ends.</summary>
    public const string Extension = ".dialogue";

    private readonly Dictionary<string, Conversation> byTitle = new(StringComparer.Ordinal);

    private DialogueLibrary()
    {
    }

    /// <summary>A library without conversations.</summary>
    public static DialogueLibrary Empty { get; } = new();

    public int Count => byTitle.Count;

    public bool TryGet(string title, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Conversation? conversation) =>
        byTitle.TryGetValue(title, out conversation);

    /// <summary>Checks that <paramref name="face"/> can show every line as the bubble shows it
    /// (upper case, without its tags), so no line shows a gap where a letter should be.</summary>
    /// <exception cref="ContentException">A line has a character the face lacks.</exception>
    public void CheckGlyphs(FontFace face)
    {
        ArgumentNullException.ThrowIfNull(face);
        foreach (var conversation in byTitle.Values)
        {
            foreach (var step in conversation.Steps)
            {
                if (step is not DialogueLine line)
                {
                    continue;
                }

                foreach (var c in VisibleText.WithoutTags(VisibleText.ToUpper(line.Text)))
                {
                    if (!face.HasGlyph(c))
                    {
                        throw new ContentException($"{line.File}, line {line.LineNumber}: the UI font has no glyph for '{c}' (U+{(int)c:X4}).");
                    }
                }
            }
        }
    }

    /// <summary>The conversations of one dialogue file's text.</summary>
    /// <exception cref="ContentException">The text breaks the format or repeats a title.</exception>
    public static DialogueLibrary Parse(string file, string text)
    {
        var library = new DialogueLibrary();
        foreach (var conversation in DialogueParser.Parse(file, text))
        {
            library.Add(conversation);
        }

        return library;
    }

    /// <summary>Reads every dialogue file of <paramref name="contentFolder"/>, in name order.</summary>
    /// <exception cref="ContentException">The folder is missing, a file breaks the format, or two
    /// nodes share a title.</exception>
    public static DialogueLibrary Load(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, Folder);
        if (!Directory.Exists(folder))
        {
            throw new ContentException($"{Folder}: the folder of the conversations is missing.");
        }

        var paths = Directory.GetFiles(folder, "*" + Extension);
        Array.Sort(paths, StringComparer.Ordinal);
        var library = new DialogueLibrary();
        foreach (var path in paths)
        {
            var file = $"{Folder}/{Path.GetFileName(path)}";
            foreach (var conversation in DialogueParser.Parse(file, ContentFile.ReadText(contentFolder, file)))
            {
                library.Add(conversation);
            }
        }

        return library;
    }

    private void Add(Conversation conversation)
    {
        if (byTitle.TryGetValue(conversation.Title, out var earlier))
        {
            throw new ContentException(
                $"{conversation.File}, line {conversation.LineNumber}: the title \"{conversation.Title}\" is already used ({earlier.File}, line {earlier.LineNumber}).");
        }

        byTitle.Add(conversation.Title, conversation);
    }
}
