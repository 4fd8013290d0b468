using System.Numerics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.Tests.Fixtures;

/// <summary>A player who reads what the islanders say and the tutorials, through the pointer only.</summary>
internal sealed class GuidancePlayer(MainSceneFixture game)
{
    public TutorialPopup Popup => game.Parts.Tutorials!.tutorialPopup!;

    /// <summary>The middle of the sky above the island, where nothing of the game's own is.</summary>
    public Vector2 Sky => new(640f, 60f);

    /// <summary>Clicks until the conversation on show has ended; the number of clicks it took.</summary>
    public int ClickThroughConversation()
    {
        var clicks = 0;
        while (game.Parts.Dialogue!.IsDialogueRunning && clicks < 60)
        {
            game.ClickAt(Sky);
            game.Host.RunFor(0.3);
            clicks++;
        }

        return clicks;
    }

    /// <summary>Holds the tutorial pop-up's close button past its hold time and waits out the outro.</summary>
    public void HoldToCloseTutorial()
    {
        var at = MainSceneParts.CenterOnScreen(Popup.closeButton!.SceneObject.GetComponent<RectTransform>()!);
        game.Host.Input.MovePointer(at);
        game.Host.RunFrame();
        game.Host.Input.Press();
        game.Host.RunFor(Popup.closeButton.holdDuration + 0.2);
        game.Host.Input.Release();
        game.Host.RunFor(0.5);
    }

    /// <summary>The start screen's button, then the dealing of the first hand.</summary>
    public void Start()
    {
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
    }
}
