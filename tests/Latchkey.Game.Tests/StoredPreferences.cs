using CsCheck;
using Latchkey.Engine.Storage;

namespace Latchkey.Game.Tests;

/// <summary>Generated preference values of any kind, written as a damaged or foreign prefs.json would hold them.</summary>
public static class StoredPreferences
{
    /// <summary>An int, a float or a text; ints from each of <paramref name="likely"/> come up as often as any int.</summary>
    public static Gen<object> AnyValue(params (int Min, int Max)[] likely) =>
        Gen.OneOf<object>([Gen.Int.Select(i => (object)i), .. likely.Select(r => Gen.Int[r.Min, r.Max].Select(i => (object)i)),
            Gen.Float.Select(f => (object)f), Gen.String.Select(s => (object)s)]);

    /// <summary>Empties the store, then writes each value under the key it names (an index of <paramref name="keys"/>).</summary>
    public static void Replace(PreferenceStore prefs, string[] keys, (int Key, object Value)[] writes)
    {
        prefs.DeleteAll();
        foreach (var (k, v) in writes)
        {
            switch (v)
            {
                case int i: prefs.SetInt(keys[k], i); break;
                case float f: prefs.SetFloat(keys[k], f); break;
                case string s: prefs.SetString(keys[k], s); break;
            }
        }
    }
}
