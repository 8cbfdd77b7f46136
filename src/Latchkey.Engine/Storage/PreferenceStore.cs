using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Latchkey.Engine.Diagnostics;

namespace Latchkey.Engine.Storage;

/// <summary>
/// Small settings kept between runs: texts, integers and floats by key, in prefs.json in the data folder.
/// Changes are written at the end of the frame in which they were made, at shutdown, or at once by <see cref="Save"/>.
/// </summary>
/// <remarks>
/// The file holds one entry per key naming its kind: <c>{ "Volume": { "float": 0.8 }, "Name": { "string": "Ada" } }</c>.
/// A file that cannot be read as such is set aside as prefs.json.damaged-&lt;utc stamp&gt; and the store starts empty.
/// Entries that do not read in a file that otherwise does are set aside alone, in a file of that name, and the
/// store keeps every other entry.
/// </remarks>
public sealed class PreferenceStore
{
    /// <summary>The store's file name in the data folder.</summary>
    public const string FileName = "prefs.json";

    private const string StringKind = "string";
    private const string IntKind = "int";
    private const string FloatKind = "float";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly DataFolder _folder;
    private readonly Log _log;
    private bool _dirty;

    /// <summary>Reads the preference file of the folder, if there is one.</summary>
    public PreferenceStore(DataFolder folder, Log log, IClock clock)
    {
        _folder = folder;
        _log = log;
        Load(clock);
    }

    /// <summary>True when the file read at start held entries that could not be read: those settings are back to their defaults.</summary>
    public bool SomeEntriesWereReset { get; private set; }

    /// <summary>True while changes wait to be written.</summary>
    public bool IsDirty => _dirty;

    /// <summary>The text stored under the key, or the default when there is none or it is not a text.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <summary>The integer stored under the key, or the default when there is none or it is not an integer.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    /// <summary>The number stored under the key, or the default when there is none or it is not a number.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    /// <summary>Stores a text under the key; saved with the next flush, at the end of the frame.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>Stores an integer under the key; saved with the next flush, at the end of the frame.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a number under the key; saved with the next flush, at the end of the frame.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>True when something is stored under the key.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Removes the key and its value.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>Writes the preferences now. A failure is logged, not thrown; false then, and the file is as it was.</summary>
    public bool Save()
    {
        // Cleared first: after a failed write the store tries again at the next change, not every frame.
        _dirty = false;
        try
        {
            _folder.WriteAllBytes(FileName, Serialize());
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The preferences could not be written to {_folder.PathOf(FileName)}: {ex.Message}");
            return false;
        }
    }

    /// <summary>Writes the preferences when they changed; the runtime calls it at the end of every frame and at shutdown.</summary>
    internal void FlushIfDirty()
    {
        if (_dirty) Save();
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        _dirty = true;
    }

    private void Load(IClock clock)
    {
        byte[] bytes;
        try
        {
            if (!_folder.Exists(FileName)) return;
            bytes = _folder.ReadAllBytes(FileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The preferences could not be read from {_folder.PathOf(FileName)}: {ex.Message}; starting with defaults.");
            return;
        }
        List<(string? Name, string? Raw)> unread;
        try
        {
            unread = Parse(bytes);
        }
        // Text that is not valid UTF-8 passes the JSON reader and fails only when a name or string is decoded.
        catch (Exception ex) when (IsReadFault(ex))
        {
            _values.Clear();
            SomeEntriesWereReset = true;
            SetAsideDamaged(ex.Message, clock);
            return;
        }
        if (unread.Count > 0) SetAsideEntries(unread, bytes, clock);
    }

    private static bool IsReadFault(Exception ex) => ex is JsonException or FormatException or InvalidOperationException or ArgumentException;

    /// <summary>
    /// Keeps the entries that did not read in a file of their own (the whole file's bytes when they cannot even be
    /// written out) and writes the preference file again with the entries that did.
    /// </summary>
    private void SetAsideEntries(List<(string? Name, string? Raw)> unread, byte[] original, IClock clock)
    {
        SomeEntriesWereReset = true;
        var names = string.Join(", ", unread.Select(e => e.Name == null ? "(unreadable name)" : $"\"{e.Name}\""));
        var stamp = clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var kept = $"{FileName}.damaged-{stamp}";
        for (int n = 2; _folder.Exists(kept); n++) kept = $"{FileName}.damaged-{stamp}-{n}";
        try
        {
            _folder.WriteAllBytes(kept, unread.All(e => e.Name != null && e.Raw != null)
                ? Encoding.UTF8.GetBytes("{\n" + string.Join(",\n", unread.Select(e => $"  {JsonSerializer.Serialize(e.Name)}: {e.Raw}")) + "\n}\n")
                : original);
            _log.Error($"The preference file {_folder.PathOf(FileName)} has entries that cannot be read ({names}); they were kept in {kept} and those settings are back to their defaults.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The preference file {_folder.PathOf(FileName)} has entries that cannot be read ({names}), which could not be kept aside ({ex.Message}); those settings are back to their defaults.");
            return;
        }
        Save();
    }

    private void SetAsideDamaged(string reason, IClock clock)
    {
        try
        {
            var kept = _folder.SetAside(FileName, "damaged", clock.UtcNow);
            _log.Error($"The preference file {_folder.PathOf(FileName)} is damaged ({reason}); it was kept as {kept} and the game starts with default preferences.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The preference file {_folder.PathOf(FileName)} is damaged ({reason}) and could not be set aside ({ex.Message}); the game starts with default preferences and will replace it.");
        }
    }

    /// <summary>Reads every entry that reads; returns the others, by name and raw text where those can be decoded.</summary>
    private List<(string? Name, string? Raw)> Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        var unread = new List<(string?, string?)>();
        foreach (var entry in root.EnumerateObject())
        {
            try
            {
                _values[entry.Name] = ReadValue(entry);
            }
            catch (Exception ex) when (IsReadFault(ex))
            {
                unread.Add((Try(() => entry.Name), Try(() => entry.Value.GetRawText())));
            }
        }
        return unread;
    }

    private static string? Try(Func<string> read)
    {
        try
        {
            return read();
        }
        catch (Exception ex) when (IsReadFault(ex))
        {
            return null;
        }
    }

    private static object ReadValue(JsonProperty entry)
    {
        var body = entry.Value;
        if (body.ValueKind != JsonValueKind.Object) throw Shape(entry.Name);
        using var fields = body.EnumerateObject();
        if (!fields.MoveNext()) throw Shape(entry.Name);
        var field = fields.Current;
        if (fields.MoveNext()) throw Shape(entry.Name);
        var v = field.Value;
        switch (field.Name)
        {
            case StringKind when v.ValueKind == JsonValueKind.String:
                return v.GetString()!;
            case IntKind when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i):
                return i;
            case FloatKind when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f):
                return f;
            case FloatKind when v.ValueKind == JsonValueKind.String
                && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named)
                && !float.IsFinite(named):
                return named;
            default:
                throw Shape(entry.Name);
        }
    }

    private static FormatException Shape(string key) =>
        new($"the entry \"{key}\" is not one {{\"string\"|\"int\"|\"float\": value}}");

    private byte[] Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var key in _values.Keys.Order(StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (_values[key])
                {
                    case string s:
                        writer.WriteString(StringKind, s);
                        break;
                    case int i:
                        writer.WriteNumber(IntKind, i);
                        break;
                    case float f when float.IsFinite(f):
                        writer.WriteNumber(FloatKind, f);
                        break;
                    case float f:
                        // JSON has no NaN or infinity; they are kept as their invariant names.
                        writer.WriteString(FloatKind, f.ToString(CultureInfo.InvariantCulture));
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
