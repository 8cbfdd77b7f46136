using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.UI;
using static Latchkey.Game.LiveReference;

namespace Latchkey.Game;

/// <summary>
/// Plays voice lines one at a time on one sound source, page by page, with their timed subtitles on the HUD's
/// subtitle line. A new line replaces the playing one only at a higher priority; otherwise it is announced as a
/// new document. On the scene object "VoiceOver_Manager", the manager's <c>voiceOverManager</c>.
/// </summary>
public partial class VoiceOver_Manager : GameComponent, IUpdate
{
    /// <summary>The voice-over manager of a game (its "VoiceOver_Manager"), or null when it has none.</summary>
    public static VoiceOver_Manager? Of(Runtime? runtime) => runtime?.Services.Get<VoiceOver_Manager>();

    /// <summary>Holds exactly one slot while a voice is set up.</summary>
    public List<slot> currentVoiceOverInfo = new();

    /// <summary>The database of the playing entry.</summary>
    public TextList? currentTextList;

    public int currentID;

    public int currentAudioPriority;

    /// <summary>The page whose subtitles run.</summary>
    public int currentPage;

    public bool b_rememberLastStateSubtitle = true;

    /// <summary>The subtitle line.</summary>
    public UiText? txtSubTitle;

    public SoundSource? audiosourceVoiceOver;

    /// <summary>The notice stack that announces new documents; the HUD's when the scene does not name one.</summary>
    public infoUI? info;

    /// <summary>The first page's subtitles have all been shown.</summary>
    public bool subIsFinished;

    /// <summary>
    /// The interface entry that lays out a subtitle with its speaker, with "{speaker}" and "{line}" standing for the
    /// two; languages differ ("Marthe: …", "Marthe : …").
    /// </summary>
    public int speakerLineID = 77;

    /// <summary>Keyboard table slot of the key that skips the playing line.</summary>
    public int KeyboardSkip = 9;

    /// <summary>Gamepad table slot of the button that skips the playing line.</summary>
    public int JoystickSkip = 5;

    /// <summary>Speaker of the playing entry in the current language, put before each line when the player wants it.</summary>
    private string _speaker = "";

    /// <summary>The subtitle showing now, kept while the subtitles are switched off so switching them on shows it again.</summary>
    private string _line = "";

    private bool _lineShown = true;

    protected override void Awake()
    {
        if (GameObject.Name == SceneObjectNames.VoiceOver_Manager) Runtime.Services.TryAdd(this);
    }

    protected override void Start()
    {
        if (!IsLive(info)) info = UIVariousFunctions.Of(Runtime)?._infoUI ?? Runtime.Find(SceneObjectNames.UI_Infos)?.GetComponent<infoUI>();
        SubtitleStyle.Apply(Runtime.Prefs, txtSubTitle);
    }

    /// <summary>Called when the game pauses or resumes; the voice-over waits on the pause flag by itself.</summary>
    public void _Pause() { }

    /// <summary>
    /// Asks for a voice line. It starts when nothing plays or when its priority is higher than the playing line's;
    /// otherwise another line is dropped and announced as a new document, and the same line goes on.
    /// <paramref name="elements"/> is the entry's description and is not needed here.
    /// </summary>
    public void setupNewVoice(TextList textList, int language, int ID, List<int> elements, int audioPriority, bool alreadyInDiary)
    {
        if (!IsLive(audiosourceVoiceOver))
            audiosourceVoiceOver = Runtime.FindWithTag(TagNames.charaVoiceOverAudioSource)?.GetComponent<SoundSource>();
        if (!IsLive(audiosourceVoiceOver)) return;
        currentTextList = textList;
        if (!audiosourceVoiceOver.IsPlaying || currentAudioPriority < audioPriority)
        {
            currentID = ID;
            currentAudioPriority = audioPriority;
            StopAllSequences();
            StartSequence(I_setupNewVoice(alreadyInDiary));
        }
        else if (ID != currentID) displayNewInfoUI(language, ID);
    }

    /// <summary>Stops every voice line and its subtitles (a save is being loaded); the line is left empty and hidden.</summary>
    public void StopVoiceOver()
    {
        StopAllSequences();
        if (IsLive(audiosourceVoiceOver)) audiosourceVoiceOver.Stop();
        ShowLine("");
        SetLineActive(false);
    }

    /// <summary>The player skips the playing line: voice and subtitles end at once (a line new to the diary was announced as it started).</summary>
    public void F_SkipVoiceOver()
    {
        if (!IsLive(audiosourceVoiceOver) || !audiosourceVoiceOver.IsPlaying) return;
        StopVoiceOver();
    }

    /// <summary>Hides the subtitle line, remembering whether it was shown.</summary>
    public void deactivateObSubtitle()
    {
        if (!IsLive(txtSubTitle)) return;
        b_rememberLastStateSubtitle = txtSubTitle.GameObject.ActiveInHierarchy;
        txtSubTitle.GameObject.SetActive(false);
    }

    /// <summary>Gives the subtitle line back the state <see cref="deactivateObSubtitle"/> found.</summary>
    public void activateObSubtitle()
    {
        if (!IsLive(txtSubTitle)) return;
        txtSubTitle.GameObject.SetActive(b_rememberLastStateSubtitle);
        b_rememberLastStateSubtitle = false;
    }

    /// <summary>Queues the new-document notice for an entry the player may keep.</summary>
    public void displayNewInfoUI(int language, int ID)
    {
        if (currentTextList == null || !currentTextList.r_Available(language, ID)) return;
        if (!IsLive(info)) info = UIVariousFunctions.Of(Runtime)?._infoUI;
        if (IsLive(info)) info.playAnimInfo(currentTextList.r_Title(language, ID), infoUI.Diary);
    }

    /// <summary>The clip of page <paramref name="i"/>: the current language's when each language has its own, else language 0's.</summary>
    public AudioClip? findAudioCLip(int i)
    {
        if (currentTextList == null) return null;
        int language = Manager?.currentLanguage ?? 0;
        if (currentTextList.multipleVoiceOver && currentTextList.r_Audio(language, currentID, i) is { } own) return own;
        return currentTextList.r_Audio(0, currentID, i);
    }

    public void Update()
    {
        var gm = Manager;
        if (gm == null) return;
        if (gm.subtitlesState != _lineShown) ShowLine(_line);
        if (!IsLive(audiosourceVoiceOver) || !audiosourceVoiceOver.IsPlaying || gm.b_Ingame_Pause || !gm.b_InputIsActivated) return;
        var input = Runtime.Input;
        if (PlayerBindings.Down(input, gm.inputListOfStringKeyboardButton, KeyboardSkip)
            || PlayerBindings.Down(input, gm.inputListOfStringGamepadButton, JoystickSkip))
            F_SkipVoiceOver();
    }
}
