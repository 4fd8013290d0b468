namespace OrchardIsle;

/// <summary>
/// Which runs of the window read and write the player's saved run. Only play does; pictures,
/// the start-up timing and the content check never touch it. A play run straight onto the island
/// (<c>--island</c>) skips the title, where a new game asks before it replaces the save, so it
/// keeps none; nor does the autoplay, so a bot never writes over the player's own run, unless
/// <c>ORCHARDISLE_DATA_DIR</c> moved the data folder (and the save with it) somewhere else.
/// </summary>
internal static class PlaySaves
{
    public static bool KeepsSave(bool island, bool autoplay, bool dataFolderMoved) => !island && (!autoplay || dataFolderMoved);
}
