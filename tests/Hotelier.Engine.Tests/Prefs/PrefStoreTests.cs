/*
 * Tests PrefStore, a typed key-value store kept in a JSON file, mostly by writing with one store
 * and reading with a second one on the same path. The second store has nothing in memory, so what
 * it returns must come from disk. The cases cover exact round trips, type conversion, dirty
 * tracking, failed and background saves, and damaged or unreadable files. Each case works in its
 * own temporary folder, and Set and Get choose the typed method from the value's type.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Prefs;

namespace Hotelier.Engine.Tests.Prefs;

public sealed class PrefStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates one instance per case and disposes it afterwards, so files from one case
    /// cannot reach the next.
    /// </summary>
    private readonly TempFolder folder = new();

    private string PrefsPath => folder.File("prefs.json");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The literal's type decides which setter and getter run, so 0.1f and -0.1 take different
    /// paths. NaN can be compared here because Equals, unlike the == operator, treats two NaN
    /// values as equal.
    /// </summary>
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
    [InlineData("")]
    [InlineData("638712345678901234")]
    [InlineData("{\"rides\":[1,2],\"name\":\"Ünï \\\"q\\\"\\n <a>&'+ 日本 😀\"}")]
    public void A_text_given_as_utf8_is_written_and_read_as_the_same_text(string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        var store = new PrefStore(PrefsPath);
        store.SetStringUtf8("key", bytes);
        Assert.Equal(text, store.GetString("key"));
        Assert.True(store.Save());
        var written = File.ReadAllBytes(PrefsPath);

        var asString = new PrefStore(folder.File("other.json"));
        asString.SetString("key", text);
        asString.Save();
        // Both setters must give byte-identical files, so escaping and encoding cannot depend on
        // which one was used.
        Assert.Equal(File.ReadAllBytes(folder.File("other.json")), written);
        Assert.Equal(text, new PrefStore(PrefsPath).GetString("key"));

        // The same bytes again are no change; new bytes are.
        store.SetStringUtf8("key", bytes);
        Assert.False(store.IsDirty);
        store.SetStringUtf8("key", [.. bytes, (byte)'!']);
        Assert.Equal(text + "!", store.GetString("key"));
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void A_text_that_is_not_utf8_is_refused_and_the_old_one_kept()
    {
        var store = new PrefStore(PrefsPath);
        store.SetStringUtf8("key", "Hotel_1"u8);
        store.Save();

        // 0xC3 opens a two-byte sequence, but 0x28 is no continuation byte, so the text is invalid
        // after its first letter. The refusal must come before anything is stored, as the old
        // value and the clean state below show.
        Assert.Throws<ArgumentException>(() => store.SetStringUtf8("key", [0x48, 0xC3, 0x28]));
        Assert.Equal("Hotel_1", store.GetString("key"));
        Assert.False(store.IsDirty);
    }

    /// <summary>
    /// Stored numbers can be read as float or double, but a stored double is not read as an int,
    /// and text and numbers do not convert into each other. Where no conversion applies, the
    /// expected value is the default that Get passes: -1 or "none".
    /// </summary>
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
        // The caller's default of 5 comes back instead of the deleted 3, before any save.
        Assert.Equal(5, store.GetInt("level", 5));
        store.Save();

        var reopened = new PrefStore(PrefsPath);
        Assert.False(reopened.HasKey("level"));
        Assert.True(reopened.HasKey("hotel"));
        Assert.True(reopened.HasKey("Dollar"));
        reopened.DeleteAll();
        Assert.False(reopened.HasKey("hotel"));
        reopened.Save();

        // A third store shows that the emptied state reached the file and not just the memory of
        // the second.
        var emptied = new PrefStore(PrefsPath);
        Assert.False(emptied.HasKey("hotel"));
        Assert.False(emptied.HasKey("Dollar"));
    }

    [Fact]
    public void Only_real_changes_make_the_store_dirty()
    {
        var store = new PrefStore(PrefsPath);
        // Removing what is not there changes nothing, so it must not cause a write.
        store.DeleteKey("missing");
        store.DeleteAll();
        Assert.False(store.IsDirty);

        store.SetInt("level", 1);
        Assert.True(store.IsDirty);
        store.SaveIfDirty();
        Assert.False(store.IsDirty);

        // Setting the value already held leaves the store clean, which spares a write when a
        // caller repeats itself.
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

        // The save goes through a file with .tmp added to the name. After two saves, the second
        // over an existing file, nothing but the final file may remain.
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
        // A directory with the temporary file's name makes each save fail while the real file
        // stays readable.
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
        // Two frames fail in a row, yet just one error is expected below, so a lasting fault does
        // not fill the log.
        EndOfFrame();
        EndOfFrame();

        Assert.True(store.IsDirty);
        Assert.Single(log.Lines, line => line.Level == LogLevel.Error);
        // A fresh store still reads 100: a failed save must leave the last good file as it was.
        Assert.Equal(100, new PrefStore(PrefsPath).GetDouble("Dollar"));

        Directory.Delete(blocker);
        // No value is set again here; the store stayed dirty, so the retry alone has to bring 250
        // to the file.
        EndOfFrame();
        EndOfFrame();
        Assert.False(store.IsDirty);
        Assert.Equal(250, new PrefStore(PrefsPath).GetDouble("Dollar"));
        // Recovery is announced once saving works again, so the log shows that the earlier error
        // is over.
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Info && line.Message.Contains("after"));
    }

    [Fact]
    public void Background_write_keeps_the_snapshot_of_its_frame_and_a_quit_waits_for_it()
    {
        // SettleSaves is off and the test waits for the write itself, which leaves room to change
        // a value after the frame's snapshot.
        var host = new HeadlessHost(new HostOptions { DataDir = folder.Path, SettleSaves = false });
        var prefs = host.Runtime.Prefs!;
        prefs.SetInt("level", 1);
        prefs.SetString("hotel", "Hotel_1");
        host.Step();
        // A change after the frame's snapshot is not in that write; it stays dirty for the next frame.
        prefs.SetInt("level", 2);
        prefs.WaitForWrite();
        Assert.True(prefs.IsDirty);
        // The file holds 1 although memory already holds 2, so the write used the values as they
        // were at the end of the frame.
        Assert.Equal(1, new PrefStore(PrefsPath).GetInt("level"));

        prefs.SetInt("level", 3);
        // Nothing steps or waits after this call, so Quit itself must have the last value on disk
        // before it returns.
        host.Runtime.Quit();

        Assert.False(prefs.IsDirty);
        var reopened = new PrefStore(PrefsPath);
        Assert.Equal(3, reopened.GetInt("level"));
        Assert.Equal("Hotel_1", reopened.GetString("hotel"));
        Assert.Equal(["prefs.json"], folder.FileNames());
    }

    /// <summary>
    /// An empty file, an object missing its last brace, and three valid JSON texts whose root is
    /// not an object: all count as wholly unusable.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"level\": 3}")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("\"prefs\"")]
    public void Bad_file_is_moved_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(PrefsPath, content);
        using var log = new LogCapture(folder.Path);

        var store = new PrefStore(PrefsPath);

        Assert.False(store.HasKey("level"));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning);
        // A single name in the folder means the file was moved, not copied. Its name carries a
        // date and time stamp, and its content is unchanged, so the data can still be recovered by
        // hand.
        var aside = Assert.Single(folder.FileNames());
        Assert.Matches(@"^prefs\.json\.corrupt-\d{8}T\d{6}Z$", aside);
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));

        store.SetInt("level", 1);
        store.Save();
        Assert.Equal(["prefs.json", aside], folder.FileNames());
    }

    // Each damaged file keeps "Dollar" 120.5 and "hotel" "Hotel_2"; the bad entry alone falls back to its default.
    // A key stored twice, in one section or two, keeps its first value in the file.
    [Theory]
    [InlineData("\"level\": \"3\"", "level")]
    [InlineData("\"level\": 2.5", "level")]
    [InlineData("\"level\": 4294967296", "level")]
    [InlineData("\"level\": null", "level")]
    [InlineData("\"level\": [3]", "level")]
    [InlineData("\"hotel\": 7", "hotel")]
    [InlineData("\"Dollar\": 3", "Dollar")]
    [InlineData("\"twice\": 1, \"twice\": 2", "twice")]
    public void One_bad_entry_costs_only_itself(string badInts, string badKey)
    {
        // The bad entry goes into the ints section, which comes last, so "hotel" and "Dollar"
        // there repeat keys already read from earlier sections. 4294967296 is 2^32 and does not
        // fit an int.
        var content = """{"floats": {"Dollar": 120.5}, "strings": {"hotel": "Hotel_2"}, "extra": 1, "ints": {""" + badInts + "}}";
        File.WriteAllText(PrefsPath, content);
        using var log = new LogCapture(folder.Path);

        var store = new PrefStore(PrefsPath);

        Assert.Equal(120.5, store.GetDouble("Dollar"));
        Assert.Equal("Hotel_2", store.GetString("hotel"));
        // The other keys are left out: "hotel" and "Dollar" exist through their own sections, and
        // "twice" keeps its first value.
        if (badKey == "level")
            Assert.False(store.HasKey("level"));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains($"\"{badKey}\"", StringComparison.Ordinal));
        Assert.Contains(log.Lines, line => line.Message.Contains("unknown section \"extra\"", StringComparison.Ordinal));
        // Even partial damage keeps a full copy of the file as it was, since the next save drops
        // the entries that could not be read.
        var aside = Assert.Single(folder.FileNames(), name => name != "prefs.json");
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));

        store.SaveIfDirty();
        using var again = new LogCapture(folder.Path);
        var reread = new PrefStore(PrefsPath);
        Assert.Equal(120.5, reread.GetDouble("Dollar"));
        // Reading the file again logs nothing, so the damage is reported once and not at each
        // start.
        Assert.Empty(again.Lines);
    }

    [Fact]
    public void A_byte_order_mark_is_no_damage()
    {
        // The three leading bytes are the UTF-8 byte order mark, which some editors add. It must
        // cause neither a warning nor a move aside.
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes("{\"ints\": {\"level\": 3}}")]);
        using var log = new LogCapture(folder.Path);

        Assert.Equal(3, new PrefStore(PrefsPath).GetInt("level"));
        Assert.Empty(log.Lines);
        Assert.Equal(["prefs.json"], folder.FileNames());
    }

    /// <summary>
    /// Each kind would hurt a plain read: opening a pipe with no writer blocks, /dev/zero has no
    /// end, and the last file is one byte over the limit. On Windows the first two cases return
    /// early and check nothing.
    /// </summary>
    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    [InlineData("huge")]
    public void Only_a_regular_file_of_sane_size_is_read(string kind)
    {
        switch (kind)
        {
            case "fifo":
                if (OperatingSystem.IsWindows())
                    return;
                System.Diagnostics.Process.Start("mkfifo", PrefsPath).WaitForExit();
                break;
            case "zero":
                if (OperatingSystem.IsWindows())
                    return;
                File.CreateSymbolicLink(PrefsPath, "/dev/zero");
                break;
            default:
                using (var file = File.Create(PrefsPath))
                    file.SetLength(PrefStore.MaxFileBytes + 1);
                break;
        }
        using var log = new LogCapture(folder.Path);

        var store = new PrefStore(PrefsPath);

        Assert.False(store.HasKey("level"));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning);
        store.SetInt("level", 1);
        // Saving must still work afterwards, and the read that follows shows that the path now
        // leads to an ordinary preferences file.
        Assert.True(store.Save());
        Assert.Equal(1, new PrefStore(PrefsPath).GetInt("level"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_left_alone_and_not_saved_over()
    {
        // A directory stands where the file should be. The file inside keeps it from being empty,
        // so a plain directory delete could not clear it out of the way.
        Directory.CreateDirectory(PrefsPath);
        File.WriteAllText(Path.Combine(PrefsPath, "keep"), "x");
        using var log = new LogCapture(folder.Path);

        var store = new PrefStore(PrefsPath);
        store.SetInt("level", 1);

        // Unlike a damaged file, this one is not moved aside: saving is refused, and Problem names
        // the path so that the cause can be shown.
        Assert.False(store.Save());
        Assert.NotNull(store.Problem);
        Assert.Contains(PrefsPath, store.Problem, StringComparison.Ordinal);
        Assert.Equal(["prefs.json"], folder.FileNames());
        // Loading and the refused save together give one error, not one each.
        Assert.Single(log.Lines, line => line.Level == LogLevel.Error);
    }

    /// <summary>
    /// Chooses the setter by the boxed value's runtime type. Another type throws, so a mistyped
    /// test case fails loudly instead of storing nothing.
    /// </summary>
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

    /// <summary>
    /// The defaults differ from the stored values in these tests, so a missing or unreadable key
    /// cannot pass for a successful read.
    /// </summary>
    private static object Get(PrefStore store, string key, Type type) => type switch
    {
        _ when type == typeof(int) => store.GetInt(key, -1),
        _ when type == typeof(float) => store.GetFloat(key, -1f),
        _ when type == typeof(double) => store.GetDouble(key, -1d),
        _ when type == typeof(string) => store.GetString(key, "none"),
        _ => throw new ArgumentException($"no getter for {type}"),
    };
}
