/*
 * Converts YAML nodes into booleans, enums, numbers, vectors, rotations and colours. TryReadValue
 * picks a reader by the exact target type and returns false when the type is none of these; a bad
 * value for a known type throws instead. Numbers are parsed with the invariant culture, so a file
 * reads the same under any system language. These methods are static and need no finished object
 * tree, which lets SceneBuilder read positions and layers while it is still building.
 */
using System.Globalization;
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Latchkey.Engine.Scenes;

internal sealed partial class FieldWriter
{
    /// <summary>Plain values: true/false, numbers, enum names, vectors, Euler-angle rotations and colours.</summary>
    internal static bool TryReadValue(Type type, YamlNode node, FieldScope scope, string field, out object? value)
    {
        value = null;
        if (type == typeof(bool))
        {
            var text = Scalar(node, scope, field, "true or false");
            // Case is ignored, so "True" works, but other YAML spellings such as "yes" or "on" are
            // refused.
            value = text.ToLowerInvariant() switch
            {
                "true" => true,
                "false" => false,
                _ => throw scope.Fail(field, node, $"\"{text}\" is not true or false"),
            };
        }
        else if (type.IsEnum) value = ReadEnum(type, node, scope, field);
        else if (IsInteger(type)) value = ReadInteger(type, node, scope, field);
        else if (type == typeof(float)) value = ReadFloat(node, scope, field);
        else if (type == typeof(double) || type == typeof(decimal))
            value = Convert.ChangeType(ReadNumber(node, scope, field), type, CultureInfo.InvariantCulture);
        else if (type == typeof(Vector2)) { var v = ReadFloats(node, scope, field, 2); value = new Vector2(v[0], v[1]); }
        else if (type == typeof(Vector3)) { var v = ReadFloats(node, scope, field, 3); value = new Vector3(v[0], v[1], v[2]); }
        else if (type == typeof(Vector4)) { var v = ReadFloats(node, scope, field, 4); value = new Vector4(v[0], v[1], v[2], v[3]); }
        else if (type == typeof(Quaternion)) { var v = ReadFloats(node, scope, field, 3); value = EulerMath.FromEuler(new Vector3(v[0], v[1], v[2])); }
        else if (type == typeof(Color)) value = ReadColor(node, scope, field);
        else return false;
        return true;
    }

    private static bool IsInteger(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
        || type == typeof(sbyte) || type == typeof(uint) || type == typeof(ushort) || type == typeof(ulong);

    private static object ReadInteger(Type type, YamlNode node, FieldScope scope, string field)
    {
        var text = Scalar(node, scope, field, "a whole number");
        // A decimal holds each long and ulong exactly, where a double loses digits above 2^53.
        // With a leading sign as the one extra allowed, "-7" parses while "1.5", "1e3" and "1,000"
        // fail.
        if (!decimal.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            throw scope.Fail(field, node, $"\"{text}\" is not a whole number");
        try
        {
            // Converting from decimal checks the range: 300 for a byte or -1 for a uint throws
            // OverflowException, which becomes a load error below.
            return Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw scope.Fail(field, node, $"{text} does not fit in a {type.Name}");
        }
    }

    private static double ReadNumber(YamlNode node, FieldScope scope, string field)
    {
        var text = Scalar(node, scope, field, "a number");
        // TryParse accepts "NaN" and "Infinity" as numbers, so the finite test is what keeps them
        // out of fields.
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : throw scope.Fail(field, node, $"\"{text}\" is not a number");
    }

    /// <summary>A number that a float holds: 1e39 reads as infinity in one, and would reach the physics as such.</summary>
    private static float ReadFloat(YamlNode node, FieldScope scope, string field)
    {
        // The cast gives infinity on overflow and does not throw, so the check has to come after
        // it. A tiny value such as 1e-50 becomes 0 and passes.
        var number = (float)ReadNumber(node, scope, field);
        return float.IsFinite(number) ? number : throw scope.Fail(field, node, $"{YamlNodes.Text(node)} is too large for a float");
    }

    private static float[] ReadFloats(YamlNode node, FieldScope scope, string field, int count)
    {
        if (node is not YamlSequenceNode seq) throw scope.Fail(field, node, $"expected a list of {count} numbers");
        // The count must match exactly: [1, 2] for a Vector3 fails and does not leave Z at zero.
        if (seq.Children.Count != count) throw scope.Fail(field, node, $"expected {count} numbers, found {seq.Children.Count}");
        var values = new float[count];
        for (int i = 0; i < count; i++) values[i] = ReadFloat(seq.Children[i], scope, field);
        return values;
    }

    private static Color ReadColor(YamlNode node, FieldScope scope, string field)
    {
        if (node is YamlSequenceNode { Children.Count: 3 or 4 } seq)
        {
            // Passing the list's own length accepts both forms. [1, 0, 0] gets alpha 1, and a list
            // of any other length falls through to the error at the end. No range is enforced on
            // the components here.
            var c = ReadFloats(seq, scope, field, seq.Children.Count);
            return new Color(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
        }
        var text = node is YamlScalarNode s ? s.Value ?? "" : null;
        // The "#" is required. YAML takes an unquoted # after a space as the start of a comment,
        // so a colour written without quotes arrives with no text and fails below.
        if (text != null && text.StartsWith('#') && Color.TryParseHex(text, out var color)) return color;
        throw scope.Fail(field, node, $"expected a colour as \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a]");
    }

    private static object ReadEnum(Type type, YamlNode node, FieldScope scope, string field)
    {
        var text = Scalar(node, scope, field, $"a {type.Name} name");
        var names = Enum.GetNames(type);
        // Only names are matched, so number text such as "3", which Enum.Parse alone would accept,
        // is refused. The exact spelling goes first, so names that differ only in case can still
        // be told apart.
        var match = names.FirstOrDefault(n => n == text);
        if (match == null)
        {
            var loose = names.Where(n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase)).ToList();
            // With members "On" and "ON", the text "on" matches both and is refused, because
            // neither is the better choice.
            if (loose.Count == 1) match = loose[0];
        }
        return match != null
            ? Enum.Parse(type, match)
            : throw scope.Fail(field, node, $"\"{text}\" is not a {type.Name} (one of {string.Join(", ", names)})");
    }
}
