using Hotelier.Engine;

namespace Hotelier.Engine.Tests.Common;

public sealed class DataPathsTests
{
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
}
