using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The separators of the save texts: between entries and between the values of one entry.</summary>
public class SaveDataMethods
{
    /// <summary>The game whose preference store <see cref="returnArray"/> reads: the manager holding this hands over its own.</summary>
    internal Runtime? runtime;

    public string s_SplitEntry = ":";

    public string s_SplitValues = "_";

    /// <summary>The entries of the preference text under <paramref name="key"/>; not used by the game flow.</summary>
    public string[] returnArray(string key) => StoredText(key).Split(s_SplitEntry);

    /// <summary>Like <see cref="returnArray"/>, also logging each entry with the count of its values.</summary>
    public string[] parseString(string key)
    {
        var entries = returnArray(key);
        foreach (var entry in entries)
            runtime?.Log.Info("ID : " + entry + " / Number of values :" + entry.Split(s_SplitValues).Length);
        return entries;
    }

    private string StoredText(string key) => runtime?.Prefs.GetString(key) ?? "";
}
