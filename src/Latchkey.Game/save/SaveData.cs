using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// On every savable object: its method list names the components whose records it collects on save and hands
/// back on load. It knows nothing of what they save.
/// </summary>
public class SaveData : Component
{
    public bool SeeInspector;
    public bool moreOptions;

    /// <summary>One entry per savable component: its object and component type.</summary>
    public List<EditorMethodsList.MethodsList> methodsList = new();

    public CallMethods callMethods = new();

    public bool b_isObjectActivated;
    public int isObjectActivatedIndex;

    /// <summary>The record of the last listed component that has one; the empty text for an empty list.</summary>
    public string R_SaveData() => callMethods.Call_A_Method_Only_String_SaveData(methodsList, "") ?? "";

    /// <summary>Gives every listed component the same record (the empty text for a new game); called by the load process.</summary>
    public void LoadData(string s_ObjectDatas) => callMethods.Call_A_Method_ObjectLoadData(methodsList, s_ObjectDatas);

    /// <summary>Returns every listed puzzle to its initial state; called by the puzzle reset button.</summary>
    public void ResetPuzzle(string s_ObjectDatas) => callMethods.Call_A_Method_F_ResetPuzzle(methodsList, s_ObjectDatas);
}
