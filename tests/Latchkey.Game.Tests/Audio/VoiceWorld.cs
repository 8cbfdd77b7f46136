using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Hud;

namespace Latchkey.Game.Tests.Audio;

/// <summary>
/// A headless game with a voice manager, its voice source and subtitle line, the notice stack, and a small voice
/// database of two languages whose entries the tests shape: each page a clip of a given length and its subtitles.
/// </summary>
public sealed class VoiceWorld : IDisposable
{
    public VoiceWorld()
    {
        World = new HudWorld();
        var hud = World.Hud();
        Notices = World.Notices();
        hud._infoUI = Notices;
        var o = Runtime.CreateObject("VoiceOver_Manager");
        Source = o.AddComponent<SoundSource>();
        Source.PlayOnAwake = false;
        Line = Runtime.CreateObject("SubTitle", o).AddComponent<UiText>();
        Line.GameObject.SetActive(false);
        Voice = o.AddComponent<VoiceOver_Manager>();
        Voice.audiosourceVoiceOver = Source;
        Voice.txtSubTitle = Line;
        Manager.voiceOverManager = Voice;
        Manager.currentDiary = Lines;
        RunFrame();
    }

    public HudWorld World { get; }

    public Runtime Runtime => World.Runtime;

    public ingameGlobalManager Manager => World.Manager;

    public VoiceOver_Manager Voice { get; }

    public SoundSource Source { get; }

    public UiText Line { get; }

    public infoUI Notices { get; }

    /// <summary>The voice database: languages "English" and "Français", clips per language.</summary>
    public TextList Lines { get; } = NewList();

    /// <summary>Adds an entry; each page is (clip seconds, [(start, English line, French line)]).</summary>
    public int Entry(string title, int priority, bool keepable, params (float Seconds, (float Start, string En, string Fr)[] Subs)[] pages)
    {
        int id = Lines.diaryList[0]._languageSlot.Count;
        for (int language = 0; language < 2; language++)
        {
            var slot = new TextList.languageSlot { audioPriority = priority, showInInventory = keepable };
            slot.diaryTitle.Add(language == 0 ? title : title + " (fr)");
            foreach (var (seconds, subs) in pages)
            {
                slot.diaryText.Add(title);
                slot.diaryAudioClip.Add(seconds > 0 ? Clip($"{title}-{language}-{slot.diaryText.Count}", seconds) : null);
                var track = new TextList.zelSubtitle();
                foreach (var (start, en, fr) in subs)
                {
                    // French takes its own times, which must be ignored for the English ones.
                    track.startPointsClip.Add(language == 0 ? start : start + 100);
                    track.textSub.Add(language == 0 ? en : fr);
                }
                slot.diarySub.Add(track);
            }
            Lines.diaryList[language]._languageSlot.Add(slot);
        }
        return id;
    }

    public void Play(int id, bool alreadyInDiary = true)
    {
        int language = Manager.currentLanguage;
        Voice.setupNewVoice(Lines, language, id, Lines.voiceOverDescription(language, id), Lines.r_audioPriority(language, id), alreadyInDiary);
    }

    /// <summary>How many notices ending with this title were posted, whether queued, on screen or gone by now.</summary>
    public int Announced(string title) => MessageLog.Of(Runtime).Entries.Count(t => t.EndsWith(title));

    public void RunFrame() => World.RunFrame();

    public void RunSeconds(float seconds) => World.RunSeconds(seconds);

    private static AudioClip Clip(string name, float seconds) => new(name + ".wav", "/nowhere/" + name + ".wav", seconds, 22050, 1);

    private static TextList NewList()
    {
        var list = new TextList("voices") { multipleVoiceOver = true };
        list.listOfLanguage.AddRange(["English", "Français"]);
        list.diaryList.Add(new TextList.Diary());
        list.diaryList.Add(new TextList.Diary());
        return list;
    }

    public void Dispose() => World.Dispose();
}
