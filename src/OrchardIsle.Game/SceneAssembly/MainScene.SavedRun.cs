using OrchardIsle.Game.UI.Title;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>The saved run in the scene: read once as the scene is built, offered on the title
/// with Continue, and written by the pause menu on the way out.</summary>
public static partial class MainScene
{
    /// <summary>Writes the run to the scene's save slot now; false (with a notice) when it could
    /// not be written, so the player is not taken out of a run that is not saved.</summary>
    private static bool SaveRunNow(MainSceneParts parts, TitleTexts texts)
    {
        if (parts.Autosave is not { } autosave || parts.Saves is not { } slot)
        {
            return true;
        }

        // A write that failed is logged and leaves the last save that worked; the player stays.
        autosave.SaveNow();
        if (slot.WriteProblem is not { } problem)
        {
            return true;
        }

        parts.Notices?.Banner.Show(texts.SaveFailed(problem));
        return false;
    }

    /// <summary>With a save slot: the pause menu saves on its way out, and a scene that opens on the
    /// title reads the slot once, offers its run with Continue and shows the notice of a save that
    /// could not be read. Without one, Save and quit to title is greyed out, as it could not save.</summary>
    private static void WireSavedRun(MainSceneParts parts, MainSceneContent content)
    {
        if (parts.Saves is not { } slot)
        {
            if (parts.Options is { } unsaved)
            {
                unsaved.SaveAndQuitButton.interactable = false;
            }

            return;
        }

        if (parts.Options is { } options)
        {
            options.PauseMenu.saveRun = () => SaveRunNow(parts, content.Title);
            options.PauseMenu.isPlayAtRest = RunAutosave.IsPlayAtRest;
        }

        if (!content.ShowStartView || parts.StartView is not { } start)
        {
            return;
        }

        var load = slot.Load();
        if (load.Notice is { } notice)
        {
            start.ShowNotice(notice);
        }

        if (load.Game is { } game)
        {
            var texts = content.Title;
            start.OfferSavedRun(texts.SavedRun(game.cycle, game.level, game.goldLeaf), texts[TitleText.NewGameButton], () => RunSnapshot.Restore(parts, game));
        }
    }
}
