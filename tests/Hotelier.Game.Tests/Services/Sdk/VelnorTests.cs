/*
 * Checks the SDK's start-up, layered configuration, texts and analytics log against temporary
 * folders. The content folder stands for what ships with the game and the data folder for local
 * overrides. Each test writes its files before the first use of Velnor, because configuration is
 * read at that point. Warnings are captured by folder path, so bad input must be both tolerated
 * and reported.
 */
using System.Text.Json;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tests;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Ui;

namespace Hotelier.Game.Tests.Services.Sdk;

public sealed class VelnorTests : IDisposable
{
    private readonly TempFolder content = new();
    private readonly TempFolder data = new();
    private readonly HeadlessHost host = new();

    public VelnorTests()
    {
        // The SDK reads content on first use, so point it at our own folder first.
        host.Runtime.Assets.ContentRoot = content.Path;
        Directory.CreateDirectory(content.File("localization"));
        File.WriteAllText(content.File("localization/en.json"), "{}");
    }

    public void Dispose()
    {
        Velnor.Sdk.AnalyticsLog.Dispose();
        content.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Each field is settled on its own, and a later layer replaces an earlier one only if its
    /// value can be used. For inactivitySec the content's 45 gives way to 5, while "off" leaves
    /// isVipEnabled at the content's 0, and 1.5 leaves halloweenActiveTime at 72 because it is not
    /// a whole number.
    /// </summary>
    [Fact]
    public void Config_takes_defaults_then_shipped_balance_then_content_then_the_data_folder_field_by_field()
    {
        Directory.CreateDirectory(content.File("data"));
        File.WriteAllText(content.File("data/RemoteDefaults.json"), """{ "pricesBalance": { "shipped": 1 }, "customBalance": { "shipped": 2 } }""");
        File.WriteAllText(content.File("remote-config.json"), """{ "inactivitySec": 45, "isVipEnabled": 0, "pricesBalance": "{\"Hotel_1\":[]}" }""");
        // The comment and the trailing comma are deliberate: neither may stop the file from being
        // parsed.
        File.WriteAllText(data.File("remote-config.json"), """
            // a tester's override
            { "inactivitySec": 5, "isVipEnabled": "off", "halloweenActiveTime": 1.5, "softOfferBalance": { "1": 80 }, "noSuchField": 1, }
            """);
        var marker = data.Path;
        using var log = new LogCapture(marker, LogLevel.Warning);

        Velnor.Initialize(data.Path);
        var config = Velnor.gameConfig;

        Assert.Equal(5, config.inactivitySec);
        Assert.Equal(0, config.isVipEnabled);
        Assert.Equal(72, config.halloweenActiveTime);
        // A balance given as a JSON string is unescaped to its text, while one given as an object,
        // as in the next two checks, keeps its raw text including the spaces.
        Assert.Equal("{\"Hotel_1\":[]}", config.pricesBalance);
        Assert.Equal("""{ "shipped": 2 }""", config.customBalance);
        Assert.Equal("""{ "1": 80 }""", config.softOfferBalance);
        Assert.Equal(1, config.isGoalPointerEnabled);
        // One warning for each entry that could not be used: "off", 1.5 and the unknown field.
        Assert.Equal(3, log.Lines.Count);
    }

    /// <summary>
    /// Both fields have a lower bound of 1 but different upper bounds, 86400 and 1000000000. The
    /// value 1e30 does not fit an int, yet it must end at the upper bound rather than fall back to
    /// the default.
    /// </summary>
    [Theory]
    [InlineData("0", 1)]
    [InlineData("-5", 1)]
    [InlineData("1e30", 86400)]
    [InlineData("90", 90)]
    public void A_remote_count_out_of_its_range_is_brought_within_it_and_logged(string value, int used)
    {
        File.WriteAllText(data.File("remote-config.json"), $$"""{ "inactivitySec": {{value}}, "hotelAccumulationLimit": {{value}} }""");
        using var log = new LogCapture(data.Path, LogLevel.Warning);

        Velnor.Initialize(data.Path);

        Assert.Equal(used, Velnor.gameConfig.inactivitySec);
        Assert.Equal(value == "1e30" ? 1_000_000_000 : used, Velnor.gameConfig.hotelAccumulationLimit);
        // Each corrected field logs its own warning, so two fields give two lines, and the
        // in-range 90 gives none.
        Assert.Equal(used == 90 ? 0 : 2, log.Lines.Count);
    }

    /// <summary>
    /// Opening a pipe that has no writer blocks, and /dev/zero never ends, so reading either would
    /// hang the test instead of failing an assertion. The expected result is the default of 20 and
    /// one warning.
    /// </summary>
    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    [InlineData("folder")]
    public void Only_a_regular_remote_config_file_is_read(string kind)
    {
        // Pipes and /dev/zero do not exist in this form on Windows, so those two cases pass there
        // without checking anything.
        if (OperatingSystem.IsWindows() && kind != "folder")
            return;
        var path = data.File("remote-config.json");
        if (kind == "fifo")
            System.Diagnostics.Process.Start("mkfifo", path).WaitForExit();
        else if (kind == "zero")
            File.CreateSymbolicLink(path, "/dev/zero");
        else
            Directory.CreateDirectory(path);
        using var log = new LogCapture(data.Path, LogLevel.Warning);

        Velnor.Initialize(data.Path);

        Assert.Equal(20, Velnor.gameConfig.inactivitySec);
        Assert.Single(log.Lines);
    }

    /// <summary>
    /// Covers cut-off JSON, valid JSON whose root is not an object, and an empty file. The content
    /// layer's 45 and the default 30000 must both survive.
    /// </summary>
    [Theory]
    [InlineData("{ \"inactivitySec\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_data_file_that_does_not_parse_is_logged_and_the_rest_stands(string text)
    {
        File.WriteAllText(content.File("remote-config.json"), """{ "inactivitySec": 45 }""");
        File.WriteAllText(data.File("remote-config.json"), text);
        using var log = new LogCapture(data.Path, LogLevel.Warning);

        Velnor.Initialize(data.Path);

        Assert.Equal(45, Velnor.gameConfig.inactivitySec);
        Assert.Equal(30000, Velnor.gameConfig.hotelAccumulationLimit);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void The_shipped_config_and_texts_load_without_a_warning()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        using var log = new LogCapture(shipped, LogLevel.Warning);
        // The static Velnor calls below go to this host, which has its own content root and is
        // never given a data folder.
        var fresh = new HeadlessHost();
        fresh.Runtime.Assets.ContentRoot = shipped;

        Assert.Equal(20, Velnor.gameConfig.inactivitySec);
        Assert.True(Velnor.hasLocalizedMessage("button_collect"));
        // Walks the whole enum, so adding a key without a text in the shipped content fails here
        // and names the key.
        foreach (var key in Enum.GetValues<LocalizationKeys>().Where(k => k != LocalizationKeys.None))
            Assert.True(Velnor.hasLocalizedMessage(key.ToString()), $"{key} has no text");
        Assert.Equal("Level {n}", Velnor.getLocalizedString("ui_level"));
        Assert.False(Velnor.hasLocalizedMessage("no_such_key"));
        Assert.Empty(log.Lines);
        // Makes the test's own host current again, so that Dispose closes the log belonging to it
        // and not to the fresh one.
        host.Runtime.MakeCurrent();
    }

    /// <summary>
    /// Initialize alone does not set the flag; it changes during the next step, so code that checks
    /// it straight after the call still sees false.
    /// </summary>
    [Fact]
    public void Initialised_on_the_first_frame_after_it_is_asked()
    {
        Assert.False(Velnor.isInitialized);
        Velnor.Initialize(data.Path);
        Assert.False(Velnor.isInitialized);

        host.Step();

        Assert.True(Velnor.isInitialized);
    }

    [Fact]
    public void Analytics_calls_become_json_lines_in_the_data_folder()
    {
        Velnor.Initialize(data.Path);
        host.Step(30);

        Velnor.trackEvent("hotel_started", 1, 0, "Hotel_1_1", "{\"star_level\":1}");
        Velnor.trackSoftIncome(120, 40, "reception", "{}");
        Velnor.trackAplicationLoaded();
        // Closes the log so that the lines are complete in the file before it is read. Dispose
        // runs again at teardown, so closing twice must be harmless.
        Velnor.Sdk.AnalyticsLog.Dispose();

        var lines = File.ReadAllLines(data.File(VelnorAnalyticsLog.FileName));
        Assert.Equal(3, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        // No step runs between the tracked calls and this check, so the host clock should still
        // show the time of the call. The tolerance allows for precision lost in the written text.
        Assert.Equal(host.Clock.UtcNow, first.RootElement.GetProperty("time").GetDateTime(), TimeSpan.FromMilliseconds(1));
        Assert.Equal("trackEvent", first.RootElement.GetProperty("call").GetString());
        var args = first.RootElement.GetProperty("args");
        Assert.Equal("hotel_started", args.GetProperty("eventName").GetString());
        Assert.Equal(1, args.GetProperty("param1").GetInt32());
        // The JSON passed in stays a string inside the line and is not turned into a nested
        // object.
        Assert.Equal("{\"star_level\":1}", args.GetProperty("param4").GetString());
        Assert.Contains("\"amount\":120", lines[1]);
        Assert.Contains("\"call\":\"trackAplicationLoaded\",\"args\":{}", lines[2]);
    }
}
