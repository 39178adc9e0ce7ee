/*
 * Plays whole games against a temporary data folder and checks the notice that tells the player
 * progress is not being saved. One test blocks saving in two ways and expects the notice to give
 * the reason while the game still reaches play. The other leaves saving alone and expects the
 * notice to be present but silent.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tests;
using Hotelier.Game.Ui.Root;

namespace Hotelier.Game.Tests.Ui.Root;

public sealed class SaveProblemNoticeTests
{
    [Theory]
    [InlineData("unreadable file")]
    [InlineData("no data folder")]
    public void A_game_that_cannot_save_says_so_on_screen_and_plays_on(string problem)
    {
        using var folder = new TempFolder();
        var prefs = folder.File("prefs.json");
        if (problem == "unreadable file")
        {
            // A folder in the place of prefs.json cannot be read as a file; the last assertion
            // checks that it is still there afterwards.
            Directory.CreateDirectory(prefs);
            LogWatch.Expect(LogLevel.Error, "is a folder, not a file; it is left as it is");
        }
        var game = new GameRun(folder, runtime =>
        {
            // The folder is usable in this case, so only the reason passed here can bring its path
            // into the notice.
            if (problem == "no data folder")
                runtime.Prefs!.StopSaving($"the data folder {folder.Path} is a file, not a folder");
        });

        Assert.True(game.RunUntilIngame());
        game.Host.StepSeconds(1f);

        var notice = game.Runtime.FindObjectOfType<SaveProblemNotice>();
        Assert.NotNull(notice);
        Assert.StartsWith("Your progress is not being saved: ", notice.Shown);
        Assert.Contains(problem == "unreadable file" ? prefs : folder.Path, notice.Shown, StringComparison.Ordinal);
        Assert.True(notice.Transform.Find("Strip")!.Object.ActiveSelf);
        Assert.True(Directory.Exists(prefs) == (problem == "unreadable file"));
    }

    [Fact]
    public void A_game_that_saves_shows_no_notice()
    {
        using var folder = new TempFolder();
        var game = new GameRun(folder);

        Assert.True(game.RunUntilIngame());
        game.Host.StepSeconds(1f);

        var notice = game.Runtime.FindObjectOfType<SaveProblemNotice>();
        // The notice object exists even when saving works; a null text and an inactive strip are
        // what keep it off the screen.
        Assert.NotNull(notice);
        Assert.Null(notice.Shown);
        Assert.False(notice.Transform.Find("Strip")!.Object.ActiveSelf);
    }
}
