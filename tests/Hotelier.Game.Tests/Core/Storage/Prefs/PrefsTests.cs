/*
 * Checks the typed wrappers over Preferences: int, float, bool, string, JSON record and string
 * list. Each wrapper reads its key when it is created and then works from memory, so tests see
 * what was stored by creating a second wrapper for the same key. Creating a HeadlessHost gives the
 * test its own store, and must come before any preference is touched; only the first test gives
 * two hosts one folder to imitate a restart. Broken JSON has its own group of tests, because a
 * damaged save must cost as little as possible and its text must be kept.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tests;
using Hotelier.Game.Core.Storage.Prefs;

namespace Hotelier.Game.Tests.Core.Storage;

public sealed class PrefsTests
{
    /// <summary>
    /// The JSON stores these as numbers 0, 1 and 2, so reordering them changes what existing text
    /// means.
    /// </summary>
    public enum Mood
    {
        Calm,
        Busy,
        Angry,
    }

    /// <summary>
    /// Mixes public fields with a property, and its defaults differ from zero and null so that a
    /// member missing from the JSON can be told from one that was reset.
    /// </summary>
    public sealed class Record
    {
        public int level = 1;
        public string id = "none";
        public Mood mood;
        public List<float> balances = [];
        public float Rating { get; set; } = 3f;
    }

    [Fact]
    public void Typed_values_written_in_one_session_are_read_by_the_next()
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        var first = new HeadlessHost(new HostOptions { DataDir = folder });
        new PrefsInt("level").Value = 7;
        new PrefsFloat("money").Value = 12.5f;
        new PrefsBool("sound", true).Value = false;
        new PrefsString("hotel", "Hotel_1").Value = "Hotel_3";
        var saved = new PrefsJson<Record>("record", new Record());
        // Changing the object's members does not pass through the Value setter, so Save has to be
        // called.
        saved.Value.mood = Mood.Angry;
        // Standard JSON has no number for NaN, so this checks that it survives writing and
        // reading.
        saved.Value.balances.Add(float.NaN);
        saved.Save();
        first.Step();

        _ = new HeadlessHost(new HostOptions { DataDir = folder });
        Assert.Equal(7, new PrefsInt("level", 1).Value);
        Assert.Equal(12.5f, new PrefsFloat("money").Value);
        Assert.False(new PrefsBool("sound", true).Value);
        Assert.Equal("Hotel_3", new PrefsString("hotel", "Hotel_1").Value);
        var read = new PrefsJson<Record>("record", new Record()).Value;
        Assert.Equal(Mood.Angry, read.mood);
        Assert.True(float.IsNaN(Assert.Single(read.balances)));
    }

    [Fact]
    public void An_unchanged_value_writes_nothing_and_read_leaves_memory_alone()
    {
        _ = new HeadlessHost();
        var level = new PrefsInt("level", 3);
        Preferences.SetInt("level", 9);

        // Memory still holds the default 3 while the store was changed to 9 directly. Setting 3 is
        // no change, so 9 stays stored; Read returns it without touching Value.
        level.Value = 3;
        Assert.Equal(9, Preferences.GetInt("level"));
        Assert.Equal(9, level.Read(0));
        Assert.Equal(3, level.Value);

        level.Value = 4;
        Assert.Equal(4, Preferences.GetInt("level"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(-1, false)]
    public void A_bool_reads_true_for_any_stored_integer_above_zero(int stored, bool expected)
    {
        _ = new HeadlessHost();
        Preferences.SetInt("flag", stored);
        Assert.Equal(expected, new PrefsBool("flag").Value);
    }

    [Fact]
    public void Json_uses_numbers_for_enums_ignores_unknown_members_and_keeps_defaults_for_missing_ones()
    {
        _ = new HeadlessHost();
        Preferences.SetString("record", """{"level":4,"mood":1,"retired":true}""");

        var record = new PrefsJson<Record>("record", new Record()).Value;

        Assert.Equal(4, record.level);
        Assert.Equal(Mood.Busy, record.mood);
        Assert.Equal("none", record.id);
        Assert.Equal(3f, record.Rating);

        var saved = new PrefsJson<Record>("other", new Record());
        // Creating the wrapper must not write the default; the key appears only with Save.
        Assert.False(Preferences.HasKey("other"));
        saved.Save();
        Assert.Contains("\"mood\":0", Preferences.GetString("other"));
    }

    /// <summary>
    /// A null argument here means the key is absent. The JSON literal null is the only case of the
    /// three that is logged as an error.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    public void Json_without_a_text_uses_the_default_object_itself(string? stored)
    {
        if (stored == "null")
            LogWatch.Expect(LogLevel.Error, "Preference 'record' is not valid JSON for its record");
        _ = new HeadlessHost();
        if (stored is not null)
            Preferences.SetString("record", stored);
        var fallback = new Record();

        // The very object passed in is returned, not a copy.
        Assert.Same(fallback, new PrefsJson<Record>("record", fallback).Value);
    }

    /// <summary>
    /// Covers cut-off text, text that is not JSON, and valid JSON of the wrong shape.
    /// </summary>
    [Theory]
    [InlineData("{\"level\":")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void Json_that_cannot_be_read_is_backed_up_logged_and_replaced_by_the_default(string corrupt)
    {
        var marker = Guid.NewGuid().ToString("N");
        using var log = new LogCapture(marker, LogLevel.Warning);
        _ = new HeadlessHost();
        // The marker is part of the key, and the key is part of the log message, which lets the
        // capture pick out this test's lines.
        var key = "savedGame" + marker;
        Preferences.SetString(key, corrupt);
        var fallback = new Record();

        var prefs = new PrefsJson<Record>(key, fallback);

        Assert.Same(fallback, prefs.Value);
        Assert.Equal(corrupt, Preferences.GetString(PrefsJson<Record>.CorruptKey(key)));
        // Reading leaves the damaged text under its own key as well as in the backup.
        Assert.Equal(corrupt, Preferences.GetString(key));
        Assert.Single(log.Lines);
    }

    /// <summary>
    /// Each row damages one member and expects the rest to be read. A bad list entry drops only
    /// that entry, leaving [1.5], whereas a list that is no array becomes empty. 1e40 is too large
    /// for an int. The last row also has an unreadable Rating.
    /// </summary>
    [Theory]
    [InlineData("""{"level":"high","id":"kept","mood":2,"balances":[1.5]}""", "level")]
    [InlineData("""{"level":1,"id":["x"],"mood":2,"balances":[1.5]}""", "id")]
    [InlineData("""{"level":1,"id":"kept","mood":{},"balances":[1.5]}""", "mood")]
    [InlineData("""{"level":1,"id":"kept","mood":2,"balances":[1.5,"two"]}""", "balances[1]")]
    [InlineData("""{"level":1,"id":"kept","mood":2,"balances":7}""", "balances")]
    [InlineData("""{"level":1e40,"id":"kept","mood":2,"balances":[1.5],"Rating":{}}""", "level")]
    public void One_value_of_the_wrong_type_costs_only_itself(string stored, string bad)
    {
        var marker = Guid.NewGuid().ToString("N");
        using var log = new LogCapture(marker, LogLevel.Warning);
        _ = new HeadlessHost();
        var key = "savedGame" + marker;
        Preferences.SetString(key, stored);

        var read = new PrefsJson<Record>(key, new Record()).Value;

        Assert.Equal(bad == "id" ? "none" : "kept", read.id);
        Assert.Equal(bad == "mood" ? Mood.Calm : Mood.Angry, read.mood);
        // Good rows store 1 and bad ones fall back to the default 1, so this holds for all rows.
        Assert.Equal(1, read.level);
        Assert.Equal(bad == "balances" ? [] : [1.5f], read.balances);
        Assert.Equal(stored, Preferences.GetString(PrefsJson<Record>.CorruptKey(key)));
        // Searches all lines instead of demanding a single one, since the last row has two bad
        // members.
        Assert.Contains(log.Lines, line => line.Message.Contains($"{key}': {bad} could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void A_string_list_keeps_commas_inside_entries_and_an_empty_text_is_an_empty_list()
    {
        _ = new HeadlessHost();
        var list = new PrefsStringList("list", ["a"]);
        Assert.Equal(["a"], list.Value);
        list.Add("b, c");
        list.Add("");
        // Autosave is on unless switched off, so both Add calls are already stored.
        Assert.Equal(["a", "b, c", ""], new PrefsStringList("list").Value);

        Preferences.SetString("list", "");
        // An empty text counts as a stored empty list, so the default ["x"] is not used.
        Assert.Empty(new PrefsStringList("list", ["x"]).Value);

        // Plain comma-separated text is still accepted and split at the commas.
        Preferences.SetString("list", "old,entries");
        Assert.Equal(["old", "entries"], new PrefsStringList("list").Value);
    }

    [Fact]
    public void A_string_list_without_autosave_writes_only_on_save()
    {
        _ = new HeadlessHost();
        var list = new PrefsStringList("list") { Autosave = false };
        list.AddRange(["a", "b", "c"]);
        list.RemoveAll(e => e == "b");
        Assert.False(Preferences.HasKey("list"));

        list.Save();
        Assert.Equal(["a", "c"], new PrefsStringList("list").Value);
    }
}
