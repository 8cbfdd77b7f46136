using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Sequences;
using Latchkey.Engine.UI;
using System.Collections.Immutable;

namespace Latchkey.Game;

/// <summary>
/// The diary: a paged list of the titles of the documents collected (letters, notes, voice transcripts) and a
/// reader that shows the chosen one a page at a time in the current language, with a button to hear a voiced one
/// again. Opened and closed with the diary key or pad button; the inventory and the diary replace each other.
/// One per scene, on the object named "diaryAllEntryManager".
/// </summary>
public sealed partial class diaryALLEntry : GameComponent, IUpdate
{
    public bool SeeInspector;

    /// <summary>The title slots of one page, in slot order; each is a button that opens its document.</summary>
    public List<SceneObject> listEntry = new();

    /// <summary>The title label of each slot, in the same order.</summary>
    public List<UiText> listText = new();

    /// <summary>Scene references the diary's logic does not use.</summary>
    public SceneObject? Journal_UI_Entry;
    public SceneObject? diaryContainer;

    /// <summary>The document database, copied from the manager each time the list is rebuilt.</summary>
    public TextList? diary;

    /// <summary>The previous-page and next-page buttons of the list.</summary>
    public SceneObject? lastPage;
    public SceneObject? nextPage;

    public int currentPage;

    /// <summary>Slots per page; set to the number of slots when the scene starts.</summary>
    public int howManyENtryByPage = 14;

    public UiText? diaryReaderTxt;

    /// <summary>The previous-page and next-page buttons of the reader.</summary>
    public SceneObject? lastPageReader;
    public SceneObject? nextPageReader;

    /// <summary>ID of the open document.</summary>
    public int currentEntryDisplayedOnScreen;

    public int currentPageReader;

    /// <summary>The diary page and the in-game page.</summary>
    public PageGroup? canvasDiary;
    public PageGroup? canvasGame;

    /// <summary>Slots of the keyboard and gamepad button tables that open and close the diary.</summary>
    public int diaryButtonDesktop = 5;
    public int diaryButtonJoystick = 1;

    /// <summary>The open document's title over the reader, and its page number ("2 / 3").</summary>
    public UiText? diaryReaderTitleTxt;
    public UiText? diaryReaderPageTxt;

    /// <summary>Shown only while the open document has a voice: hears it again in the game.</summary>
    public SceneObject? listenButton;

    /// <summary>Shown only while the diary holds no document.</summary>
    public SceneObject? emptyDiaryInfo;

    private static readonly ImmutableArray<string> ScreensThatTakeTheKey =
        [ScreenNames.Diary, ScreenNames.Viewer3D, ScreenNames.MultiPages, ScreenNames.InventoryViewer3D];

    protected override void Start()
    {
        howManyENtryByPage = listEntry.Count;
        StartSequence(Init());
    }

    public void Update()
    {
        if (Manager is { b_InputIsActivated: true }) manageDesktopInputs();
    }

    /// <summary>The diary key of the current device: closed to list, list to closed, reader to list; ignored in menus, viewers and readers.</summary>
    public void manageDesktopInputs()
    {
        var manager = Manager;
        if (manager != null && PausedScreen.KeyDown(manager, Runtime, diaryButtonDesktop, diaryButtonJoystick)) diaryButton();
    }

    /// <summary>What the diary key and the touch panel's Diary button do: closed to list, list to closed, reader to list.</summary>
    public void diaryButton()
    {
        var manager = Manager;
        if (manager == null) return;
        if (manager.BottomScreen == ScreenNames.MainMenuManager) return;
        var top = manager.TopScreen;
        if (top == ScreenNames.DiaryMultiPages)
        {
            showDiaryMultiPages();
            return;
        }
        if (top != null && ScreensThatTakeTheKey.Contains(top))
        {
            if (top == ScreenNames.Diary) HideDiary();
            return;
        }
        PausedScreen.Hints(manager, false, true);
        showDiary(top != ScreenNames.Inventory);
    }

    /// <summary>The refresh: once the manager's scene set-up ran, rebuild the current list page from the documents held.</summary>
    private IEnumerator Init()
    {
        yield return Wait.Until(() => Manager is { initScene: true });
        diary = Manager?.currentDiary;
        GenerateListOfDiaryEntry(currentPage);
    }

    private int Language => Manager?.currentLanguage ?? 0;
}
