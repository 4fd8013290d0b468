using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Dialogue;

/// <summary>One speaker's look in the bubble: the colour of the text and quote marks, and the
/// portrait object shown while they speak.</summary>
public struct AppearancePreset(CurrentSpeaker speaker, Color color, SceneObject? avatar)
{
    public CurrentSpeaker speaker = speaker;

    public Color color = color;

    public SceneObject? avatar = avatar;
}
