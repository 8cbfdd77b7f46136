using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>The page reader: shows a document or a multi-page item one page at a time, with previous and next buttons.</summary>
public sealed class ingameMultiPageText : GameComponent
{
    public const string NoPageText = "PAGE NUMBER = 0. You need to create at least one page for this entry.";

    public UiText? diaryReaderTxt;
    public SceneObject? lastPageReader;
    public SceneObject? nextPageReader;
    public int currentEntryDisplayedOnScreen;
    public int currentPageReader;
    public TextList? _currentTextList;

    /// <summary>Opens entry <paramref name="value"/> of a database: items start on page 1 (page 0 is the inventory description), documents on page 0.</summary>
    public void showDiaryEntry(int value, TextList? currentTextList)
    {
        _currentTextList = currentTextList;
        var manager = Manager;
        var hud = UIVariousFunctions.Of(Runtime);
        if (hud != null)
        {
            hud.deactivateObjTitle();
            hud.deactivateObjPuzzleNotAvailable();
            hud.deactivateObjResetPuzzle();
        }
        VoiceOver_Manager.Of(Runtime)?.deactivateObSubtitle();

        if (diaryReaderTxt == null) return;
        currentEntryDisplayedOnScreen = value;
        bool inventory = IsInventory;
        int first = FirstPage;
        int pages = PageCount;
        nextPageReader?.SetActive(first + 1 < pages);
        lastPageReader?.SetActive(false);

        if (inventory && pages > 1) currentPageReader = 1;
        else if (!inventory && currentTextList != null && currentTextList == manager?.currentDiary && pages > 0) currentPageReader = 0;
        else
        {
            diaryReaderTxt.Text = NoPageText;
            Runtime.Log.Info("INFO : Item has no page");
            return;
        }
        ShowPage();
    }

    /// <summary>Next-page button: a voice reading this entry goes on from the new page.</summary>
    public void F_nextPageReader()
    {
        currentPageReader++;
        ChangePageInDiaryReader();
        VoiceOver_Manager.Of(Runtime)?.F_FollowReader(_currentTextList, currentEntryDisplayedOnScreen, currentPageReader);
    }

    /// <summary>Previous-page button: a voice reading this entry goes on from the new page.</summary>
    public void F_lastPageReader()
    {
        currentPageReader--;
        ChangePageInDiaryReader();
        VoiceOver_Manager.Of(Runtime)?.F_FollowReader(_currentTextList, currentEntryDisplayedOnScreen, currentPageReader);
    }

    /// <summary>
    /// Turns the open reader to the page a voice is reading, when it shows that same entry: the player sees the
    /// words being spoken. A closed reader, or one showing something else, is left alone.
    /// </summary>
    public void F_FollowVoice(TextList? textList, int entry, int page)
    {
        if (textList == null || textList != _currentTextList || entry != currentEntryDisplayedOnScreen) return;
        if (!GameObject.ActiveInHierarchy || page < FirstPage || page >= PageCount || page == currentPageReader) return;
        currentPageReader = page;
        ChangePageInDiaryReader();
    }

    /// <summary>Shows the current page and switches each page button on when there is a page its way.</summary>
    public void ChangePageInDiaryReader()
    {
        nextPageReader?.SetActive(currentPageReader + 1 < PageCount);
        lastPageReader?.SetActive(currentPageReader > FirstPage);
        ShowPage();
    }

    private void ShowPage()
    {
        if (diaryReaderTxt == null || _currentTextList == null) return;
        diaryReaderTxt.Text = _currentTextList.r_Page(Language, currentEntryDisplayedOnScreen, currentPageReader);
        Narrator.Of(Runtime)?.Say(diaryReaderTxt.Text);
    }

    private bool IsInventory => _currentTextList != null && _currentTextList == Manager?.currentInventory;

    private int FirstPage => IsInventory ? 1 : 0;

    private int PageCount => _currentTextList?.voiceOverDescription(Language, currentEntryDisplayedOnScreen)[0] ?? 0;

    private int Language => Manager?.currentLanguage ?? 0;
}
