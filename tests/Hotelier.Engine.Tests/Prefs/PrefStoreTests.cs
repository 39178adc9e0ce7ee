using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Prefs;

namespace Hotelier.Engine.Tests.Prefs;

public sealed class PrefStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string PrefsPath => folder.File("prefs.json");

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(0.1f)]
    [InlineData(float.MaxValue)]
    [InlineData(123456789.123)]
    [InlineData(-0.1)]
    [InlineData(double.Epsilon)]
    [InlineData(double.NaN)]
    [InlineData(double.NegativeInfinity)]
    [InlineData("")]
    [InlineData("Hotel_1")]
    [InlineData("{\"rides\":[1,2],\"name\":\"Ünï \\\"q\\\"\\n\"}")]
    public void Value_comes_back_exactly_from_the_file(object value)
    {
        var store = new PrefStore(PrefsPath);
        Set(store, "key", value);
        Assert.True(store.Save());

        Assert.Equal(value, Get(new PrefStore(PrefsPath), "key", value.GetType()));
    }

    [Theory]
    [InlineData(7, typeof(double), 7d)]
    [InlineData(7, typeof(float), 7f)]
    [InlineData(7, typeof(string), "none")]
    [InlineData(2.5, typeof(int), -1)]
    [InlineData(3d, typeof(int), -1)] // a whole double still does not read as an int
    [InlineData(0.1f, typeof(double), (double)0.1f)]
    [InlineData(123456789.123, typeof(float), (float)123456789.123)]
    [InlineData("5", typeof(int), -1)]
    [InlineData("5", typeof(double), -1d)]
    public void Reading_as_another_type_converts_numbers_or_gives_the_default(object stored, Type readAs, object expected)
    {
        var store = new PrefStore(PrefsPath);
        Set(store, "key", stored);
        store.Save();

        Assert.Equal(expected, Get(new PrefStore(PrefsPath), "key", readAs));
    }

    [Fact]
    public void Deleted_keys_stay_deleted()
    {
        var store = new PrefStore(PrefsPath);
        store.SetInt("level", 3);
        store.SetString("hotel", "Hotel_2");
        store.SetDouble("Dollar", 10);
        store.DeleteKey("level");
        Assert.False(store.HasKey("level"));
        Assert.Equal(5, store.GetInt("level", 5));
        store.Save();

        var reopened = new PrefStore(PrefsPath);
        Assert.False(reopened.HasKey("level"));
        Assert.True(reopened.HasKey("hotel"));
        Assert.True(reopened.HasKey("Dollar"));
        reopened.DeleteAll();
        Assert.False(reopened.HasKey("hotel"));
        reopened.Save();

        var emptied = new PrefStore(PrefsPath);
        Assert.False(emptied.HasKey("hotel"));
        Assert.False(emptied.HasKey("Dollar"));
    }

    [Fact]
    public void Only_real_changes_make_the_store_dirty()
    {
        var store = new PrefStore(PrefsPath);
        store.DeleteKey("missing");
        store.DeleteAll();
        Assert.False(store.IsDirty);

        store.SetInt("level", 1);
        Assert.True(store.IsDirty);
        store.SaveIfDirty();
        Assert.False(store.IsDirty);

        store.SetInt("level", 1);
        Assert.False(store.IsDirty);
        store.SetDouble("level", 1); // same number, other type: the file must change
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void Save_leaves_no_temporary_file()
    {
        var store = new PrefStore(PrefsPath);
        store.SetInt("level", 1);
        store.Save();
        store.SetInt("level", 2);
        store.Save();

        Assert.Equal(["prefs.json"], folder.FileNames());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Failed_save_keeps_the_previous_file_and_retries_next_frame(bool inBackground)
    {
        var store = new PrefStore(PrefsPath);
        store.SetDouble("Dollar", 100);
        store.Save();
        var blocker = PrefsPath + ".tmp";
        Directory.CreateDirectory(blocker); // the temporary file cannot be created
        using var log = new LogCapture(folder.Path);
        // What the frame loop does at the end of a frame, the background write waited for as the next frame would see it.
        void EndOfFrame()
        {
            if (!inBackground)
            {
                store.SaveIfDirty();
                return;
            }
            store.SaveInBackground();
            store.WaitForWrite();
        }

        store.SetDouble("Dollar", 250);
        EndOfFrame();
        EndOfFrame();

        Assert.True(store.IsDirty);
        Assert.Single(log.Lines, line => line.Level == LogLevel.Error);
        Assert.Equal(100, new PrefStore(PrefsPath).GetDouble("Dollar"));

        Directory.Delete(blocker);
        EndOfFrame();
        EndOfFrame();
        Assert.False(store.IsDirty);
        Assert.Equal(250, new PrefStore(PrefsPath).GetDouble("Dollar"));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Info && line.Message.Contains("after"));
    }

    [Fact]
    public void Background_write_keeps_the_snapshot_of_its_frame_and_a_quit_waits_for_it()
    {
        var host = new HeadlessHost(new HostOptions { DataDir = folder.Path, SettleSaves = false });
        var prefs = host.Runtime.Prefs!;
        prefs.SetInt("level", 1);
        prefs.SetString("hotel", "Hotel_1");
        host.Step();
        // A change after the frame's snapshot is not in that write; it stays dirty for the next frame.
        prefs.SetInt("level", 2);
        prefs.WaitForWrite();
        Assert.True(prefs.IsDirty);
        Assert.Equal(1, new PrefStore(PrefsPath).GetInt("level"));

        prefs.SetInt("level", 3);
        host.Runtime.Quit();

        Assert.False(prefs.IsDirty);
        var reopened = new PrefStore(PrefsPath);
        Assert.Equal(3, reopened.GetInt("level"));
        Assert.Equal("Hotel_1", reopened.GetString("hotel"));
        Assert.Equal(["prefs.json"], folder.FileNames());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"level\": 3}")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"level\": \"three\"}}")]
    [InlineData("{\"ints\": {\"level\": 2.5}}")]
    [InlineData("{\"strings\": {\"level\": null}}")]
    [InlineData("{\"level\": 3}")]
    [InlineData("{\"ints\": {\"level\": 1}, \"strings\": {\"level\": \"x\"}}")]
    public void Bad_file_is_moved_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(PrefsPath, content);
        using var log = new LogCapture(folder.Path);

        var store = new PrefStore(PrefsPath);

        Assert.False(store.HasKey("level"));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning);
        var aside = Assert.Single(folder.FileNames());
        Assert.Matches(@"^prefs\.json\.corrupt-\d{8}T\d{6}Z$", aside);
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));

        store.SetInt("level", 1);
        store.Save();
        Assert.Equal(["prefs.json", aside], folder.FileNames());
    }

    private static void Set(PrefStore store, string key, object value)
    {
        switch (value)
        {
            case int number: store.SetInt(key, number); break;
            case float number: store.SetFloat(key, number); break;
            case double number: store.SetDouble(key, number); break;
            case string text: store.SetString(key, text); break;
            default: throw new ArgumentException($"no setter for {value.GetType()}");
        }
    }

    private static object Get(PrefStore store, string key, Type type) => type switch
    {
        _ when type == typeof(int) => store.GetInt(key, -1),
        _ when type == typeof(float) => store.GetFloat(key, -1f),
        _ when type == typeof(double) => store.GetDouble(key, -1d),
        _ when type == typeof(string) => store.GetString(key, "none"),
        _ => throw new ArgumentException($"no getter for {type}"),
    };
}
