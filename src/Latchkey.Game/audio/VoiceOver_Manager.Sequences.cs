using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Sequences;
using static Latchkey.Game.LiveReference;

namespace Latchkey.Game;

public partial class VoiceOver_Manager
{
    /// <summary>Copies the entry's pages, clips and subtitles in the current language (times from language 0), then plays it.</summary>
    public IEnumerator I_setupNewVoice(bool alreadyInDiary)
    {
        var list = currentTextList!;
        int language = Manager?.currentLanguage ?? 0;
        var entry = new slot();
        entry.diaryTitle[0] = list.r_Title(language, currentID);
        entry.diaryText.Clear();
        entry.diaryAudioClip.Clear();
        var pages = list.r_Slot(language, currentID)?.diaryText ?? [];
        for (int p = 0; p < pages.Count; p++)
        {
            entry.diaryText.Add(pages[p]);
            entry.diaryAudioClip.Add(findAudioCLip(p));
        }
        entry.diarySub = SubtitlePages(list, language, currentID, pages.Count);
        currentVoiceOverInfo = [entry];
        _speaker = list.r_Speaker(language, currentID);
        StartSequence(launchVoiceOver(alreadyInDiary));
        yield return null;
    }

    /// <summary>
    /// One subtitle list per page: the lines of the current language, each at the start time of the same line in
    /// language 0. A line language 0 does not time keeps its own language's time; a time without a line shows an
    /// empty line, so the previous one does not linger.
    /// </summary>
    private static List<sub> SubtitlePages(TextList list, int language, int ID, int pageCount)
    {
        var description = list.voiceOverDescription(language, ID);
        var tracks = list.r_Slot(language, ID)?.diarySub ?? [];
        var timing = list.r_Slot(0, ID)?.diarySub ?? [];
        var result = new List<sub>();
        for (int p = 0; p < pageCount; p++)
        {
            var page = new sub();
            result.Add(page);
            if (p + 1 >= description.Count || p >= tracks.Count) continue;
            var own = tracks[p];
            var reference = p < timing.Count ? timing[p].startPointsClip : own.startPointsClip;
            for (int k = 0; k < description[p + 1]; k++)
            {
                page.textSub.Add(k < own.textSub.Count ? own.textSub[k] : "");
                page.startPointsClip.Add(k < reference.Count ? reference[k] : own.startPointsClip[k]);
            }
        }
        return result;
    }

    /// <summary>
    /// Announces a line new to the diary as it starts, while the player still links the notice with what they did
    /// (announced at the end, a long letter's notice came so late it read as a second pickup); then plays the pages
    /// in order, skipping those without a clip, each with its subtitles.
    /// </summary>
    public IEnumerator launchVoiceOver(bool alreadyInDiary) => launchVoiceOver(alreadyInDiary, 0);

    private IEnumerator launchVoiceOver(bool alreadyInDiary, int firstPage)
    {
        if (!IsLive(audiosourceVoiceOver)) yield break;
        if (!alreadyInDiary) displayNewInfoUI(Manager?.currentLanguage ?? 0, currentID);
        subIsFinished = false;
        SetLineActive(true);
        var entry = currentVoiceOverInfo[0];
        for (int i = firstPage; i < entry.diaryAudioClip.Count; i++)
        {
            if (entry.diaryAudioClip[i] is not { } clip) continue;
            audiosourceVoiceOver.Clip = clip;
            audiosourceVoiceOver.Play();
            currentPage = i;
            Manager?.Game_ObjectReader?.F_FollowVoice(currentTextList, currentID, i);
            StartSequence(displaySubTitles());
            yield return Wait.Until(() => subIsFinished);
            yield return Wait.Until(() => !IsLive(audiosourceVoiceOver) || !audiosourceVoiceOver.IsPlaying && Manager?.b_Ingame_Pause != true);
            ShowLine("");
        }
        EndLine();
        yield return null;
    }

    /// <summary>
    /// The reader was turned to another page of the entry being read aloud: the voice and its subtitles go on from
    /// that page, so the line under the page is always the page's own. Nothing happens for another entry, a page
    /// with no clip, or with no line playing.
    /// </summary>
    public void F_FollowReader(TextList? textList, int entry, int page)
    {
        if (textList == null || textList != currentTextList || entry != currentID || page == currentPage) return;
        if (!IsLive(audiosourceVoiceOver) || !audiosourceVoiceOver.IsPlaying || currentVoiceOverInfo.Count == 0) return;
        var clips = currentVoiceOverInfo[0].diaryAudioClip;
        if (page < 0 || page >= clips.Count || clips[page] == null) return;
        StopAllSequences();
        ShowLine("");
        StartSequence(launchVoiceOver(true, page));
    }

    /// <summary>Shows each subtitle of the current page at its start time, counting only unpaused time.</summary>
    public IEnumerator displaySubTitles()
    {
        var page = currentPage < currentVoiceOverInfo[0].diarySub.Count ? currentVoiceOverInfo[0].diarySub[currentPage] : new sub();
        float t = 0;
        for (int k = 0; k < page.startPointsClip.Count; k++)
        {
            float target = float.IsFinite(page.startPointsClip[k]) ? page.startPointsClip[k] : 0;
            while (t != target)
            {
                yield return null;
                if (Manager?.b_Ingame_Pause == true)
                {
                    if (IsLive(txtSubTitle) && txtSubTitle.GameObject.ActiveSelf) txtSubTitle.GameObject.SetActive(false);
                    continue;
                }
                if (IsLive(txtSubTitle) && !txtSubTitle.GameObject.ActiveInHierarchy) txtSubTitle.GameObject.SetActive(true);
                t = MoveTowards.Step(t, target, Runtime.Time.DeltaTime);
            }
            ShowLine(k < page.textSub.Count ? page.textSub[k] : "");
        }
        subIsFinished = true;
    }

    /// <summary>After the last page: the line is emptied and hidden.</summary>
    private void EndLine()
    {
        ShowLine("");
        SetLineActive(false);
    }

    /// <summary>Puts a subtitle on the line, in the player's style; with subtitles off the line stays empty until they are on again.</summary>
    private void ShowLine(string text)
    {
        _line = text;
        _lineShown = Manager?.subtitlesState != false;
        if (!IsLive(txtSubTitle)) return;
        SubtitleStyle.Apply(Runtime.Prefs, txtSubTitle);
        // The log keeps every line with its speaker, subtitles on or off.
        if (text.Length > 0) MessageLog.Of(Runtime).Add(_speaker.Length > 0 ? WithSpeaker(text) : text);
        bool named = text.Length > 0 && _speaker.Length > 0 && SubtitleStyle.ShowsSpeaker(Runtime.Prefs);
        txtSubTitle.Text = !_lineShown ? "" : named ? WithSpeaker(text) : text;
    }

    private string WithSpeaker(string text)
    {
        var gm = Manager;
        string layout = gm?.currentInfo?.r_Title(gm.currentLanguage, speakerLineID) ?? "";
        if (!layout.Contains("{line}")) layout = "{speaker}: {line}";
        return layout.Replace("{speaker}", _speaker).Replace("{line}", text);
    }

    private void SetLineActive(bool active)
    {
        if (IsLive(txtSubTitle)) txtSubTitle.GameObject.SetActive(active);
    }
}
