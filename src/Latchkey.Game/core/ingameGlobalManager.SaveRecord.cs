namespace Latchkey.Game;

public partial class ingameGlobalManager
{
    private const int FixedRecordFields = 20;

    // Written when the manager's object carries no focus camera, so the record keeps its fixed layout.
    private const string NoFocusRecord = "null,0,0,0,0,0,0,0";

    /// <summary>
    /// The manager's save record: 20 fixed fields joined by "," (flags, language, slot, cursor state, focus, scene
    /// index, the focus camera's return pose), then the navigation stack bottom first.
    /// </summary>
    public string saveInGameManagerParams()
    {
        var fields = new List<string>
        {
            BoolText(b_Ingame_Pause), BoolText(b_AllowCharacterMovment), BoolText(b_DesktopInputs),
            SaveText.Int(currentLanguage), SaveText.Int(currentSaveSlot),
            BoolText(b_currentCursorState), BoolText(b_currentCursorVisibility), BoolText(isPaused), BoolText(b_focusModeIsActivated),
            IsLive(currentFocusedGameObject) ? currentFocusedGameObject.Name : "null",
            IsLive(currentobjTranslateRotate) ? currentobjTranslateRotate.GameObject.Name : "null",
            SaveText.Int(ActiveSceneIndex),
            IsLive(_focusCamEffect) ? _focusCamEffect.saveFocusModeInformations() : NoFocusRecord,
        };
        fields.AddRange(navigationList);
        return string.Join(",", fields);
    }

    /// <summary>Restores the manager's record; an empty text (a new game) changes nothing. Locks the cursor on desktop builds.</summary>
    public bool loadInGameManager(string s_Datas)
    {
        if (showDebugLog) Runtime.Log.Info("loadInGameManager : " + s_Datas);
        if (!string.IsNullOrEmpty(s_Datas)) ReadRecord(s_Datas.Split(','));
        if (b_DesktopInputs) StartSequence(changeLockStateLock());
        return true;
    }

    private void ReadRecord(string[] codes)
    {
        if (codes.Length < FixedRecordFields)
        {
            Runtime.Log.Error($"The manager's save record has {codes.Length} fields, fewer than {FixedRecordFields}; it is not read.");
            return;
        }
        b_AllowCharacterMovment = codes[1] == "True";
        b_DesktopInputs = codes[2] == "True";
        b_currentCursorState = codes[5] == "True";
        b_currentCursorVisibility = codes[6] == "True";
        isPaused = codes[7] == "True";
        b_focusModeIsActivated = codes[8] == "True";
        // The language the player chose on the options page wins over the one the game was saved in.
        if (!Runtime.Prefs.HasKey(GameOptionsManager.LanguageKey)) currentLanguage = SaveText.ParseInt(codes[3]);
        currentSaveSlot = SaveText.ParseInt(codes[4]);
        if (codes[9] != "null") currentFocusedGameObject = Runtime.Find(codes[9]);
        if (codes[10] != "null") currentobjTranslateRotate = Runtime.Find(codes[10])?.GetComponent<objTranslateRotate>();
        currentSceneBuildInIndex = SaveText.ParseInt(codes[11]);
        if (IsLive(_focusCamEffect)) _focusCamEffect.loadFocusModeInformations(codes[13..20].ToList());

        int navLength = codes.Length - FixedRecordFields;
        if (showDebugLog) Runtime.Log.Info("codes.Length :" + codes.Length + " : _navLength : " + navLength);
        if (navLength > 0)
        {
            navigationList.Clear();
            navigationList.AddRange(codes[FixedRecordFields..]);
        }
    }

    /// <summary>Reads the inventory record "n:id1:...:idn:flag1:...:flagn"; an empty text changes nothing.</summary>
    public bool loadPlayerInventoryList(string s_Datas)
    {
        if (string.IsNullOrEmpty(s_Datas)) return true;
        currentPlayerInventoryList.Clear();
        currentPlayerInventoryObjectVisibleList.Clear();
        var codes = s_Datas.Split(':');
        int count = SaveText.ParseInt(codes[0]);
        for (int i = 1; i <= count; i++) currentPlayerInventoryList.Add(SaveText.ParseInt(codes[i]));
        for (int i = count + 1; i <= 2 * count; i++) currentPlayerInventoryObjectVisibleList.Add(codes[i] == "T");
        return true;
    }

    /// <summary>Reads the diary record, the collected document IDs joined by ":"; an empty text changes nothing.</summary>
    public bool loadPlayerDiaryList(string s_Datas)
    {
        if (string.IsNullOrEmpty(s_Datas)) return true;
        currentPlayerDiaryList.Clear();
        foreach (var code in s_Datas.Split(':')) currentPlayerDiaryList.Add(SaveText.ParseInt(code));
        return true;
    }

    /// <summary>"T" for true, "F" for false: the flags of the inventory and object records.</summary>
    public string r_TrueFalse(bool s_Ref) => s_Ref ? "T" : "F";

    private static string BoolText(bool value) => value ? "True" : "False";
}
