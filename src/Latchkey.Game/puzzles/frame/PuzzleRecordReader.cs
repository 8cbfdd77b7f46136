using System.Globalization;

namespace Latchkey.Game;

/// <summary>
/// Reads a puzzle record field by field in the order it was written. A field the record does not hold, or one that
/// does not read as its kind, leaves the value it would restore as it was, so a short or damaged record restores
/// what it holds and nothing else.
/// </summary>
public sealed class PuzzleRecordReader
{
    private readonly string[] _fields;
    private int _next;

    public PuzzleRecordReader(string? record)
    {
        _fields = (record ?? "").Split(PuzzleRecordWriter.Separator);
    }

    /// <summary>"T" reads true, any other text false; a missing field keeps <paramref name="current"/>.</summary>
    public bool Bool(bool current) => Next(out var field) ? field == "T" : current;

    /// <summary>A decimal integer; a missing or unreadable field keeps <paramref name="current"/>.</summary>
    public int Int(int current) =>
        Next(out var field) && int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value : current;

    /// <summary>A text field; a missing field keeps <paramref name="current"/>.</summary>
    public string Text(string current) => Next(out var field) ? field : current;

    /// <summary>Reads <paramref name="count"/> integers into the list, first growing it to that length with <paramref name="missing"/>.</summary>
    public void Ints(List<int> values, int count, int missing)
    {
        Grow(values, count, missing);
        for (int i = 0; i < count; i++) values[i] = Int(values[i]);
    }

    /// <summary>Reads <paramref name="count"/> booleans into the list, first growing it to that length with false.</summary>
    public void Bools(List<bool> values, int count)
    {
        Grow(values, count, false);
        for (int i = 0; i < count; i++) values[i] = Bool(values[i]);
    }

    /// <summary>Reads <paramref name="count"/> interleaved pairs, a number then a flag per index.</summary>
    public void IntBoolPairs(List<int> ints, List<bool> bools, int count, int missing)
    {
        Grow(ints, count, missing);
        Grow(bools, count, false);
        for (int i = 0; i < count; i++)
        {
            ints[i] = Int(ints[i]);
            bools[i] = Bool(bools[i]);
        }
    }

    private bool Next(out string field)
    {
        // The text after the last separator is no field: a record always ends with one.
        bool held = _next < _fields.Length - 1 || (_next == _fields.Length - 1 && _fields[_next].Length > 0);
        field = held ? _fields[_next] : "";
        _next++;
        return held;
    }

    private static void Grow<T>(List<T> values, int count, T missing)
    {
        while (values.Count < count) values.Add(missing);
    }
}
