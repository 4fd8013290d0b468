/*
 * Checks as a truth table when a save is kept: not in the island rows, and with autoplay from the
 * title only if the data folder was moved.
 */
using Xunit;

namespace OrchardIsle.Window.Tests;

public sealed class PlaySavesTests
{
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, true, true, true)]
    [InlineData(true, false, false, false)]
    [InlineData(true, false, true, false)]
    public void Only_play_from_the_title_keeps_the_save_and_the_autoplay_only_in_a_moved_data_folder(bool island, bool autoplay, bool moved, bool keeps) =>
        Assert.Equal(keeps, PlaySaves.KeepsSave(island, autoplay, moved));
}
