/*
 * Accepts a dropped card: OnDrop marks the DemoDraggable as kept, plays a sound, counts the drop
 * and updates the frame and label that DemoScene assigns.
 */
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;

namespace OrchardIsle.Demo;

/// <summary>Lights up when a demo card is dropped on it, and keeps the card.</summary>
internal sealed class DemoDropZone : Component, IDropHandler
{
    public Image? Frame { get; set; }

    public TextElement? Label { get; set; }

    public int Drops { get; private set; }

    public void OnDrop(PointerEventData eventData)
    {
        var card = eventData.PointerDrag?.GetComponent<DemoDraggable>();
        if (card is null)
        {
            return;
        }

        // OnEndDrag tweens the card home while this flag is false, so it has to be set before the
        // drag ends.
        card.WasDropped = true;
        AudioManager.Instance?.PlaySFX(SoundNames.Confirm, 0.8f, true);
        Drops++;
        if (Frame is not null)
        {
            Frame.Color = Color.FromHex("#DDFE7E");
        }

        if (Label is not null)
        {
            Label.Text = Drops == 1 ? "Planted!" : $"Planted {Drops} times!";
        }
    }
}
