using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Game.Dialogue;

/// <summary>How one speaker appears in the speech bubble: the name under the portrait, the colour
/// of the text and the quote marks, and the portrait's sprite.</summary>
public sealed record SpeakerLook(CurrentSpeaker Speaker, string Name, Color Color, string Portrait);
