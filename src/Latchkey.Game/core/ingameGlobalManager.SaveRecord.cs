using static Latchkey.Game.ManagerRecordLayout;
using System.Collections.Immutable;

namespace Latchkey.Game;

public partial class ingameGlobalManager
{
    // Written when the manager's object carries no focus camera, so the record keeps its fixed layout.
    private static readonly ImmutableArray<string> NoFocusRecord = [NoObject, "0", "0", "0", "0", "0", "0", "0"];

    /// <summary>
    /// The manager's save record: 20 fixed fields joined by "," (flags, language, slot, cursor state, focus, scene
    /// index, the focus camera's return pose), then the navigation stack bottom first.
    /// </summary>
    public string saveInGameManagerParams()
    {
        var fields = new string[FixedFields];
        fields[Pause] = BoolText(b_Ingame_Pause);
        fields[AllowCharacterMovment] = BoolText(b_AllowCharacterMovment);
        fields[DesktopInputs] = BoolText(b_DesktopInputs);
        fields[Language] = SaveText.Int(currentLanguage);
        fields[Slot] = SaveText.Int(currentSaveSlot);
        fields[CursorState] = BoolText(b_currentCursorState);
        fields[CursorVisibility] = BoolText(b_currentCursorVisibility);
        fields[ApplicationPaused] = BoolText(isPaused);
        fields[FocusMode] = BoolText(b_focusModeIsActivated);
        fields[FocusedObject] = NameField(IsLive(currentFocusedGameObject) ? currentFocusedGameObject : null);
        fields[FocusedDoor] = NameField(IsLive(currentobjTranslateRotate) ? currentobjTranslateRotate.GameObject : null);
        fields[Scene] = SaveText.Int(ActiveSceneIndex);
        var focus = IsLive(_focusCamEffect) ? Split(_focusCamEffect.saveFocusModeInformations()) : [];
        if (focus.Length != FixedFields - FocusTarget) NoFocusRecord.CopyTo(fields, FocusTarget);
        else Array.Copy(focus, 0, fields, FocusTarget, FixedFields - FocusTarget);
        return Join(fields.Concat(navigationList));
    }

    /// <summary>Restores the manager's record; an empty text (a new game) changes nothing. Locks the cursor on desktop builds.</summary>
    public bool loadInGameManager(string s_Datas)
    {
        if (showDebugLog) Runtime.Log.Info("loadInGameManager : " + s_Datas);
        if (!string.IsNullOrEmpty(s_Datas)) ReadRecord(Split(s_Datas));
        if (b_DesktopInputs) StartSequence(changeLockStateLock());
        return true;
    }

    /// <summary>
    /// Reads the fields of a manager record. Neither the touch-or-desktop flag nor the slot is taken from it: the
    /// running build decides its inputs, and the slot being loaded is the slot the next save goes to. A number
    /// that does not read keeps the current value; the record's faults are logged in one line.
    /// </summary>
    private void ReadRecord(string[] codes)
    {
        if (codes.Length < FixedFields)
        {
            Runtime.Log.Error($"The manager's save record has {codes.Length} fields, fewer than {FixedFields}; it is not read.");
            return;
        }
        var unreadable = new List<string>();
        b_AllowCharacterMovment = codes[AllowCharacterMovment] == "True";
        b_currentCursorState = codes[CursorState] == "True";
        b_currentCursorVisibility = codes[CursorVisibility] == "True";
        isPaused = codes[ApplicationPaused] == "True";
        b_focusModeIsActivated = codes[FocusMode] == "True";
        // The language the player chose on the options page wins over the one the game was saved in.
        if (!Runtime.Prefs.HasKey(GameOptionsManager.LanguageKey))
        {
            if (SaveText.TryParseInt(codes[Language], out var language) && language >= 0 && language < LanguageCount) currentLanguage = language;
            else unreadable.Add("language");
        }
        if (codes[FocusedObject] != NoObject) currentFocusedGameObject = Runtime.Find(codes[FocusedObject]);
        if (codes[FocusedDoor] != NoObject) currentobjTranslateRotate = Runtime.Find(codes[FocusedDoor])?.GetComponent<objTranslateRotate>();
        if (SaveText.TryParseInt(codes[Scene], out var scene) && scene >= 0) currentSceneBuildInIndex = scene;
        else unreadable.Add("scene index");
        if (IsLive(_focusCamEffect) && !_focusCamEffect.loadFocusModeInformations(codes[FocusReturnPose..(FocusReturnPose + FocusReturnPoseLength)].ToList()))
            unreadable.Add("focus camera pose");

        int navLength = codes.Length - FixedFields;
        if (showDebugLog) Runtime.Log.Info("codes.Length :" + codes.Length + " : _navLength : " + navLength);
        if (navLength > 0)
        {
            navigationList.Clear();
            navigationList.AddRange(codes[Navigation..]);
        }
        if (unreadable.Count > 0)
            Runtime.Log.Warning($"The manager's save record has an unreadable {string.Join(", ", unreadable)}; the current value is kept.");
    }

    /// <summary>The number of languages of the interface texts; any language when they are not loaded.</summary>
    private int LanguageCount => currentInfo?.diaryList.Count is > 0 and var count ? count : int.MaxValue;

    /// <summary>
    /// Reads the inventory record "n:id1:...:idn:flag1:...:flagn"; an empty text changes nothing. In a record of that
    /// length an item whose ID does not read is left out with its flag; in a record whose fields were added or lost,
    /// the IDs and the flags are each taken in order, so one bad field costs no other item. A missing flag reads as
    /// hidden, and an item the item texts do not know is left out; the faults are logged once per record.
    /// </summary>
    public bool loadPlayerInventoryList(string s_Datas)
    {
        if (string.IsNullOrEmpty(s_Datas)) return true;
        currentPlayerInventoryList.Clear();
        currentPlayerInventoryObjectVisibleList.Clear();
        var codes = s_Datas.Split(':');
        if (!SaveText.TryParseInt(codes[0], out int count) || count < 0)
        {
            Runtime.Log.Warning($"The inventory record \"{s_Datas}\" has no readable item count; the inventory starts empty.");
            return true;
        }
        // An empty inventory is written "0:", one field longer than the layout.
        bool written = codes.Length == 1 + 2L * count || count == 0 && codes is [_, ""];
        var items = written ? ItemsByPosition(codes, count) : ItemsByKind(codes);
        var unknown = new List<int>();
        foreach (var (id, shown) in items)
        {
            if (!KnownEntry(currentInventory, id))
            {
                unknown.Add(id);
                continue;
            }
            currentPlayerInventoryList.Add(id);
            currentPlayerInventoryObjectVisibleList.Add(shown);
        }
        if (unknown.Count > 0 || currentPlayerInventoryList.Count != count || !written)
            Runtime.Log.Warning($"The inventory record \"{s_Datas}\" is damaged; {currentPlayerInventoryList.Count} of its {count} items were read"
                + (unknown.Count > 0 ? $", items unknown to the item texts left out: {string.Join(", ", unknown)}." : "."));
        return true;
    }

    /// <summary>The items of a record of the written length: the ID at 1 + i and its flag at 1 + n + i.</summary>
    private static List<(int Id, bool Shown)> ItemsByPosition(string[] codes, int count)
    {
        var items = new List<(int, bool)>();
        for (int i = 0; i < count; i++)
            if (SaveText.TryParseInt(codes[1 + i], out int id) && id >= 0) items.Add((id, codes[1 + count + i] == "T"));
        return items;
    }

    /// <summary>The items of a record whose length is off: the IDs in order, then the flags in order, paired.</summary>
    private static List<(int Id, bool Shown)> ItemsByKind(string[] codes)
    {
        var ids = new List<int>();
        var flags = new List<bool>();
        foreach (var code in codes.Skip(1))
        {
            if (code is "T" or "F") flags.Add(code == "T");
            else if (flags.Count == 0 && SaveText.TryParseInt(code, out int id) && id >= 0) ids.Add(id);
        }
        return [.. ids.Select((id, i) => (id, i < flags.Count && flags[i]))];
    }

    /// <summary>True when a text database holds the entry; any entry counts when the database is not loaded.</summary>
    private static bool KnownEntry(TextList? texts, int id) =>
        texts == null || texts.diaryList.Count == 0 || id < texts.diaryList[0]._languageSlot.Count;

    /// <summary>
    /// Reads the diary record, the collected document IDs joined by ":"; an empty text changes nothing. A field
    /// that is not a document ID, or names a document the document texts do not know, is left out, logged once per record.
    /// </summary>
    public bool loadPlayerDiaryList(string s_Datas)
    {
        if (string.IsNullOrEmpty(s_Datas)) return true;
        currentPlayerDiaryList.Clear();
        var codes = s_Datas.Split(':');
        foreach (var code in codes)
            if (SaveText.TryParseInt(code, out int id) && id >= 0 && KnownEntry(currentDiary, id)) currentPlayerDiaryList.Add(id);
        if (currentPlayerDiaryList.Count < codes.Length)
            Runtime.Log.Warning($"The diary record \"{s_Datas}\" is damaged; {currentPlayerDiaryList.Count} of its {codes.Length} documents were read.");
        return true;
    }

    /// <summary>"T" for true, "F" for false: the flags of the inventory and object records.</summary>
    public string r_TrueFalse(bool s_Ref) => s_Ref ? "T" : "F";

    private static string BoolText(bool value) => value ? "True" : "False";
}
