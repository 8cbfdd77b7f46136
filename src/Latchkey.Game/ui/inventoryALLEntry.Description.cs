using Latchkey.Engine;

namespace Latchkey.Game;

public sealed partial class inventoryALLEntry
{
    /// <summary>Buttons that turn the selected item's text to its next and previous page, shown only where there is one.</summary>
    public SceneObject? descriptionNextPage;
    public SceneObject? descriptionLastPage;

    /// <summary>The page of the selected item's text on show.</summary>
    public int currentDescriptionPage;

    public void F_nextDescriptionPage() => ShowDescriptionPage(currentDescriptionPage + 1);

    public void F_lastDescriptionPage() => ShowDescriptionPage(currentDescriptionPage - 1);

    /// <summary>Shows a page of the selected item's text, within its pages, and the page buttons that lead further.</summary>
    private void ShowDescriptionPage(int page)
    {
        var manager = Manager;
        int id = currentEntryDisplayedOnScreen;
        int language = manager?.currentLanguage ?? 0;
        int count = inventory?.r_Slot(language, id)?.diaryText.Count ?? 0;
        currentDescriptionPage = Math.Clamp(page, 0, Math.Max(0, count - 1));
        if (inventoryDescriptionTxt != null) inventoryDescriptionTxt.Text = inventory?.r_Page(language, id, currentDescriptionPage) ?? "";
        descriptionNextPage?.SetActive(currentDescriptionPage < count - 1);
        descriptionLastPage?.SetActive(currentDescriptionPage > 0);
    }

    private void HideDescriptionPages()
    {
        currentDescriptionPage = 0;
        descriptionNextPage?.SetActive(false);
        descriptionLastPage?.SetActive(false);
    }
}
