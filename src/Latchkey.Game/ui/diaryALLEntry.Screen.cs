namespace Latchkey.Game;

public sealed partial class diaryALLEntry
{
    /// <summary>Opens the diary on its list and pauses the game; true also hides the HUD markers and the subtitles.</summary>
    public void showDiary(bool b_saveObjPuzzleNotAvailableState)
    {
        var manager = Manager;
        if (manager == null || manager.r_MenuPageBusy()) return;
        StartSequence(Init());
        PausedScreen.Open(manager, Runtime, canvasDiary, ScreenNames.Diary, ScreenNames.Inventory, b_saveObjPuzzleNotAvailableState);
        PausedScreen.Hints(manager, false, true);
        PausedScreen.PlaySound(manager, 4);
        // With a gamepad the HUD carries the pad's pointer, so it stays.
        if (UIVariousFunctions.Of(Runtime) is { } hud && !manager.b_Joystick) hud.GameObject.SetActive(false);
    }

    /// <summary>Closes the diary; below a focus view the cursor stays free and the character still.</summary>
    public void HideDiary()
    {
        var manager = Manager;
        if (manager == null || manager.r_MenuPageBusy()) return;
        PausedScreen.Close(manager, Runtime, canvasGame);
        clearReader();
    }

    /// <summary>From the reader back to the list.</summary>
    public void showDiaryMultiPages()
    {
        var manager = Manager;
        if (manager == null || manager.r_MenuPageBusy()) return;
        manager.PopScreen();
        manager.canvasMainMenu?.GoToOtherPage(canvasDiary);
        clearReader();
        PausedScreen.Hints(manager, false, true);
    }

    /// <summary>Empties the reader: no page buttons, no texts, no listen button.</summary>
    public void clearReader()
    {
        lastPageReader?.SetActive(false);
        nextPageReader?.SetActive(false);
        listenButton?.SetActive(false);
        if (diaryReaderTxt != null) diaryReaderTxt.Text = "";
        if (diaryReaderTitleTxt != null) diaryReaderTitleTxt.Text = "";
        if (diaryReaderPageTxt != null) diaryReaderPageTxt.Text = "";
    }

    /// <summary>
    /// The listen button: closes the diary and plays the open document's voice again with its subtitles, over any
    /// line that was playing. The game is paused while the diary is up, and a paused game holds its voices.
    /// </summary>
    public void F_PlayVoiceOver()
    {
        var manager = Manager;
        if (manager == null || diary == null || !HasVoice(currentEntryDisplayedOnScreen)) return;
        int id = currentEntryDisplayedOnScreen;
        if (manager.IsTopScreen(ScreenNames.DiaryMultiPages)) manager.PopScreen();
        if (manager.IsTopScreen(ScreenNames.Diary)) HideDiary();
        if (VoiceOver_Manager.Of(Runtime) is not { } voices) return;
        int language = Language;
        voices.StopVoiceOver();
        voices.setupNewVoice(diary, language, id, diary.voiceOverDescription(language, id), diary.r_audioPriority(language, id), true);
    }

    private bool HasVoice(int id) => diary?.r_Audio(diary.multipleVoiceOver ? Language : 0, id, 0) != null;
}
