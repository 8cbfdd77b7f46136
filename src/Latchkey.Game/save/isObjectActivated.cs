using System.Collections;
using System.Text;
using Latchkey.Engine;
using Latchkey.Engine.Sequences;

namespace Latchkey.Game;

/// <summary>
/// A savable component that keeps whether its object is shown, optionally whether its voice-over was played, and
/// extension fields from configured string methods. An object with a renderer stays active and its renderers are
/// switched (renderer mode); one without is activated and deactivated (activation mode).
/// </summary>
public class isObjectActivated : Component
{
    /// <summary>Also save whether the object's voice-over has been played.</summary>
    public bool SaveVoiceOverProperties = true;

    /// <summary>State in a new game: true means shown.</summary>
    public bool firstTimeEnabledObject;

    /// <summary>Boolean steps run, one after another, before the object is shown.</summary>
    public List<EditorMethodsList.MethodsList> methodsList = new();

    /// <summary>Boolean steps run before the object is hidden.</summary>
    public List<EditorMethodsList.MethodsList> methodsListObjDeactivated = new();

    /// <summary>String methods whose results extend the record.</summary>
    public List<EditorMethodsList.MethodsList> methodsListSaveExtend = new();

    /// <summary>Methods that receive the whole record on load.</summary>
    public List<EditorMethodsList.MethodsList> methodsListSaveExtendLoadProcess = new();

    public CallMethods callMethods = new();

    private bool RendererMode => Renderers.Has(GameObject);

    /// <summary>
    /// The position of the first extension field in the record: behind the shown field and, when this component
    /// saves its object's voice-over flag, behind that one too.
    /// </summary>
    public int r_FirstExtensionField() => SavesVoiceField ? 2 : 1;

    private bool SavesVoiceField => SaveVoiceOverProperties && GetComponent<VoiceProperties>() != null;

    /// <summary>The record: "T" or "F" for shown, then the voice flag and the extension fields, joined by "_".</summary>
    public string ReturnSaveData()
    {
        var record = new StringBuilder(RendererMode ? r_TrueFalse(Renderers.IsEnabled(GameObject)) : r_TrueFalse(GameObject.ActiveSelf));
        if (SavesVoiceField)
            record.Append('_').Append(r_TrueFalseVoiceAlreadyPlayed(GetComponent<VoiceProperties>()!.b_alreadyPlayed));
        for (int i = 0; i < methodsListSaveExtend.Count; i++)
            record.Append('_').Append(callMethods.Call_A_Method_Only_String(methodsListSaveExtend, ""));
        return record.ToString();
    }

    /// <summary>
    /// Restores the shown or hidden state from a record (the empty text: the new-game state). The object counts as
    /// restored at once; the visible change follows when the boolean steps of its list have held.
    /// </summary>
    public void saveSystemInitGameObject(string s_ObjectDatas)
    {
        var codes = s_ObjectDatas.Split('_');
        int mode = RendererMode ? 0 : 1;
        if (s_ObjectDatas.Length > 0)
        {
            if (codes[0] == "T") StartSequence(CallAllTheMethodsOneByOne(methodsList, mode, true));
            else if (codes[0] == "F") StartSequence(CallAllTheMethodsOneByOne(methodsListObjDeactivated, mode, false));
        }
        else if (firstTimeEnabledObject) StartSequence(CallAllTheMethodsOneByOne(methodsList, mode, true));
        else StartSequence(CallAllTheMethodsOneByOne(methodsListObjDeactivated, mode, false));

        callMethods.Call_A_Method_WithSpecificStringArgument(methodsListSaveExtendLoadProcess, s_ObjectDatas);
        LevelManager.ReportRestored(GameObject);

        var voice = GetComponent<VoiceProperties>();
        if (codes.Length >= 2 && SaveVoiceOverProperties && voice != null)
        {
            if (codes[1] == "T") voice.b_alreadyPlayed = true;
            else if (codes[1] == "F") voice.b_alreadyPlayed = false;
        }
    }

    /// <summary>Whether the object is active in the scene.</summary>
    public bool Bool_returnIfObjectIsActivated() => GameObject.ActiveInHierarchy;

    public void ActivateObject() => GameObject.SetActive(true);

    public void DeactivateObject() => GameObject.SetActive(false);

    public bool B_Zel_ActivateObject()
    {
        ActivateObject();
        return true;
    }

    public bool B_Zel_DeactivateObject()
    {
        DeactivateObject();
        return true;
    }

    public void ActivateRenderer() => InitRenderer(GameObject, true);

    public void DeactivateRenderer() => InitRenderer(GameObject, false);

    /// <summary>Inverts the object's activation.</summary>
    public bool SwitchObjectEnabledState()
    {
        GameObject.SetActive(!GameObject.ActiveSelf);
        return true;
    }

    public string r_TrueFalse(bool s_Ref) => s_Ref ? "T" : "F";

    public string r_TrueFalseVoiceAlreadyPlayed(bool s_Ref) => s_Ref ? "T" : "F";

    /// <summary>
    /// Switches the renderers of <paramref name="obj"/>, then of every object below it, active or not; an object
    /// below it without a renderer is activated or deactivated instead.
    /// </summary>
    public void InitRenderer(SceneObject obj, bool b_Enabled)
    {
        Renderers.SetEnabled(obj, b_Enabled);
        SwitchTree(obj, b_Enabled);
    }

    private static void SwitchTree(SceneObject obj, bool enabled)
    {
        if (Renderers.Has(obj)) Renderers.SetEnabled(obj, enabled);
        else obj.SetActive(enabled);
        foreach (var child in obj.Children) SwitchTree(child, enabled);
    }

    /// <summary>
    /// Waits for each boolean step of the list to hold (tested at once, then once per frame), then at the end of the
    /// frame shows or hides the object: <paramref name="value"/> 1 by activation, 0 by its renderers.
    /// </summary>
    public IEnumerator CallAllTheMethodsOneByOne(List<EditorMethodsList.MethodsList> list, int value, bool TorF)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int index = i;
            yield return Wait.Until(() => callMethods.Call_One_Bool_Method(list, index));
        }
        yield return Wait.EndOfFrame;
        if (value == 1) GameObject.SetActive(TorF);
        else if (value == 0) InitRenderer(GameObject, TorF);
        yield return null;
    }
}
