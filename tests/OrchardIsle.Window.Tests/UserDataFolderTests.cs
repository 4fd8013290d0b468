/*
 * Checks which root UserDataFolder.Choose settles on, given the variable's value, an application
 * data folder and a writer for warnings. The tests pass these in directly, so the process
 * environment stays untouched, and a StringWriter captures the warnings for the asserts. xUnit
 * builds a new instance for each case, so each gets its own temporary folder, deleted by Dispose.
 */
using System;
using System.IO;
using Xunit;

namespace OrchardIsle.Window.Tests;

public sealed class UserDataFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orchard-data-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_full_path_in_the_variable_is_used_and_its_log_folder_created()
    {
        var chosen = Path.Combine(folder, "chosen");
        var warnings = new StringWriter();

        var data = UserDataFolder.Choose(chosen, Path.Combine(folder, "appdata"), warnings);

        Assert.Equal(chosen, data.Root);
        Assert.True(data.IsMoved);
        Assert.True(Directory.Exists(Path.Combine(chosen, "logs")));
        Assert.Equal(Path.Combine(chosen, "screenshots"), data.Screenshots);
        Assert.Empty(warnings.ToString());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/data")]
    public void Without_a_full_path_the_folder_is_in_the_user_application_data(string? value)
    {
        var warnings = new StringWriter();

        var data = UserDataFolder.Choose(value, Path.Combine(folder, "appdata"), warnings);

        Assert.Equal(Path.Combine(folder, "appdata", "OrchardIsle"), data.Root);
        Assert.False(data.IsMoved);
        // An equality of two booleans: the relative path must bring the warning, while null and
        // the empty string must not.
        Assert.Equal(value == "relative/data", warnings.ToString().Contains("must be a full path", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_folder_that_cannot_be_created_gives_way_to_the_temporary_folder(bool throughVariable)
    {
        // A plain file stands where a parent folder is needed, so no folder can be created beneath
        // it.
        var blocker = Path.Combine(folder, "blocker");
        File.WriteAllText(blocker, string.Empty);
        var warnings = new StringWriter();

        // True blocks the path from the variable, false the application data path, so both routes
        // must end in the same temporary folder.
        var data = throughVariable
            ? UserDataFolder.Choose(Path.Combine(blocker, "data"), string.Empty, warnings)
            : UserDataFolder.Choose(null, blocker, warnings);

        Assert.Equal(Path.Combine(Path.GetTempPath(), "OrchardIsle"), data.Root);
        Assert.Contains("cannot be created", warnings.ToString(), StringComparison.Ordinal);
    }
}
