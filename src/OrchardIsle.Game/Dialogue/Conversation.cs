using System.Collections.Generic;

namespace OrchardIsle.Game.Dialogue;

/// <summary>One node of a dialogue file: a title that starts it by name and the steps it runs
/// through, in order, without choices.</summary>
public sealed record Conversation(string Title, string File, int LineNumber, IReadOnlyList<DialogueStep> Steps);
