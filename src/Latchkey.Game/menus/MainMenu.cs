using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Sequences;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The operations the buttons of the title and in-game menus call (save, load, return to the title, resume, quit)
/// and the navigation-stack bookkeeping; on the object named "MainMenuManager".
/// </summary>
public sealed class MainMenu : GameComponent, IUpdate
{
    /// <summary>The action chosen before a confirmation: 0 save, 1 load, 2 return to the title scene.</summary>
    public int currentButtonSelected;

    /// <summary>The save button, selected again after saving.</summary>
    public SceneObject? btnSave;

    /// <summary>Shows the saved message after a save.</summary>
    public UiText? txtValidation;

    /// <summary>The localised saved message.</summary>
    public TextProperties? txtProp;

    /// <summary>The resume button, selected when the in-game menu opens with a gamepad.</summary>
    public SceneObject? btnResumeMainMenu;

    /// <summary>The confirmation page's No button, selected when the page opens.</summary>
    public SceneObject? btnNoAreYouSure;

    // A good save with no frame of play after it: leaving then loses nothing, so nothing is asked.
    private bool _nothingToLose;

    public void F_QuitGame() => Runtime.Application.Quit();

    public void F_currentButtonSelected(int value) => currentButtonSelected = value;

    /// <summary>
    /// Asks "Are you sure?" before the chosen load or return to the title, unless the game was saved and not played
    /// since: then the action runs at once.
    /// </summary>
    public void F_AskBeforeLeaving()
    {
        if (_nothingToLose)
        {
            F_CallFunctionUsingCurrentButtonSelectedValue();
            return;
        }
        Manager?.canvasMainMenu?.F_GoToPageNamed(MenuPageNames.AreYouSure);
        if (Runtime.Ui.EventSystem is { } events) events.SetSelectedGameObject(btnNoAreYouSure);
        addToNavigationList(ScreenNames.AreYouSure);
        playSound(1);
    }

    /// <summary>Each frame: any frame of play after a save gives the player something to lose again.</summary>
    public void Update()
    {
        if (Manager is { b_Ingame_Pause: false }) _nothingToLose = false;
    }

    /// <summary>Runs the action stored by <see cref="F_currentButtonSelected"/>, once the player confirmed it.</summary>
    public void F_CallFunctionUsingCurrentButtonSelectedValue()
    {
        switch (currentButtonSelected)
        {
            case 0: StartSequence(I_MN_SaveGame()); break;
            case 1: F_MN_LoadGame(); break;
            case 2: F_MN_GoToAnotherLevel(0); break;
        }
    }

    public void F_MN_SaveGame() => StartSequence(I_MN_SaveGame());

    /// <summary>Saves every part, then shows the in-game menu again with the saved message, or says the save failed.</summary>
    public IEnumerator I_MN_SaveGame()
    {
        var save = Manager?.saveAndLoadManager;
        if (save == null) yield break;
        save.F_SaveProcess();
        yield return Wait.Until(() => save.b_saveProcessFinished);
        // A save that was not written leaves the slot dated by the one before it, which is what a load finds.
        if (!save.b_lastSaveFailed) save.F_StampSlotDate();
        Manager?.canvasMainMenu?.F_GoToPageNamed(MenuPageNames.MainMenu);
        if (Runtime.Ui.EventSystem is { } events) events.SetSelectedGameObject(btnSave);
        if (txtValidation != null) txtValidation.Text = save.b_lastSaveFailed ? SaveFailedText() : txtProp?.returnInfoText() ?? "";
        _nothingToLose = !save.b_lastSaveFailed;
    }

    private string SaveFailedText() =>
        Manager is { currentInfo: { } texts } manager ? texts.r_Title(manager.currentLanguage, SaveMessageIds.SaveFailed) : "";

    /// <summary>Loads the last save of the current slot.</summary>
    public void F_MN_LoadGame()
    {
        var manager = Manager;
        manager?.saveAndLoadManager?.LoadGameFromSlot(manager.currentSaveSlot);
    }

    /// <summary>Leaves the level for another scene (0: the title): the player character goes with the old scene.</summary>
    public void F_MN_GoToAnotherLevel(int BuildInSceneIndex)
    {
        var manager = Manager;
        if (manager == null) return;
        Runtime.Destroy(manager.currentPlayer);
        manager.b_AllowCharacterMovment = true;
        manager.saveAndLoadManager?.F_Load_MainMenu_Scene(BuildInSceneIndex);
    }

    public void F_MN_ResumeGame() => Manager?.GetComponent<backInputs>()?.HideMainMenu();

    /// <summary>The in-game menu's "Controls": back to the game with the controls card showing again.</summary>
    public void F_MN_ShowControls()
    {
        F_MN_ResumeGame();
        Runtime.Find(SceneObjectNames.Canvas_ControlsCard)?.GetComponent<ControlsCard>()?.ShowAgain();
    }

    /// <summary>A sub-menu's Back or No button: the same step up as the back key, so keys go on from the button that opened it.</summary>
    public void F_MN_GoBack() => Manager?.GetComponent<backInputs>()?.BackFromSubMenu();

    /// <summary>Pushes a screen name; "RemapInput" is not pushed twice in a row.</summary>
    public void addToNavigationList(string navName) => MenuNavigation.Push(Manager, navName);

    /// <summary>Pops the navigation stack and the button stack; each may be empty.</summary>
    public void removeToNavigationList() => MenuNavigation.PopBoth(Manager);

    public void addToNavigationButtonList(SceneObject newObj) => Manager?.navigationButtonList.Add(newObj);

    /// <summary>Removes the screen name that stands at the button stack's last position; the button stack stays.</summary>
    public void removeToNavigationButtonList() => MenuNavigation.RemoveAtButtonDepth(Manager);

    public void playSound(int soundToPlay) => Manager?.audioMenuClips?.playASound(soundToPlay);

    /// <summary>The pointer entered a button: it becomes the selection, so keys and pad go on from there.</summary>
    public void F_pointerEnterSetSelected(SceneObject objRef)
    {
        var events = Runtime.Ui.EventSystem;
        if (events == null || events.CurrentSelected == objRef) return;
        events.SetSelectedGameObject(objRef);
        playSound(0);
    }

    public void newButtonSelected(SceneObject newObj)
    {
        if (Manager != null) Manager.lastUIButtonSelected = newObj;
    }

    /// <summary>Forgets every preference and quits.</summary>
    public void initPreferenceStore(SceneObject newObj)
    {
        Runtime.Prefs.DeleteAll();
        Runtime.Application.Quit();
    }
}
