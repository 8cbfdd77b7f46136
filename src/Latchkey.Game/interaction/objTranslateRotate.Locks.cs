namespace Latchkey.Game;

public partial class objTranslateRotate
{
    /// <summary>True when every listed object that is set is active itself; an empty list passes.</summary>
    public bool checkIfGameobjectsInTheListAreActivated()
    {
        foreach (var obj in activatedObjectList)
            if (obj != null && !obj.ActiveSelf) return false;
        return true;
    }

    /// <summary>
    /// True when nothing is needed. With items needed and an empty inventory, false; otherwise the verdict of the
    /// last needed entry, since each lookup overwrites the one before.
    /// </summary>
    public bool checkNeededObjectsInTheInventory() =>
        inventoryIDList.Count == 0 || Manager?.r_HoldsNeededItems(NeededIds) == true;

    /// <summary>The needed items are used up: still held, no longer shown in the inventory.</summary>
    public void DeactivateObjectInTheInvenetoryViewer() => Manager?.UseUpNeededItems(NeededIds);

    private int[] NeededIds => inventoryIDList.Select(n => n.ID).ToArray();

    /// <summary>Refused: the notice, the voice line (once when so set) and the locked sound. Nothing moves.</summary>
    private void LockedReaction(ingameGlobalManager? gm)
    {
        if (b_feedbackActivated) PostNotice(gm, feedbackIDList);
        if (b_VoiceOverActivated && howManyTimeVoiceOverWasPlayed == 0 && Voices(gm) != null)
        {
            if (b_playVoiceOverOnlyOneTime) howManyTimeVoiceOverWasPlayed = 1;
            PlayVoice(gm, diaryIDList);
        }
        PlayReactionSound(a_Locked, a_LockedVolume);
    }

    /// <summary>The first successful use: the unlock voice line, notice and sound, once.</summary>
    private void UnlockReaction(ingameGlobalManager? gm)
    {
        if (b_VoiceOverActivatedUnlocked && howManyTimeVoiceOverWasPlayed == 0) PlayVoice(gm, diaryIDListUnlock);
        if (b_feedbackActivatedUnlock) PostNotice(gm, feedbackIDListUnlock);
        PlayReactionSound(a_Unlocked, a_UnlockedVolume);
        b_unlocked = true;
    }

    private infoUI? Notices(ingameGlobalManager? gm) => LiveReference.Live(info) ?? UIVariousFunctions.Of(Runtime)?._infoUI;

    private VoiceOver_Manager? Voices(ingameGlobalManager? gm) => LiveReference.Live(voiceOverManager) ?? VoiceOver_Manager.Of(Runtime);

    /// <summary>The entry's title as a feedback notice, unless this object already has one waiting.</summary>
    private void PostNotice(ingameGlobalManager? gm, List<idList> entry)
    {
        var notices = Notices(gm);
        if (notices == null || gm == null || entry.Count == 0 || notices.listRefGameObject.Contains(GameObject)) return;
        notices.playAnimInfo(gm.currentFeedback?.r_Title(gm.currentLanguage, entry[0].ID) ?? "", infoUI.Feedback, GameObject);
    }

    private void PlayVoice(ingameGlobalManager? gm, List<idList> entry)
    {
        var voices = Voices(gm);
        if (voices == null || gm?.currentDiary is not { } diary || entry.Count == 0) return;
        int id = entry[0].ID;
        voices.setupNewVoice(diary, gm.currentLanguage, id, diary.voiceOverDescription(gm.currentLanguage, id),
            diary.r_audioPriority(gm.currentLanguage, id), true);
    }
}
