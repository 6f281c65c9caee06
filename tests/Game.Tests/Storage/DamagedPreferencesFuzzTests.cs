/*
 * Builds the file image of a known profile, damages it in fixed and in seeded random ways, and
 * opens the result through a new PreferenceStore. The test method draws the cases one by one and
 * runs Check for each on a pool thread under a time limit, counting failures in one Tally. Check
 * places the damage, compares what the store reads and what it set aside, then saves one value and
 * opens the file again. The records work on the static PreferenceStore.Current, so the cases run
 * in sequence and Dispose puts the earlier store back.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;
using DinoPairs.Engine.Storage;
using DinoPairs.Storage;
using Xunit.Abstractions;

namespace DinoPairs.Game.Tests.Storage;

/// <summary>
/// Damaged preference files, thousands of them from a fixed seed, through the store and every
/// record: nothing escapes, nothing hangs, whatever could not be read in full is kept aside with
/// its exact bytes, the entries that were not damaged read as they were written, and everything
/// that was read survives the next save.
/// </summary>
[Collection(PreferencesCollection.Name)]
public sealed class DamagedPreferencesFuzzTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// RandomCase picks the kind of damage by index modulo 4, so 3000 cases give 750 of each kind.
    /// </summary>
    const int RandomCases = 3000;
    /// <summary>
    /// The limit holds for one case, not for the whole run.
    /// </summary>
    static readonly TimeSpan caseTimeout = TimeSpan.FromSeconds(10);
    /// <summary>
    /// ReadEveryRecord finds the properties of these types by reflection, so a new property is
    /// covered at once, but a new record type must be added here.
    /// </summary>
    static readonly Type[] records = [typeof(DPlayer), typeof(DGame), typeof(Configuration), typeof(Settings), typeof(DStatistics), typeof(DDaily)];

    /// <summary>
    /// Taken when the test object is built, before Check swaps the static store for the first time.
    /// </summary>
    readonly PreferenceStore previous = PreferenceStore.Current;
    // fsync costs nothing on a memory file system, so thousands of saves take seconds there.
    readonly string root = Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), "dinopairs-fuzz-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The static store goes back first, so it is restored even if the deletion throws. The
    /// deletion is recursive because cases that ran out of time leave their folders behind.
    /// </summary>
    public void Dispose()
    {
        PreferenceStore.Current = previous;
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    /// <summary>The kinds of damage and what each promises.</summary>
    enum Damage
    {
        /// <summary>Unreadable as a whole: it must be kept aside.</summary>
        Whole,
        /// <summary>One entry broken, the others intact: they must all read as written, and a copy is kept.</summary>
        OneEntry,
        /// <summary>Random bytes changed: whatever the result, nothing read may be lost and nothing unread dropped without a copy.</summary>
        Random,
    }

    /// <summary>
    /// Content is null just for the cases where Special names something other than a plain file.
    /// BrokenKey is the one entry that a OneEntry case leaves out of the comparison.
    /// </summary>
    sealed record Case(string Name, Damage Damage, byte[]? Content, string? Special = null, string? BrokenKey = null);

    /// <summary>
    /// One instance gathers the results of the whole run, so a failing case is noted and the next
    /// one still runs.
    /// </summary>
    sealed class Tally
    {
        public int Tried, Crashes, Hangs, Losses;
        public readonly List<string> Failures = [];

        /// <summary>
        /// The counter comes by reference so that one method serves the three of them. It goes on
        /// counting after the tenth message: 25 losses give a count of 25 and ten texts.
        /// </summary>
        public void Fail(ref int counter, string what)
        {
            counter++;
            if (Failures.Count < 10) Failures.Add(what);
        }
    }

    [Fact]
    public async Task Damaged_files_never_crash_hang_or_lose_what_could_be_read()
    {
        Directory.CreateDirectory(root);
        Dictionary<string, object> written = WrittenProfile();
        // The random cases draw from this one generator in order, so an added, removed or moved
        // draw in RandomCase changes the cases that follow it.
        var random = new Random(5_1_2024);
        var tally = new Tally();
        // The sequence is lazy: a case's bytes are built when the loop reaches it, which avoids
        // holding thousands of files in memory together.
        var cases = SpecialCases(written).Concat(Enumerable.Range(0, RandomCases).Select(i => RandomCase(random, written, i)));
        foreach (Case damaged in cases)
        {
            tally.Tried++;
            // With a folder of its own, a case can find only its own set-aside copy.
            string folder = Path.Combine(root, tally.Tried.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Directory.CreateDirectory(folder);
            // A blocking read, as on a named pipe, would hold up the loop itself if Check ran here
            // directly.
            Task run = Task.Run(() => Check(damaged, folder, written, tally));
            try
            {
                await run.WaitAsync(caseTimeout);
            }
            catch (TimeoutException)
            {
                tally.Fail(ref tally.Hangs, $"{damaged.Name}: no answer within {caseTimeout.TotalSeconds} s");
                // WaitAsync gives up waiting but does not stop the task, which may still be using
                // the folder. Deleting it is therefore left to Dispose.
                continue;
            }
            catch (Exception e)
            {
                tally.Fail(ref tally.Crashes, $"{damaged.Name}: {e}");
            }
            Directory.Delete(folder, recursive: true);
        }

        output.WriteLine($"{tally.Tried} cases: {tally.Crashes} crashes, {tally.Hangs} hangs, {tally.Losses} losses");
        Assert.True(tally.Crashes + tally.Hangs + tally.Losses == 0,
            $"{tally.Tried} cases: {tally.Crashes} crashes, {tally.Hangs} hangs, {tally.Losses} losses\n" + string.Join("\n", tally.Failures));
    }

    /// <summary>
    /// The order matters: the damage is in place before the store opens, the copy is looked for
    /// before anything is written, and the values are noted before the save they must survive.
    /// </summary>
    static void Check(Case damaged, string folder, Dictionary<string, object> written, Tally tally)
    {
        string path = Path.Combine(folder, PreferenceStore.FileName);
        Place(damaged, path);
        // Names found in the damaged file join the written ones, so an entry whose key changed,
        // say "Bet" to "Bat", is followed through the save as well.
        HashSet<string> keysInFile = KeysIn(damaged.Content);
        keysInFile.UnionWith(written.Keys);

        PreferenceStore.Current = new PreferenceStore(path);
        PreferenceStore store = PreferenceStore.Current;
        // Looks for folders as well as files, since a folder in the file's place is kept as a
        // folder. More than one copy makes SingleOrDefault throw, which the loop counts as a
        // crash.
        string? aside = Directory.GetFileSystemEntries(folder, PreferenceStore.FileName + ".damaged-*").SingleOrDefault();

        if (damaged.Damage == Damage.OneEntry)
        {
            foreach ((string key, object value) in written)
            {
                if (key == damaged.BrokenKey || Equals(Read(store, key), value)) continue;
                tally.Fail(ref tally.Losses, $"{damaged.Name}: \"{key}\" reads {Read(store, key)}, was {value}");
            }
        }
        if (aside == null && MustBeKeptAside(damaged, store))
            tally.Fail(ref tally.Losses, $"{damaged.Name}: not everything was read, and no copy was kept");
        if (aside != null && !KeptExactly(damaged, aside))
            tally.Fail(ref tally.Losses, $"{damaged.Name}: the copy at {aside} differs from the file");

        // This must come before the values are noted, because some getters store a default or a
        // repaired value, and the comparison after the save would take that for a loss.
        ReadEveryRecord(damaged, tally);
        Dictionary<string, object?> read = keysInFile.ToDictionary(key => key, key => Read(store, key));
        // Score is kept under key "3". Setting it makes the store save, and the expected value is
        // changed to match below.
        DPlayer.Score = 4321;
        // A second store on the same path shows what reached the file, not what the first one
        // holds in memory.
        var reopened = new PreferenceStore(path);
        read["3"] = 4321;
        foreach ((string key, object? value) in read)
        {
            object? after = Read(reopened, key);
            if (!Equals(after, value)) tally.Fail(ref tally.Losses, $"{damaged.Name}: \"{key}\" was {value} before the save, {after} after it");
        }
    }

    /// <summary>Every property of every record, read as the game reads them; their values stay in the range the game writes.</summary>
    static void ReadEveryRecord(Case damaged, Tally tally)
    {
        // An exception in a getter leaves GetValue wrapped in a TargetInvocationException, ends
        // Check and is counted as a crash.
        foreach (Type record in records)
            foreach (PropertyInfo property in record.GetProperties(BindingFlags.Public | BindingFlags.Static))
                _ = property.GetValue(null);
        float money = DPlayer.Money;
        // The IsFinite test is needed for NaN, which is not below zero in a comparison and would
        // pass the second condition.
        if (!float.IsFinite(money) || money < 0f || DPlayer.Level < 1 || DPlayer.SearchCount < 0 || DPlayer.ShuffleCount < 0)
            tally.Fail(ref tally.Losses, $"{damaged.Name}: a value out of range reached the game (money {money}, level {DPlayer.Level})");
    }

    /// <summary>Unless the store read every entry the file names, the file must have been kept aside.</summary>
    static bool MustBeKeptAside(Case damaged, PreferenceStore store)
    {
        // Whole and OneEntry damage leaves something unreadable by definition, so only random
        // damage needs a closer look.
        if (damaged.Damage != Damage.Random) return true;
        HashSet<string>? keys = KeysIn(damaged.Content, strict: true);
        // A null set means the plain reading failed. Otherwise one name unknown to the store is
        // enough to demand a copy; a file that lost just its last line break needs none.
        return keys == null || keys.Any(key => !store.HasKey(key));
    }

    /// <summary>
    /// A pipe has no bytes to compare, so an empty entry is enough. For plain files the length is
    /// compared first, which avoids reading a copy of the wrong size.
    /// </summary>
    static bool KeptExactly(Case damaged, string aside) => damaged.Special switch
    {
        "folder" => File.Exists(Path.Combine(aside, "inside.txt")),
        "pipe" => !File.Exists(Path.Combine(aside)) || new FileInfo(aside).Length == 0,
        _ => damaged.Content != null && new FileInfo(aside).Length == damaged.Content.Length && File.ReadAllBytes(aside).AsSpan().SequenceEqual(damaged.Content),
    };

    /// <summary>The keys a plain JSON reading finds.</summary>
    static HashSet<string> KeysIn(byte[]? content) => KeysIn(content, strict: false) ?? [];

    /// <summary>
    /// When reading fails, strict gives null, while the lenient form gives the names collected so
    /// far. That is an empty set if the parser rejects the text, as it does before the first name
    /// is seen.
    /// </summary>
    static HashSet<string>? KeysIn(byte[]? content, bool strict)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        if (content == null) return strict ? null : keys;
        try
        {
            // JsonDocument does not accept a byte order mark in a byte array, so its three bytes
            // are cut off first.
            byte[] text = content.AsSpan().StartsWith("\uFEFF"u8) ? content[3..] : content;
            using JsonDocument document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                keys.Add(property.Name);
                // Parsing does not check the bytes inside strings. Turning the value into text
                // does, and throws InvalidOperationException on invalid UTF-8.
                if (strict) _ = property.Value.GetRawText();
            }
            return keys;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return strict ? null : keys;
        }
    }

    /// <summary>
    /// Gives null for an absent key, otherwise an int, a text or the bits of a float, the same form
    /// WrittenProfile uses, so that Equals can compare them.
    /// </summary>
    static object? Read(PreferenceStore store, string key)
    {
        if (!store.HasKey(key)) return null;
        // GetInt returns this fallback when the entry is not an int, which sends Read on to text
        // and then to float. The profile holds no such number.
        const int noInt = int.MinValue + 17;
        int number = store.GetInt(key, noInt);
        if (number != noInt) return number;
        string? text = store.GetText(key);
        if (text != null) return text;
        // Floats by their bits, so NaN equals itself.
        return BitConverter.SingleToInt32Bits(store.GetFloat(key));
    }

    static void Place(Case damaged, string path)
    {
        switch (damaged.Special)
        {
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                break;
            case "pipe":
                // The pipe must exist before the store opens the path, hence the wait.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            default:
                File.WriteAllBytes(path, damaged.Content!);
                break;
        }
    }

    /// <summary>A full profile and saved game as the game writes them.</summary>
    static Dictionary<string, object> WrittenProfile()
    {
        // Floats are entered as their bits to match Read, so Money is an int here and floatKeys
        // tells FileOf to write it as a float.
        var entries = new Dictionary<string, object>(StringComparer.Ordinal)
        {
            ["1"] = 7, ["2"] = 1234, ["3"] = 560, ["4"] = 2, ["5"] = 1, ["totalCount"] = 4, ["winCount"] = 3,
            ["dailyCount"] = 0, ["Avatar"] = 0, ["FbId"] = "10001234567", ["Name"] = "Vô Danh 🦖",
            ["Money"] = BitConverter.SingleToInt32Bits(100000f), ["LastPlayed"] = "2024-05-01T00:00:00.0000000",
            ["rated"] = 0, ["GameStage"] = -1, ["Bet"] = 10000, ["Music"] = 1, ["Sound"] = 0, ["Vibrate"] = 1,
            ["_SavedGame"] = 1, ["_PairNumber"] = 40, ["_CurrentGameScore"] = 120, ["_LastGameScore"] = 90,
            ["_TotalTime"] = BitConverter.SingleToInt32Bits(300f), ["_Timer"] = BitConverter.SingleToInt32Bits(47.25f),
        };
        // One leading byte and four bytes for each of 198 cells make 793. Only the low byte of a
        // cell is set, so cell 34 holds 1 at offset 137.
        var board = new byte[1 + 4 * 198];
        board[0] = 1;
        for (int i = 0; i < 198; i++) board[1 + 4 * i] = (byte)(i % 33);
        entries["_Matrix"] = Convert.ToBase64String(board);
        return entries;
    }

    /// <summary>
    /// A float entry added to the profile must be listed here too, or FileOf writes its bits as an
    /// int.
    /// </summary>
    static readonly string[] floatKeys = ["Money", "_TotalTime", "_Timer"];

    /// <summary>The file as the store writes it, with <paramref name="replace"/> standing for one entry.</summary>
    static byte[] FileOf(Dictionary<string, object> entries, string? replacedKey = null, byte[]? replace = null)
    {
        // Bytes are gathered instead of a string, because a replacement may hold invalid UTF-8
        // that a string could not carry.
        var text = new List<byte>("{\n"u8.ToArray());
        bool first = true;
        foreach ((string key, object value) in entries.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            if (!first) text.AddRange(",\n"u8.ToArray());
            first = false;
            if (key == replacedKey)
            {
                // The replacement is a whole entry, key included. The comma before it is already
                // written, so the neighbouring entries stay well formed.
                text.AddRange(replace!);
                continue;
            }
            // The guarded case has to come before the plain int, since both are ints here. Money
            // becomes { "float": 100000 } and Bet { "int": 10000 }.
            string json = value switch
            {
                int bits when floatKeys.Contains(key) => $"{{ \"float\": {BitConverter.Int32BitsToSingle(bits).ToString(System.Globalization.CultureInfo.InvariantCulture)} }}",
                int number => $"{{ \"int\": {number} }}",
                _ => $"{{ \"text\": {JsonSerializer.Serialize((string)value)} }}",
            };
            text.AddRange(Encoding.UTF8.GetBytes($"  {JsonSerializer.Serialize(key)}: {json}"));
        }
        text.AddRange("\n}\n"u8.ToArray());
        return text.ToArray();
    }

    static IEnumerable<Case> SpecialCases(Dictionary<string, object> written)
    {
        byte[] valid = FileOf(written);
        yield return new Case("empty file", Damage.Whole, []);
        yield return new Case("30 MB of text", Damage.Whole, Encoding.ASCII.GetBytes(new string('x', 30 * 1024 * 1024)));
        yield return new Case("a folder in its place", Damage.Whole, null, "folder");
        if (!OperatingSystem.IsWindows()) yield return new Case("a named pipe in its place", Damage.Whole, null, "pipe");
        yield return new Case("truncated in the middle", Damage.Whole, valid[..(valid.Length / 2)]);
        yield return new Case("only a byte order mark", Damage.Whole, "\uFEFF"u8.ToArray());
        yield return new Case("null", Damage.Whole, "null"u8.ToArray());
        yield return new Case("nested far too deep", Damage.Whole, Encoding.ASCII.GetBytes(new string('[', 100_000)));
        yield return new Case("UTF-16 text", Damage.Whole, Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes(Encoding.UTF8.GetString(valid))).ToArray());
        // The byte 0xFF occurs nowhere in UTF-8, so the key cannot be decoded although the braces
        // and quotes around it still match.
        yield return new Case("invalid UTF-8 key", Damage.OneEntry, FileOf(written, "Name", [.. "  \"Na"u8, 0xFF, .. "me\": { \"int\": 3 }"u8]), BrokenKey: "Name");
        // The escape is half of a surrogate pair. It fits the JSON grammar but stands for no
        // character.
        yield return new Case("unpaired surrogate", Damage.OneEntry, FileOf(written, "Name", "  \"Name\": { \"text\": \"Rex \\ud83e\" }"u8.ToArray()), BrokenKey: "Name");
    }

    /// <summary>
    /// Brackets and quotes balance in these values, so the damage stays within one entry. Some fail
    /// by range: 3000000000 is above the largest int, 2147483647, and 1e39 is above the largest
    /// float, about 3.4e38.
    /// </summary>
    static readonly byte[][] brokenValues =
    [
        "{ \"text\": \"Rex \\ud83e\" }"u8.ToArray(), "{ \"text\": \"\\udc00 end\" }"u8.ToArray(),
        [.. "{ \"text\": \"R"u8, 0xC3, .. "x\" }"u8], [.. "{ \"text\": \"R"u8, 0xFF, 0xFE, .. "\" }"u8],
        "{ \"int\": 1.5 }"u8.ToArray(), "{ \"int\": \"3\" }"u8.ToArray(), "{ \"int\": 3000000000 }"u8.ToArray(),
        "{ \"float\": \"abc\" }"u8.ToArray(), "{ \"float\": 1e39 }"u8.ToArray(), "{ \"text\": 5 }"u8.ToArray(),
        "5"u8.ToArray(), "{}"u8.ToArray(), "{ \"int\": 1, \"text\": \"x\" }"u8.ToArray(), "{ \"blob\": 1 }"u8.ToArray(),
        "[1, 2]"u8.ToArray(), "null"u8.ToArray(),
    ];

    static Case RandomCase(Random random, Dictionary<string, object> written, int index)
    {
        byte[] valid = FileOf(written);
        string[] keys = written.Keys.ToArray();
        switch (index % 4)
        {
            case 0:
            {
                // One entry broken: its key or its value.
                string key = keys[random.Next(keys.Length)];
                // The quotes are cut off so that a stray byte can be put inside the key, before
                // its closing quote.
                byte[] encodedKey = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(key))[1..^1];
                // One time in three the key gets a byte from 0xF8 to 0xFF, which UTF-8 does not
                // use; otherwise the key stays whole and the value is broken.
                byte[] entry = random.Next(3) == 0
                    ? [.. "  \""u8, .. encodedKey, (byte)random.Next(0xF8, 0x100), .. "\": { \"int\": 3 }"u8]
                    : [.. "  \""u8, .. encodedKey, .. "\": "u8, .. brokenValues[random.Next(brokenValues.Length)]];
                return new Case($"case {index}: entry \"{key}\" broken", Damage.OneEntry, FileOf(written, key, entry), BrokenKey: key);
            }
            case 1:
                // Next excludes its upper bound, so at least one byte goes. Losing only the final
                // line break leaves a readable file, which is why this counts as Random and not
                // Whole.
                return new Case($"case {index}: truncated", Damage.Random, valid[..random.Next(valid.Length)]);
            case 2:
            {
                byte[] content = (byte[])valid.Clone();
                // One to three bytes are overwritten. A pick may equal the byte already there, so
                // the file can stay unchanged, which Random damage allows.
                for (int flips = random.Next(1, 4); flips > 0; flips--)
                    content[random.Next(content.Length)] = Pick(random);
                return new Case($"case {index}: bytes changed", Damage.Random, content);
            }
            default:
            {
                int at = random.Next(valid.Length);
                // One to seven bytes go in before position at, and the original bytes around them
                // are kept.
                byte[] junk = Enumerable.Range(0, random.Next(1, 8)).Select(_ => Pick(random)).ToArray();
                return new Case($"case {index}: bytes inserted", Damage.Random, [.. valid[..at], .. junk, .. valid[at..]]);
            }
        }
    }

    /// <summary>Mostly the bytes that matter to JSON and UTF-8, sometimes any byte.</summary>
    static byte Pick(Random random)
    {
        byte[] telling = "{}[]\":,\\/ 0-9eE"u8.ToArray();
        return random.Next(3) switch
        {
            0 => telling[random.Next(telling.Length)],
            1 => (byte)random.Next(0x80, 0x100),
            _ => (byte)random.Next(0x100),
        };
    }
}
