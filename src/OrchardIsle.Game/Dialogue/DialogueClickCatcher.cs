using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Dialogue;

/// <summary>A screen-wide element in front of the island, hand and HUD while a conversation runs:
/// a click anywhere advances the conversation and reaches nothing behind it.</summary>
public sealed class DialogueClickCatcher : Component, IPointerClickHandler
{
    public DialogueRunner? runner;

    public void OnPointerClick(PointerEventData eventData) => runner?.RequestAdvance();
}
