using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The notice stack: queued messages are created at most one every 0.5 s, slide in from the top edge, stay
/// <see cref="stayDuration"/> seconds, slide back out and are destroyed. Hidden and frozen while the game is paused.
/// Vertical positions are pivots measured upward, as the notices were authored: 0 is just off the top edge,
/// each notice sits 1.2 of its heights lower than the one above it.
/// </summary>
public sealed class infoUI : GameComponent, IUpdate
{
    public const string Inventory = "Inventory";
    public const string Diary = "Diary";
    public const string Feedback = "Feedback";

    private const float CreationSpacing = 0.5f;
    private const float SlotHeight = 1.2f;

    public bool SeeInspector;
    public AnimationCurve animationCurve = AnimationCurve.Constant(1);
    public float t;
    public float movementSpeed = 6;
    public float stayDuration = 5;
    public UiImage? infoSprite;
    public string diarySprite = "";
    public string inventorySprite = "";
    public string feedbackSprite = "";
    /// <summary>The notice template, an inactive child of the notice area.</summary>
    public UiRect? refPrefabInfo;
    public List<UiRect> listUi_Info = new();
    public List<SceneObject?> listRefGameObject = new();
    public List<float> listPosY = new();
    public List<float> listTimer = new();
    public List<bool> listBack = new();
    public List<string> listSprite = new();
    public List<string> listTitle = new();
    public int creationCounter;
    public float timer;
    public bool b_inCreation;
    public string txt_Inventory = "New Item in the inventory :";
    public string txt_Diary = "New document in the diary :";
    public int inventoryID;
    public int diaryID;
    /// <summary>The interface text that heads the notice of an item used up; -1 shows the item's title alone.</summary>
    public int usedID = -1;
    public AudioClip? s_Inventory;
    public AudioClip? s_Diary;
    public AudioClip? s_feedback;
    public float s_InventoryVolume = 1;
    public float s_DiaryVolume = 1;
    public float s_feedbackVolume = 1;
    public SoundSource? _audio;

    /// <summary>Scene start: takes the notice object's sound source.</summary>
    protected override void Start() => _audio ??= GetComponent<SoundSource>();

    /// <summary>Queues an inventory or diary notice under its localised heading from the interface texts.</summary>
    public void playAnimInfo(string Title, string newSpriteType)
    {
        if (newSpriteType == Inventory) Queue(inventorySprite, Heading(inventoryID, Title), null);
        else if (newSpriteType == Diary) Queue(diarySprite, Heading(diaryID, Title), null);
    }

    /// <summary>Queues the notice of an inventory item used up by a puzzle, under its localised heading.</summary>
    public void playAnimUsed(string Title) => Queue(inventorySprite, Heading(usedID, Title), null);

    /// <summary>Queues a notice for an object (a puzzle, a door, a clue) that may check whether its notice is pending.</summary>
    public void playAnimInfo(string Title, string newSpriteType, SceneObject? refGameObject)
    {
        switch (newSpriteType)
        {
            case Diary: Queue(diarySprite, txt_Diary + "\n" + Title, refGameObject); break;
            case Inventory: Queue(inventorySprite, txt_Inventory + "\n" + Title, refGameObject); break;
            case Feedback: Queue(feedbackSprite, Title, refGameObject); break;
        }
    }

    /// <summary>Queues a notice with any picture.</summary>
    public void playAnimInfoWithSprite(string Title, string newSprite) => Queue(newSprite, Title, null);

    private string Heading(int id, string title)
    {
        var manager = Manager;
        var info = manager?.currentInfo;
        int entries = info == null || info.diaryList.Count == 0 ? 0 : info.diaryList[0]._languageSlot.Count;
        if (info == null || id < 0 || id >= entries) return title;
        return info.r_Title(manager!.currentLanguage, id) + "\n" + title;
    }

    private void Queue(string sprite, string title, SceneObject? refGameObject)
    {
        MessageLog.Of(Runtime).Add(title);
        listSprite.Add(sprite);
        listTitle.Add(title);
        listRefGameObject.Add(refGameObject);
        creationCounter++;
    }

    /// <summary>Pauses or resumes the notice sound with the game.</summary>
    public void _Pause()
    {
        if (_audio == null) return;
        if (Manager?.b_Ingame_Pause == true) _audio.Pause();
        else _audio.UnPause();
    }

    /// <summary>Shows the inventory or the diary picture at random.</summary>
    public void displaySprite(int value)
    {
        if (infoSprite != null) infoSprite.ImagePath = Random.Shared.Next(2) == 0 ? inventorySprite : diarySprite;
    }

    public void Update()
    {
        float dt = Runtime.Time.DeltaTime;
        if (Manager?.b_Ingame_Pause == true)
        {
            if (listUi_Info.Count > 0 && listUi_Info[0].GameObject.ActiveSelf)
                foreach (var notice in listUi_Info) notice.GameObject.SetActive(false);
            return;
        }
        if (!b_inCreation && creationCounter > 0 && listSprite.Count > 0) CreateNotice();
        if (b_inCreation)
        {
            timer = MoveTowards.Step(timer, CreationSpacing, dt);
            if (timer >= CreationSpacing) b_inCreation = false;
        }
        if (listUi_Info.Count > 0 && !listUi_Info[0].GameObject.ActiveSelf)
            foreach (var notice in listUi_Info) notice.GameObject.SetActive(true);
        MoveNotices(dt);
    }

    private void CreateNotice()
    {
        if (refPrefabInfo == null) return;
        t = 0;
        var copy = Runtime.Instantiate(refPrefabInfo.GameObject, GameObject);
        copy.Name = SceneObjectNames.UI_Infos;
        copy.SetActive(true);
        for (int i = 0; i < listPosY.Count; i++) listPosY[i] += SlotHeight;

        string sprite = listSprite[0];
        foreach (var image in copy.GetComponentsInChildren<UiImage>(includeInactive: true))
        {
            if (image.GameObject.Name != "Logo") continue;
            if (image.GameObject != copy) image.ImagePath = sprite;
            PlayKindSound(sprite);
        }
        foreach (var text in copy.GetComponentsInChildren<UiText>(includeInactive: true))
            if (text.GameObject != copy) text.Text = listTitle[0];
        Narrator.Of(Runtime)?.Say(listTitle[0]);
        listSprite.RemoveAt(0);
        listTitle.RemoveAt(0);

        listUi_Info.Add(copy.GetComponent<UiRect>()!);
        listPosY.Add(SlotHeight);
        listTimer.Add(0);
        listBack.Add(false);
        timer = 0;
        b_inCreation = true;
        creationCounter--;
    }

    private void PlayKindSound(string sprite)
    {
        if (_audio == null || sprite.Length == 0) return;
        var (clip, volume) = sprite == diarySprite ? (s_Diary, s_DiaryVolume)
            : sprite == inventorySprite ? (s_Inventory, s_InventoryVolume)
            : sprite == feedbackSprite ? (s_feedback, s_feedbackVolume)
            : (null, 0f);
        if (clip == null) return;
        _audio.Clip = clip;
        _audio.Volume = volume;
        _audio.Play();
    }

    private void MoveNotices(float dt)
    {
        for (int i = 0; i < listUi_Info.Count; i++)
        {
            var rect = listUi_Info[i];
            float y = PivotY(rect);
            if (!listBack[i])
            {
                t = MoveTowards.Step(t, 1, dt);
                y = MoveTowards.Step(y, listPosY[i], animationCurve.Evaluate(t) * movementSpeed * dt);
            }
            float stay = AccessibilitySettings.NoticeStay(Runtime, stayDuration);
            listTimer[i] = MoveTowards.Step(listTimer[i], stay, dt);
            if (listTimer[i] >= stay) listBack[i] = true;
            if (listBack[i]) y = MoveTowards.Step(y, 0, movementSpeed * dt);
            SetPivotY(rect, y);
            if (listBack[i] && y == 0)
            {
                RemoveNotice(i);
                return;
            }
        }
    }

    private void RemoveNotice(int i)
    {
        Runtime.Destroy(listUi_Info[i].GameObject);
        listUi_Info.RemoveAt(i);
        listPosY.RemoveAt(i);
        listTimer.RemoveAt(i);
        listBack.RemoveAt(i);
        if (i < listRefGameObject.Count) listRefGameObject.RemoveAt(i);
    }

    /// <summary>The notice's pivot measured upward (the window's y runs down).</summary>
    public static float PivotY(UiRect rect) => 1 - rect.Pivot.Y;

    private static void SetPivotY(UiRect rect, float y) => rect.Pivot = new(0.5f, 1 - y);
}
