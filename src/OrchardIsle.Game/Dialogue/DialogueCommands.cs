using System;
using System.Collections.Generic;

namespace OrchardIsle.Game.Dialogue;

/// <summary>The commands a conversation may use: one per speaker, named as the speaker.</summary>
public static class DialogueCommands
{
    /// <summary>Every command name the game registers, in the order the speakers are declared.</summary>
    public static IReadOnlyList<string> Known { get; } = SpeakerNames();

    public static bool IsKnown(string name)
    {
        for (var i = 0; i < Known.Count; i++)
        {
            if (string.Equals(Known[i], name, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private static string[] SpeakerNames()
    {
        var names = new List<string>();
        foreach (var speaker in Enum.GetValues<CurrentSpeaker>())
        {
            if (speaker != CurrentSpeaker.None)
            {
                names.Add(speaker.ToString());
            }
        }

        return [.. names];
    }
}
