using System.Collections;
using Latchkey.Engine.Sequences;

namespace Latchkey.Game;

public partial class Zel_ClueUIManager
{
    public void Zel_Btn_PreviousClue()
    {
        if (b_VideoShowing || CurrentBox is not { } box) return;
        box.Zel_PreviousClue();
        Play(a_Validate);
    }

    public void Zel_Btn_NextClue()
    {
        if (b_VideoShowing || CurrentBox is not { } box) return;
        box.Zel_NextClue();
        Play(a_Validate);
    }

    /// <summary>
    /// The padlock: refuses a hint whose previous hint is locked; unlocks at once once the wait is over; otherwise
    /// shows a rewarded video when the player allows advertisements (closing the panel with a notice when none can
    /// be shown), or tells the player how long is left.
    /// </summary>
    public void Zel_Btn_ShowAds()
    {
        if (b_VideoShowing || CurrentBox is not { } box || !r_Locked(box)) return;
        if (obj_padLock != null && obj_padLock.ImagePath != spriteLock)
        {
            Play(a_Wrong);
            DebugLog("Previous Clue must be unlock first");
            return;
        }
        if (r_WaitOver(box))
        {
            Play(a_Validate);
            box.Zel_UnlockClue();
            return;
        }
        if (!AdvertisingChoice.r_Allowed(Runtime))
        {
            Play(a_Wrong);
            return;
        }
        DebugLog("Show Ads");
        Play(a_Validate);
        if (Runtime.Ads.IsRewardedReady)
        {
            b_VideoShowing = true;
            Runtime.Ads.ShowRewarded(CompleteMethod);
            return;
        }
        UIVariousFunctions.Of(Runtime)?.obj_Grp_InfoPuzzle?.GetComponent<Zel_ClueButton>()?.Zel_HideClueUI();
        if (Notices is { } notices && Manager is { } gm)
            notices.playAnimInfo(gm.currentFeedback?.r_Title(gm.currentLanguage, feedbackNoAdID) ?? "", infoUI.Feedback, GameObject);
    }

    /// <summary>The rewarded video's end: watched to the end, the hint shown unlocks a second later; closed early, nothing.</summary>
    public void CompleteMethod(bool complet)
    {
        b_VideoShowing = false;
        if (complet) StartSequence(UnlockAfterVideo());
    }

    private IEnumerator UnlockAfterVideo()
    {
        yield return Wait.ForSeconds(1f);
        CurrentBox?.Zel_UnlockClue();
    }

    /// <summary>"Skip this puzzle": the first press asks again, the second closes the panel and solves the puzzle.</summary>
    public void Zel_Btn_SkipPuzzle()
    {
        if (b_VideoShowing || CurrentBox is not { } box || !box.r_AllUnlocked()) return;
        if (!b_SkipAsked)
        {
            b_SkipAsked = true;
            if (obj_Txt_Skip != null) obj_Txt_Skip.Text = Ui(txtSkipConfirmID);
            Play(a_Wrong);
            return;
        }
        b_SkipAsked = false;
        Play(a_Validate);
        var puzzle = Manager?.currentPuzzle;
        Zel_Btn_Close();
        puzzle?.GetComponent<PuzzleFrame>()?.puzzleSolved();
    }

    /// <summary>The panel's close button: the same as the back action.</summary>
    public void Zel_Btn_Close()
    {
        if (b_VideoShowing) return;
        UIVariousFunctions.Of(Runtime)?.obj_Grp_InfoPuzzle?.GetComponent<Zel_ClueButton>()?.Zel_HideClueUI();
    }

    private static bool r_Locked(Zel_Clue box) =>
        box.currentClue >= 0 && box.currentClue < box.clueList.Count && box.clueList[box.currentClue].b_Lock;

    private void DebugLog(string line)
    {
        if (Manager is { showDebugLog: true }) Runtime.Log.Info(line);
    }
}
