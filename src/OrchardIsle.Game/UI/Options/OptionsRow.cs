using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI.Options;

/// <summary>One setting's row of the options: its band lights up while it is the chosen row, which
/// the pointer resting on it or the Up and Down keys make it.</summary>
public sealed class OptionsRow : Component, IPointerEnterHandler
{
    public OptionsView? view;

    /// <summary>The row's place in the view, from the top.</summary>
    public int index;

    /// <summary>The band behind the row: it catches the pointer over the whole row, and shows
    /// <see cref="selectedColor"/> while the row is chosen.</summary>
    public Image? band;

    public Color selectedColor = Color.White;

    /// <summary>The line the view's hint shows for this row.</summary>
    public OptionsText hint;

    public void OnPointerEnter(PointerEventData eventData) => view?.Select(index);

    /// <summary>Shows or hides the band.</summary>
    public void SetSelected(bool selected)
    {
        if (band is not null)
        {
            band.Color = selected ? selectedColor : selectedColor.WithAlpha(0f);
        }
    }
}
