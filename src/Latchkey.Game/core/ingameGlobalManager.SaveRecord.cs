using static Latchkey.Game.ManagerRecordLayout;

namespace Latchkey.Game;

public partial class ingameGlobalManager
{
    // Written when the manager's object carries no focus camera, so the record keeps its fixed layout.
    private static readonly string[] NoFocusRecord = [NoObject, "0", "0", "0", "0", "0", "0", "0"];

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
        var focus = IsLive(_focusCamEffect) ? Split(_focusCamEffect.saveFocusModeInformations()) : NoFocusRecord;
        if (focus.Length != FixedFields - FocusTarget) focus = NoFocusRecord;
        Array.Copy(focus, 0, fields, FocusTarget, FixedFields - FocusTarget);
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
    /// Reads the inventory record "n:id1:...:idn:flag1:...:flagn"; an empty text changes nothing. An item whose ID
    /// does not read is left out with its flag, a missing flag reads as hidden, and a count past the record's
    /// length reads as the items that are there; each fault is logged once per record.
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
        int present = Math.Min(count, codes.Length - 1);
        int skipped = 0;
        for (int i = 0; i < present; i++)
        {
            if (!SaveText.TryParseInt(codes[1 + i], out int id) || id < 0)
            {
                skipped++;
                continue;
            }
            long flag = 1L + count + i;
            currentPlayerInventoryList.Add(id);
            currentPlayerInventoryObjectVisibleList.Add(flag < codes.Length && codes[flag] == "T");
        }
        if (skipped > 0 || present < count || codes.Length < 1 + 2L * count)
            Runtime.Log.Warning($"The inventory record \"{s_Datas}\" is damaged; {currentPlayerInventoryList.Count} of its {count} items were read.");
        return true;
    }

    /// <summary>
    /// Reads the diary record, the collected document IDs joined by ":"; an empty text changes nothing. A field
    /// that is not a document ID is left out, logged once per record.
    /// </summary>
    public bool loadPlayerDiaryList(string s_Datas)
    {
        if (string.IsNullOrEmpty(s_Datas)) return true;
        currentPlayerDiaryList.Clear();
        var codes = s_Datas.Split(':');
        foreach (var code in codes)
            if (SaveText.TryParseInt(code, out int id) && id >= 0) currentPlayerDiaryList.Add(id);
        if (currentPlayerDiaryList.Count < codes.Length)
            Runtime.Log.Warning($"The diary record \"{s_Datas}\" is damaged; {currentPlayerDiaryList.Count} of its {codes.Length} documents were read.");
        return true;
    }

    /// <summary>"T" for true, "F" for false: the flags of the inventory and object records.</summary>
    public string r_TrueFalse(bool s_Ref) => s_Ref ? "T" : "F";

    private static string BoolText(bool value) => value ? "True" : "False";
}
