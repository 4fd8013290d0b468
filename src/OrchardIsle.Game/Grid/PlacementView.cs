using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Grid;

/// <summary>
/// The screen mode for arranging the island: while open the grid overlay shows and the game is in
/// its placement state. The views framework will open and close it; until then it only does its
/// own part (the overlay, the state and the sounds) and leaves the other screens alone.
/// </summary>
public sealed class PlacementView : Component
{
    private const float OpenVolume = 0.15f;
    private const float CloseVolume = 0.5f;

    /// <summary>The overlay shown over the tiles while the view is open.</summary>
    public SceneObject? grid;

    /// <summary>Sound names played on opening and closing.</summary>
    public string? openSFX;

    public string? closeSFX;

    public bool IsOpen { get; private set; }

    public void Open()
    {
        IsOpen = true;
        GameManager.Instance.CurrentState = GameState.PlacementState;
        grid?.SetActive(true);
        Play(openSFX, OpenVolume);
    }

    public void Close()
    {
        IsOpen = false;
        GameManager.Instance.CurrentState = GameState.None;
        grid?.SetActive(false);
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
