using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Scenes;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The input remapping page's component on the scene object "InputsManager": the binding defaults, the reading
/// and writing of the three stored binding texts that the manager's tables are built from, and the page that
/// rebinds every slot for the keyboard and the gamepad.
/// </summary>
public partial class MM_MenuInputs : GameComponent, IUpdate, ISceneDataCheck
{
    private const int NameGroupCount = 4;
    private const int ValueGroupCount = 2;

    public bool SeeInspector;

    /// <summary>The panel tabs, and the marker moved onto the active one.</summary>
    public SceneObject? btnKeyboard;
    public SceneObject? btnJoystick;
    public SceneObject? selectedInputType;

    public SceneObject? keyboardPanel;
    public SceneObject? joystickPanel;

    /// <summary>The tab and the panel of the menus' own keys, shown by <see cref="F_ShowPanel"/> with 2.</summary>
    public SceneObject? btnMenus;
    public SceneObject? menuPanel;

    /// <summary>The selection and the navigation names; found on "EventSystem" when the scene starts.</summary>
    public EventSystem? eventSystem;
    public EventSystem? standInputModule;

    public MainMenu? mainMenu;

    /// <summary>Name groups 0 gamepad axes, 1 gamepad buttons, 2 keyboard axes, 3 keyboard buttons.</summary>
    public List<RemapButtons> remapButtons = new();

    /// <summary>Switch groups: 0 gamepad, 1 keyboard and mouse.</summary>
    public List<BoolValues> boolValues = new();

    /// <summary>Value groups: 0 gamepad, 1 keyboard and mouse.</summary>
    public List<FloatValues> floatValues = new();

    /// <summary>True: the defaults are <see cref="RemapButtons.defaultNamePC"/>, else <see cref="RemapButtons.defaultNameMac"/>.</summary>
    public bool b_PC = true;

    /// <summary>Position of the selected slot button within its group; -1 when none is selected.</summary>
    public int currentlySelected = -1;

    /// <summary><see cref="currentlySelected"/> of the previous frame.</summary>
    public int lastSelected = -1;

    /// <summary>The keys that confirm a slot; on the gamepad side also the buttons that may be bound.</summary>
    public List<KeyCode> keyCodeList = new();

    /// <summary>Keys that may not be bound on the keyboard side.</summary>
    public List<KeyCode> keyCodeNotAvailableList = new();

    /// <summary>Writes the page's steps (waits, captures, stored bindings) to the debug log; off in shipped content.</summary>
    public bool showDebugLog;

    /// <summary>Keyboard slots that are a menu's way back (back, pause): they take only <see cref="WayBackKeys"/>.</summary>
    public List<int> keyboardWayBackSlots = new() { 6, 7 };

    /// <summary>The menus' slots, and which keyboard slots act only in menus or only in play.</summary>
    public MenuKeys menuKeys = new();

    /// <summary>The localised refusal of a key a menu's way back cannot be bound to.</summary>
    public TextProperties? txt_NoWayBackTextProp;

    /// <summary>The localised refusal of a key the menus' confirm and directions cannot be bound to.</summary>
    public TextProperties? txt_NoMenuKeyTextProp;

    /// <summary>The axis names that may be bound, in the order they are tried.</summary>
    public List<string> AxisList = new();

    /// <summary>The page's message line, and its localised refusal of a name already used.</summary>
    public UiText? txt_PlayerInfo;
    public TextProperties? txt_PlayerInfoTextProp;

    /// <summary>The localised refusal of a key the menus keep for themselves; without it the message above shows.</summary>
    public TextProperties? txt_ReservedKeyTextProp;

    /// <summary>
    /// Four name groups with a PC and a Mac default for every slot, and two value groups with a default for every
    /// widget: the tables are built slot by slot from these, so a table of another length is a fault of the level.
    /// </summary>
    public (string Field, string Problem)? CheckSceneData()
    {
        if (remapButtons.Count != NameGroupCount) return (nameof(remapButtons), $"expected {NameGroupCount} name groups, found {remapButtons.Count}");
        for (int g = 0; g < remapButtons.Count; g++)
        {
            var group = remapButtons[g];
            int slots = group.inputNameList.Count;
            if (group.defaultNamePC.Count != slots)
                return ($"{nameof(remapButtons)}[{g}].{nameof(RemapButtons.defaultNamePC)}", $"{group.defaultNamePC.Count} defaults for {slots} slots");
            if (group.defaultNameMac.Count != slots)
                return ($"{nameof(remapButtons)}[{g}].{nameof(RemapButtons.defaultNameMac)}", $"{group.defaultNameMac.Count} defaults for {slots} slots");
        }
        return ValueGroupsFault(nameof(floatValues), floatValues.Select(v => (v.buttonsList.Count, v.b_Values.Count)).ToList())
            ?? ValueGroupsFault(nameof(boolValues), boolValues.Select(v => (v.buttonsList.Count, v.b_Values.Count)).ToList());
    }

    private static (string Field, string Problem)? ValueGroupsFault(string field, List<(int Widgets, int Defaults)> groups)
    {
        if (groups.Count != ValueGroupCount) return (field, $"expected {ValueGroupCount} value groups, found {groups.Count}");
        for (int g = 0; g < groups.Count; g++)
            if (groups[g].Widgets != groups[g].Defaults)
                return ($"{field}[{g}].b_Values", $"{groups[g].Defaults} defaults for {groups[g].Widgets} widgets");
        return null;
    }

    /// <summary>The stored "InputList", or <see cref="returnDefaultInputs"/> when none is stored.</summary>
    public string loadInputs() => Stored(InputPreferenceKeys.InputList) ?? returnDefaultInputs();

    /// <summary>The stored "InputList_Float", or <see cref="returnDefaultInputsFloatValue"/> when none is stored.</summary>
    public string loadInputsFloatsValue() => Stored(InputPreferenceKeys.InputList_Float) ?? returnDefaultInputsFloatValue();

    /// <summary>The stored "InputList_Bool", or <see cref="returnDefaultInputsBoolValue"/> when none is stored.</summary>
    public string loadInputsBoolsValue() => Stored(InputPreferenceKeys.InputList_Bool) ?? returnDefaultInputsBoolValue();

    /// <summary>Resets every group's current names to its defaults and returns them in the "InputList" layout.</summary>
    public string returnDefaultInputs()
    {
        for (int g = 0; g < NameGroupCount; g++)
        {
            var defaults = DefaultNamesOf(g);
            for (int i = 0; i < defaults.Count; i++) remapButtons[g].inputNameList[i] = defaults[i];
        }
        return InputListText.Names(CurrentNames());
    }

    /// <summary>The default values of the gamepad then the mouse group, in the "InputList_Float" layout.</summary>
    public string returnDefaultInputsFloatValue() =>
        InputListText.Values(ValueTexts(floatValues, (group, i, _) => SaveText.Float(group.b_Values[i])), InputListText.EmptyFloatGroup);

    /// <summary>The default switches of the gamepad then the mouse group, in the "InputList_Bool" layout.</summary>
    public string returnDefaultInputsBoolValue() =>
        InputListText.Values(ValueTexts(boolValues, (group, i, _) => group.b_Values[i].ToString()), InputListText.EmptyBoolGroup);

    /// <summary>
    /// Stores the current names and the sliders' and toggles' current values, then rebuilds the manager's tables,
    /// so they and the help lines match the page in the same frame. Runs after a new binding and when the inputs page is left.
    /// </summary>
    public void saveInputs()
    {
        var log = Runtime.Log;
        var prefs = Runtime.Prefs;

        var names = InputListText.Names(CurrentNames());
        prefs.SetString(InputPreferenceKeys.InputList, names);

        // A widget without its slider adds no value, but keeps its separator.
        var floats = InputListText.Values(ValueTexts(floatValues, (_, _, widget) =>
        {
            if (widget?.GetComponent<UiSlider>() is { } slider) return SaveText.Float(slider.Value);
            log.Warning("Slider is not setup in the input Menu");
            return "";
        }), InputListText.EmptyFloatGroup);
        prefs.SetString(InputPreferenceKeys.InputList_Float, floats);

        var bools = InputListText.Values(ValueTexts(boolValues, (_, _, widget) =>
        {
            if (widget?.GetComponent<UiToggle>() is { } toggle) return toggle.IsOn.ToString();
            log.Warning("Toggle is not setup in the input Menu");
            return bool.FalseString;
        }), InputListText.EmptyBoolGroup);
        prefs.SetString(InputPreferenceKeys.InputList_Bool, bools);

        if (showDebugLog) log.Info($"InputList : {names} | InputList_Float : {floats} | InputList_Bool : {bools}");

        Manager?.initInputsValues();
        // The help lines shown now name the new keys.
        Manager?.updateUITexts();
    }

    /// <summary>The default names of every group in the "InputList" layout, leaving the current names as they are.</summary>
    internal string DefaultNamesText() =>
        InputListText.Names(Enumerable.Range(0, NameGroupCount).Select(g => (IReadOnlyList<string>)DefaultNamesOf(g)).ToList());

    private List<IReadOnlyList<string>> CurrentNames() =>
        Enumerable.Range(0, NameGroupCount)
            .Select(g => g < remapButtons.Count ? remapButtons[g].inputNameList : (IReadOnlyList<string>)[])
            .ToList();

    // One default per slot of the group: a group's slot count is that of its current names.
    private List<string> DefaultNamesOf(int g)
    {
        if (g >= remapButtons.Count) return [];
        var group = remapButtons[g];
        var defaults = b_PC ? group.defaultNamePC : group.defaultNameMac;
        return group.inputNameList.Select((_, i) => defaults[i]).ToList();
    }

    // One text per widget of the gamepad group, then of the mouse group; a missing group has no widgets.
    private static List<IReadOnlyList<string>> ValueTexts(List<FloatValues> groups, Func<FloatValues, int, SceneObject?, string> text) =>
        ValueTexts(groups, g => g.buttonsList, text);

    private static List<IReadOnlyList<string>> ValueTexts(List<BoolValues> groups, Func<BoolValues, int, SceneObject?, string> text) =>
        ValueTexts(groups, g => g.buttonsList, text);

    private static List<IReadOnlyList<string>> ValueTexts<T>(List<T> groups, Func<T, List<SceneObject?>> widgetsOf,
        Func<T, int, SceneObject?, string> text) where T : new() =>
        Enumerable.Range(0, ValueGroupCount).Select(g =>
        {
            var group = g < groups.Count ? groups[g] : new T();
            return (IReadOnlyList<string>)widgetsOf(group).Select((widget, i) => text(group, i, widget)).ToList();
        }).ToList();

    private string? Stored(string key) => Runtime.Prefs.HasKey(key) ? Runtime.Prefs.GetString(key) : null;
}
