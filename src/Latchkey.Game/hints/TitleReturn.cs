namespace Latchkey.Game;

/// <summary>The way back to the title scene from an end or game-over screen: the player character goes with the level.</summary>
internal static class TitleReturn
{
    public static void Go(ingameGlobalManager? gm)
    {
        if (gm == null) return;
        gm.Runtime.Destroy(gm.currentPlayer);
        gm.b_InputIsActivated = true;
        gm.b_AllowCharacterMovment = true;
        // The title load flips the pause, as it does from the pause menu: paused here, the title starts unpaused.
        gm.onlyPauseGame();
        gm.saveAndLoadManager?.F_Load_MainMenu_Scene(0);
    }
}
