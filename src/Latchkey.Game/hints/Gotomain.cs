using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// The game-over page: it stops the game and frees the pointer for its two buttons, the reload of the current slot
/// and the return to the title scene, which answer the mouse, the keys, a pad and a finger alike.
/// </summary>
public class Gotomain : GameComponent
{
    /// <summary>The page, hidden until the player is caught.</summary>
    public SceneObject? gameOverPage;

    /// <summary>The button a pad or the arrow keys start on.</summary>
    public SceneObject? firstSelected;

    /// <summary>Called by scene data (the pursuer's catch): shows the page over a stopped game.</summary>
    public void F_ShowGameOver()
    {
        var gm = Manager;
        if (gm == null || gm.IsTopScreen(ScreenNames.GameOver)) return;
        VoiceOver_Manager.Of(Runtime)?.StopVoiceOver();
        gm.onlyPauseGame();
        gm.b_InputIsActivated = false;
        gm.b_AllowCharacterMovment = false;
        gm.PushScreen(ScreenNames.GameOver);
        UIVariousFunctions.Of(Runtime)?.deactivateIcons(false);
        gm.reticule?.SetActive(false);
        gm.canvasMobileInputs?.SetActive(false);
        gameOverPage?.SetActive(true);
        gm.StartSequence(gm.changeLockStateConfined(true));
        Runtime.Ui.EventSystem?.SetSelectedGameObject(firstSelected);
    }

    public void Orvo_GoToMain() => TitleReturn.Go(Manager);

    /// <summary>Loads the last save of the current slot.</summary>
    public void Orvo_LoadGame()
    {
        var gm = Manager;
        if (gm?.saveAndLoadManager is not { } saves) return;
        gm.b_InputIsActivated = true;
        gm.b_AllowCharacterMovment = true;
        saves.LoadGameFromSlot(gm.currentSaveSlot);
    }
}
