namespace Latchkey.Game;

/// <summary>The separators of the save texts: between entries and between the values of one entry.</summary>
public class SaveDataMethods
{
    public string s_SplitEntry = ":";

    public string s_SplitValues = "_";
}
