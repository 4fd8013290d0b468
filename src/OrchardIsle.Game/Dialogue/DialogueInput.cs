using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Dialogue;

/// <summary>While a conversation runs, its inputs are its own: the click catcher covers the screen,
/// and Space or Enter advances the conversation (the keyboard shortcuts leave them alone then).</summary>
public sealed class DialogueInput : Component, IUpdatable
{
    public DialogueRunner? runner;

    /// <summary>The screen-wide click catcher, shown only while a conversation runs.</summary>
    public SceneObject? catcher;

    public void Update()
    {
        if (runner is null || catcher is null)
        {
            return;
        }

        var running = runner.IsDialogueRunning;
        if (catcher.ActiveSelf != running)
        {
            catcher.SetActive(running);
        }

        if (running && (Scene.Input.WasKeyPressed(Key.Space) || Scene.Input.WasKeyPressed(Key.Enter)))
        {
            runner.RequestAdvance();
        }
    }
}
