namespace Latchkey.Game;

public sealed partial class diaryALLEntry
{
    public void F_nextPage() => GenerateListOfDiaryEntry(++currentPage);

    public void F_lastPage() => GenerateListOfDiaryEntry(--currentPage);

    /// <summary>Rebuilds the current list page.</summary>
    public void InitDiaryAllEntry() => GenerateListOfDiaryEntry(currentPage);

    /// <summary>Fills the slots of one page with the titles of the documents held, in the order they came, and the page buttons.</summary>
    public void GenerateListOfDiaryEntry(int Page)
    {
        var held = Manager?.currentPlayerDiaryList;
        int count = held?.Count ?? 0;
        int perPage = howManyENtryByPage;
        int start = Page * perPage;
        nextPage?.SetActive(start + perPage < count);
        lastPage?.SetActive(Page != 0);
        emptyDiaryInfo?.SetActive(count == 0);
        if (perPage <= 0) return;

        for (int n = start; n < start + perPage; n++)
        {
            int slotIndex = n % perPage;
            if (slotIndex >= listEntry.Count || listEntry[slotIndex] is not { } slot) continue;
            bool shown = n >= 0 && n < count;
            if (shown && slotIndex < listText.Count && listText[slotIndex] is { } label)
                label.Text = diary?.r_Title(Language, held![n]) ?? "";
            slot.SetActive(shown);
        }
    }

    /// <summary>Slot <paramref name="value"/> of the page was pressed: its document opens on page 0.</summary>
    public void showDiaryEntry(int value)
    {
        if (diaryReaderTxt == null) return;
        var manager = Manager;
        var held = manager?.currentPlayerDiaryList;
        int position = value + currentPage * howManyENtryByPage;
        if (manager == null || held == null || value < 0 || value >= howManyENtryByPage || position < 0 || position >= held.Count) return;
        currentEntryDisplayedOnScreen = held[position];
        currentPageReader = 0;
        if (diaryReaderTitleTxt != null) diaryReaderTitleTxt.Text = diary?.r_Title(Language, currentEntryDisplayedOnScreen) ?? "";
        listenButton?.SetActive(HasVoice(currentEntryDisplayedOnScreen));
        ChangePageInDiaryReader();
        // A second document chosen while one is open replaces it rather than stacking another reader.
        if (!manager.IsTopScreen(ScreenNames.DiaryMultiPages)) manager.PushScreen(ScreenNames.DiaryMultiPages);
        PausedScreen.Hints(manager, false, true);
        PausedScreen.PlaySound(manager, 3);
    }

    public void F_nextPageReader()
    {
        currentPageReader++;
        ChangePageInDiaryReader();
    }

    public void F_lastPageReader()
    {
        currentPageReader--;
        ChangePageInDiaryReader();
    }

    /// <summary>Shows the reader page <see cref="currentPageReader"/> and the page buttons that lead somewhere.</summary>
    public void ChangePageInDiaryReader()
    {
        int pages = PageCount;
        nextPageReader?.SetActive(currentPageReader + 1 < pages);
        lastPageReader?.SetActive(currentPageReader != 0);
        if (diaryReaderTxt != null) diaryReaderTxt.Text = diary?.r_Page(Language, currentEntryDisplayedOnScreen, currentPageReader) ?? "";
        if (diaryReaderPageTxt != null) diaryReaderPageTxt.Text = pages > 1 ? $"{currentPageReader + 1} / {pages}" : "";
    }

    private int PageCount => diary?.voiceOverDescription(Language, currentEntryDisplayedOnScreen)[0] ?? 0;
}
