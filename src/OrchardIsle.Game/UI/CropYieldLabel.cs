using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;

namespace OrchardIsle.Game.UI;

/// <summary>A panel of its own over a crop with its harvest's gold leaf and XP and the cycles it
/// still needs; hidden until asked for.</summary>
public sealed class CropYieldLabel : Singleton<CropYieldLabel>
{
    private static readonly Vector3 CropOffset = new(0f, 1.1f, 0f);

    public TextElement? leafYieldText;

    public TextElement? xpYieldText;

    public TextElement? durationText;

    /// <summary>The camera whose view the panel is placed in; null uses the main camera.</summary>
    public Camera? mainCamera;

    /// <summary>Shows the panel just above <paramref name="crop"/> with what its harvest pays.</summary>
    public void ShowPanel(Crop crop)
    {
        SceneObject.SetActive(true);
        var world = crop.Transform.Position + CropOffset;
        if (SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            Transform.Position = world;
        }
        else if ((mainCamera ?? Camera.Main) is { } camera)
        {
            rect.SetScreenPosition(camera.WorldToScreen(world));
        }

        if (leafYieldText is not null)
        {
            leafYieldText.Text = Utility.MoneyToString(crop.LeafYield);
        }

        if (xpYieldText is not null)
        {
            xpYieldText.Text = Utility.MoneyToString(crop.XpYield);
        }

        if (durationText is not null)
        {
            durationText.Text = Utility.TimeToString(crop.Duration);
        }
    }

    /// <summary>Shows the panel on a placeable card, with its texts as they are.</summary>
    public void ShowPanel(Card placeableCard)
    {
        SceneObject.SetActive(true);
        if (SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.SetScreenPosition(placeableCard.ScreenPosition);
        }
        else
        {
            Transform.Position = placeableCard.Transform.Position;
        }
    }

    public void HidePanel() => SceneObject.SetActive(false);

    protected override void OnCreated()
    {
        base.OnCreated();
        SceneObject.SetActive(false);
    }
}
