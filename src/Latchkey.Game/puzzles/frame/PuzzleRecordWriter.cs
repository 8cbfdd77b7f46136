using System.Globalization;
using System.Text;

namespace Latchkey.Game;

/// <summary>Writes a puzzle record field by field, each followed by the separator, booleans as "T" or "F".</summary>
public sealed class PuzzleRecordWriter
{
    /// <summary>Ends every field of a puzzle record.</summary>
    public const char Separator = '_';

    private readonly StringBuilder _text = new();

    public void Bool(bool value) => _text.Append(value ? 'T' : 'F').Append(Separator);

    public void Int(int value) => _text.Append(value.ToString(CultureInfo.InvariantCulture)).Append(Separator);

    /// <summary>A text field; the separator inside it would split the record, so it is left out.</summary>
    public void Text(string value)
    {
        foreach (char c in value)
            if (c != Separator) _text.Append(c);
        _text.Append(Separator);
    }

    public void Ints(IReadOnlyList<int> values)
    {
        foreach (int value in values) Int(value);
    }

    public void Bools(IReadOnlyList<bool> values)
    {
        foreach (bool value in values) Bool(value);
    }

    /// <summary>For each index, its number then its flag: the interleaved layout of a row of paired fields.</summary>
    public void IntBoolPairs(IReadOnlyList<int> ints, IReadOnlyList<bool> bools)
    {
        for (int i = 0; i < ints.Count; i++)
        {
            Int(ints[i]);
            Bool(i < bools.Count && bools[i]);
        }
    }

    public override string ToString() => _text.ToString();
}
