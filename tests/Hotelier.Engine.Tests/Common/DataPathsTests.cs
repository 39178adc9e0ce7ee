/*
 * Checks how the data folder is picked and whether a picked folder can hold saves. Resolve is
 * given its variable lookup as a function, so these cases read a dictionary and leave the process
 * environment alone, while Problem works on real paths inside a temp folder.
 */
using Hotelier.Engine;

namespace Hotelier.Engine.Tests.Common;

public sealed class DataPathsTests
{
    /// <summary>
    /// An empty variable counts as unset, and a relative XDG_DATA_HOME is passed over for the home
    /// folder. The last two sources get "hotelier" appended; the first two are used as given.
    /// </summary>
    [Theory]
    [InlineData("/given", "/from-variable", "/xdg", "/given")]
    [InlineData(null, "/from-variable", "/xdg", "/from-variable")]
    [InlineData(null, "", "/xdg", "/xdg/hotelier")]
    [InlineData(null, null, "relative/xdg", "/home/ana/.local/share/hotelier")]
    [InlineData(null, null, null, "/home/ana/.local/share/hotelier")]
    public void Folder_comes_from_the_first_source_that_is_set(string? given, string? variable, string? dataHome, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataPaths.EnvironmentVariable] = variable,
            ["XDG_DATA_HOME"] = dataHome,
            ["HOME"] = "/home/ana",
        };

        Assert.Equal(expected, DataPaths.Resolve(given, environment.GetValueOrDefault, isWindows: false));
    }

    [Theory]
    [InlineData("saves", null)]
    [InlineData("new/deeper/saves", null)]
    [InlineData("a-file", "is a file, not a folder")]
    [InlineData("a-file/saves", "cannot be made")]
    public void A_data_folder_that_cannot_hold_saves_is_named_in_one_line(string dir, string? problem)
    {
        using var folder = new TempFolder();
        // One plain file blocks two cases: as the folder itself, and as its parent.
        File.WriteAllText(folder.File("a-file"), "");
        var path = folder.File(dir);

        var said = DataPaths.Problem(path);

        if (problem is null)
        {
            Assert.Null(said);
            Assert.True(Directory.Exists(path));
            // Checking a folder creates it but must leave no file behind.
            Assert.Empty(Directory.GetFiles(path));
        }
        else
        {
            Assert.NotNull(said);
            Assert.Contains(path, said, StringComparison.Ordinal);
            Assert.Contains(problem, said, StringComparison.Ordinal);
            Assert.DoesNotContain('\n', said);
        }
    }
}
