using System;
using System.Collections.Generic;

namespace OrchardIsle.Game.Data;

public sealed partial class UserData
{
    /// <summary>The titles of the conversations already played this run; each plays once.</summary>
    public readonly HashSet<string> shownConversations = new(StringComparer.Ordinal);

    public bool HasShownConversation(string title) => shownConversations.Contains(title);

    public void MarkConversationShown(string title) => shownConversations.Add(title);
}
