/*
 * Exercises the preference store against real files in a temporary folder: round trips, defaults,
 * the moment of writing, and what becomes of a file that does not read. Some tests go through a
 * headless host, whose frames and disposal cause the writes; others open a bare store and call
 * Save or FlushIfDirty themselves. Stored values are mostly checked by opening a second store on
 * the same folder, so that they come from the file and not from memory.
 */
using CsCheck;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Storage;

namespace Latchkey.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case and disposes it afterwards, so
    /// every case, each theory row included, starts with an empty folder.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private string PrefsFile => _temp[PreferenceStore.FileName];

    /// <summary>
    /// The fixed clock makes the names of damaged copies predictable: its moment becomes the ending
    /// 20240102T030405Z that the tests below look for.
    /// </summary>
    private PreferenceStore Open(Log? log = null) =>
        new(new DataFolder(_temp.Path), log ?? new Log(), new ManualClock(new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc)));

    [Fact]
    public void Values_of_every_kind_survive_a_restart()
    {
        using (var host = new HeadlessHost(_temp.Options()))
        {
            var prefs = host.Runtime.Prefs;
            prefs.SetString("Name", "Ada \"Łucja\" \n");
            prefs.SetString("Empty", "");
            prefs.SetInt("Level", int.MinValue);
            prefs.SetFloat("Volume", 0.1f);
            prefs.SetFloat("Big", float.MaxValue);
            prefs.SetFloat("Odd", float.NaN);
            prefs.SetFloat("Far", float.NegativeInfinity);
            prefs.SetInt("ünï code/key", 7);
            host.RunFrame();
        }

        var reopened = Open();
        Assert.Equal("Ada \"Łucja\" \n", reopened.GetString("Name"));
        Assert.Equal("", reopened.GetString("Empty", "default"));
        Assert.Equal(int.MinValue, reopened.GetInt("Level"));
        Assert.Equal(0.1f, reopened.GetFloat("Volume"));
        Assert.Equal(float.MaxValue, reopened.GetFloat("Big"));
        Assert.True(float.IsNaN(reopened.GetFloat("Odd")));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("Far"));
        Assert.Equal(7, reopened.GetInt("ünï code/key"));
    }

    [Theory]
    [InlineData("string", "int")]
    [InlineData("string", "float")]
    [InlineData("int", "string")]
    [InlineData("int", "float")]
    [InlineData("float", "int")]
    [InlineData("float", "string")]
    [InlineData(null, "int")]
    public void Asking_for_another_kind_or_a_missing_key_gives_the_default(string? stored, string asked)
    {
        var prefs = Open();
        // A null kind matches no case, which leaves the key missing. The stored 5 differs from
        // each default asked for below, so a silent conversion between kinds would show.
        switch (stored)
        {
            case "string": prefs.SetString("k", "5"); break;
            case "int": prefs.SetInt("k", 5); break;
            case "float": prefs.SetFloat("k", 5f); break;
        }

        switch (asked)
        {
            case "string": Assert.Equal("dflt", prefs.GetString("k", "dflt")); break;
            case "int": Assert.Equal(-3, prefs.GetInt("k", -3)); break;
            case "float": Assert.Equal(-3.5f, prefs.GetFloat("k", -3.5f)); break;
        }
        // Asking for the wrong kind must not remove the value: the key is still there whenever
        // something was stored.
        Assert.Equal(stored != null, prefs.HasKey("k"));
    }

    [Fact]
    public void A_key_holds_one_value_the_last_kind_set_wins()
    {
        var prefs = Open();
        prefs.SetInt("k", 1);
        prefs.SetString("k", "one");
        Assert.Equal(0, prefs.GetInt("k"));
        Assert.Equal("one", prefs.GetString("k"));
    }

    [Fact]
    public void Changes_are_written_at_the_end_of_the_frame_they_were_made_in()
    {
        using var host = new HeadlessHost(_temp.Options());
        var prefs = host.Runtime.Prefs;
        var setter = host.Runtime.CreateObject("Setter").AddComponent<CallOnUpdate>();
        host.RunFrame();
        Assert.False(File.Exists(PrefsFile)); // nothing changed, nothing written

        // Starts as true so that the test also fails if the watcher never runs.
        bool writtenMidFrame = true;
        setter.Action = () => prefs.SetInt("Level", 2);
        // LateUpdate comes after the Update that sets the value but before the frame ends, so a
        // file seen here would have been written too early.
        host.Runtime.CreateObject("Watcher").AddComponent<CallOnLateUpdate>().Action = () => writtenMidFrame = File.Exists(PrefsFile);
        host.RunFrame();
        setter.Action = null;
        Assert.False(writtenMidFrame);
        Assert.Equal(2, Open().GetInt("Level"));

        // With the file gone, any write in the next frame would bring it back, which makes an
        // unneeded write visible.
        File.Delete(PrefsFile);
        prefs.SetInt("Level", 2); // the same value is no change
        host.RunFrame();
        Assert.False(File.Exists(PrefsFile));
    }

    [Fact]
    public void Save_writes_at_once_and_shutdown_writes_what_is_left()
    {
        var host = new HeadlessHost(_temp.Options());
        host.Runtime.Prefs.SetInt("Saved", 1);
        host.Runtime.Prefs.Save();
        Assert.Equal(1, Open().GetInt("Saved"));

        // No frame runs between this change and the disposal, so only the shutdown can have
        // written it.
        host.Runtime.Prefs.SetInt("Late", 2);
        host.Dispose();
        Assert.Equal(2, Open().GetInt("Late"));
    }

    [Fact]
    public void Deletes_are_written_too()
    {
        var prefs = Open();
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        prefs.SetInt("c", 3);
        prefs.Save();

        prefs.DeleteKey("a");
        prefs.DeleteKey("missing");
        // A bare store has no frame end to write for it, so the test flushes by hand. Deleting the
        // missing key just before must neither throw nor disturb the other deletion.
        prefs.FlushIfDirty();
        var reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.Equal(2, reopened.GetInt("b"));

        reopened.DeleteAll();
        reopened.FlushIfDirty();
        Assert.False(Open().HasKey("b"));
        Assert.Equal(new[] { PreferenceStore.FileName }, _temp.FileNames()); // no temporary files left behind
    }

    /// <summary>
    /// The third content lacks its last closing brace, and the last two are valid JSON whose root
    /// is not an object. All of them are refused as a whole, unlike a single bad entry in an
    /// otherwise readable file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("{\"a\": {\"int\": 1}")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    public void A_damaged_file_is_kept_aside_and_the_game_starts_with_defaults(string content)
    {
        File.WriteAllText(PrefsFile, content);
        var log = new Log();

        var prefs = Open(log);

        Assert.False(prefs.HasKey("a"));
        Assert.False(prefs.HasKey("good"));
        const string kept = "prefs.json.damaged-20240102T030405Z";
        // The damaged file was moved and not copied: prefs.json itself is absent until the next
        // save.
        Assert.Equal(new[] { kept }, _temp.FileNames());
        Assert.Equal(content, File.ReadAllText(_temp[kept]));
        Assert.Contains(log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains(kept));

        // A save after the damage creates a new prefs.json and must leave the kept copy as it was.
        prefs.SetInt("a", 1);
        prefs.Save();
        Assert.Equal(content, File.ReadAllText(_temp[kept]));
        Assert.Equal(1, Open().GetInt("a"));
    }

    /// <summary>
    /// Each row breaks one entry in its own way: no object, no kind, a value of the wrong type, a
    /// fraction, a number above the int maximum of 2147483647, an unknown kind, two kinds at once,
    /// or null. A float may be text, as "NaN" is in a later test, but not any text.
    /// </summary>
    [Theory]
    [InlineData("\"a\": 5")]
    [InlineData("\"a\": {}")]
    [InlineData("\"a\": {\"int\": \"5\"}")]
    [InlineData("\"a\": {\"int\": 1.5}")]
    [InlineData("\"a\": {\"int\": 99999999999}")]
    [InlineData("\"a\": {\"float\": \"loud\"}")]
    [InlineData("\"a\": {\"text\": \"x\"}")]
    [InlineData("\"a\": {\"int\": 1, \"float\": 2}")]
    [InlineData("\"a\": {\"int\": null}")]
    public void An_entry_that_does_not_read_is_kept_aside_alone_and_every_other_setting_is_kept(string badEntry)
    {
        // The bad entry stands between two good ones, so the test shows that reading goes on after
        // it and does not merely keep what came before.
        File.WriteAllText(PrefsFile, "{\"good\": {\"int\": 1}, " + badEntry + ", \"name\": {\"string\": \"Ada\"}}");
        var log = new Log();

        var prefs = Open(log);

        Assert.Equal(1, prefs.GetInt("good"));
        Assert.Equal("Ada", prefs.GetString("name"));
        Assert.False(prefs.HasKey("a"));
        Assert.True(prefs.SomeEntriesWereReset);
        const string kept = "prefs.json.damaged-20240102T030405Z";
        Assert.Equal(new[] { "prefs.json", kept }, _temp.FileNames().Order());
        // The copy holds the bad entry alone, with its text unchanged, so that a player's value
        // can still be recovered by hand.
        Assert.Equal("{\n  " + badEntry + "\n}\n", File.ReadAllText(_temp[kept]));
        Assert.Single(log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains(kept) && e.Message.Contains("\"a\""));
        // Nothing was saved by the test, yet the second store finds no bad entry: opening the
        // first one already rewrote prefs.json without it.
        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("good"));
        Assert.False(reopened.SomeEntriesWereReset);
    }

    /// <summary>
    /// Byte arrays are needed because text written with File.WriteAllText would be encoded as valid
    /// UTF-8.
    /// </summary>
    public static TheoryData<byte[]> NotUtf8 => new()
    {
        // Valid JSON structure around bytes that are not UTF-8: in a string value, in a key, as a lone continuation byte.
        { [.. "{\"a\": {\"string\": \""u8, 0xC3, 0x28, .. "\"}}"u8] },
        { [.. "{\""u8, 0xFF, 0xFE, .. "\": {\"int\": 1}}"u8] },
        { [.. "{\"a\": {\"string\": \"x"u8, 0x80, .. "\"}}"u8] },
    };

    [Theory]
    [MemberData(nameof(NotUtf8))]
    public void A_file_that_is_not_utf8_is_kept_aside_and_the_game_starts_with_defaults(byte[] content)
    {
        File.WriteAllBytes(PrefsFile, content);

        var prefs = Open();

        Assert.False(prefs.HasKey("a"));
        Assert.Contains("prefs.json.damaged-20240102T030405Z", _temp.FileNames());
        Assert.True(prefs.SomeEntriesWereReset);
    }

    [Fact]
    public void Any_file_opens_and_what_it_kept_survives_a_restart()
    {
        var valid = "{\"Name\": {\"string\": \"Ada\"}, \"Level\": {\"int\": 3}, \"Volume\": {\"float\": 0.5}, \"Odd\": {\"float\": \"NaN\"}}"u8.ToArray();
        // Each random number is one edit of the 99 valid bytes. Its remainder by 4 picks replace,
        // remove, insert or cut off the rest; the number divided by 4 gives the position and its
        // second byte the new value. For example, 1026 leaves 2, so it inserts byte 4 at 256 % 100
        // = 56.
        Gen.Int[0, int.MaxValue].Array[0, 8].Sample(edits =>
        {
            var bytes = valid.ToList();
            foreach (var edit in edits)
            {
                // The position may equal the length, which suits an insert at the end. A replace
                // or remove there falls through to the last branch, which then cuts off nothing.
                int at = edit / 4 % (bytes.Count + 1);
                byte value = (byte)(edit >> 8);
                if (edit % 4 == 0 && at < bytes.Count) bytes[at] = value;
                else if (edit % 4 == 1 && at < bytes.Count) bytes.RemoveAt(at);
                else if (edit % 4 == 2) bytes.Insert(at, value);
                else bytes.RemoveRange(at, bytes.Count - at);
            }
            // All samples share one folder, so leftovers of the previous one are deleted first;
            // for the same reason the sampling stays on one thread.
            foreach (var file in _temp.FileNames()) File.Delete(_temp[file]);
            File.WriteAllBytes(PrefsFile, bytes.ToArray());

            var prefs = Open();
            // The edits may have destroyed either value, so whatever this first read gives,
            // defaults included, is what the restart must give again.
            var name = prefs.GetString("Name");
            var level = prefs.GetInt("Level");
            prefs.SetInt("Touched", 1);
            prefs.Save();
            var reopened = Open();
            Assert.Equal(name, reopened.GetString("Name"));
            Assert.Equal(level, reopened.GetInt("Level"));
        }, iter: 2000, threads: 1);
    }

    [Fact]
    public void A_runtime_over_a_damaged_file_runs_and_logs_it()
    {
        File.WriteAllText(PrefsFile, "{ broken");
        using var host = new HeadlessHost(_temp.Options());
        host.RunFrames(3);
        Assert.True(host.Runtime.Log.Contains("damaged"));
        Assert.Equal(0, host.Runtime.Prefs.GetInt("a"));
    }

    private sealed class CallOnUpdate : Component, IUpdate
    {
        public Action? Action;

        public void Update() => Action?.Invoke();
    }

    private sealed class CallOnLateUpdate : Component, ILateUpdate
    {
        public Action? Action;

        public void LateUpdate() => Action?.Invoke();
    }

    [Fact]
    public void What_the_store_logged_while_opening_reaches_a_sink_attached_later()
    {
        File.WriteAllText(PrefsFile, "{ broken");
        using var host = new HeadlessHost(_temp.Options());
        var console = new List<string>();

        // The sink is attached after the damage was logged, so the log has to replay its earlier
        // messages. They must arrive before anything new, hence the check that "later" comes last.
        host.Runtime.Log.Attach(e => console.Add(e.Message));
        host.Runtime.Log.Warning("later");

        Assert.Contains(console, line => line.Contains("damaged"));
        Assert.Equal("later", console[^1]);
    }
}
