using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

public partial class MM_MenuInputs
{
    /// <summary>Scene start: finds the event system and shows the stored bindings, or the defaults when none are stored.</summary>
    protected override void Start()
    {
        Runtime.Find(SceneObjectNames.Canvas_MainMenu)?.GetComponentInChildren<InputsPageLinks>(includeInactive: true)?.ApplyTo(this);
        var events = Runtime.Find(SceneObjectNames.EventSystem)?.GetComponent<EventSystem>();
        eventSystem = events;
        standInputModule = events;
        if (txt_PlayerInfo != null) txt_PlayerInfoTextProp ??= txt_PlayerInfo.GetComponent<TextProperties>();
        for (int g = 0; g < remapButtons.Count; g++) FitStates(remapButtons[g]);
        if (Runtime.Prefs.HasKey(InputPreferenceKeys.InputList)) defaultInputsAlreadyExist();
        else for (int value = 0; value < NameGroupCount; value++) defaultInputs(value);
    }

    /// <summary>
    /// Puts one side back to its defaults on the page, without storing them: 3 the keyboard and mouse, any other
    /// value the gamepad. Only with desktop inputs.
    /// </summary>
    public void defaultInputs(int value)
    {
        if (Manager is { b_DesktopInputs: false }) return;
        bool keyboard = value == 3;
        foreach (int g in keyboard ? new[] { 2, 3 } : [0, 1])
        {
            if (g >= remapButtons.Count) continue;
            var defaults = DefaultNamesOf(g);
            for (int i = 0; i < defaults.Count; i++) SetName(g, i, defaults[i]);
        }
        int side = keyboard ? 1 : 0;
        if (side < floatValues.Count)
            foreach (var (widget, i) in floatValues[side].buttonsList.Select((w, i) => (w, i)))
                if (widget?.GetComponent<UiSlider>() is { } slider && i < floatValues[side].b_Values.Count)
                    slider.SetValue(floatValues[side].b_Values[i]);
        if (side < boolValues.Count)
            foreach (var (widget, i) in boolValues[side].buttonsList.Select((w, i) => (w, i)))
                if (widget?.GetComponent<UiToggle>() is { } toggle && i < boolValues[side].b_Values.Count)
                    toggle.SetIsOn(boolValues[side].b_Values[i]);
    }

    /// <summary>
    /// Bound to the page's reset buttons: one side's bindings, sensitivity and invert switch back to their defaults,
    /// stored and applied at once (3 the keyboard and mouse, any other value the gamepad).
    /// </summary>
    public void F_ResetToDefaults(int value)
    {
        CancelWaiting();
        defaultInputs(value);
        saveInputs();
    }

    /// <summary>
    /// Shows the stored bindings: a stored name per existing slot; a layout with fewer slots leaves the new slots
    /// at their configured names, and extra stored names are ignored. Stored values set the widgets the same way.
    /// A layout with fewer slots is stored again at once, so the actions added since have their keys in play too; a
    /// new slot whose default key a stored slot already uses is left unbound ("None").
    /// </summary>
    public void defaultInputsAlreadyExist()
    {
        var groups = InputListText.SplitGroups(loadInputs());
        bool olderLayout = false;
        for (int g = 0; g < NameGroupCount && g < remapButtons.Count; g++)
        {
            var names = g < groups.Length && groups[g] != InputListText.NoInput ? InputListText.SplitValues(groups[g]) : [];
            olderLayout |= names.Length < remapButtons[g].inputNameList.Count;
            for (int i = 0; i < names.Length && i < remapButtons[g].inputNameList.Count; i++) SetName(g, i, names[i]);
            // A slot added since takes its default only while no stored slot uses that key: one key, one action.
            for (int i = names.Length; names.Length > 0 && i < remapButtons[g].inputNameList.Count; i++)
                if (StoredSlotHolds(g, names, i, remapButtons[g].inputNameList[i])) SetName(g, i, "None");
        }

        var floats = InputListText.SplitGroups(loadInputsFloatsValue());
        for (int side = 0; side < floatValues.Count && side < floats.Length; side++)
        {
            var values = InputListText.SplitValues(floats[side]);
            for (int i = 0; i < values.Length && i < floatValues[side].buttonsList.Count; i++)
                if (floatValues[side].buttonsList[i]?.GetComponent<UiSlider>() is { } slider
                    && InputListText.TryParseFloat(values[i], out var value) && float.IsFinite(value))
                    slider.SetValue(value);
        }

        var bools = InputListText.SplitGroups(loadInputsBoolsValue());
        for (int side = 0; side < boolValues.Count && side < bools.Length; side++)
        {
            var values = InputListText.SplitValues(bools[side]);
            for (int i = 0; i < values.Length && i < boolValues[side].buttonsList.Count; i++)
                if (boolValues[side].buttonsList[i]?.GetComponent<UiToggle>() is { } toggle
                    && InputListText.TryParseBool(values[i], out var on))
                    toggle.SetIsOn(on);
        }
        if (olderLayout) saveInputs();
    }

    // A stored slot has the key of new slot i, and the two may not share it.
    private bool StoredSlotHolds(int g, string[] names, int i, string key)
    {
        for (int j = 0; j < names.Length; j++)
            if (names[j] == key && !SlotsMayShare(g, i, j)) return true;
        return false;
    }

    /// <summary>Shows the panel of the stored device ("InputsType": 0 keyboard and mouse, anything else the gamepad).</summary>
    public void updateInputPage()
    {
        var prefs = Runtime.Prefs;
        if (!prefs.HasKey(InputPreferenceKeys.InputsType)) prefs.SetInt(InputPreferenceKeys.InputsType, 0);
        F_ShowPanel(prefs.GetInt(InputPreferenceKeys.InputsType) != 0 ? 1 : 0);
    }

    /// <summary>
    /// Bound to the panel tabs: 0 shows the keyboard panel, 2 the menus' keys (where the page has them), anything
    /// else the gamepad panel, and selects its tab.
    /// </summary>
    public void F_ShowPanel(int panel)
    {
        bool menus = panel == 2 && menuPanel != null;
        bool gamepad = !menus && panel != 0;
        var tab = menus ? btnMenus : gamepad ? btnJoystick : btnKeyboard;
        CancelWaiting();
        ShowNames();
        if (selectedInputType?.GetComponent<UiRect>() is { } marker && tab?.GetComponent<UiRect>() is { } tabRect)
            marker.AnchoredPosition = marker.AnchoredPosition with { X = tabRect.AnchoredPosition.X };
        Show(keyboardPanel, !gamepad && !menus);
        Show(joystickPanel, gamepad);
        Show(menuPanel, menus);
        if (tab != null) eventSystem?.SetSelectedGameObject(tab);
    }

    private static void Show(SceneObject? panel, bool shown)
    {
        if (panel != null && panel.ActiveSelf != shown) panel.SetActive(shown);
    }

    public void backToMenuOptions() => Manager?.GetComponent<backInputs>()?.MMS_GoToOptionsMenu();

    public void MM_pointerEnterSetSelected(SceneObject newObj)
    {
        mainMenu ??= Runtime.Find(SceneObjectNames.mainMenu)?.GetComponent<MainMenu>() ?? Runtime.Find(SceneObjectNames.MainMenuManager)?.GetComponent<MainMenu>();
        mainMenu?.F_pointerEnterSetSelected(newObj);
    }

    public void MM_playSound(int soundToPlay) => Manager?.audioMenuClips?.playASound(soundToPlay);

    public void MM_newButtonSelected(SceneObject newObj)
    {
        if (Manager is { } manager) manager.lastUIButtonSelected = newObj;
    }

    public void MM_addToNavigationList(string navName) => MenuNavigation.Push(Manager, navName);

    public void MM_removeToNavigationList() => MenuNavigation.PopBoth(Manager);

    public void MM_addToNavigationButtonList(SceneObject newObj) => Manager?.navigationButtonList.Add(newObj);

    public void MM_removeToNavigationButtonList() => MenuNavigation.RemoveAtButtonDepth(Manager);

    /// <summary>The HUD's menu back hint on.</summary>
    public void updateMainMenuTopRightUIInfo() =>
        UIVariousFunctions.Of(Runtime)?.displayAvailableActionOnScreen(true, "");

    // A slot list shorter than the group's slots is filled, so every slot has a state and an axis flag.
    private static void FitStates(RemapButtons group)
    {
        int count = Math.Max(group.inputNameList.Count, group.buttonsList.Count);
        while (group.stateList.Count < count) group.stateList.Add(false);
        while (group.b_Axis.Count < count) group.b_Axis.Add(false);
    }

    private void SetName(int g, int slot, string name)
    {
        var group = remapButtons[g];
        if (slot < group.inputNameList.Count) group.inputNameList[slot] = name;
        if (LabelOf(g, slot) is { } label) label.Text = ShownName(name);
    }

    /// <summary>A stored key name as the page shows it, in the current language.</summary>
    private string ShownName(string name)
    {
        var manager = Manager;
        _keyNames ??= KeyNameTable.Load(Runtime, manager);
        return _keyNames?.Show(name, manager?.currentLanguage ?? 0) ?? name;
    }

    private KeyNameTable? _keyNames;

    /// <summary>Every slot's label shows its key again, in the current language (the page opens, the language changed).</summary>
    private void ShowNames()
    {
        for (int g = 0; g < remapButtons.Count; g++)
            for (int slot = 0; slot < remapButtons[g].inputNameList.Count; slot++)
                if (!remapButtons[g].stateList.ElementAtOrDefault(slot) && LabelOf(g, slot) is { } label)
                    label.Text = ShownName(remapButtons[g].inputNameList[slot]);
    }

    private SceneObject? ButtonOf(int g, int slot) =>
        g >= 0 && g < remapButtons.Count && slot >= 0 && slot < remapButtons[g].buttonsList.Count ? Live(remapButtons[g].buttonsList[slot]) : null;

    private UiText? LabelOf(int g, int slot) =>
        ButtonOf(g, slot) is { Children.Count: > 0 } button ? button.Children[0].GetComponent<UiText>() : null;
}
