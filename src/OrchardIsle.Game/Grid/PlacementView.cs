using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.Grid;

/// <summary>
/// The screen mode for arranging the island. Opening it closes the other views but the HUD, the
/// view that asked for it and itself, shows the grid overlay, puts the game in its placement state
/// and brings in the panel of placement actions; closing it opens the hand again and leaves the
/// overlay to whoever fades it out.
/// </summary>
public sealed class PlacementView : UIView
{
    private const float OpenVolume = 0.15f;
    private const float CloseVolume = 0.5f;

    /// <summary>The overlay shown over the tiles while the view is open.</summary>
    public SceneObject? grid;

    /// <summary>The hints and actions of placement mode, sliding in as the view opens.</summary>
    public PlacementActionPanel? actionPanel;

    /// <summary>Sound names played on opening and closing.</summary>
    public string? openSFX;

    public string? closeSFX;

    /// <summary>The view that opened this one, which stays open with it; null when none did.</summary>
    public UIView? requester;

    /// <summary>Opens placement mode for <paramref name="caller"/>, which stays open beside it.</summary>
    public void OpenFor(UIView? caller)
    {
        if (IsOpen)
        {
            return;
        }

        requester = caller;
        Open(true);
    }

    protected override void OnOpen()
    {
        viewManager?.HideAllView(this, requester);
        GameManager.Instance.CurrentState = GameState.PlacementState;
        grid?.SetActive(true);
        actionPanel?.Show();
        Play(openSFX, OpenVolume);
    }

    protected override void OnClose()
    {
        viewManager?.hudView?.Open(true);
        GameManager.Instance.CurrentState = GameState.None;
        actionPanel?.Hide();
        requester = null;
        Play(closeSFX, CloseVolume);
    }

    private static void Play(string? sound, float volume)
    {
        if (sound is not null)
        {
            AudioManager.Instance?.PlaySFX(sound, volume, skipInterval: false);
        }
    }
}
