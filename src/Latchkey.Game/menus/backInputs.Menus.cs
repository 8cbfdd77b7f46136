using System.Collections;
using Latchkey.Engine.Sequences;

namespace Latchkey.Game;

public partial class backInputs
{
    /// <summary>From a sub-menu of the main menu back to the main menu page.</summary>
    public void MMS_GoToMainMenu() => UpOneMenuLevel(MenuPageNames.MainMenu, saveInputs: false);

    /// <summary>From the slot-in-use question back to the new-game page.</summary>
    public void MMS_GoToNewGame() => UpOneMenuLevel(MenuPageNames.NewGameMenu, saveInputs: false);

    /// <summary>From an options sub-menu back to the options page, storing the bindings first.</summary>
    public void MMS_GoToOptionsMenu() => UpOneMenuLevel(MenuPageNames.Options, saveInputs: true);

    private void UpOneMenuLevel(string page, bool saveInputs)
    {
        var gm = Manager;
        if (gm == null) return;
        MenuSound(gm);
        if (saveInputs) Runtime.Find(SceneObjectNames.InputsManager)?.GetComponent<MM_MenuInputs>()?.saveInputs();
        gm.PopScreen();
        if (!IsLive(gm.canvasMainMenu)) gm.canvasMainMenu = Runtime.Find(SceneObjectNames.Canvas_MainMenu)?.GetComponent<Menu_Manager>();
        ShowPage(gm, page);
        StartSequence(UI_Nav());
    }

    /// <summary>Starts <see cref="UI_Nav"/>.</summary>
    public void UI_NavigationUIButton() => StartSequence(UI_Nav());

    /// <summary>At the end of the frame, re-selects the button of the menu level being left and forgets it.</summary>
    public IEnumerator UI_Nav()
    {
        yield return Wait.EndOfFrame;
        var gm = Manager;
        if (gm == null || gm.navigationButtonList.Count == 0) yield break;
        var last = gm.navigationButtonList[^1];
        if (Runtime.Ui.EventSystem is { } events)
        {
            gm.lastUIButtonSelected = last;
            events.SetSelectedGameObject(last);
        }
        gm.navigationButtonList.RemoveAt(gm.navigationButtonList.Count - 1);
    }

    /// <summary>With a menu open and the stick pushed all the way, selects a button when nothing is selected.</summary>
    public void joystickCheckIfButtonSelected()
    {
        var gm = Manager;
        if (gm == null) return;
        // The event system reads the named axes "Horizontal" and "Vertical" together with what the devices feed for
        // them here: the arrow keys, the first pad's left stick and its d-pad.
        var push = Runtime.Ui.EventSystem?.NavigationAxes ?? default;
        if ((MathF.Abs(push.X) < 1 && MathF.Abs(push.Y) < 1) || gm.TopScreen is null or ScreenNames.Clue) return;
        if (!gm.b_Ingame_Pause && ActiveSceneIndex != 0) return;
        var events = Runtime.Ui.EventSystem;
        if (events == null || events.CurrentSelected != null) return;
        if (IsLive(gm.lastUIButtonSelected)) events.SetSelectedGameObject(gm.lastUIButtonSelected);
        else if (gm.canvasMainMenu?.eventSysFirstSelectedGameObject is { } first) events.SetSelectedGameObject(first);
    }
}
