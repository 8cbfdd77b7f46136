using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The clue panel ("ClueManager"): shows one hint of the current puzzle's clue box with its padlock and counter, pages
/// through them, and unlocks the next locked hint, strictly in order, by a rewarded video when the player allows
/// advertisements, or without one once the player has spent <see cref="f_HintWaitSeconds"/> in the puzzle. After the
/// last hint it offers to skip the puzzle, asked twice, solving it through its own solve sequence.
/// </summary>
public partial class Zel_ClueUIManager : GameComponent
{
    public UiText? obj_Txt_Clue;
    public UiText? obj_Faketxt;
    public UiImage? obj_Sprite_Clue;
    public SceneObject? previousClue;
    public SceneObject? nextClue;
    public UiText? obj_Txt_HowManyClues;
    public UiImage? obj_padLock;

    /// <summary>The padlock of a hint that may be unlocked now.</summary>
    public string spriteLock = "";

    /// <summary>The padlock of a hint whose previous hint is still locked.</summary>
    public string spriteNoneAvailable = "";

    public AudioClip? a_Validate;
    public AudioClip? a_Wrong;
    public infoUI? info;

    /// <summary>Seconds of play in a puzzle after which its next hint unlocks without a video.</summary>
    public float f_HintWaitSeconds = 180f;

    /// <summary>Says how the locked hint shown can be unlocked, and how long is left to wait.</summary>
    public UiText? obj_Txt_HowToUnlock;

    /// <summary>The "Skip this puzzle" button, shown on the last hint once every hint is unlocked.</summary>
    public SceneObject? obj_Btn_Skip;
    public UiText? obj_Txt_Skip;

    /// <summary>The panel's close button, which a pad selects when no other is shown.</summary>
    public SceneObject? obj_Btn_Close;

    /// <summary>Interface texts (IDs of the interface database): video or wait, wait only, ready, previous first, skip, skip again.</summary>
    public int txtVideoOrWaitID;
    public int txtWaitID;
    public int txtReadyID;
    public int txtPreviousFirstID;
    public int txtSkipID;
    public int txtSkipConfirmID;

    /// <summary>The feedback text posted when no video can be shown.</summary>
    public int feedbackNoAdID;

    /// <summary>The skip was asked once; the next press solves the puzzle.</summary>
    public bool b_SkipAsked;

    /// <summary>A rewarded video is on screen; the panel's buttons wait for it.</summary>
    public bool b_VideoShowing;

    /// <summary>The notice stack: the HUD's, or the scene object named "UI_Infos" when there is no HUD.</summary>
    private infoUI? Notices
    {
        get
        {
            if (!IsLive(info)) info = UIVariousFunctions.Of(Runtime)?._infoUI ?? Runtime.Find(SceneObjectNames.UI_Infos)?.GetComponent<infoUI>();
            return info;
        }
    }

    private Zel_Clue? CurrentBox => Manager?.currentPuzzle?.objClueBox;

    /// <summary>Shows hint <paramref name="n"/> of <paramref name="box"/>.</summary>
    public void Show(Zel_Clue box, int n)
    {
        int count = box.clueList.Count;
        if (n < 0 || n >= count) return;
        bool several = count > 1;
        previousClue?.SetActive(several);
        nextClue?.SetActive(several);
        obj_Txt_HowManyClues?.GameObject.SetActive(several);
        b_SkipAsked = false;

        var clue = box.clueList[n];
        if (clue.b_Lock) ShowLocked(box, n);
        else ShowUnlocked(clue);
        if (obj_Txt_HowManyClues != null) obj_Txt_HowManyClues.Text = $"{n + 1}/{count}";
        ShowSkip(n == count - 1 && box.r_AllUnlocked());
        if (Manager is { b_Joystick: true }) SelectForPad();
    }

    /// <summary>With a pad, a shown button keeps the selection: the padlock, else the next hint, else the close button.</summary>
    private void SelectForPad()
    {
        if (Runtime.Ui.EventSystem is not { } events || events.CurrentSelected is { ActiveInHierarchy: true }) return;
        var first = obj_padLock?.GameObject is { ActiveSelf: true } padlock ? padlock
            : nextClue is { ActiveSelf: true } ? nextClue
            : obj_Btn_Close;
        events.SetSelectedGameObject(first);
    }

    private void ShowLocked(Zel_Clue box, int n)
    {
        obj_padLock?.GameObject.SetActive(true);
        obj_Txt_Clue?.GameObject.SetActive(false);
        obj_Sprite_Clue?.GameObject.SetActive(false);
        obj_Faketxt?.GameObject.SetActive(false);
        bool previousLocked = n != 0 && box.clueList[n - 1].b_Lock;
        if (obj_padLock != null) obj_padLock.ImagePath = previousLocked ? spriteNoneAvailable : spriteLock;
        if (obj_Txt_HowToUnlock == null) return;
        obj_Txt_HowToUnlock.GameObject.SetActive(true);
        obj_Txt_HowToUnlock.Text = previousLocked ? Ui(txtPreviousFirstID)
            : r_WaitOver(box) ? Ui(txtReadyID)
            : Ui(AdvertisingChoice.r_Allowed(Runtime) ? txtVideoOrWaitID : txtWaitID).Replace("{0}", TimeLeft(box));
    }

    private void ShowUnlocked(Zel_Clue.clueParams clue)
    {
        obj_padLock?.GameObject.SetActive(false);
        obj_Txt_HowToUnlock?.GameObject.SetActive(false);
        int language = Manager?.currentLanguage ?? 0;
        if (clue.txt_Clue.Count < language + 1) language = 0;
        if (obj_Txt_Clue != null)
        {
            obj_Txt_Clue.GameObject.SetActive(true);
            obj_Txt_Clue.Text = language < clue.txt_Clue.Count ? clue.txt_Clue[language] : "";
        }
        string picture = language < clue.spriteClue.Count ? clue.spriteClue[language] : "";
        bool hasPicture = !string.IsNullOrEmpty(picture);
        if (obj_Sprite_Clue != null)
        {
            obj_Sprite_Clue.GameObject.SetActive(hasPicture);
            if (hasPicture) obj_Sprite_Clue.ImagePath = picture;
        }
        obj_Faketxt?.GameObject.SetActive(!hasPicture);
    }

    private void ShowSkip(bool offered)
    {
        obj_Btn_Skip?.SetActive(offered);
        if (obj_Txt_Skip != null) obj_Txt_Skip.Text = Ui(txtSkipID);
    }

    /// <summary>True once the player has spent the wait in the box's puzzle.</summary>
    public bool r_WaitOver(Zel_Clue box) => box.f_SecondsInPuzzle >= f_HintWaitSeconds;

    /// <summary>The wait left, as minutes and seconds ("2:05").</summary>
    private string TimeLeft(Zel_Clue box)
    {
        int seconds = (int)MathF.Ceiling(MathF.Max(0f, f_HintWaitSeconds - box.f_SecondsInPuzzle));
        return $"{seconds / 60}:{seconds % 60:00}";
    }

    private string Ui(int id) => Manager is { currentInfo: { } texts } gm ? texts.r_Title(gm.currentLanguage, id) : "";

    private void Play(AudioClip? clip)
    {
        if (clip == null || Manager?.audioMenu is not { } source) return;
        source.Clip = clip;
        source.Play();
    }
}
