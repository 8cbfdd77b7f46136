using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Physics;

namespace Latchkey.Game;

/// <summary>
/// A zone the player walks into: it plays a voice line (type 0), takes the player to another level at a named spawn
/// point (type 1) or runs a method list (type 2), once or on every entry, and may hold the player's walking for a
/// while. A fired once-only zone is saved and stays gone after loading.
/// </summary>
public class TriggerManager : GameComponent, ITriggerHandler
{
    /// <summary>0 voice line, 1 level change, 2 method list.</summary>
    public int TriggerType;

    /// <summary>A once-only zone has fired (saved).</summary>
    public bool alreadyPlayed;
    public bool playOnce;
    public int intPlayOnce;

    /// <summary>A voice-line zone stays silent while another voice line plays.</summary>
    public bool playOnlyIfNoOtherVoiceOverIsPlayed;

    /// <summary>Walking stops when the zone fires (voice and method-list zones).</summary>
    public bool b_DisabledPlayerMovement;

    /// <summary>Seconds of unpaused time walking stays stopped; -1 stops it until something else frees it.</summary>
    public float DisabledMovementTimer = 5;

    public List<EditorMethodsList.MethodsList> methodsList = new();
    public CallMethods callMethods = new();

    public VoiceOver_Manager? voiceOverManager;

    /// <summary>Level-change zone: the build index of the level to load.</summary>
    public int BuildInSceneIndex;

    /// <summary>Level-change zone: the object of that level where the player arrives.</summary>
    public string spawnPointName = "Spawn_0";

    protected override void Start() =>
        voiceOverManager = Runtime.Find(SceneObjectNames.VoiceOver_Manager)?.GetComponent<VoiceOver_Manager>();

    public void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other)) return;
        if (playOnce)
        {
            if (alreadyPlayed || intPlayOnce != 0) return;
            alreadyPlayed = true;
            intPlayOnce = 1;
        }
        triggerAction();
    }

    public void OnTriggerStay(Collider other) { }

    public void OnTriggerExit(Collider other) { }

    /// <summary>The collider belongs to the player: its own object or its body's object is tagged "Player".</summary>
    public static bool IsPlayer(Collider other) =>
        other.GameObject.Tag == TagNames.Player || other.AttachedBody?.GameObject.Tag == TagNames.Player;

    public void triggerAction()
    {
        switch (TriggerType)
        {
            case 0:
                voiceOver();
                if (b_DisabledPlayerMovement) StartSequence(DisabledMovementDuringWSeconds(DisabledMovementTimer));
                break;
            case 1:
                if (Manager?.saveAndLoadManager is { IsDestroyed: false } saves)
                    saves.StartSequence(saves.I_GoToAnotherLevel(spawnPointName, BuildInSceneIndex));
                break;
            case 2:
                if (b_DisabledPlayerMovement) StartSequence(DisabledMovementDuringWSeconds(DisabledMovementTimer));
                callAllTheMethods();
                break;
        }
    }

    public void voiceOver()
    {
        var voices = Voices();
        if (voices == null) return;
        if (playOnlyIfNoOtherVoiceOverIsPlayed)
        {
            var source = Manager?.currentPlayer?.GetComponent<Character>()?.voiceOverAudioSource;
            if (source is { IsPlaying: true }) return;
        }
        newVoiceOver();
    }

    /// <summary>Plays the zone's own entry; the entry goes into the diary list the first time.</summary>
    public void newVoiceOver()
    {
        var voices = Voices();
        var text = GetComponent<TextProperties>();
        var list = text?.r_TextList();
        if (voices == null || text == null || list == null) return;
        int id = text.managerID;
        bool alreadyInDiary = false;
        if (list.r_Available(0, id) && Manager is { } gm)
        {
            if (gm.currentPlayerDiaryList.Contains(id)) alreadyInDiary = true;
            else gm.currentPlayerDiaryList.Add(id);
        }
        voices.setupNewVoice(list, text.t_Language, id, list.voiceOverDescription(text.t_Language, id),
            list.r_audioPriority(text.t_Language, id), alreadyInDiary);
    }

    /// <summary>For method lists: after a frame, plays the zone's own entry as new (the argument is not read).</summary>
    public void newVoiceOver_WithID(int newID) => StartSequence(I_NewVoiceOverNextFrame());

    private IEnumerator I_NewVoiceOverNextFrame()
    {
        yield return null;
        var voices = Voices();
        var text = GetComponent<TextProperties>();
        var list = text?.r_TextList();
        if (voices == null || text == null || list == null) yield break;
        int id = text.managerID;
        voices.setupNewVoice(list, text.t_Language, id, list.voiceOverDescription(text.t_Language, id),
            list.r_audioPriority(text.t_Language, id), false);
    }

    public void callAllTheMethods() => callMethods.Call_A_Method(methodsList);

    /// <summary>Stops walking (looking still works) for <paramref name="duration"/> seconds of unpaused time, or until freed for -1.</summary>
    public IEnumerator DisabledMovementDuringWSeconds(float duration)
    {
        var gm = Manager;
        if (gm == null) yield break;
        gm.b_bodyMovement = false;
        if (duration == -1)
        {
            yield return null;
            yield break;
        }
        float t = 0;
        while (t < duration)
        {
            if (!gm.b_Ingame_Pause) t = MathF.Min(duration, t + Runtime.Time.DeltaTime);
            yield return null;
        }
        gm.b_bodyMovement = true;
    }

    public string ReturnSaveData() => r_TrueFalse(alreadyPlayed);

    /// <summary>A fired zone ("T") is switched off for good; anything else arms it again.</summary>
    public void saveSystemInitGameObject(string s_ObjectDatas)
    {
        var zone = GetComponent<BoxCollider>();
        if (s_ObjectDatas.Length == 0)
        {
            if (zone != null) zone.Enabled = true;
        }
        else if (s_ObjectDatas.Split('_')[0] == "T")
        {
            alreadyPlayed = true;
            if (zone != null) zone.Enabled = false;
            GameObject.SetActive(false);
        }
        else
        {
            alreadyPlayed = false;
            if (zone != null) zone.Enabled = true;
        }
        LevelManager.ReportRestored(GameObject);
    }

    public string r_TrueFalse(bool s_Ref) => s_Ref ? "T" : "F";

    private VoiceOver_Manager? Voices() =>
        LiveReference.Live(voiceOverManager) ?? VoiceOver_Manager.Of(Runtime);
}
