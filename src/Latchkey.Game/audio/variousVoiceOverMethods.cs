using Latchkey.Engine;
using static Latchkey.Game.LiveReference;

namespace Latchkey.Game;

/// <summary>
/// Starts the voice line of an object's <see cref="VoiceProperties"/>, adding a keepable entry to the diary on the way;
/// the object handed in names the game.
/// </summary>
public sealed class variousVoiceOverMethods
{
    /// <summary>The player used a voiced object: the voice plays on the player's voice source when the scene named none.</summary>
    public void voiceOver(SceneObject? newObj)
    {
        var gm = ingameGlobalManager.Of(newObj?.Runtime);
        var voice = VoiceOver_Manager.Of(newObj?.Runtime);
        if (!IsLive(voice)) return;
        if (!IsLive(voice.audiosourceVoiceOver))
            voice.audiosourceVoiceOver = Live(gm!.currentPlayer)?.GetComponent<Character>()?.voiceOverAudioSource;
        newVoiceOver(newObj);
    }

    /// <summary>
    /// Files a keepable entry in the diary the first time, then asks for the line unless it plays once and has
    /// played already.
    /// </summary>
    public void newVoiceOver(SceneObject? newObj)
    {
        var gm = ingameGlobalManager.Of(newObj?.Runtime);
        if (gm == null || !IsLive(newObj) || newObj.GetComponent<VoiceProperties>() is not { } properties) return;
        int ID = properties.managerID;
        bool alreadyInDiary = false;
        if (properties.textList != null && properties.textList.r_Available(0, ID))
        {
            alreadyInDiary = gm.currentPlayerDiaryList.Contains(ID);
            if (!alreadyInDiary) gm.currentPlayerDiaryList.Add(ID);
        }
        var voice = VoiceOver_Manager.Of(newObj?.Runtime);
        if (!IsLive(voice) || properties.b_alreadyPlayed && properties.b_PlayOnce) return;
        properties.b_alreadyPlayed = true;
        if (properties.r_TextList() is not { } list) return;
        int language = gm.currentLanguage;
        voice.setupNewVoice(list, language, ID, list.voiceOverDescription(language, ID), list.r_audioPriority(language, ID), alreadyInDiary);
    }
}
