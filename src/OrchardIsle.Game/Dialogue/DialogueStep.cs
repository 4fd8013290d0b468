namespace OrchardIsle.Game.Dialogue;

/// <summary>One step of a conversation, with the file and line it was written on.</summary>
public abstract record DialogueStep(string File, int LineNumber);

/// <summary>A line a character says; its text may hold rich-text tags.</summary>
public sealed record DialogueLine(string Text, string File, int LineNumber) : DialogueStep(File, LineNumber);

/// <summary>A command the game registered with the runner (<c>&lt;&lt;Name&gt;&gt;</c>); the
/// conversation waits for its routine.</summary>
public sealed record DialogueCommand(string Name, string File, int LineNumber) : DialogueStep(File, LineNumber);
