using Latchkey.Engine.UI;

namespace Latchkey.Game;

public partial class ingameGlobalManager
{
    /// <summary>Toggles the in-game pause with the game audio and the pursuing agent, and tells the voice-over.</summary>
    public void PauseGame()
    {
        if (b_Ingame_Pause)
        {
            b_Ingame_Pause = false;
            Runtime.Audio.Paused = false;
            if (IsLive(Orvoagent))
            {
                Orvoagent.Agentnavmechisstopped(false);
                DebugLog("3 Agent");
            }
        }
        else
        {
            b_Ingame_Pause = true;
            Runtime.Audio.Paused = true;
            if (IsLive(Orvoagent)) Orvoagent.Agentnavmechisstopped(true);
        }
        VoiceOver_Manager.Of(Runtime)?._Pause();
    }

    public void onlyPauseGame()
    {
        b_Ingame_Pause = true;
        Runtime.Audio.Paused = true;
        if (IsLive(Orvoagent)) Orvoagent.Agentnavmechisstopped(true);
    }

    public void onlyUnPauseGame()
    {
        b_Ingame_Pause = false;
        Runtime.Audio.Paused = false;
        if (IsLive(Orvoagent)) Orvoagent.Agentnavmechisstopped(false);
        DebugLog("4 Agent");
    }

    /// <summary>Clears the pause and resumes audio without touching the pursuing agent.</summary>
    public void OnlyUnPauseClueGame()
    {
        b_Ingame_Pause = false;
        Runtime.Audio.Paused = false;
    }

    /// <summary>Each focus change toggles the pause, whatever its flag, then frees and re-locks or confines the cursor.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (Runtime.Application.IsEditor) return;
        TogglePauseOnly();
        AppendDebugNote("Focus : " + hasFocus);
        StartSequence(changeLockStateConfined(b_currentCursorVisibility));
        if (b_DesktopInputs && ActiveSceneIndex != 0)
            StartSequence(b_currentCursorState ? changeLockStateConfined(b_currentCursorVisibility) : changeLockStateLock());
    }

    /// <summary>The platform paused or resumed the application: toggles the pause and remembers the flag.</summary>
    public void OnApplicationPause(bool pauseStatus)
    {
        if (!Runtime.Application.IsEditor)
        {
            TogglePauseOnly();
            isPaused = pauseStatus;
        }
        AppendDebugNote("Pause : " + pauseStatus);
    }

    private void TogglePauseOnly()
    {
        if (b_Ingame_Pause) onlyUnPauseGame();
        else onlyPauseGame();
    }

    private void AppendDebugNote(string note)
    {
        if (!IsLive(testText)) testText = Runtime.Find(SceneObjectNames.txt_Timer);
        if (testText?.GetComponent<UiText>() is { } text) text.Text += "\n" + note;
    }

    private void DebugLog(string line)
    {
        if (showDebugLog) Runtime.Log.Info(line);
    }
}
