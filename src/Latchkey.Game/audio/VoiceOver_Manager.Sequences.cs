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

    /// <summary>Plays the pages in order, skipping those without a clip, each with its subtitles; then announces a new document.</summary>
    public IEnumerator launchVoiceOver(bool alreadyInDiary)
    {
        if (!IsLive(audiosourceVoiceOver)) yield break;
        _alreadyInDiary = alreadyInDiary;
        subIsFinished = false;
        SetLineActive(true);
        var entry = currentVoiceOverInfo[0];
        for (int i = 0; i < entry.diaryAudioClip.Count; i++)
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

    /// <summary>After the last page, or a skip: the line is emptied and hidden, and a line new to the diary is announced.</summary>
    private void EndLine()
    {
        ShowLine("");
        SetLineActive(false);
        if (!_alreadyInDiary) displayNewInfoUI(Manager?.currentLanguage ?? 0, currentID);
        _alreadyInDiary = true;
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
