namespace Latchkey.Game;

/// <summary>The preference keys under which the bindings and the chosen input device are stored.</summary>
public static class InputPreferenceKeys
{
    public const string InputList = "InputList";
    public const string InputList_Float = "InputList_Float";
    public const string InputList_Bool = "InputList_Bool";
    public const string InputsType = "InputsType";
}
