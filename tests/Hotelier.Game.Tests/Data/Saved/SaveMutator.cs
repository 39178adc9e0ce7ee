/*
 * Makes damaged copies of a preference file for tests, one damage per call to Next, and reports
 * the damaged key or path with the new bytes. The draws come from one Random built from the seed,
 * so the same seed, inputs and order of calls repeat the same damages, and adding or moving a draw
 * changes all that follow. Byte damage works on the UTF-8 text. The other kinds parse the file
 * afresh, change one node and write it out again, so they need well-formed JSON to start from.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Hotelier.Game.Tests.Data.Saved;

/// <summary>
/// Damages a preference file the way a disk, an editor or an attacker might, one damage at a time,
/// and says what it touched so a check can tell what must still be there.
/// </summary>
internal sealed class SaveMutator(int seed)
{
    public enum Kind
    {
        /// <summary>The bytes: cut short, a byte changed, a byte-order mark, junk appended.</summary>
        File,

        /// <summary>One preference: its value replaced, copied into another section, or an unknown section added.</summary>
        Entry,

        /// <summary>One value inside the saved game's JSON, replaced by a value of any type.</summary>
        SavedGameValue,

        /// <summary>One number of the saved game or the wallet, set to an extreme.</summary>
        Extreme,
    }

    /// <summary>A damaged file; <see cref="Key"/> and <see cref="Path"/> name what was damaged (empty for the whole file).</summary>
    public readonly record struct Mutation(Kind Kind, string Description, byte[] Bytes, string Key, string Path);

    /// <summary>
    /// The order matters: DamageEntry takes it as the order of the sections in the file when it
    /// decides which of two comes later.
    /// </summary>
    private static readonly string[] sections = ["ints", "floats", "strings"];
    private readonly Random random = new(seed);

    public Mutation Next(string file)
    {
        // Draws 0 to 3, one for each Kind in declaration order; a new member needs a higher bound
        // here and its own arm below, or it ends in the default arm.
        var kind = (Kind)random.Next(4);
        // A third of the extreme draws go to the money in "floats", the rest to a number inside
        // the saved game.
        return kind switch
        {
            Kind.File => DamageBytes(file),
            Kind.Entry => DamageEntry(file),
            Kind.SavedGameValue => DamageSavedGame(file, extreme: false),
            _ => random.Next(3) == 0 ? DamageWalletOrPile(file) : DamageSavedGame(file, extreme: true),
        };
    }

    private Mutation DamageBytes(string file)
    {
        var bytes = Encoding.UTF8.GetBytes(file);
        switch (random.Next(4))
        {
            case 0:
                // The cut lies between 0 and length - 1, so at least the last byte is lost, and a
                // cut at 0 leaves an empty file.
                var cut = random.Next(bytes.Length);
                return new(Kind.File, $"cut at byte {cut}", bytes[..cut], "", "");
            case 1:
                var at = random.Next(bytes.Length);
                var copy = (byte[])bytes.Clone();
                // Any value from 0 to 255 may be drawn, so the result can be invalid UTF-8, or now
                // and then the byte that was there before.
                copy[at] = (byte)random.Next(256);
                return new(Kind.File, $"byte {at} set to {copy[at]}", copy, "", "");
            case 2:
                return new(Kind.File, "byte-order mark", [0xEF, 0xBB, 0xBF, .. bytes], "", "");
            default:
                // The whole original text still stands in front of the junk.
                return new(Kind.File, "junk appended", [.. bytes, .. Encoding.UTF8.GetBytes("\u0000}]garbage")], "", "");
        }
    }

    private Mutation DamageEntry(string file)
    {
        var root = JsonNode.Parse(file)!.AsObject();
        var section = sections[random.Next(sections.Length)];
        // Besides the one-in-eight draw, a missing or empty section also ends here, as it has no
        // entry to pick.
        if (root[section] is not JsonObject entries || entries.Count == 0 || random.Next(8) == 0)
        {
            // No known section starts with "extra", so every real preference survives and the key
            // is reported empty.
            root["extra" + random.Next(100)] = AnyValue();
            return new(Kind.Entry, "unknown section added", Bytes(root), "", "");
        }
        var key = entries.ElementAt(random.Next(entries.Count)).Key;
        if (random.Next(3) == 0)
        {
            // A second section is read after the first only when it comes later in the file: the first value stands.
            var other = sections[(Array.IndexOf(sections, section) + 1 + random.Next(2)) % sections.Length];
            // The offset of 1 or 2 never gives the same section. From "strings" it wraps round to
            // "ints" or "floats", which come earlier, so the test fails and the entry's own value
            // is replaced below. A key the other section already holds is not overwritten.
            if (root[other] is JsonObject target && Array.IndexOf(sections, other) > Array.IndexOf(sections, section) && !target.ContainsKey(key))
            {
                target[key] = AnyValue();
                return new(Kind.Entry, $"{key} also in {other}", Bytes(root), "", "");
            }
        }
        var value = AnyValue();
        entries[key] = value;
        return new(Kind.Entry, $"{section}.{key} = {Show(value)}", Bytes(root), key, "");
    }

    private Mutation DamageSavedGame(string file, bool extreme)
    {
        var root = JsonNode.Parse(file)!.AsObject();
        // The saved game is JSON text held in a string of the outer JSON, so it is parsed a second
        // time here and must go back as a string below.
        var game = JsonNode.Parse(root["strings"]!["savedGame"]!.GetValue<string>())!;
        var nodes = new List<(JsonNode Node, string Path)>();
        Collect(game, "", nodes, numbersOnly: extreme);
        // At least one node must have been collected; with an empty list the index would throw.
        var (node, path) = nodes[random.Next(nodes.Count)];
        var value = extreme ? ExtremeNumber() : AnyValue();
        // A node is replaced through its parent, by name or by index. The root is never collected,
        // so each candidate has one.
        switch (node.Parent)
        {
            case JsonObject parent:
                parent[node.GetPropertyName()] = value;
                break;
            case JsonArray array:
                array[node.GetElementIndex()] = value;
                break;
        }
        root["strings"]!["savedGame"] = game.ToJsonString();
        return new(extreme ? Kind.Extreme : Kind.SavedGameValue, $"savedGame {path} = {Show(value)}", Bytes(root), "savedGame", path);
    }

    private Mutation DamageWalletOrPile(string file)
    {
        var root = JsonNode.Parse(file)!.AsObject();
        var floats = root["floats"]!.AsObject();
        var keys = floats.Select(pair => pair.Key).Where(key => key == "Dollar" || key.StartsWith("MoneyOn_", StringComparison.Ordinal)).ToList();
        // With no money key in the file, "Dollar" is added with the bad value.
        var key = keys.Count == 0 ? "Dollar" : keys[random.Next(keys.Count)];
        // JSON has no number for NaN or the infinities, so they are written as strings.
        JsonNode value = random.Next(4) switch
        {
            0 => JsonValue.Create("NaN"),
            1 => JsonValue.Create(random.Next(2) == 0 ? "Infinity" : "-Infinity"),
            2 => JsonValue.Create(-random.Next(1, 1000)),
            _ => JsonValue.Create(1e300),
        };
        floats[key] = value;
        return new(Kind.Extreme, $"floats.{key} = {Show(value)}", Bytes(root), key, "");
    }

    /// <summary>
    /// Walks depth first and lists a container before its contents, with paths such as
    /// ".HotelData[0].StartsCount".
    /// </summary>
    private static void Collect(JsonNode? node, string path, List<(JsonNode, string)> into, bool numbersOnly)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (name, child) in obj.ToList())
                {
                    // A JSON null is a null reference here, with no parent to replace it through,
                    // so it is passed over.
                    if (child is not null)
                        Add(child, path + "." + name, into, numbersOnly);
                }
                break;
            case JsonArray array:
                for (var i = 0; i < array.Count; i++)
                {
                    if (array[i] is { } child)
                        Add(child, $"{path}[{i}]", into, numbersOnly);
                }
                break;
        }
    }

    private static void Add(JsonNode child, string path, List<(JsonNode, string)> into, bool numbersOnly)
    {
        // With numbersOnly, a string holding digits does not count as a number. Containers are
        // left out of the list too, but the call below still searches them.
        if (!numbersOnly || child is JsonValue value && value.TryGetValue<double>(out _))
            into.Add((child, path));
        Collect(child, path, into, numbersOnly);
    }

    /// <summary>
    /// Builds a new node on each call, since a node can have only one parent. The multiples of
    /// 4,294,967,296 do not fit an int, and their low 32 bits are all zero, so a careless cast
    /// would turn them into 0.
    /// </summary>
    private JsonNode? AnyValue() => random.Next(10) switch
    {
        0 => null,
        1 => JsonValue.Create(random.Next(2) == 0),
        2 => JsonValue.Create(random.Next(-1000, 1000).ToString(System.Globalization.CultureInfo.InvariantCulture)),
        3 => JsonValue.Create(random.NextDouble() * 100 - 50),
        4 => JsonValue.Create(4_294_967_296L * random.Next(1, 5)),
        5 => JsonValue.Create("Hotel_" + random.Next(10)),
        6 => new JsonArray(JsonValue.Create(1), JsonValue.Create("x")),
        7 => new JsonObject { ["a"] = 1 },
        8 => ExtremeNumber(),
        _ => JsonValue.Create(random.Next(-5, 50)),
    };

    private JsonNode ExtremeNumber() => random.Next(7) switch
    {
        0 => JsonValue.Create(-1),
        1 => JsonValue.Create(int.MinValue),
        2 => JsonValue.Create(int.MaxValue),
        3 => JsonValue.Create(1e300),
        4 => JsonValue.Create("NaN"),
        5 => JsonValue.Create(-0.5),
        _ => JsonValue.Create(-1e300),
    };

    private static byte[] Bytes(JsonNode root) => Encoding.UTF8.GetBytes(root.ToJsonString());

    /// <summary>
    /// Keeps descriptions to 30 characters: a longer text is cut to 27 and gets three dots.
    /// </summary>
    private static string Show(JsonNode? value)
    {
        var text = value?.ToJsonString() ?? "null";
        return text.Length <= 30 ? text : text[..27] + "...";
    }
}
