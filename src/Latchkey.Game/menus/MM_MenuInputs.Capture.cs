using System.Collections;
using Latchkey.Engine.Input;
using Latchkey.Engine.Sequences;

namespace Latchkey.Game;

public partial class MM_MenuInputs
{
    /// <summary>The navigation names while a slot waits: bound to no input, so the menu can neither move nor confirm.</summary>
    public const string NoMoveInMenu = "NoMoveInMenu";

    private const float ReturnDelay = 0.25f;
    private const float MessageSeconds = 4f;

    private Sequence? _message;
    private Sequence? _return;
    private int _selectedGroup;

    /// <summary>Each frame: follows the selection, cancels a wait the selection left, and captures the next key or axis.</summary>
    public void Update()
    {
        _selectedGroup = FindSelection(out currentlySelected);
        if (lastSelected != -1 && lastSelected != currentlySelected)
            for (int g = 0; g < remapButtons.Count; g++)
                if (ButtonOf(g, lastSelected) != null) DisableRemap(g);
        // Until navigation is back, a key neither binds again nor starts another wait.
        if (_return == null && currentlySelected != -1)
        {
            CaptureAxis();
            if (Runtime.Input.AnyKeyDown) CaptureKey(_selectedGroup);
        }
        lastSelected = currentlySelected;
    }

    /// <summary>The first key identifier, in ascending code order, that went down in this frame; None when none did.</summary>
    public KeyCode FindTheKeyCodeUpdate()
    {
        var input = Runtime.Input;
        foreach (var key in KeyNames.Codes)
            if (input.GetKeyDown(key)) return key;
        return KeyCode.None;
    }

    /// <summary>The selected slot of group <paramref name="inputRemapType"/> waits: navigation off, the prompt shown.</summary>
    public void enableInputRemap(int inputRemapType)
    {
        var group = remapButtons[inputRemapType];
        group.stateList[currentlySelected] = true;
        changeStandInputModuleState(NoMoveInMenu, NoMoveInMenu, NoMoveInMenu, NoMoveInMenu);
        if (LabelOf(inputRemapType, currentlySelected) is { } label
            && label.GetComponent<TextProperties>() is { } prompt) label.Text = prompt.returnInfoText();
        MenuNavigation.Push(Manager, ScreenNames.RemapInput);
        if (showDebugLog) Runtime.Log.Info("Nagigation disabled");
    }

    /// <summary>A gamepad slot takes <paramref name="newInput"/>, unless another slot of its group has it.</summary>
    public void newInputForJoystick(int inputRemapType, string newInput) => AcceptInput(inputRemapType, newInput);

    /// <summary>A keyboard slot takes <paramref name="newInput"/>, unless another slot of its group has it.</summary>
    public void newInputForDesktop(int inputRemapType, string newInput) => AcceptInput(inputRemapType, newInput);

    /// <summary>
    /// True when another slot of the group already has the name; the selected slot's own name is no conflict, nor is
    /// a keyboard slot of play when the selected slot acts only in menus, or the other way round.
    /// </summary>
    public bool checkIfInputAlreadyUsed(int inputRemapType, string newInput)
    {
        var names = remapButtons[inputRemapType].inputNameList;
        bool own = currentlySelected >= 0 && currentlySelected < names.Count && names[currentlySelected] == newInput;
        if (own) return false;
        for (int other = 0; other < names.Count; other++)
            if (names[other] == newInput && !SlotsMayShare(inputRemapType, currentlySelected, other)) return true;
        return false;
    }

    private bool SlotsMayShare(int g, int a, int b) => g == 3 && menuKeys.MayShareKey(a, b);

    /// <summary>Writes the four input names of the menu navigation; the keys and the pad navigate only with the normal ones.</summary>
    public void changeStandInputModuleState(string horizontalAxis, string verticalAxis, string submitButton, string cancelButton)
    {
        if (standInputModule == null) return;
        standInputModule.HorizontalAxis = horizontalAxis;
        standInputModule.VerticalAxis = verticalAxis;
        standInputModule.SubmitButton = submitButton;
        standInputModule.CancelButton = cancelButton;
        // The event system also reads the arrow keys, Return and Escape themselves.
        standInputModule.SendNavigationEvents = horizontalAxis != NoMoveInMenu;
    }

    /// <summary>The slot the selection left stops waiting and shows its name again; navigation comes back at once.</summary>
    public void DisableRemap(int inputRemapType)
    {
        var group = remapButtons[inputRemapType];
        if (lastSelected >= 0 && lastSelected < group.stateList.Count) group.stateList[lastSelected] = false;
        RestoreNavigation();
        if (LabelOf(inputRemapType, lastSelected) is { } label && lastSelected < group.inputNameList.Count)
            label.Text = ShownName(group.inputNameList[lastSelected]);
        MenuNavigation.PopRemapInput(Manager);
    }

    /// <summary>0.25 s after a new binding: navigation back, the axes read 0 until moved again, and the bindings stored.</summary>
    public IEnumerator reactivateNavigation()
    {
        if (showDebugLog) Runtime.Log.Info("reactivate");
        yield return Wait.ForSeconds(ReturnDelay);
        RestoreNavigation();
        MenuNavigation.PopRemapInput(Manager);
        Runtime.Input.ResetInputAxes();
        saveInputs();
        _return = null;
    }

    /// <summary>Shows a message on the page's message line for 4 s; a new message replaces the running one.</summary>
    public IEnumerator infoPlayer(string newtext)
    {
        if (txt_PlayerInfo != null) txt_PlayerInfo.Text = newtext;
        yield return Wait.ForSeconds(MessageSeconds);
        if (txt_PlayerInfo != null) txt_PlayerInfo.Text = "";
        _message = null;
    }

    private void CaptureAxis()
    {
        var input = Runtime.Input;
        if (standInputModule is not { HorizontalAxis: NoMoveInMenu, VerticalAxis: NoMoveInMenu }) return;
        foreach (var axis in AxisList)
        {
            float value = input.GetAxisRaw(axis);
            if (value != 1f && value != -1f) continue;
            foreach (int g in new[] { 0, 2 })
            {
                if (!WaitsForAxis(g)) continue;
                if (showDebugLog) Runtime.Log.Info("Axis : " + axis);
                newInputForJoystick(g, axis);
                return;
            }
        }
    }

    private void CaptureKey(int g)
    {
        var input = Runtime.Input;
        var first = FindTheKeyCodeUpdate();
        bool waits = Waits(g);
        var confirm = KeyCode.None;
        // The menus' own confirm keys start a wait too; while a slot waits, a key or mouse button is a new binding.
        foreach (var key in keyCodeList.Concat(standInputModule?.Keys.Submit ?? []))
        {
            if (!input.GetKeyDown(key) || waits && !JoystickButtons.IsGamepadButton(key)) continue;
            confirm = key;
            break;
        }

        if (confirm != KeyCode.None)
        {
            if (showDebugLog) Runtime.Log.Info(KeyNames.NameOf(first) + " Button is pressed");
            if (ButtonOf(g, currentlySelected) != null && !waits) enableInputRemap(g);
            else if (g == 3 && waits) Refuse(reserved: true);
            else if (g == 1 && waits)
            {
                if (!IsAxisSlot(g)) newInputForJoystick(1, KeyNames.NameOf(confirm));
                else if (input.GetKeyDown(KeyCode.Escape)) DisableWaiting(1);
                else Refuse(reserved: false);
            }
            return;
        }

        if (!waits) return;
        if (g == 1)
        {
            if (input.GetKeyDown(KeyCode.Escape)) DisableWaiting(1);
            else Refuse(reserved: true);
        }
        else if (g == 3)
        {
            if (keyCodeNotAvailableList.Contains(first)) Refuse(reserved: true);
            else if (keyboardWayBackSlots.Contains(currentlySelected) && !WayBackKeys.Allowed(first)) RefuseNoWayBack();
            else if (menuKeys.menuOnlyKeyboardSlots.Contains(currentlySelected) && !keyboardWayBackSlots.Contains(currentlySelected)
                && !WayBackKeys.AllowedInMenus(first)) RefuseWith(txt_NoMenuKeyTextProp);
            else newInputForDesktop(3, KeyNames.NameOf(first));
        }
        // An axis slot takes no key; Escape leaves it, since the stick may be the only way out otherwise.
        else if (input.GetKeyDown(KeyCode.Escape)) DisableWaiting(g);
    }

    private void AcceptInput(int g, string newInput)
    {
        if (checkIfInputAlreadyUsed(g, newInput))
        {
            Refuse(reserved: false);
            return;
        }
        var group = remapButtons[g];
        group.stateList[currentlySelected] = false;
        SetName(g, currentlySelected, newInput);
        if (showDebugLog) Runtime.Log.Info("Nagigation enabled");
        _return = StartSequence(reactivateNavigation());
    }

    private void Refuse(bool reserved)
    {
        var text = (reserved ? txt_ReservedKeyTextProp ?? txt_PlayerInfoTextProp : txt_PlayerInfoTextProp)?.returnInfoText() ?? "";
        StopSequence(_message);
        _message = StartSequence(infoPlayer(text));
    }

    // The slot keeps waiting: the player picks another key, or leaves it with the selection.
    private void RefuseNoWayBack() => RefuseWith(txt_NoWayBackTextProp);

    private void RefuseWith(TextProperties? message)
    {
        StopSequence(_message);
        _message = StartSequence(infoPlayer((message ?? txt_ReservedKeyTextProp)?.returnInfoText() ?? ""));
    }

    // Cancels the wait of the selected slot, as a move of the selection would.
    private void DisableWaiting(int g)
    {
        lastSelected = currentlySelected;
        DisableRemap(g);
    }

    /// <summary>Ends any wait of the page at once, keeping the names: before a panel change or a reset.</summary>
    private void CancelWaiting()
    {
        for (int g = 0; g < remapButtons.Count; g++)
            for (int i = 0; i < remapButtons[g].stateList.Count; i++)
                if (remapButtons[g].stateList[i])
                {
                    lastSelected = i;
                    DisableRemap(g);
                }
    }

    // The names every menu navigates with, as the pause menu writes them.
    private void RestoreNavigation() =>
        changeStandInputModuleState(MenuNavigationInputs.Horizontal, MenuNavigationInputs.Vertical, MenuNavigationInputs.Submit, MenuNavigationInputs.Cancel);

    private bool Waits(int g) =>
        currentlySelected >= 0 && currentlySelected < remapButtons[g].stateList.Count && remapButtons[g].stateList[currentlySelected];

    private bool IsAxisSlot(int g) =>
        currentlySelected >= 0 && currentlySelected < remapButtons[g].b_Axis.Count && remapButtons[g].b_Axis[currentlySelected];

    private bool WaitsForAxis(int g) => g < remapButtons.Count && Waits(g) && IsAxisSlot(g);

    // The group and position of the selected slot button, groups 0 to 3 in order; -1 with nothing selected.
    private int FindSelection(out int position)
    {
        var selected = eventSystem?.CurrentSelected;
        if (selected != null)
            for (int g = 0; g < remapButtons.Count; g++)
            {
                position = remapButtons[g].buttonsList.IndexOf(selected);
                if (position >= 0) return g;
            }
        position = -1;
        return Manager?.b_Joystick == true ? 0 : 1;
    }
}
