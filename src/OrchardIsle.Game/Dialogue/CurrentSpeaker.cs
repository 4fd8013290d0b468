namespace OrchardIsle.Game.Dialogue;

/// <summary>Who the speech bubble speaks for; each speaker but <see cref="None"/> is also the name
/// of the conversation command that switches to them (<c>&lt;&lt;Rowan&gt;&gt;</c>).</summary>
public enum CurrentSpeaker
{
    None = 0,
    Rowan = 1,
    Ned = 2,
    Tilly = 3,
}
